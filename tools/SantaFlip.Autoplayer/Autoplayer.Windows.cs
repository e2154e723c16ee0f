using SantaFlip.Game.Player;

namespace SantaFlip.Autoplayer;

/// <summary>
/// The human model's windows: for a threat, the moments at which a press of a move (or the first
/// of a pair) still gets Santa past it, found on the prediction from what the model knows.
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
    // The far side of the hazard the threat being answered is (NaN for a fall or a wall of floor).
    private float _threatClearX = float.NaN;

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
}
