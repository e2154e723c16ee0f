using System.Numerics;

namespace SantaFlip.Engine.Input;

/// <summary>
/// What the player does this frame: the touch list, keys and two axes. The host or the
/// simulator writes it before each frame; the game only reads it.
/// </summary>
public sealed class InputState
{
    private const int MaxTouches = 10;
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly bool[] _down = new bool[(int)Key.Count];
    private readonly bool[] _up = new bool[(int)Key.Count];
    private float _rawHorizontal, _rawVertical, _horizontal, _vertical;

    /// <summary>The device of the latest press: a key, a pad button or stick (see <see cref="NoteDevice"/>), or a finger coming down.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>True for the gamepad's buttons, false for the keyboard's keys.</summary>
    public static bool IsGamepad(Key k) => k >= Key.GamepadSouth && k < Key.Count;

    /// <summary>The host says a device was used in a way that is no key press (a stick pushed out of its rest).</summary>
    public void NoteDevice(InputDevice device) => LastDevice = device;

    /// <summary>Touches this frame.</summary>
    public int TouchCount { get; private set; }

    /// <summary>Touch index of <see cref="TouchCount"/>.</summary>
    public Touch GetTouch(int index) =>
        (uint)index < (uint)TouchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Where the pointer is (pixels, bottom-left origin), for hover looks; null when unknown.</summary>
    public Vector2? PointerPosition { get; set; }

    /// <summary>
    /// While set, the keys and axes read as untouched to everyone but the layer that set it (a
    /// screen over the whole game), which reads them through <see cref="GetKeyDownWithheld"/>.
    /// </summary>
    public bool KeysWithheld
    {
        get => _withheld || _heldForPanel;
        set => _withheld = value;
    }

    private bool _withheld, _heldForPanel, _holdNext;

    /// <summary>
    /// Withholds the keys through the whole of the next frame, before anyone reads them: a panel
    /// over the game calls this every frame it stays open, so the key that closes it reaches
    /// nobody else, whatever order the readers run in.
    /// </summary>
    public void WithholdKeysNextFrame() => _holdNext = true;

    /// <summary>The world starts a frame: a hold asked for last frame applies now.</summary>
    internal void StartFrame()
    {
        _heldForPanel = _holdNext;
        _holdNext = false;
    }

    /// <summary>Held now.</summary>
    public bool GetKey(Key k) => !KeysWithheld && _held[(int)k];

    /// <summary>Went down this frame.</summary>
    public bool GetKeyDown(Key k) => !KeysWithheld && _down[(int)k];

    /// <summary>Came up this frame.</summary>
    public bool GetKeyUp(Key k) => !KeysWithheld && _up[(int)k];

    /// <summary>Went down this frame, whether or not the keys are withheld.</summary>
    public bool GetKeyDownWithheld(Key k) => _down[(int)k];

    /// <summary>"Horizontal" or "Vertical", smoothed, -1..1. Any other name reads 0.</summary>
    public float GetAxis(string name) =>
        KeysWithheld ? 0f : name == "Horizontal" ? _horizontal : name == "Vertical" ? _vertical : 0f;

    /// <summary>"Horizontal" or "Vertical" as the device reports it, -1..1.</summary>
    public float GetAxisRaw(string name) =>
        KeysWithheld ? 0f : name == "Horizontal" ? _rawHorizontal : name == "Vertical" ? _rawVertical : 0f;

    /// <summary>Clears the this-frame key edges and the touch list; call before writing a new frame.</summary>
    public void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        TouchCount = 0;
    }

    /// <summary>The host says whether a key is held this frame; pressed and released follow from the last frame.</summary>
    public void SetKey(Key k, bool held)
    {
        int i = (int)k;
        if (held && !_held[i])
        {
            _down[i] = true;
            LastDevice = IsGamepad(k) ? InputDevice.Gamepad : InputDevice.Keyboard;
        }
        if (!held && _held[i]) _up[i] = true;
        _held[i] = held;
    }

    /// <summary>Adds one touch to this frame's list (at most ten).</summary>
    public void AddTouch(in Touch t)
    {
        if (TouchCount < MaxTouches) _touches[TouchCount++] = t;
        if (t.Phase == TouchPhase.Began) LastDevice = InputDevice.Pointer;
    }

    /// <summary>Sets the device's axis values, -1..1.</summary>
    public void SetRawAxes(float horizontal, float vertical)
    {
        _rawHorizontal = System.Math.Clamp(horizontal, -1f, 1f);
        _rawVertical = System.Math.Clamp(vertical, -1f, 1f);
    }

    /// <summary>Moves the smoothed axes toward the raw ones: 3 units a second, snapping through zero on a reversal.</summary>
    internal void SmoothAxes(float unscaledDt)
    {
        _horizontal = Smooth(_horizontal, _rawHorizontal, unscaledDt);
        _vertical = Smooth(_vertical, _rawVertical, unscaledDt);
    }

    private static float Smooth(float current, float target, float dt)
    {
        if (target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f) current = 0f;
        return SantaFlip.Engine.Math.Mathx.MoveTowards(current, target, 3f * dt);
    }
}
