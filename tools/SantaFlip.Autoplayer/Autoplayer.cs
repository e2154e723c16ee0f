using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;

namespace SantaFlip.Autoplayer;

/// <summary>
/// Plays the game through the devices only: each frame it reads the track ahead through the
/// engine's queries, plays a few plans forward (carry on, or jump, slide or flip now or a little
/// later) and presses the key of the best one when its moment is now. It answers tutorial prompts
/// with swipes, quick-time rings with clicks, and leaves a handcar before it wrecks.
/// </summary>
public sealed partial class Autoplayer
{
    private static readonly int[] Delays = { 0, 2, 4, 6, 9, 12, 16, 20, 25, 31, 38, 46 };
    private static readonly int[] SecondAfter = { 6, 12, 18, 25, 32, 40 };
    // Steps to a death that no plan avoids, under which the least bad move is made anyway.
    private const int LastMoment = 12;
    // Steps to an unavoidable-looking death within which pairs of moves are weighed.
    private const int TwoMoveReach = 45;
    // Steps before the last safe moment at which a move is made.
    private const int WindowMargin = 6;
    private float _passX;
    private int _calm;
    private int _calmUntil;
    private readonly Prediction.Outcome[,] _outcomes = new Prediction.Outcome[3, Delays.Length];
    // Carrying on and each single plan, kept so later plans start where they part from them.
    private readonly Trajectory _stayPath = new();
    private readonly Trajectory[,] _singlePaths = CreatePaths();
    private int _stamp;
    private static readonly Move[] Moves = { Move.Jump, Move.Slide, Move.Flip };
    private const int Horizon = 110;
    // How far past his feet his ground check finds a surface, metres.
    private const float GroundReach = SantaTuning.GroundProbeReach + SantaTuning.GroundProbeRadius;

    private readonly float _skill;
    private readonly Random _random;
    private readonly TrackSense _sense = new();
    private readonly Prediction _prediction = new();
    private readonly List<BotInput> _releaseNext = new(4);
    private readonly Queue<(int Frame, BotInput Input)> _scheduled = new(16);
    private SantaGo? _santa;
    private float _lastY;
    private float _lastTime = -1f;
    private float _vy;
    private int _stepsSinceJump = RunnerModel.JumpGap;
    private long _lastStep;
    private int _holdOffUntil;
    private int _busyUntil;

    /// <summary>Skill 0..1: the chance that each needed move is made; misses come from the seed.</summary>
    public Autoplayer(float skill = 1f, int seed = 1)
    {
        _skill = Math.Clamp(skill, 0f, 1f);
        _random = new Random(seed);
    }

    /// <summary>Told each move as it is made (for a run's log); null says nothing.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>Also tells every weighed decision (for working on a level).</summary>
    public bool Verbose { get; set; }

    /// <summary>
    /// False: it answers panels, prompts, rings and the tile board but makes none of Santa's own
    /// moves (for finding out when a level first asks for one).
    /// </summary>
    public bool MakesMoves { get; set; } = true;

    /// <summary>Decisions made so far, for figures and tests.</summary>
    public int Decisions { get; private set; }

    /// <summary>Moves skipped on purpose by a skill below 1.</summary>
    public int Misses { get; private set; }

    /// <summary>Adds what the devices do in this frame (frames count from 1).</summary>
    public void Decide(World world, int frame, List<BotInput> into)
    {
        into.AddRange(_releaseNext);
        _releaseNext.Clear();
        while (_scheduled.Count > 0 && _scheduled.Peek().Frame <= frame) into.Add(_scheduled.Dequeue().Input);
        if (frame < _busyUntil) return;

        if (_santa == null || _santa.IsDestroyed)
        {
            _santa = FindSanta(world);
            _stepsSinceJump = RunnerModel.JumpGap;
            _lastTime = -1f;
            _holdOffUntil = 0;
            _calmUntil = 0;
        }
        var santa = _santa;
        if (santa == null) return;
        if (AnswerPanels(world, santa, frame, into)) return;
        Track(world, santa);
        if (AnswerPrompts(world, santa, frame, into)) return;
        if (AnswerPuzzle(world, santa, frame, into)) return;
        if (santa.death || !santa.cntrlOn || !santa.IsActiveAndEnabled || !MakesMoves) return;
        if (santa.drezina) { LeaveHandcar(world, santa, into); return; }
        if (santa.speed <= 0f) return;

        // Nothing can need a move before the calm the last look found has passed.
        if (frame < _calmUntil) return;
        WatchBridges(world);
        _sense.Refresh(world, santa, _sense.ProbedAhead);
        var now = Now(santa);
        _calm = 0;
        var best = Choose(now);
        _calmUntil = frame + _calm;
        Decisions++;
        if (best == Move.None || frame < _holdOffUntil) return;
        if (_skill < 1f && _random.NextDouble() > _skill)
        {
            // A miss on purpose: this hazard goes unanswered.
            Misses++;
            _holdOffUntil = frame + 30;
            return;
        }
        Press(KeyFor(santa, best), into);
        Trace?.Invoke($"bot: {best} at x {now.X:0.00} y {now.Y:0.00} vy {now.Vy:0.00} grounded {now.Grounded} sliding {now.Sliding}");
        if (best == Move.Jump) _stepsSinceJump = 0;
        _holdOffUntil = frame + 3;
    }

    private static Trajectory[,] CreatePaths()
    {
        var a = new Trajectory[3, Delays.Length];
        for (int m = 0; m < 3; m++)
            for (int d = 0; d < Delays.Length; d++) a[m, d] = new Trajectory();
        return a;
    }

    private static SantaGo? FindSanta(World world) =>
        world.Find("Santa")?.GetComponent<SantaGo>() ?? world.FindObjectOfType<SantaGo>();

    // The runner's vertical speed and jump spacing, read from how he moves.
    private void Track(World world, SantaGo santa)
    {
        float t = world.Time.Seconds, y = santa.Transform.Position.Y;
        if (_lastTime >= 0f && t > _lastTime) _vy = (y - _lastY) / (t - _lastTime);
        _lastTime = t;
        _lastY = y;
        long step = world.Time.FixedStepCount;
        _stepsSinceJump += (int)Math.Max(0, step - _lastStep);
        _lastStep = step;
    }

    private RunState Now(SantaGo santa)
    {
        var p = santa.Transform.Position;
        var s = new RunState
        {
            X = p.X, Y = p.Y, Vy = _vy,
            Gravity = santa.gravity,
            SettleGravity = santa.gravity > 0f ? SantaTuning.Gravity : -SantaTuning.Gravity,
            JumpSpeed = santa.jumpSpeed,
            Speed = santa.speed,
            StepsSinceJump = _stepsSinceJump,
            SinceJump = _stepsSinceJump * RunnerModel.Step,
        };
        // In the strong pull of a flip: most of it has passed by the time he is seen in it.
        if (MathF.Abs(santa.gravity) > (SantaTuning.Gravity + SantaTuning.FlipPull) / 2f) s.FlipPull = 0.1f;
        var anim = santa.GetComponent<Engine.Animation.Animator>();
        s.Sliding = anim != null && (anim.GetBool("slide1") || anim.GetBool("slide2"));
        if (s.Sliding) s.SlideTime = RunnerModel.SlideSeconds * 0.5f;
        s.Grounded = OnSurface(in s);
        return s;
    }

    private bool OnSurface(in RunState s)
    {
        if (!s.Inverted)
        {
            float floor = _sense.FloorAt(s.X);
            // His ground check reaches past his feet, so he can stand a little above a surface.
            return !float.IsNaN(floor) && s.Y - floor > -0.05f && s.Y - floor < GroundReach + 0.01f && s.Vy <= 0.5f;
        }
        float ceil = _sense.CeilingAt(s.X);
        float gap = ceil - (s.Y + RunnerModel.StandTop);
        return !float.IsNaN(ceil) && gap > -0.05f && gap < GroundReach + 0.06f && s.Vy >= -0.5f;
    }

    private Move Choose(in RunState now)
    {
        _stamp++;
        _stayPath.Clear(_stamp);
        var stay = _prediction.Record(_sense, now, Horizon, _stayPath);
        if (Verbose) Trace?.Invoke($"bot~ x {now.X:0.00} y {now.Y:0.00} g {now.Gravity} grounded {now.Grounded} ceil {_sense.CeilingAt(now.X):0.00} floor {_sense.FloorAt(now.X):0.00} stay dies {stay.Dies}@{stay.DeathStep} gifts {stay.Gifts}");
        // Carrying on is safe and picks up every gift in reach: nothing to weigh.
        if (!stay.Dies && stay.Gifts >= GiftsWithin(now.X + now.Speed * Horizon * RunnerModel.Step)) { _calm = 5; return Move.None; }

        int maxGifts = stay.Dies ? -1 : stay.Gifts;
        // Where carrying on dies: a plan is only safe once it is past that place.
        float passX = stay.Dies ? now.X + now.Speed * stay.DeathStep * RunnerModel.Step + 1.5f : float.NegativeInfinity;
        float worstBest = Score(stay, Move.None, 0);
        Move latest = Move.None;
        int latestDelay = 0;
        for (int m = 0; m < Moves.Length; m++)
        {
            for (int d = 0; d < Delays.Length; d++)
            {
                int delay = Delays[d];
                _outcomes[m, d] = default;
                // A move after the death it should avoid avoids nothing.
                if (stay.Dies && delay >= stay.DeathStep) { _outcomes[m, d] = new Prediction.Outcome(true, 0, 0); continue; }
                // Only moves the runner could start at their moment are worth playing.
                if (delay == 0 && !Prediction.CanAct(in now, Moves[m])) { _outcomes[m, d] = new Prediction.Outcome(true, 0, 0); continue; }
                var path = _singlePaths[m, d];
                path.Clear(_stamp);
                // Until its move the plan is carrying on.
                var o = _prediction.Branch(_sense, _stayPath, delay, Moves[m], delay, Move.None, -1, delay + Horizon, passX, path);
                _outcomes[m, d] = o;
                if (!o.Dies && o.Gifts > maxGifts) maxGifts = o.Gifts;
                float sc = Score(o, Moves[m], delay);
                if (o.Dies && sc > worstBest) { worstBest = sc; latest = Moves[m]; latestDelay = delay; }
            }
        }
        if (maxGifts >= 0)
        {
            if (!stay.Dies && stay.Gifts >= maxGifts) { _calm = 4; return Move.None; }
            return InWindow(maxGifts);
        }
        // Nothing gets through yet: wait, since a later frame sees more of what follows; near the
        // end try pairs of moves, then the least bad single one.
        if (stay.DeathStep > LastMoment && stay.DeathStep > TwoMoveReach)
        {
            _calm = Math.Clamp((stay.DeathStep - TwoMoveReach) / 3, 0, 6);
            return Move.None;
        }
        _passX = passX;
        var (two, twoDelay, twoScore) = ChooseTwo(now, latest, latestDelay, worstBest, stay.DeathStep);
        if (twoScore > -5000f) return twoDelay == 0 ? two : Move.None;
        if (stay.DeathStep > LastMoment) return Move.None;
        return latestDelay == 0 ? latest : Move.None;
    }

    // The move whose run of safe moments (with the most gifts) has begun and is closing: made
    // a few steps before the last safe moment, so a step's lag on either side still gets through.
    private Move InWindow(int gifts)
    {
        int soonest = int.MaxValue;
        for (int m = 0; m < Moves.Length; m++)
        {
            int first = 0;
            while (first < Delays.Length && !Good(m, first, gifts)) first++;
            if (first == Delays.Length) continue;
            int last = first;
            while (last + 1 < Delays.Length && Good(m, last + 1, gifts)) last++;
            soonest = Math.Min(soonest, first > 0 ? Delays[first] : Delays[last] - WindowMargin);
        }
        // Look again about a third of the way to the soonest moment that could call for a move.
        if (soonest != int.MaxValue) _calm = Math.Clamp(soonest / 3, 0, 6);
        for (int m = 0; m < Moves.Length; m++)
        {
            if (!Good(m, 0, gifts)) continue;
            int d = 0;
            while (d + 1 < Delays.Length && Good(m, d + 1, gifts)) d++;
            if (Delays[d] > WindowMargin) continue;
            // Another move that still gets through after this one's moment has passed can wait.
            if (LaterChance(m, d, gifts)) continue;
            return Moves[m];
        }
        return Move.None;
    }

    private bool LaterChance(int move, int end, int gifts)
    {
        for (int m = 0; m < Moves.Length; m++)
        {
            if (m == move) continue;
            for (int d = end + 1; d < Delays.Length; d++)
                if (Good(m, d, gifts)) return true;
        }
        return false;
    }

    private bool Good(int m, int d, int gifts) => !_outcomes[m, d].Dies && _outcomes[m, d].Gifts >= gifts;

    private int GiftsWithin(float x)
    {
        int n = 0;
        var gifts = _sense.Gifts;
        for (int i = 0; i < gifts.Count; i++)
            if (gifts[i].Min.X <= x) n++;
        return n;
    }

    // Two moves in a row, such as a flip down followed by a slide under a beam.
    private (Move, int, float) ChooseTwo(in RunState now, Move best, int bestDelay, float bestScore, int deathStep)
    {
        for (int m = 0; m < Moves.Length; m++)
        {
            for (int d = 0; d < Delays.Length; d++)
            {
                int delay = Delays[d];
                if (delay >= deathStep) break;
                if (delay == 0 && !Prediction.CanAct(in now, Moves[m])) continue;
                for (int m2 = 0; m2 < Moves.Length; m2++)
                {
                    for (int j = 0; j < SecondAfter.Length; j++)
                    {
                        int at = delay + SecondAfter[j];
                        var single = _singlePaths[m, d];
                        // Until the second move the plan is the single one.
                        var o = single.Stamp == _stamp
                            ? _prediction.Branch(_sense, single, at, Moves[m], delay, Moves[m2], at, at + Horizon, _passX, null)
                            : _prediction.Run(_sense, now, Moves[m], delay, Moves[m2], at, at + Horizon, _passX);
                        float sc = Score(o, Moves[m], delay) - 1f;
                        if (sc > bestScore)
                        {
                            bestScore = sc;
                            best = Moves[m];
                            bestDelay = delay;
                        }
                    }
                }
            }
        }
        return (best, bestDelay, bestScore);
    }

    private static float Score(Prediction.Outcome o, Move m, int delay)
    {
        if (o.Dies) return -10000f + (o.DeathStep - delay);
        // Gifts first; then doing nothing; then the later of two equal moves (it keeps options open).
        return o.Gifts * 10f - (m == Move.None ? 0f : 1f) + delay * 0.01f;
    }

    // The player's own keys: a data folder with remapped controls is played as its player would.
    private static Key KeyFor(SantaGo santa, Move m) => santa.Controls.MainKey(m switch
    {
        Move.Jump => PlayerAction.Jump,
        Move.Slide => PlayerAction.Slide,
        _ => PlayerAction.Flip,
    });

    private void Press(Key k, List<BotInput> into)
    {
        into.Add(BotInput.KeyDown(k));
        _releaseNext.Add(BotInput.KeyUp(k));
    }
}

