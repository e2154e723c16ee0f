using System.Numerics;
using SantaFlip.Engine.Input;

namespace SantaFlip.Autoplayer;

public enum BotInputKind { Key, Touch, Click }

/// <summary>
/// One thing the autoplayer does with the devices in a frame: a key going down or up, a touch in
/// a phase at a screen point, or a click on a named interface object.
/// </summary>
public readonly record struct BotInput(BotInputKind Kind, Key Key, bool Down, TouchPhase Phase, Vector2 Position, string? Target)
{
    public static BotInput KeyDown(Key k) => new(BotInputKind.Key, k, true, default, default, null);
    public static BotInput KeyUp(Key k) => new(BotInputKind.Key, k, false, default, default, null);
    public static BotInput TouchAt(TouchPhase phase, Vector2 at) => new(BotInputKind.Touch, Key.None, false, phase, at, null);
    public static BotInput ClickOn(string name) => new(BotInputKind.Click, Key.None, false, default, default, name);
}
