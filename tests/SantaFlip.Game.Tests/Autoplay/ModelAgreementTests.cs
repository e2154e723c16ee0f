using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>
/// The autoplayer's model of Santa against Santa himself: on the test track, from each move the
/// autoplayer makes and every half second between, the model's path and the real one step by step.
/// Both read the same tuning, so a number changed for one is changed for the other.
/// </summary>
public sealed class ModelAgreementTests
{
    private const int Window = 60;

    private sealed class Watch
    {
        public readonly TrackSense Sense = new();
        public readonly Prediction Prediction = new();
        public readonly Trajectory Path = new();
        public readonly float[] X = new float[Window], Y = new float[Window];
        public int Length, At, Compared, Windows;
        public float WorstX, WorstY;
        public string Worst = "";
        public int StepsSinceJump = 1000, SlideSteps, FlipSteps = 1000;
        public bool WasSliding, WasInverted, WasRequested;
        public long LastStep = -1;
        public float Speed, Jmp, Gravity, JumpSpeed, Vy;
    }

    [Fact]
    public void The_models_path_and_Santas_real_path_agree_step_by_step_over_the_test_track()
    {
        var w = new Watch();
        var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries())
        {
            AfterFrame = (game, frame) => Step(w, game),
        };
        var s = runner.Run(SimOptions.Parse(new[] { "--scene", "TestTrack", "--seconds", "90", "--frame-dt", "0.02", "--bot", "--until", "finished" }), TextWriter.Null);
        Assert.True(s.Santa!.Finished, $"the autoplayer did not finish the test track: x {s.Santa.X}");
        Assert.True(w.Windows >= 40 && w.Compared >= 1500, $"only {w.Windows} paths and {w.Compared} steps compared");
        // Santa stops falling wherever his ground check first reaches the surface; the model puts him on it.
        const float landing = SantaTuning.GroundProbeReach + SantaTuning.GroundProbeRadius + 0.02f;
        Assert.True(w.WorstX <= 0.02f && w.WorstY <= landing, $"the model parts from Santa by {w.WorstX:0.000} m in x, {w.WorstY:0.000} m in y: {w.Worst}");
    }

    private static void Step(Watch w, World game)
    {
        var santa = game.Find("Santa")?.GetComponent<SantaGo>();
        if (santa == null) return;
        long step = game.Time.FixedStepCount;
        if (step == w.LastStep) return;
        // One physics step a frame at this frame length; a frame with two would skip a comparison.
        bool single = step == w.LastStep + 1;
        w.LastStep = step;
        var p = santa.Transform.Position;
        bool inverted = santa.gravity <= 0f;
        // A slide or flip made in this frame has already changed him; the model is started from
        // just before it and makes the move itself.
        var move = santa.JumpRequested ? Move.Jump
            : santa.Sliding && !w.WasSliding ? Move.Slide
            : inverted != w.WasInverted ? Move.Flip
            : Move.None;
        // Every jump sets the counter back; one nobody asked for by key is a scripted one.
        bool jumped = santa.Jmp < w.Jmp;
        w.Jmp = santa.Jmp;
        // A scripted jump or a new run speed is the level's doing: a path is started afresh after it.
        bool scripted = santa.jmnytQTE || (jumped && !w.WasRequested) || (santa.speed != w.Speed && santa.Sliding == w.WasSliding);
        bool moved = move != Move.None;
        w.StepsSinceJump = jumped ? 1 : w.StepsSinceJump + 1;
        w.SlideSteps = santa.Sliding ? (w.WasSliding ? w.SlideSteps + 1 : 0) : 0;
        w.FlipSteps = inverted != w.WasInverted ? 0 : w.FlipSteps + 1;
        w.WasSliding = santa.Sliding;
        w.WasInverted = inverted;
        w.WasRequested = santa.JumpRequested;

        // The model knows Santa's own moves only: riding, portals, stops, freezes and death are the level's.
        bool own = !scripted && !santa.death && !santa.drezina && !santa.luckTransfChek1 && santa.go != 0 && santa.speed > 0f && game.Time.TimeScale == 1f
            // Off the handcar he flies with the cart's speed, not his own, until he lands.
            && MathF.Abs(santa.MoveDirection.X - santa.speed) < 0.01f;
        if (w.Length > 0)
        {
            if (!own || !single || moved || w.At >= w.Length) w.Length = 0;
            else
            {
                float dx = MathF.Abs(w.X[w.At] - p.X), dy = MathF.Abs(w.Y[w.At] - p.Y);
                if (dx > w.WorstX || dy > w.WorstY)
                    w.Worst = $"at x {p.X:0.00} step {w.At} of a path: model ({w.X[w.At]:0.000}, {w.Y[w.At]:0.000}), Santa ({p.X:0.000}, {p.Y:0.000})";
                w.WorstX = MathF.Max(w.WorstX, dx);
                w.WorstY = MathF.Max(w.WorstY, dy);
                w.At++;
                w.Compared++;
            }
        }
        if (own && (w.Length == 0 || moved || step % 25 == 0)) Start(w, game, santa, move);
        w.Gravity = santa.gravity;
        w.JumpSpeed = santa.jumpSpeed;
        w.Vy = santa.MoveDirection.Y;
        w.Speed = santa.speed;
    }

    private static void Start(Watch w, World game, SantaGo santa, Move move)
    {
        var p = santa.Transform.Position;
        w.Sense.Refresh(game, santa, w.Sense.ProbedAhead);
        bool before = move is Move.Slide or Move.Flip;
        float gravity = move == Move.Flip ? w.Gravity : santa.gravity;
        var s = new RunState
        {
            X = p.X, Y = p.Y, Vy = move == Move.Flip ? w.Vy : santa.MoveDirection.Y,
            Gravity = gravity,
            SettleGravity = gravity > 0f ? SantaTuning.Gravity : -SantaTuning.Gravity,
            JumpSpeed = move == Move.Flip ? w.JumpSpeed : santa.jumpSpeed,
            Speed = move == Move.Slide ? w.Speed : santa.speed,
            Grounded = santa.Grounded,
            Sliding = santa.Sliding && !before,
            SlideTime = w.SlideSteps * RunnerModel.Step,
            StepsSinceJump = w.StepsSinceJump,
            SinceJump = w.StepsSinceJump * RunnerModel.Step,
            FlipPull = move == Move.Flip ? 0f : MathF.Max(0f, SantaTuning.FlipPullSeconds - w.FlipSteps * RunnerModel.Step),
        };
        w.Path.Clear(w.Windows + 1);
        w.Prediction.Record(w.Sense, s, move, Window, w.Path);
        int length = Math.Min(w.Path.Started, Window);
        // The model's states are taken at the start of each step: the state after step i is the start of i + 1.
        w.Length = Math.Max(0, length - 1);
        for (int i = 0; i < w.Length; i++)
        {
            w.X[i] = w.Path.States[i + 1].X;
            w.Y[i] = w.Path.States[i + 1].Y;
        }
        w.At = 0;
        if (w.Length > 0) w.Windows++;
    }
}
