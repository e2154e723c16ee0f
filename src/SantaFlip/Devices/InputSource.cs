using System.Numerics;
using SantaFlip.Engine.Input;
using RKey = Raylib_cs.KeyboardKey;

namespace SantaFlip.Devices;

/// <summary>
/// Fills the engine's input each frame from the window: the left mouse button as finger 0, real
/// touch points where the device has them, keys, gamepad buttons and the two axes.
/// </summary>
internal sealed class InputSource
{
    /// <summary>Touch ids start here so they never clash with the mouse's finger 0.</summary>
    private const int TouchIdBase = 100;
    private readonly FingerTracker _fingers = new();
    private readonly QuickClicks _quickClicks = new();
    private readonly bool[] _quickKeys = new bool[KeyMap.Keys.Length];
    private bool _hadFocus = true;
    private bool _stickWasOut;

    public void Fill(InputState input, int screenHeight, bool focused)
    {
        input.BeginFrame();
        if (!focused)
        {
            if (_hadFocus) _fingers.CancelAll(input);
            _hadFocus = false;
            _quickClicks.Reset();
            while (Raylib.GetKeyPressed() != 0) { }
            ReleaseAll(input);
            input.SetRawAxes(0, 0);
            return;
        }
        _hadFocus = true;

        var keys = KeyMap.Keys;
        QuickKeys(keys);
        // A key pressed and released between two frames is down for this one, so it still counts.
        for (int i = 0; i < keys.Length; i++) input.SetKey(keys[i].Key, Raylib.IsKeyDown(keys[i].Device) || _quickKeys[i]);
        bool pad = Raylib.IsGamepadAvailable(0);
        var padKeys = KeyMap.Pad;
        for (int i = 0; i < padKeys.Length; i++) input.SetKey(padKeys[i].Key, pad && Raylib.IsGamepadButtonDown(0, padKeys[i].Device));

        float sx = pad ? Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX) : 0f;
        // Stick up reads negative on the device; the engine's "Vertical" is positive up.
        float sy = pad ? -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY) : 0f;
        var (h, v) = KeyMap.Axes(
            Raylib.IsKeyDown(RKey.Left) || Raylib.IsKeyDown(RKey.A), Raylib.IsKeyDown(RKey.Right) || Raylib.IsKeyDown(RKey.D),
            Raylib.IsKeyDown(RKey.Down) || Raylib.IsKeyDown(RKey.S), Raylib.IsKeyDown(RKey.Up) || Raylib.IsKeyDown(RKey.W), sx, sy);
        input.SetRawAxes(h, v);
        // A stick pushed out of its rest is the pad in use, as a button would be.
        bool stickOut = MathF.Max(MathF.Abs(sx), MathF.Abs(sy)) > 0.5f;
        if (stickOut && !_stickWasOut) input.NoteDevice(InputDevice.Gamepad);
        _stickWasOut = stickOut;

        var mouse = Raylib.GetMousePosition();
        input.PointerPosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        _fingers.Begin();
        bool mouseDown = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        bool otherDown = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right) || Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        // A click that came and went between two frames is down for this one and up the next.
        bool quick = _quickClicks.Update(mouseDown, otherDown, Raylib.GetGestureDragVector());
        if (mouseDown || quick) _fingers.Down(0, mouse, screenHeight);
        // The windowing layer mirrors the mouse as touch 0; real touches only count without the mouse.
        int touches = mouseDown || quick ? 0 : Raylib.GetTouchPointCount();
        for (int i = 0; i < touches; i++) _fingers.Down(TouchIdBase + Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i), screenHeight);
        _fingers.End(input);
    }

    /// <summary>Marks the keys the window's queue says went down since the last frame.</summary>
    private void QuickKeys((RKey Device, Key Key)[] keys)
    {
        Array.Clear(_quickKeys);
        int pressed;
        while ((pressed = (int)Raylib.GetKeyPressed()) != 0)
        {
            for (int i = 0; i < keys.Length; i++)
                if ((int)keys[i].Device == pressed) _quickKeys[i] = true;
        }
    }

    private static void ReleaseAll(InputState input)
    {
        for (int k = 1; k < (int)Key.Count; k++) input.SetKey((Key)k, false);
    }
}
