/*
 * Walks a timeline with a cursor that only moves forward, so Apply has to be called frame after
 * frame in rising order. Each call ages the touches left from the last frame, ends clicks that are
 * due, takes in this frame's events, and then hands the touches, the axes and the pointer to the
 * game's input. The touch list and the pending releases carry over between calls.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;

namespace SantaFlip.Sim;

/// <summary>Feeds a timeline into a game's input, frame by frame, the way the host feeds the devices.</summary>
public sealed class InputPlayer
{
    /// <summary>
    /// Click fingers count up from here, so the first two clicks get ids 1000 and 1001, apart from
    /// touches with lower ids.
    /// </summary>
    private const int ClickFingerBase = 1000;
    private readonly InputTimeline _timeline;
    private int _next;
    private readonly List<(int Id, Vector2 Pos, TouchPhase Phase, Vector2 Delta)> _touches = new();
    private readonly List<(int Frame, int Id)> _pendingReleases = new();
    private int _clickCount;

    public InputPlayer(InputTimeline timeline) => _timeline = timeline;

    /// <summary>Writes frame's input (frames count from 1) into the game before it runs.</summary>
    public void Apply(World game, int frame)
    {
        var input = game.Input;
        input.BeginFrame();
        // Touches that ended last frame are gone; the others rest unless moved again.
        _touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < _touches.Count; i++) _touches[i] = (_touches[i].Id, _touches[i].Pos, TouchPhase.Stationary, Vector2.Zero);

        for (int i = 0; i < _pendingReleases.Count; i++)
        {
            // The frame must match exactly: a click pressed on frame 10 ends when Apply runs for
            // 11. The index steps back after a removal because the next entry slides into this
            // place.
            if (_pendingReleases[i].Frame != frame) continue;
            SetTouch(_pendingReleases[i].Id, TouchPhase.Ended, null);
            _pendingReleases.RemoveAt(i--);
        }

        var events = _timeline.Events;
        while (_next < events.Count && events[_next].Frame <= frame)
        {
            var e = events[_next++];
            // Events of past frames are consumed but not played: if the first call is for frame 5,
            // one of frame 3 is dropped.
            if (e.Frame < frame) continue;
            switch (e.Kind)
            {
                case InputEventKind.Key: input.SetKey(e.Key, e.Down); break;
                case InputEventKind.Touch: SetTouch(e.TouchId, e.Phase, e.Position); break;
                case InputEventKind.Click: Click(game, e, frame); break;
            }
        }
        for (int i = 0; i < _touches.Count; i++)
        {
            var t = _touches[i];
            input.AddTouch(new Touch(t.Id, t.Phase, t.Pos, t.Delta));
        }
        // Read after this frame's key events, so a key pressed now counts at once; opposite keys
        // held together give 1 - 1 = 0.
        float h = (input.GetKey(Key.RightArrow) || input.GetKey(Key.D) ? 1f : 0f) - (input.GetKey(Key.LeftArrow) || input.GetKey(Key.A) ? 1f : 0f);
        float v = (input.GetKey(Key.UpArrow) || input.GetKey(Key.W) ? 1f : 0f) - (input.GetKey(Key.DownArrow) || input.GetKey(Key.S) ? 1f : 0f);
        input.SetRawAxes(h, v);
        if (_touches.Count > 0) input.PointerPosition = _touches[0].Pos;
    }

    private void SetTouch(int id, TouchPhase phase, Vector2? pos)
    {
        int at = _touches.FindIndex(t => t.Id == id);
        if (at < 0)
        {
            // A touch first seen moving or ending still appears, as it would from a device that missed the press.
            _touches.Add((id, pos ?? Vector2.Zero, phase, Vector2.Zero));
            return;
        }
        // A null position, as a click's release passes, keeps the old place and gives a zero
        // delta; a move from x 100 to 110 gives 10.
        var old = _touches[at];
        var p = pos ?? old.Pos;
        _touches[at] = (id, p, phase, p - old.Pos);
    }

    private void Click(World game, InputEvent e, int frame)
    {
        var target = Autoplayer.DirectInput.FindTarget(game, e.Target!);
        if (target == null) throw new UsageException($"input line {e.Line}: click target '{e.Target}' is not in the scene at frame {frame}");
        if (game.ScreenPoints == null || !game.ScreenPoints.TryGetScreenPoint(target, out var pixel))
            throw new UsageException($"input line {e.Line}: '{e.Target}' is not an interface object that can be clicked");
        int id = ClickFingerBase + _clickCount++;
        SetTouch(id, TouchPhase.Began, pixel);
        _pendingReleases.Add((frame + 1, id));
    }
}
