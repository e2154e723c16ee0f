/*
 * Holds the state that the runner's moves, flips, pause and death share. PausedGame saves speed,
 * move direction and gravity here and UNPausedGame puts them back. A pause also stops rotcor, the
 * flip still settling, which restarts from the values Flip stored.
 */
using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

public partial class SantaGo
{
    public AudioSource? SantaAudioSor;
    /// <summary>The visible model under the runner; the gravity flip turns it over.</summary>
    public Transform? visibleChar;
    /// <summary>
    /// Order matters: ragdllAct throws index 1, and checkpoint poses are stored by index.
    /// </summary>
    public List<Rigidbody> rbJoint = new();
    public List<BoxCollider> TrigtoCol = new();
    public LayerMask grndMask = LayerMask.Of(8);
    public TotorUIManager? tutrMang;

    private Vector3 moveDirection;
    private Animator? anim;
    private CharacterController? controller;
    private bool sld;
    private float jmp = SantaTuning.JumpCounterStart;
    private bool grndOk;
    private bool rotateGo1;
    private bool rotateGo2;
    private float timeStartedLerping;
    private bool death1;
    private bool death2;
    private bool jmnyt;
    /// <summary>
    /// A flip asked for during an airborne slide; Unslide tries it again.
    /// </summary>
    private bool gravSlide;

    private float speedPl;
    private Vector3 tempMovedir;
    private float tempGrav;
    private FlipDirection temgg;
    /// <summary>
    /// When the flip began; flipped at 10.0 and paused at 10.1, the tilt wait resumes 0.1 shorter.
    /// </summary>
    private float tempTtttime;
    private bool tempcheckrotttt;
    private float tempgravvvvv;
    private float tempTtt2;
    private Sequence? rotcor;
    private bool tempcheckcontrol;

    // Found once on the main camera; the flip and slide tilts go through it.
    private CameraScript? cameraScript;
    private bool cameraLooked;
    private QTEScriptQTE? qte;
    private SantaSounds? sounds;
    private int airSteps;
    private PlayerControls.Sticks sticks;
}
