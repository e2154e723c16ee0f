using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Game.Player;

namespace SantaFlip.Autoplayer;

/// <summary>
/// The human model: the same hands as the perfect player's, but it knows only what the camera has
/// shown and it has taken in, it finds each move's safe window (the moments a press of it still
/// gets Santa past where carrying on would end) and aims at its middle, and its press lands off the
/// aim by a timing error drawn per press. It thinks again as play goes and as more comes into view.
/// </summary>
public sealed partial class Autoplayer
{
    // Gifts an optional move must add to be worth making.
    private const int GiftGain = 3;
    private const int FramesBetweenLooks = 4;
    private const int LookEvery = 2;
    private const int GiftLookEvery = 20;
    private const int NoWayCalm = 6;
    // Steps a move made for gifts takes before Santa is back on his surface (a jump's second in the air).
    private const int OptionalMoveSteps = 55;
    // Steps of window, at least, a move only for gifts must have.
    private const int MinGiftWindow = 6;

    private readonly HumanProfile? _human;
    private readonly HumanSight? _sight;
    private HumanPlan _press;
    private float _laneZ;
    private int _nextLook;

    /// <summary>The human model at this level of practice; its draws follow the seed, so a run repeats.</summary>
    public Autoplayer(HumanProfile human, int seed) : this(1f, seed)
    {
        _human = human;
        _sight = new HumanSight(human, _gauss);
        // A person sees a fall into a gap as the end of the run, as the kill volume under it makes it.
        _prediction.FallLimit = 4.5f;
        _prediction.PortalsNeedTheirSide = true;
        // Its looks come every other frame: the scene's things are gathered anew about once a second.
        _sense.ScanEvery = 25;
    }

    /// <summary>The level of practice the human model plays at; null for the perfect player.</summary>
    public HumanProfile? Human => _human;

    private void DecideAsPerson(World world, SantaGo santa, int frame, List<BotInput> into)
    {
        float now = world.Time.Seconds;
        if (PressIfDue(world, santa, frame, now, into)) return;
        if (frame < _holdOffUntil) return;
        var sight = _sight!;
        // Eyes on the screen every other frame, and at once when something seen is due to be taken in.
        if (frame < _nextLook && now < sight.NextKnownAt) return;
        _nextLook = frame + LookEvery;
        Look(world, santa, now);
        var s = Now(santa);
        _stamp++;
        _stayPath.Clear(_stamp);
        var stay = _prediction.Record(_sense, s, Horizon, _stayPath);
        float deathX = stay.Dies ? s.X + s.Speed * stay.DeathStep * RunnerModel.Step : float.NaN;
        bool news = sight.NewlyKnown > 0;
        if (stay.Dies)
        {
            // A plan for the same threat stands until something new of the track is taken in, or
            // the threat comes sooner or later than it did (a new speed).
            float deathAt = now + stay.DeathStep * RunnerModel.Step;
            if (_press.Active && _press.Purpose == HumanPurpose.Threat && MathF.Abs(deathX - _press.ForX) < 1.5f
                && MathF.Abs(deathAt - _press.ForAt) < 0.05f && (!news || StillAnswers(in s, stay, deathX, now))) return;
            // No way through was found a moment ago: looked for again a little later, or on news.
            if (!_press.Active && !news && frame < _calmUntil) return;
        }
        else
        {
            // Whatever threatened has gone (it was not what it seemed from further off).
            if (_press.Active && _press.Purpose == HumanPurpose.Threat) _press.Active = false;
            // The gift line is looked at again now and then, or when the track shows more; a move
            // made up for it stands until it is made.
            if (!news && (frame < _calmUntil || (_press.Active && _press.Purpose == HumanPurpose.Gifts))) return;
        }
        Decisions++;
        _calm = GiftLookEvery;
        if (Verbose) Trace?.Invoke($"human~ t {now:0.00} x {s.X:0.00} v {s.Speed} stay dies {stay.Dies}@{stay.DeathStep} (x {deathX:0.0}) gifts {stay.Gifts} news {sight.NewlyKnown}/{sight.NewlyKnownGifts} horizon {_sense.SurfaceHorizon:0.0} hazards {_sense.Hazards.Count} portals {_sense.Portals.Count}");
        PlanAsPerson(in s, stay, deathX, now);
        if (Verbose) Trace?.Invoke($"human~ plan {_press.Active} {_press.Move} {_press.Purpose} at {_press.At:0.00} window {_press.From:0.00}..{_press.To:0.00}");
        _calmUntil = frame + _calm;
    }

    private void Look(World world, SantaGo santa, float now)
    {
        WatchBridges(world);
        var sight = _sight!;
        sight.Look(world, now);
        _sense.SurfaceHorizon = float.PositiveInfinity;
        _sense.Refresh(world, santa, _sense.ProbedAhead, sight);
        var p = santa.Transform.Position;
        _laneZ = p.Z;
        _sense.SurfaceHorizon = sight.SurfaceHorizon(_sense, p.X, p.X + _sense.ProbedAhead, p.Z, _sense.SurfacesRead);
    }

    // The key of the plan goes down in the frame whose step makes the move at the aimed moment.
    private bool PressIfDue(World world, SantaGo santa, int frame, float now, List<BotInput> into)
    {
        if (!_press.Active || now + world.Time.DeltaTime * 0.5f < _press.At) return false;
        _press.Active = false;
        Press(KeyFor(santa, _press.Move), into);
        Trace?.Invoke($"human: {_press.Move} at t {now:0.00}, window {_press.From:0.00}..{_press.To:0.00}, off by {_press.Error * 1000f:0} ms");
        if (_press.Move == Move.Jump) _stepsSinceJump = 0;
        _holdOffUntil = frame + 3;
        _calmUntil = 0;
        return true;
    }

    // Which move a person makes is the one the track asks for (the perfect player's, from what this
    // one knows); when they make it is their own: the middle of its safe window, off by their error.
    private void PlanAsPerson(in RunState now, Prediction.Outcome stay, float deathX, float t)
    {
        if (!stay.Dies && stay.Gifts >= GiftsWithin(now.X + now.Speed * Horizon * RunnerModel.Step))
        {
            _press.Active = false;
            return;
        }
        int maxGifts = Weigh(in now, stay, out _, out _, out _, out _);
        if (!stay.Dies)
        {
            // Safe as it is: a move only where the gift line asks for one and it adds gifts.
            if (maxGifts - stay.Gifts < GiftGain) { _press.Active = false; return; }
            var (gm, gf, gl) = LineWindow(in now, maxGifts - 1);
            if (gm == Move.None) { _press.Active = false; return; }
            Aim(gm, HumanPurpose.Gifts, gf, gl, 0f, t);
            return;
        }
        var move = maxGifts >= 0 ? Intended(maxGifts) : Move.None;
        int reach = Math.Min(stay.DeathStep, Trajectory.Kept - 1);
        float passX = PassX(stay, deathX);
        _threatClearX = stay.ClearX;
        int first = 0, last = -1;
        // The safe window: Santa clear of the threat and still alive a while after; if what follows
        // leaves no such moment, at least clear of it. The move is the one the track asks for, or
        // when no one move gets through all that is known, the one that best answers this threat.
        for (int pass = 0; pass < 2 && last < first; pass++)
        {
            int steps = stay.DeathStep + (pass == 0 ? AnswerSteps : ClearSteps);
            if (move is Move.Jump or Move.Slide) (first, last, _) = Run(in now, move, reach, steps, passX, 0);
            // A flip turns the whole run over: a person makes it when no jump or slide will do.
            if (last < first) (move, first, last) = Widest(in now, reach, steps, passX, Move.Flip);
            if (last < first) (move, first, last) = Widest(in now, reach, steps, passX, Move.None);
        }
        // No one move clears it (a flip down, then a slide under the beam there): the first of the
        // pair, in the moments it still leaves time for the second.
        for (int m = 0; m < Moves.Length && last < first; m++)
        {
            var (f, l) = PairRun(in now, Moves[m], reach, stay.DeathStep + AnswerSteps, passX);
            if (l >= f && (last < first || l - f > last - first)) { move = Moves[m]; first = f; last = l; }
        }
        if (move == Move.None || last < first)
        {
            // Every moment for it has passed (or none ever came): a window that has passed is not taken.
            _press.Active = false;
            _calm = NoWayCalm;
            return;
        }
        Aim(move, HumanPurpose.Threat, first, last, deathX, t);
        _press.ForAt = t + stay.DeathStep * RunnerModel.Step;
    }

    // Aims the press at the middle of the window (from its first moment seen, if it began before
    // this look), off by an error drawn once for this threat and this move.
    private void Aim(Move move, HumanPurpose purpose, int first, int last, float forX, float t)
    {
        const float step = RunnerModel.Step;
        // The key goes down the frame before its move's step.
        float from = t + (first - 1) * step, to = t + (last - 1) * step;
        bool same = _press.Active && _press.Move == move && _press.Purpose == purpose
            && (purpose != HumanPurpose.Threat || MathF.Abs(_press.ForX - forX) < 1.5f);
        if (same) from = MathF.Min(from, _press.From);
        float error = same ? _press.Error : _gauss.Next(0f, _human!.TimingSd);
        _press = new HumanPlan
        {
            Active = true, Move = move, Purpose = purpose, ForX = forX, Error = error, From = from, To = to,
            At = (from + to) * 0.5f + error,
        };
        // Think again soon while the moment is far; the aim only firms up as it nears.
        _calm = Math.Clamp((int)((_press.At - t) / step / 4f), 1, FramesBetweenLooks);
    }

    // On the handcar: a flip gets him off, once there is a ceiling over him and before it breaks.
    private void LeaveHandcarAsPerson(World world, SantaGo santa, Drezina cart, int frame, List<BotInput> into)
    {
        float now = world.Time.Seconds;
        if (PressIfDue(world, santa, frame, now, into)) return;
        if (frame < _calmUntil) return;
        _calmUntil = frame + FramesBetweenLooks;
        Look(world, santa, now);
        float x = santa.Transform.Position.X, v = MathF.Max(cart.speed, 0.5f);
        float start = float.NaN, end = float.NaN;
        for (float at = x; at < x + _sense.ProbedAhead; at += 0.2f)
        {
            bool over = !float.IsNaN(_sense.CeilingAt(at));
            if (over && float.IsNaN(start)) start = at;
            if (!over && !float.IsNaN(start)) { end = at; break; }
        }
        if (float.IsNaN(start)) return;
        // Off by the ceiling's end, or just before the cart breaks, whichever comes first.
        float from = now + MathF.Max(0f, (start + 0.6f - x) / v);
        float to = now + cart.TimeToDestr - 0.2f;
        if (!float.IsNaN(end)) to = MathF.Min(to, now + (end - 0.6f - x) / v);
        if (to <= now) return;
        int first = (int)((MathF.Max(from, now) - now) / RunnerModel.Step) + 1, last = (int)((to - now) / RunnerModel.Step) + 1;
        if (last < first) return;
        Aim(Move.Flip, HumanPurpose.Handcar, first, last, 0f, now);
    }
}
