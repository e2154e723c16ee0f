using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Autoplayer;

/// <summary>
/// Feeds what the autoplayer does straight into a world's input, frame by frame, the way the
/// devices would: keys stay held until let go, a finger rests where it was until moved or lifted,
/// and a click is a tap where the button is on screen, lifted the next frame.
/// </summary>
public sealed class DirectInput
{
    private const int ClickFinger = 1000;
    private readonly HashSet<Key> _held = new();
    private readonly List<Touch> _touches = new();

    /// <summary>Writes this frame's input into the world before it runs.</summary>
    public void Apply(World world, List<BotInput> inputs)
    {
        var input = world.Input;
        input.BeginFrame();
        _touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < _touches.Count; i++)
        {
            var t = _touches[i];
            _touches[i] = t.FingerId == ClickFinger ? t with { Phase = TouchPhase.Ended } : t with { Phase = TouchPhase.Stationary };
        }
        foreach (var e in inputs)
        {
            switch (e.Kind)
            {
                case BotInputKind.Key:
                    if (e.Down) _held.Add(e.Key); else _held.Remove(e.Key);
                    break;
                case BotInputKind.Touch:
                    _touches.RemoveAll(static t => t.FingerId == 0);
                    _touches.Add(new Touch(0, e.Phase, e.Position, Vector2.Zero));
                    break;
                case BotInputKind.Click:
                    if (FindTarget(world, e.Target!) is { } target && world.ScreenPoints != null && world.ScreenPoints.TryGetScreenPoint(target, out var at))
                        _touches.Add(new Touch(ClickFinger, TouchPhase.Began, at, Vector2.Zero));
                    break;
            }
        }
        for (int k = 1; k < (int)Key.Count; k++) input.SetKey((Key)k, _held.Contains((Key)k));
        foreach (var t in _touches) input.AddTouch(t);
    }

    /// <summary>An object by its name, or by a path from a named object down through its children ("Prompts/HelpPanel/Close").</summary>
    public static GameObject? FindTarget(World world, string path)
    {
        int slash = path.IndexOf('/');
        if (slash < 0) return world.FindIncludingInactive(path);
        return world.FindIncludingInactive(path[..slash])?.Transform.Find(path[(slash + 1)..])?.GameObject;
    }
}
