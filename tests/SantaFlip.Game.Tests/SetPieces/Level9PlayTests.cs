/*
 * Plays level 9 through a StoryLevelRun, with the autoplayer steering Santa, and checks its
 * bridges, sleigh ride, flocks and failure screen. Each test loads its own run and steps frames
 * until Santa's x position or a flag reaches a chosen point, then reads leaf angles, signals, log
 * lines and clip speeds. BotPlays is switched off around a pause, a teleport or the end of a run,
 * and back on where Santa must play on. The checks hang on distances along x, so the positions
 * used here have to agree with the scene.
 */
using System.Numerics;
using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Flow;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>
/// Level 9 played through its scene file: the drawbridge stands up until Santa runs over its
/// button, comes down in time at the level's speed and stays down; unpressed, the canal kills;
/// the pause holds the bridge, the sleigh ride and the flocks. (Its load and its kinds of hazard are
/// checked with every story level's, in StoryLevelLoadTests and StoryLevelHazardRuns.)
/// </summary>
public sealed class Level9PlayTests
{
    /// <summary>
    /// Positions along x: the first canal runs from 196 to 203 and its button lies 21 before the
    /// edge. Moving any of these in the scene means changing them here too, or the checks fire at
    /// the wrong place.
    /// </summary>
    private const float Canal = 196f, Span = 7f, ButtonX = 175f, Ride = 262f;

    private sealed class Run : StoryLevelRun
    {
        public Run() : base("Level9", 9) { }

        /// <summary>
        /// Steps frames until the condition holds. The condition is asked once more after the loop,
        /// so running out of frames fails here, with Santa's position and death flag in the
        /// message, and not in some later assertion.
        /// </summary>
        public void Until(Func<Run, bool> done, int maxFrames = 9000)
        {
            for (int i = 0; i < maxFrames && !done(this); i++) Frame();
            Assert.True(done(this), $"not reached in {maxFrames} frames; Santa at x {Santa.Transform.Position.X}, dead {Santa.death}");
        }
    }

    // The autoplayer would answer the pause panel itself: the pause tests stop it while paused.
    private static Run Load(Action<World>? after = null)
    {
        // The hook changes the loaded world before the test steps any frames of its own, which is
        // how a test can take the button away before Santa gets near it.
        var run = new Run();
        after?.Invoke(run.W);
        return run;
    }

    // Degrees the leaf stands up from lying across the canal.
    private static float LeafAngle(Run run, string n = "") =>
        Rotations.Angle(Quaternion.Identity, run.W.Find("Drawbridge" + n)!.Transform.Find("Leaf")!.LocalRotation);

    /// <summary>
    /// A clip speed of 0 is read both for a bridge still waiting upright and for one that has
    /// finished lowering, so the tests pair it with LeafAngle to tell the two apart.
    /// </summary>
    private static ClipState BridgeClip(Run run, string n) =>
        run.W.Find("Drawbridge" + n)!.GetComponent<ClipPlayer>()![DrawbridgeProp.LowerClip]!;

    // The running surface a ray from above meets in the middle of the canal, or null for none above the water.
    private static float? SurfaceOverCanal(Run run, float canal = Canal)
    {
        var physics = run.W.GetSystem<PhysicsWorld>();
        // The ray starts at y 1.3 and is 1.5 long, so it ends at y -0.2: a lowered leaf near y 0
        // is hit, while anything deeper counts as no surface. For the first canal it drops at x
        // 199.5, halfway across.
        bool hit = physics.Raycast(new Vector3(canal + Span * 0.5f, 1.3f, 0), -Vector3.UnitY, out var h, 1.5f, run.Santa.grndMask);
        return hit ? h.Point.Y : null;
    }

    /// <summary>
    /// Counts exact matches of the one line the log gains per button press, which tells one press
    /// from two even when the bridge looks the same after both.
    /// </summary>
    private static int Presses(Run run) => run.Log.Lines.Count(l => l == "66");

    // (which bridge, its canal, its button, Santa's speed there): the first alone at 6 m/s, the second among the hazards at 8.
    [Theory]
    [InlineData("", Canal, ButtonX, 6f)]
    [InlineData("2", 568f, 540f, 8f)]
    public void The_bridge_stands_up_until_santa_runs_over_the_button_then_lies_across_before_he_arrives_and_carries_him(
        string n, float canal, float buttonX, float speed)
    {
        var run = Load();
        run.Frames(5);
        Assert.InRange(LeafAngle(run, n), DrawbridgeProp.RaisedAngle - 1f, DrawbridgeProp.RaisedAngle + 1f);
        Assert.Null(SurfaceOverCanal(run, canal));
        Assert.True(run.W.FindIncludingInactive("SignalRed" + n)!.ActiveSelf);

        run.Until(r => r.Santa.Transform.Position.X > buttonX - 2f);
        // Taken just short of the button because the log covers the whole run: by the second
        // bridge the first press is already in it, so the check is for one more line, not for a
        // total of one.
        int before = Presses(run);
        Assert.InRange(LeafAngle(run, n), DrawbridgeProp.RaisedAngle - 1f, DrawbridgeProp.RaisedAngle + 1f);
        run.Until(r => r.Santa.Transform.Position.X > buttonX + 0.6f);
        Assert.True(run.W.Find("BridgeButton" + n)!.GetComponent<lvl9_Knopka>()!.najat);
        Assert.Equal(before + 1, Presses(run));
        // The level's own pace up to the canal.
        Assert.Equal(speed, run.Santa.speed);
        // The lookup has to include inactive objects, since the red signal is expected to be
        // switched off by now and a plain Find might miss it.
        Assert.False(run.W.FindIncludingInactive("SignalRed" + n)!.ActiveSelf);
        Assert.True(run.W.FindIncludingInactive("SignalGreen" + n)!.ActiveSelf);
        // Ten frames in, the leaf must be caught between its ends: at least 2 degrees below
        // raised, so it has started, yet at least 5 degrees up, so it did not drop in one jump.
        run.Frames(10);
        Assert.InRange(LeafAngle(run, n), 5f, DrawbridgeProp.RaisedAngle - 2f);

        // Down, and still, with more than a second to spare.
        run.Until(r => r.Santa.Transform.Position.X > canal - speed);
        Assert.True(LeafAngle(run, n) < 0.5f, $"leaf still at {LeafAngle(run, n)} degrees");
        Assert.Equal(0f, BridgeClip(run, n).Speed);
        var top = SurfaceOverCanal(run, canal);
        Assert.NotNull(top);
        Assert.InRange(top!.Value, -0.05f, 0.05f);

        run.Until(r => r.Santa.Transform.Position.X > canal + Span + 2f);
        Assert.False(run.Santa.death);
    }

    [Fact]
    public void The_button_is_pressed_once_only_a_second_run_over_it_or_another_body_changes_nothing()
    {
        var run = Load();
        run.Until(r => r.Santa.Transform.Position.X > Canal + Span + 2f);
        Assert.Equal(1, Presses(run));
        Assert.True(LeafAngle(run) < 0.5f);

        // Something else rolls over it: a cart-like body that is not Santa.
        var crate = run.W.CreateObject("Crate");
        // Thirty moves of 0.2 carry the crate from x 172 to 178, right across the button at 175.
        crate.Transform.Position = new Vector3(ButtonX - 3f, 0.5f, 0);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
        PropPhysics.Mover(crate);
        for (int i = 0; i < 30; i++)
        {
            crate.Transform.Position += new Vector3(0.2f, 0, 0);
            run.Frames(1);
        }

        // Santa runs over it a second time.
        run.BotPlays = false;
        run.Santa.Transform.Position = new Vector3(ButtonX - 4f, 0.1f, 0);
        run.Frames(2);
        run.BotPlays = true;
        run.Until(r => r.Santa.Transform.Position.X > ButtonX + 2f);
        // Gives a wrongly restarted bridge time to show itself before the angle and clip speed are
        // read.
        run.Frames(30);

        Assert.Equal(1, Presses(run));
        Assert.True(LeafAngle(run) < 0.5f, "the bridge moved again");
        Assert.Equal(0f, BridgeClip(run, "").Speed);
        Assert.False(run.W.FindIncludingInactive("SignalRed")!.ActiveSelf);
        Assert.True(run.W.FindIncludingInactive("SignalGreen")!.ActiveSelf);
    }

    [Fact]
    public void Unpressed_the_bridge_stays_up_and_the_canal_ends_the_run_in_one_failure()
    {
        // The button taken away: nothing lowers the bridge.
        var run = Load(w => w.Find("BridgeButton")!.SetActive(false));
        run.Until(r => r.Santa.death, 4000);
        var at = run.Santa.Transform.Position;
        // Place and depth together tie the death to the canal: x must lie between 195 and 203 and
        // y below -0.5, which a collision up on the track would not give.
        Assert.InRange(at.X, Canal - 1f, Canal + Span);
        Assert.True(at.Y < -0.5f, $"Santa died at y {at.Y}, not in the canal");
        Assert.InRange(LeafAngle(run), DrawbridgeProp.RaisedAngle - 1f, DrawbridgeProp.RaisedAngle + 1f);
        AssertFailedOnce(run);
    }

    [Fact]
    public void Staying_on_the_sleigh_until_it_breaks_ends_the_run()
    {
        var run = Load();
        run.Until(r => r.Santa.drezina);
        // With the autoplayer off, no input takes Santa off the sleigh, so the ride lasts until
        // the cart breaks.
        run.BotPlays = false;
        var cart = run.W.Find("Handcar")!.GetComponent<Drezina>()!;
        run.Until(r => r.Santa.death, 1000);
        Assert.True(cart.dstrDrez);
        AssertFailedOnce(run);
    }

    /// <summary>
    /// Guards against resuming starting a clip that was at rest when the pause began. Santa is
    /// stopped at about x 60, far short of the button at 175, so nothing else may have lowered the
    /// leaf.
    /// </summary>
    [Fact]
    public void Pausing_while_the_bridge_waits_keeps_it_up_after_resuming()
    {
        var run = Load();
        run.Until(r => r.Santa.Transform.Position.X > 60f);
        run.BotPlays = false;
        run.Flow.PausedGame();
        run.Frames(40);
        run.Flow.UNPausedGame();
        run.Frames(60);
        run.BotPlays = true;
        Assert.InRange(LeafAngle(run), DrawbridgeProp.RaisedAngle - 1f, DrawbridgeProp.RaisedAngle + 1f);
        Assert.Equal(0f, BridgeClip(run, "").Speed);
    }

    [Fact]
    public void Pausing_holds_the_lowering_bridge_and_the_flocks_and_resuming_sets_them_going_again()
    {
        var run = Load();
        run.Until(r => r.Santa.Transform.Position.X > ButtonX + 3f);
        run.BotPlays = false;
        run.Click("PausedButtt");
        Assert.True(run.Flow.IsPaused);
        // The reference values are read a few frames after the click, and from then on compared
        // exactly: over 100 paused frames even a tiny drift is a failure.
        run.Frames(3);
        float angle = LeafAngle(run);
        var swarm = run.W.Find("FlockCentre1Swarm")!.Transform;
        var centre = run.W.Find("FlockCentre1")!.Transform;
        var bird = swarm.GetChild(0);
        var wing = bird.Find("WingL")!;
        var (swarmAt, centreTurn, wingAt, birdAt) = (swarm.Position, centre.Rotation, wing.LocalRotation, bird.Position);
        var santaAt = run.Santa.Transform.Position;
        run.Frames(100);
        Assert.Equal(angle, LeafAngle(run));
        Assert.Equal(swarmAt, swarm.Position);
        Assert.Equal(centreTurn, centre.Rotation);
        Assert.Equal(wingAt, wing.LocalRotation);
        Assert.Equal(birdAt, bird.Position);
        Assert.Equal(santaAt, run.Santa.Transform.Position);
        // Keeps the test meaningful: a leaf already down would hold still without any pause, and
        // the later check needs more than 5 degrees left to fall.
        Assert.True(angle > 5f, "the bridge was already down when paused");

        run.Click("ResumeButton");
        run.Frames(60);
        run.BotPlays = true;
        Assert.True(LeafAngle(run) < angle - 5f, "the bridge did not go on coming down");
        Assert.NotEqual(centreTurn, centre.Rotation);
        Assert.NotEqual(wingAt, wing.LocalRotation);
        Assert.NotEqual(birdAt, bird.Position);
        run.Until(r => r.Santa.Transform.Position.X > Canal + Span + 2f);
        Assert.False(run.Santa.death);
    }

    [Fact]
    public void Pausing_on_the_sleigh_holds_the_ride_and_its_wreck_clock_and_resuming_rides_on()
    {
        var run = Load();
        run.Until(r => r.Santa.drezina);
        // Lets the ride get under way first, so that the position and the remaining time are those
        // of a moving cart.
        run.Frames(50);
        var cart = run.W.Find("Handcar")!.GetComponent<Drezina>()!;
        var lever = run.W.Find("Handcar")!.Transform.Find("Body")!.Find("Lever")!;
        Assert.True(cart.go);
        run.BotPlays = false;
        run.Flow.PausedGame();
        run.Frames(3);
        // TimeToDestr is the wreck clock and counts down. It must be identical after 150 paused
        // frames and smaller once the ride resumes, otherwise a long pause would break the sleigh
        // under Santa.
        var (at, left, leverAt) = (cart.Transform.Position, cart.TimeToDestr, lever.LocalRotation);
        run.Frames(150);
        Assert.False(cart.go);
        Assert.Equal(at, cart.Transform.Position);
        Assert.Equal(left, cart.TimeToDestr);
        Assert.Equal(leverAt, lever.LocalRotation);
        run.Flow.UNPausedGame();
        run.Frames(60);
        run.BotPlays = true;
        Assert.True(cart.go);
        Assert.True(cart.TimeToDestr < left);
        Assert.True(cart.Transform.Position.X > at.X);
        // Santa still leaves it in time and runs on.
        run.Until(r => r.Santa.Transform.Position.X > Ride + 100f);
        Assert.False(run.Santa.death);
    }

    /// <summary>
    /// Checks the end state shared by the failing runs: the results panel within one unit of its
    /// anchor, the failure text, no button to the next level and no stars saved. The autoplayer is
    /// stopped first so that it cannot act on the panel during the 120 frames.
    /// </summary>
    private static void AssertFailedOnce(Run run)
    {
        run.BotPlays = false;
        run.Frames(120);
        var flow = run.Flow;
        Assert.True(flow.HasEnded);
        Assert.Equal("Failed", run.W.FindIncludingInactive("failed_compleate")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.True(flow.ResultsUI!.AnchoredPosition.LengthSquared() < 1f, "the results panel came in");
        Assert.False(flow.NextlvlBut!.GameObject.ActiveSelf);
        Assert.Equal(0, SavedKeys.LevelStars(9).Get(run.W.Prefs));
    }
}
