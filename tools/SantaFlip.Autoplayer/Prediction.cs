using SantaFlip.Engine.Physics;
using SantaFlip.Game.Player;

namespace SantaFlip.Autoplayer;

/// <summary>
/// Plays a plan forward on a simple model of the runner (the same step as his: run, gravity,
/// jump, slide, flip) against the obstacles, gifts and surfaces the sense read, without touching the game.
/// </summary>
internal sealed class Prediction
{
    private const float FallLimit = 10f;
    private readonly bool[] _taken = new bool[512];

    public readonly record struct Outcome(bool Dies, int DeathStep, int Gifts);

    public Outcome Run(TrackSense sense, RunState s, Move move, int delay, int steps, float passX = float.NegativeInfinity) =>
        Run(sense, s, move, delay, Move.None, -1, steps, passX);

    /// <summary>
    /// Plays up to two moves, each at its step, for steps steps and on, if need be, until the
    /// runner is past passX (a slower plan must still clear the place where carrying on dies).
    /// </summary>
    public Outcome Run(TrackSense sense, RunState s, Move move, int delay, Move second, int secondAt, int steps, float passX = float.NegativeInfinity) =>
        Play(sense, s, s.Y, move, delay, second, secondAt, steps, passX, null, 0, null);

    /// <summary>Plays carrying on from s for steps steps, kept into record.</summary>
    public Outcome Record(TrackSense sense, RunState s, int steps, Trajectory record) =>
        Record(sense, s, Move.None, steps, record);

    /// <summary>Plays move at once from s and carries on for steps steps, kept into record.</summary>
    public Outcome Record(TrackSense sense, RunState s, Move move, int steps, Trajectory record) =>
        Play(sense, s, s.Y, move, 0, Move.None, -1, steps, float.NegativeInfinity, null, 0, record);

    /// <summary>
    /// The same plan, given that it makes the same moves as one already played (from) up to step
    /// branch: it starts there from that plan's state. The plan can be kept into record.
    /// </summary>
    public Outcome Branch(TrackSense sense, Trajectory from, int branch, Move move, int delay, Move second, int secondAt, int steps, float passX, Trajectory? record)
    {
        // The plan it follows ended before the branch: nothing after it can differ.
        if (branch >= from.Started)
        {
            if (record != null)
            {
                CopyTaken(from, int.MaxValue, record);
                record.Started = from.Started;
                record.Result = from.Result;
            }
            return from.Result;
        }
        return Play(sense, from.States[branch], from.States[0].Y, move, delay, second, secondAt, steps, passX, from, branch, record);
    }

    private static void CopyTaken(Trajectory from, int before, Trajectory to)
    {
        for (int k = 0; k < from.TakenCount; k++)
        {
            if (from.TakenAt[k] >= before) continue;
            to.TakenGift[to.TakenCount] = from.TakenGift[k];
            to.TakenAt[to.TakenCount++] = from.TakenAt[k];
        }
    }

    private Outcome Play(TrackSense sense, RunState s, float startY, Move move, int delay, Move second, int secondAt, int steps,
        float passX, Trajectory? from, int first, Trajectory? record)
    {
        steps = Math.Max(steps, 0);
        var gifts = sense.Gifts;
        int giftCount = Math.Min(gifts.Count, _taken.Length);
        Array.Clear(_taken, 0, giftCount);
        int got = 0;
        if (from != null)
        {
            for (int k = 0; k < from.TakenCount; k++)
            {
                if (from.TakenAt[k] >= first) continue;
                _taken[from.TakenGift[k]] = true;
                got++;
            }
            if (record != null) CopyTaken(from, first, record);
        }
        int limit = steps * 2;
        int giftFrom = 0;
        int i = first;
        for (; i < limit && (i < steps || s.X < passX); i++)
        {
            if (record != null && i < Trajectory.Kept) record.States[i] = s;
            if (i == delay && move != Move.None) Act(ref s, move);
            if (i == secondAt && second != Move.None) Act(ref s, second);
            Advance(ref s, sense);
            // A portal entrance takes over from here: what it does is the level's, not a move's.
            if (InPortal(in s, sense)) return End(record, i + 1, new Outcome(false, i, got));
            if (!Safe(in s, sense, startY)) return End(record, i + 1, new Outcome(true, i, got));
            var (lo, hi) = Body(in s);
            float left = s.X - RunnerModel.Radius, right = s.X + RunnerModel.Radius;
            // Gifts come sorted by their left edge, and the runner only goes forward.
            while (giftFrom < giftCount && gifts[giftFrom].Max.X < left) giftFrom++;
            for (int g = giftFrom; g < giftCount; g++)
            {
                var b = gifts[g];
                if (b.Min.X > right) break;
                if (_taken[g] || b.Max.X < left) continue;
                if (b.Max.Y < lo || b.Min.Y > hi) continue;
                _taken[g] = true;
                got++;
                if (record != null)
                {
                    record.TakenGift[record.TakenCount] = g;
                    record.TakenAt[record.TakenCount++] = i;
                }
            }
        }
        return End(record, i, new Outcome(false, steps, got));
    }

    private static Outcome End(Trajectory? record, int started, Outcome o)
    {
        if (record != null)
        {
            record.Started = started;
            record.Result = o;
        }
        return o;
    }

    /// <summary>Whether the move can start at this step (else the key does nothing).</summary>
    public static bool CanAct(in RunState s, Move m) => m switch
    {
        Move.Jump => s.Grounded && !s.Sliding && s.StepsSinceJump >= RunnerModel.JumpGap,
        Move.Slide => s.Grounded && !s.Sliding,
        Move.Flip => s.Grounded && !s.Sliding && s.FlipPull <= 0f,
        _ => true,
    };

    private static void Act(ref RunState s, Move m)
    {
        if (!CanAct(in s, m)) return;
        switch (m)
        {
            case Move.Jump:
                s.Vy = s.JumpSpeed;
                s.Grounded = false;
                s.SinceJump = 0f;
                s.StepsSinceJump = 0;
                break;
            case Move.Slide:
                s.Sliding = true;
                s.SlideTime = 0f;
                s.Speed = SantaTuning.SlideSpeed;
                break;
            case Move.Flip:
                bool toInverted = s.Gravity > 0f;
                s.Gravity = toInverted ? -SantaTuning.FlipPull : SantaTuning.FlipPull;
                s.SettleGravity = toInverted ? -SantaTuning.Gravity : SantaTuning.Gravity;
                s.JumpSpeed = toInverted ? -MathF.Abs(s.JumpSpeed) : MathF.Abs(s.JumpSpeed);
                s.FlipPull = RunnerModel.FlipPullSeconds;
                // He flips from standing: whatever speed brought him onto the surface is gone.
                s.Vy = 0f;
                s.Grounded = false;
                break;
        }
    }

    private static void Advance(ref RunState s, TrackSense sense)
    {
        const float dt = RunnerModel.Step;
        if (s.FlipPull > 0f)
        {
            s.FlipPull -= dt;
            if (s.FlipPull <= 0f) s.Gravity = s.SettleGravity;
        }
        if (s.Sliding)
        {
            s.SlideTime += dt;
            if (s.SlideTime >= RunnerModel.SlideSeconds)
            {
                s.Sliding = false;
                s.Speed = SantaTuning.AfterSlideSpeed;
            }
        }
        s.SinceJump += dt;
        s.StepsSinceJump++;
        float prevY = s.Y;
        if (!s.Grounded) s.Vy -= s.Gravity * dt;
        else s.Vy = 0f;
        s.Y += s.Vy * dt;
        s.X += s.Speed * dt;
        Settle(ref s, sense, prevY);
    }

    // Lands on or leaves the surface the runner's gravity pulls him toward.
    private static void Settle(ref RunState s, TrackSense sense, float prevY)
    {
        if (!s.Inverted)
        {
            float floor = sense.FloorAt(s.X);
            bool has = !float.IsNaN(floor);
            if (s.Grounded)
            {
                if (!has || floor < s.Y - 0.08f) { s.Grounded = false; s.AirTime = 0f; }
                else s.Y = floor;
            }
            else if (has && s.Vy <= 0f && s.Y <= floor && prevY >= floor - 0.35f)
            {
                s.Y = floor;
                s.Grounded = true;
            }
        }
        else
        {
            float ceil = sense.CeilingAt(s.X);
            bool has = !float.IsNaN(ceil);
            float top = s.Y + RunnerModel.StandTop;
            if (s.Grounded)
            {
                if (!has || ceil > top + 0.08f) { s.Grounded = false; s.AirTime = 0f; }
                else s.Y = ceil - RunnerModel.StandTop;
            }
            else if (has && s.Vy >= 0f && top >= ceil && prevY + RunnerModel.StandTop <= ceil + 0.35f)
            {
                s.Y = ceil - RunnerModel.StandTop;
                s.Grounded = true;
            }
        }
        if (!s.Grounded) s.AirTime += RunnerModel.Step;
    }

    private static bool InPortal(in RunState s, TrackSense sense)
    {
        var portals = sense.Portals;
        if (portals.Count == 0) return false;
        var (lo, hi) = Body(in s);
        for (int i = 0; i < portals.Count; i++)
        {
            var b = portals[i];
            if (b.Max.X < s.X - RunnerModel.Radius || b.Min.X > s.X + RunnerModel.Radius) continue;
            if (b.Max.Y < lo || b.Min.Y > hi) continue;
            return true;
        }
        return false;
    }

    private static (float Lo, float Hi) Body(in RunState s)
    {
        bool tucked = s.SinceJump >= RunnerModel.TuckFrom && s.SinceJump < RunnerModel.TuckTo;
        var (b, t) = RunnerModel.Extent(s.Sliding, tucked, s.Inverted);
        return (s.Y + b, s.Y + t);
    }

    private static bool Safe(in RunState s, TrackSense sense, float startY)
    {
        var (lo, hi) = Body(in s);
        var hazards = sense.Hazards;
        float right = s.X + RunnerModel.Radius;
        // Hazards come sorted by their left edge.
        for (int i = 0; i < hazards.Count; i++)
        {
            Bounds h = hazards[i];
            if (h.Min.X > right) break;
            if (h.Max.X < s.X - RunnerModel.Radius) continue;
            if (h.Max.Y < lo || h.Min.Y > hi) continue;
            return false;
        }
        // A surface rising into his way is a wall he would stop at for good.
        if (s.Grounded && !s.Inverted)
        {
            float ahead = sense.FloorAt(s.X + RunnerModel.Radius + 0.1f);
            if (!float.IsNaN(ahead) && ahead > s.Y + 0.1f) return false;
        }
        if (s.Grounded && s.Inverted)
        {
            float ahead = sense.CeilingAt(s.X + RunnerModel.Radius + 0.1f);
            if (!float.IsNaN(ahead) && ahead < s.Y + RunnerModel.StandTop - 0.1f) return false;
        }
        // Falling with nothing to land on.
        if (!s.Grounded && MathF.Abs(s.Y - startY) > FallLimit) return false;
        // Upside down with no ceiling over him and rising: he is falling into the sky.
        if (!s.Grounded && s.Inverted && s.Vy > 0f && s.AirTime > 0.3f && float.IsNaN(sense.CeilingAt(s.X))) return false;
        return true;
    }
}
