/*
 * Turns one seeded random stream into device input, a frame at a time. Decide first hands over
 * queued follow-ups that have come due, then, once the wait is over, picks a key press, a tap or a
 * drag with equal odds. Each gesture emits its first event at once and queues the rest, so Decide
 * must keep being called with rising frame numbers for keys and touches to be let go. Adding or
 * reordering a draw changes what a seed plays from there on.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.UI;

namespace SantaFlip.Autoplayer;

/// <summary>
/// Presses random keys, taps random interface buttons where they are on screen and drags random
/// swipes, all from its seed, to shake out what a careless player could break.
/// </summary>
public sealed class Monkey
{
    private static readonly Key[] Keys =
    {
        Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.W, Key.A, Key.S, Key.D, Key.Space,
        Key.Return, Key.Escape, Key.Tab, Key.Backspace, Key.GamepadSouth, Key.GamepadEast, Key.GamepadWest,
        Key.GamepadNorth, Key.GamepadStart, Key.GamepadUp, Key.GamepadDown, Key.GamepadLeft, Key.GamepadRight,
    };

    private readonly Random _random;
    private readonly List<Button> _buttons = new();
    private readonly Queue<(int Frame, BotInput Input)> _later = new();
    private int _next = 1;

    public Monkey(int seed) => _random = new Random(seed);

    /// <summary>Adds what the devices do in this frame (frames count from 1).</summary>
    public void Decide(World world, int frame, List<BotInput> into)
    {
        while (_later.Count > 0 && _later.Peek().Frame <= frame) into.Add(_later.Dequeue().Input);
        if (frame < _next) return;
        // The next choice comes 2 to 31 frames on: at frame 10, a draw of 0 gives frame 12.
        _next = frame + 2 + _random.Next(30);
        switch (_random.Next(3))
        {
            case 0:
                var k = Keys[_random.Next(Keys.Length)];
                into.Add(BotInput.KeyDown(k));
                _later.Enqueue((frame + 1 + _random.Next(6), BotInput.KeyUp(k)));
                break;
            case 1:
                Tap(world, frame, into);
                break;
            default:
                Drag(world, frame, into);
                break;
        }
    }

    private void Tap(World world, int frame, List<BotInput> into)
    {
        _buttons.Clear();
        world.FindObjectsOfType(_buttons);
        // At most four picks, repeats possible; a button that is not interactable or has no screen
        // point uses up a try.
        for (int tries = 0; tries < 4 && _buttons.Count > 0; tries++)
        {
            var b = _buttons[_random.Next(_buttons.Count)];
            if (!b.IsInteractableNow || world.ScreenPoints == null || !world.ScreenPoints.TryGetScreenPoint(b.GameObject, out var at)) continue;
            into.Add(BotInput.TouchAt(TouchPhase.Began, at));
            _later.Enqueue((frame + 1, BotInput.TouchAt(TouchPhase.Ended, at)));
            return;
        }
        Drag(world, frame, into);
    }

    private void Drag(World world, int frame, List<BotInput> into)
    {
        float w = world.Platform.ScreenWidth, h = world.Platform.ScreenHeight;
        var from = new Vector2((float)_random.NextDouble() * w, (float)_random.NextDouble() * h);
        // Each axis spans -250 to 250 and is not clamped to the screen: from x = 10, a draw of
        // 0.25 gives -125, ending at -115.
        var by = new Vector2((float)(_random.NextDouble() * 2 - 1), (float)(_random.NextDouble() * 2 - 1)) * 250f;
        into.Add(BotInput.TouchAt(TouchPhase.Began, from));
        _later.Enqueue((frame + 1, BotInput.TouchAt(TouchPhase.Moved, from + by * 0.5f)));
        _later.Enqueue((frame + 2, BotInput.TouchAt(TouchPhase.Ended, from + by)));
    }
}
