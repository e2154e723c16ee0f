using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Flow;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.Player;

/// <summary>
/// Santa the runner. This file holds the surface other components use; the behaviour lives in
/// the partial files beside it.
/// </summary>
public partial class SantaGo : Behaviour
{
    public MenuPause? pausescript;
    public int CoinGft;
    [SceneRange(0, 100)] public float speed = SantaTuning.RunSpeed;
    [SceneRange(-100, 100)] public float jumpSpeed = SantaTuning.JumpSpeed;
    [SceneRange(-100, 100)] public float jumpQTE = SantaTuning.ScriptedJumpSpeed;
    // Inverted until the scene says otherwise, as every scene does.
    [SceneRange(-200, 200)] public float gravity = -SantaTuning.Gravity;
    public int go;
    public bool death;
    public bool gravch;
    public bool drezina;
    public string lvlnamerest = "";
    public bool LockCamera;
    public LuckTransform? lucktransf;
    public bool luckTransfChek1;
    public bool portalGravbool1;
    public int tootor;
    public bool otkidivat = true;
    public Vector2 StartTouch;
    public Vector2 swipeDelta;
    public bool isDraging;
    public bool cntrlOn = true;
    public bool jmnytQTE;
}
