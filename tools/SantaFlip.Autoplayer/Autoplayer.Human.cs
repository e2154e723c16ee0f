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
    // A move answers a threat when Santa is still alive this far past where carrying on ends, and
    // this many steps after (his slide or jump over, and a moment more); at the least, this many.
    private const float PastDeath = 2.0f;
    private const int AnswerSteps = 30, ClearSteps = 5;
    // Steps after a move before what it leads to is told: a jump's second in the air and a fall after it.
    private const int SettleSteps = 75;
    // Moments of a window are tried every this many steps, then its ends to the step.
    private const int ScanStride = 2;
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
    // The far side of the hazard the threat being answered is (NaN for a fall or a wall of floor).
    private float _threatClearX = float.NaN;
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

    // The move the track asks for: of those that take these gifts safely, the one that can still be
    // made latest (the perfect player lets the others pass), a jump or a slide before a flip, which
    // turns the whole run over and is a person's last thought.
    private Move Intended(int gifts)
    {
        Move best = Move.None;
        int bestEnd = -1;
        for (int m = 0; m < Moves.Length; m++)
        {
            if (Moves[m] == Move.Flip && best != Move.None) break;
            for (int d = Delays.Length - 1; d >= 0; d--)
            {
                if (!Good(m, d, gifts)) continue;
                if (Delays[d] > bestEnd) { bestEnd = Delays[d]; best = Moves[m]; }
                break;
            }
        }
        return best;
    }

    // When a second move may follow the first in a pair, in steps after it.
    private static readonly int[] PairAfter = { 8, 20, 32 };
    private const int PairStride = 3;
    private readonly Trajectory _pairPath = new();

    // The longest run of moments at which the move, followed by some second move in time, gets
    // Santa clear of the threat.
    private (int First, int Last) PairRun(in RunState now, Move move, int reach, int steps, float passX)
    {
        int first = 0, last = -1, runFrom = -1;
        for (int d = 0; d <= reach; d += PairStride)
        {
            bool good = false;
            if (CanActAt(in now, move, d))
            {
                // The first move once, kept, and each second move from where it parts from it.
                _pairPath.Clear(_stamp);
                var single = _prediction.Branch(_sense, _stayPath, d, move, d, Move.None, -1, Math.Max(steps, d + SettleSteps), passX, _pairPath);
                good = Answers(in single, passX);
                for (int m2 = 0; m2 < Moves.Length && !good; m2++)
                    for (int j = 0; j < PairAfter.Length && !good; j++)
                    {
                        int at = d + PairAfter[j];
                        if (at >= Trajectory.Kept) break;
                        var o = _prediction.Branch(_sense, _pairPath, at, move, d, Moves[m2], at, Math.Max(steps, at + SettleSteps), passX, null);
                        good = Answers(in o, passX);
                    }
            }
            if (good)
            {
                if (runFrom < 0) runFrom = d;
                if (d - runFrom > last - first) { first = runFrom; last = d; }
            }
            else runFrom = -1;
        }
        return (first, last);
    }

    // The moments of the weighed delays at which a move takes the gift line's gifts.
    private (Move, int, int) LineWindow(in RunState now, int gifts)
    {
        var move = Intended(gifts);
        if (move == Move.None) return (Move.None, 0, -1);
        // A move made for gifts only where where it comes down again has been seen.
        float seen = _sight!.SeenTo(now.X, _laneZ);
        int m = Array.IndexOf(Moves, move), first = -1, last = -1;
        for (int d = 0; d < Delays.Length; d++)
        {
            bool landsInSight = now.X + now.Speed * (Delays[d] + OptionalMoveSteps) * RunnerModel.Step < seen;
            if (!Good(m, d, gifts) || !landsInSight || !CanActAt(in now, move, Delays[d])) { if (first >= 0) break; continue; }
            if (first < 0) first = Delays[d];
            last = Delays[d];
        }
        // A move only for gifts is not worth a window too narrow to be sure of.
        return first < 0 || last - first < MinGiftWindow ? (Move.None, 0, -1) : (move, first, last);
    }

    private (Move, int, int) Widest(in RunState now, int reach, int steps, float passX, Move without)
    {
        Move best = Move.None;
        int bestFirst = 0, bestLast = -1;
        for (int m = 0; m < Moves.Length; m++)
        {
            if (Moves[m] == without) continue;
            var (first, last, _) = Run(in now, Moves[m], reach, steps, passX, 0);
            if (last >= first && last - first > bestLast - bestFirst) { best = Moves[m]; bestFirst = first; bestLast = last; }
        }
        return (best, bestFirst, bestLast);
    }

    // The longest run of moments in 0..reach at which the move gets through (and takes at least
    // minGifts), its ends found to the step, and the most gifts a moment of it takes.
    private (int First, int Last, int Gifts) Run(in RunState now, Move move, int reach, int steps, float passX, int minGifts)
    {
        int first = 0, last = -1, runFrom = -1, gifts = -1, runGifts = -1;
        for (int d = 0; d <= reach; d += ScanStride)
        {
            var o = Try(in now, move, d, steps, passX);
            bool good = !o.Dies && o.Gifts >= minGifts;
            if (good)
            {
                if (runFrom < 0) { runFrom = d; runGifts = -1; }
                runGifts = Math.Max(runGifts, o.Gifts);
                if (d - runFrom > last - first) { first = runFrom; last = d; gifts = runGifts; }
            }
            else runFrom = -1;
        }
        if (last < first) return (0, -1, -1);
        // The ends to the step: the window is a few tens of milliseconds, the error the same.
        if (first > 0 && Good(in now, move, first - 1, steps, passX, minGifts)) first--;
        if (last < reach && Good(in now, move, last + 1, steps, passX, minGifts)) last++;
        return (first, last, gifts);
    }

    private bool Good(in RunState now, Move move, int d, int steps, float passX, int minGifts)
    {
        var o = Try(in now, move, d, steps, passX);
        return !o.Dies && o.Gifts >= minGifts;
    }

    private Prediction.Outcome Try(in RunState now, Move move, int d, int steps, float passX)
    {
        // A move that cannot start at its moment is no press at all (and a jump key held too early
        // would make its jump later, at a moment nobody chose).
        if (!CanActAt(in now, move, d)) return new Prediction.Outcome(true, 0, 0);
        var o = _prediction.Branch(_sense, _stayPath, d, move, d, Move.None, -1, Math.Max(steps, d + SettleSteps), passX, null);
        if (float.IsNegativeInfinity(passX)) return o;
        return Answers(in o, passX) ? o with { Dies = false } : o with { Dies = true };
    }

    // Something new came into the picture: the press made up for the same threat still gets through.
    private bool StillAnswers(in RunState now, Prediction.Outcome stay, float deathX, float t)
    {
        int d = (int)MathF.Round((_press.At - t) / RunnerModel.Step) + 1;
        if (d < 0 || d >= Trajectory.Kept) return false;
        _threatClearX = stay.ClearX;
        return !Try(in now, _press.Move, d, stay.DeathStep + AnswerSteps, PassX(stay, deathX)).Dies;
    }

    // A little past where carrying on ends.
    private static float PassX(Prediction.Outcome stay, float deathX) => deathX + PastDeath;

    // A plan answers the threat when it gets past where carrying on ends and is not then ended by
    // the same thing (a wide gap, a long ditch): slowed down short of it (a slide) is no answer,
    // and what it meets later, something else, is the next thing to answer.
    private bool Answers(in Prediction.Outcome o, float passX)
    {
        if (o.EndX < passX) return false;
        if (!o.Dies) return true;
        bool same = float.IsNaN(o.ClearX) ? float.IsNaN(_threatClearX) : MathF.Abs(o.ClearX - _threatClearX) < 0.05f;
        return !same;
    }

    private bool CanActAt(in RunState now, Move move, int d)
    {
        if (d == 0) return Prediction.CanAct(in now, move);
        // Carrying on ended (or left the kept steps) before then: the move is tried as the plan says.
        if (d >= _stayPath.Started || d >= Trajectory.Kept) return true;
        return Prediction.CanAct(in _stayPath.States[d], move);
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
