using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces.House;

/// <summary>
/// Santa walking through the house: left and right along x at z = 0, and at the marked spots
/// flat against the back wall (z = 1.55), into a wardrobe, a clock or vase pose, or to a window.
/// Every action takes walking control away and gives it back once he is on the line again.
/// </summary>
public sealed partial class PlScript : Behaviour
{
    public const float WallZ = 1.55f;

    public Rigidbody? rb;
    public Vector3 move;
    public Animator? anim;

    /// <summary>Walking speed, metres per second.</summary>
    public float speedPl = 2f;

    public bool dontmove;
    public float os;
    public bool podsteny;
    public bool lerppodsteny, lerppodsteny2, lerppodsteny3, lerppodsteny4, lerppodstenyShkaf;
    public float lerpPos;

    /// <summary>The spot (the object carrying the <see cref="DoorChek"/>) he stands in; null outside any.</summary>
    public GameObject? Door;
    public bool Open;
    public bool L, R;
    public bool notopenshkaf;
    public Vector3 rotateClock;
    public bool Clock, Vaza;

    // Presses of the two input buttons since the last frame's check.
    private bool _clockPressed, _podstenyPressed;

    /// <summary>Sets the walking input: negative walks towards −x, positive towards +x, 0 stands.</summary>
    public void walkH(float value) => os = value;

    /// <summary>Presses one of the character's input buttons, "Clock" or "Podsteny"; it acts in the next check.</summary>
    public void PressInput(string button)
    {
        if (button == "Clock") _clockPressed = true;
        else if (button == "Podsteny") _podstenyPressed = true;
        else Log.Line($"house: no input button '{button}'");
    }

    /// <summary>The on-screen "Clock" button.</summary>
    public void PressClock() => _clockPressed = true;

    /// <summary>The on-screen "Podsteny" button.</summary>
    public void PressPodsteny() => _podstenyPressed = true;

    /// <summary>The spot's component, or null outside any spot.</summary>
    public DoorChek? Spot => Door != null ? Door.GetComponent<DoorChek>() : null;

    protected override void OnFirstFrame()
    {
        rb = GetComponent<Rigidbody>();
        anim = GetComponent<Animator>();
    }

    private void SetAnim(string parameter, bool value) => anim?.SetBool(parameter, value);
}
