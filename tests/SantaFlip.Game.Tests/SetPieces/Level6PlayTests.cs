/*
 * Plays the scene named by Level in one World per test and checks what moves, fades or is switched
 * on at given points. A test either starts a fresh world or hands its own back to Play, so that
 * one run can be stopped at several places along the X axis. Play brings the world to a condition
 * without asserting it, so the asserts that follow must catch a run that stopped short. From there
 * Frames advances the world by exact counts, and states copied before and after are compared. The
 * pause tests share one pattern: pause, let two frames pass, copy the state, wait, compare,
 * resume, then look for movement again.
 */
using System.Numerics;
using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Flow;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>Level 6, the frozen river, played through the real scene: by the autoplayer and paused.</summary>
public sealed class Level6PlayTests
{
    private const string Level = "Level6";

    private static World NewWorld() => StoryLevelRun.NewWorld(Level);

    /// <summary>The autoplayer plays until the condition holds; from stopBotAt on Santa gets no more input.</summary>
    private static World Play(Func<World, bool> until, int maxFrames = 7000, float stopBotAt = float.MaxValue, World? world = null)
    {
        // A world passed in carries on from where the last call left it; only null loads the level
        // afresh.
        var w = world ?? NewWorld();
        StoryLevelRun.Play(w, until, maxFrames, handsOff: g => SantaX(g) >= stopBotAt);
        return w;
    }

    private static float SantaX(World w) => w.Find("Santa")!.Transform.Position.X;

    private static SantaGo Santa(World w) => w.Find("Santa")!.GetComponent<SantaGo>()!;

    private static MenuPause Flow(World w) => w.Find("Main Camera")!.GetComponent<MenuPause>()!;

    private static void Frames(World w, int n) => StoryLevelRun.Frames(w, n);

    /// <summary>Frames after a resume until play has really gone on (the pause panel has left).</summary>
    private static void UntilResumed(World w)
    {
        // UNPausedGame does not clear IsPaused at once, so frames run one by one until it does.
        // The limit of 200 turns a pause that never ends into a failed assert instead of an
        // endless loop.
        for (int i = 0; i < 200 && Flow(w).IsPaused; i++) Frames(w, 1);
        Assert.False(Flow(w).IsPaused);
    }

    private static WaterSc WaterNear(World w, float x)
    {
        // The nearest is judged by X alone, and First throws if the world holds no water.
        var all = new List<WaterSc>();
        w.FindObjectsOfType(all);
        return all.OrderBy(s => MathF.Abs(s.Transform.Position.X - x)).First();
    }

    /// <summary>
    /// Copied, because a mesh that rewrites its vertices in place would otherwise be compared with
    /// itself and look still even while it moved.
    /// </summary>
    private static Vector3[] Surface(WaterSc water) => (Vector3[])water.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Clone();

    [Fact]
    public void Pausing_holds_the_water_the_lanterns_the_snow_and_the_gifts_still_and_resuming_lets_them_go_on()
    {
        // The pattern is false for null as well, so the run simply goes on while the lantern or
        // its component cannot be found.
        var w = Play(g => g.Find("Lantern1_1")?.GetComponent<KeyDstr>() is { GoLerp1: true });
        var lantern = w.Find("Lantern1_1")!.GetComponent<KeyDstr>()!;
        var water = WaterNear(w, SantaX(w));
        var snow = w.Find("Snow4")!.GetComponent<ParticleEmitter>()!;
        var gift = GiftAhead(w);
        var freezer = w.Find("Main Camera")!.GetComponent<PauseHold>()!;
        Frames(w, 3);
        // Arguments are evaluated left to right: the position is read first, then Step runs a
        // frame and reads it again, which makes the distance one frame of travel.
        var glideStep = Vector3.Distance(lantern.Transform.Position, Step(w, lantern));

        Flow(w).PausedGame();
        // The hold is looked at two frames after the call, and the copies are taken only once Held
        // is true.
        Frames(w, 2);
        Assert.True(freezer.Held);
        var surface = Surface(water);
        var lanternAt = lantern.Transform.Position;
        var flake = snow.GetPosition(0);
        // The count is kept beside the first flake's position, so that flakes born or removed
        // during the pause show up too.
        int flakes = snow.Count;
        var turned = gift.LocalRotation;
        Frames(w, 150);
        Assert.Equal(surface, Surface(water));
        Assert.Equal(lanternAt, lantern.Transform.Position);
        Assert.Equal(flake, snow.GetPosition(0));
        Assert.Equal(flakes, snow.Count);
        Assert.Equal(turned, gift.LocalRotation);

        Flow(w).UNPausedGame();
        UntilResumed(w);
        Assert.False(freezer.Held);
        // The glide goes on where it stopped: three seconds of pause do not count toward its pace.
        var resumedStep = Vector3.Distance(lantern.Transform.Position, Step(w, lantern));
        // A glide that counted the 150 paused frames would leap far beyond one normal step. With a
        // step of 0.1 m before the pause, anything from 0.05 to 0.16 m passes now.
        Assert.InRange(resumedStep, glideStep * 0.5f, glideStep * 1.6f);
        Frames(w, 10);
        Assert.NotEqual(surface, Surface(water));
        Assert.NotEqual(flake, snow.GetPosition(0));
        Assert.NotEqual(turned, gift.LocalRotation);
    }

    // A gift a few metres ahead of Santa, in sight and so spinning.
    private static Engine.Objects.Transform GiftAhead(World w)
    {
        var gifts = w.Find("Gifts")!.Transform;
        float x = SantaX(w) + 5f;
        // Takes the first match in child order, which need not be the nearest gift.
        for (int i = 0; i < gifts.ChildCount; i++)
        {
            var g = gifts.GetChild(i);
            if (g.GameObject.ActiveSelf && g.Position.X > x) return g;
        }
        throw new InvalidOperationException("no gift ahead");
    }

    [Fact]
    public void A_lantern_whose_wait_runs_out_during_the_pause_sets_off_gently_from_the_resume()
    {
        // Both flags are false for a lantern nothing has happened to yet, so the changed Zpos is
        // what marks the wait as begun.
        var w = Play(g => g.Find("Lantern1_4")?.GetComponent<KeyDstr>() is { GoLerp: false, GoLerp1: false } k && k.Zpos != default);
        var lantern = w.Find("Lantern1_4")!.GetComponent<KeyDstr>()!;
        Flow(w).PausedGame();
        Frames(w, 2);
        var held = lantern.Transform.Position;
        // Outlasts the whole wait by 50 frames: a Timetostart of 2 s gives 100 + 50 = 150 frames,
        // during which the lantern must not stir.
        Frames(w, (int)(lantern.Timetostart / 0.02f) + 50);
        Assert.Equal(held, lantern.Transform.Position);

        Flow(w).UNPausedGame();
        UntilResumed(w);
        var target = lantern.Pos;
        float before = Vector3.Distance(lantern.Transform.LocalPosition, target);
        Frames(w, 1);
        float after = Vector3.Distance(lantern.Transform.LocalPosition, target);
        // The lower bound proves that the lantern has set off towards its target in this one
        // frame, the upper that it did not leap to make up for the time spent paused.
        Assert.InRange(before - after, 0.001f, 0.5f);
    }

    private static Vector3 Step(World w, KeyDstr lantern)
    {
        // Moves the whole world on by a frame, so the order of calls around it matters.
        Frames(w, 1);
        return lantern.Transform.Position;
    }

    [Fact]
    public void Pausing_while_a_cave_front_fades_holds_the_fade_and_resuming_finishes_it()
    {
        var w = Play(g => g.Find("CaveFade2")?.GetComponent<TransportMaterialTrg>() is { change1: true });
        var fade = w.Find("CaveFade2")!.GetComponent<TransportMaterialTrg>()!;
        var front = w.Find("CaveFront2")!;
        Flow(w).PausedGame();
        Frames(w, 2);
        float alpha = fade.mat!.Color.A;
        // Makes sure the pause caught the fade under way; at 0 it would be over, and holding still
        // would prove nothing.
        Assert.InRange(alpha, 0.1f, 1f);
        Frames(w, 100);
        Assert.Equal(alpha, fade.mat.Color.A);
        Assert.True(fade.change1 && front.ActiveSelf);

        Flow(w).UNPausedGame();
        UntilResumed(w);
        // Thirty frames are enough for the rest of the fade, after which the front is switched off
        // as well as clear.
        Frames(w, 30);
        Assert.Equal(0f, fade.mat.Color.A);
        Assert.False(front.ActiveSelf);
    }

    [Fact]
    public void A_cave_front_fades_as_santa_comes_in_the_snow_stops_inside_and_both_come_back_once_he_is_out()
    {
        var w = NewWorld();
        var front = w.Find("CaveFront2")!;
        // Looked up with inactive objects included, since snow far from Santa may be switched off
        // at the start.
        var snow = w.FindIncludingInactive("CaveSnow2")!.GetComponent<ParticleEmitter>()!;
        Assert.True(front.ActiveSelf);
        Assert.Equal(50f, snow.RateOverTime);

        Play(g => SantaX(g) > 300f, world: w);
        Assert.True(Santa(w).gravch, "Santa runs the roof of the cave");
        Assert.False(front.ActiveSelf);
        Assert.Equal(0f, front.GetComponent<MeshRenderer>()!.Material!.Color.A);
        Assert.Equal(0f, snow.RateOverTime);

        // The same world runs on past the cave, so these checks show the front and the snow rate
        // being restored, not merely their starting values.
        Play(g => SantaX(g) > 356f, world: w);
        Assert.False(Santa(w).death);
        Assert.True(front.ActiveSelf);
        Assert.Equal(1f, front.GetComponent<MeshRenderer>()!.Material!.Color.A);
        Assert.Equal(50f, snow.RateOverTime);
    }

    [Fact]
    public void Only_the_water_and_snow_near_santa_are_switched_on_and_the_rest_comes_on_before_it_is_in_sight()
    {
        var w = NewWorld();
        // The pause's lists hold every tile, switched on or not.
        var holds = w.Find("Main Camera")!.GetComponent<PauseHold>()!.holds;
        var waters = Held<WaterSc>(holds);
        var snows = Held<ParticleEmitter>(holds);
        Assert.True(waters.Count > 8 && snows.Count > 8);
        void Check(float x)
        {
            int on = 0;
            foreach (var water in waters)
            {
                // The position is the tile's middle: with Santa at 300, every tile centred between
                // 228 and 372 has to be on.
                float mid = water.Transform.Position.X;
                bool active = water.GameObject.ActiveInHierarchy;
                // A tile is 64 m wide; at the far bank the picture reaches about 40 m to each side of Santa.
                if (MathF.Abs(mid - x) < 32f + 40f) Assert.True(active, $"the water at {mid} is off with Santa at {x}");
                if (active) on++;
            }
            // The upper bound is what catches a level that simply leaves all its water on.
            Assert.InRange(on, 2, 4);
            foreach (var snow in snows)
            {
                // The reach is longer ahead than behind. An emitter 40 m wide at 200 must be on
                // while Santa is between 180 - 45 = 135 and 220 + 35 = 255.
                float half = snow.ShapeSize.X * 0.5f, mid = snow.Transform.Position.X;
                if (x > mid - half - 45f && x < mid + half + 35f) Assert.True(snow.GameObject.ActiveInHierarchy, $"the snow at {mid} is off with Santa at {x}");
            }
            Assert.Contains(snows, s => !s.GameObject.ActiveInHierarchy);
        }
        Check(SantaX(w));
        // The positions have to rise, because one run passes them all in turn.
        foreach (float x in new[] { 150f, 300f, 450f, 590f })
        {
            Play(g => SantaX(g) > x, world: w);
            Check(SantaX(w));
        }
    }

    private static List<T> Held<T>(GameObject[] roots) where T : class
    {
        var all = new List<T>();
        var some = new List<T>();
        foreach (var root in roots)
        {
            // Emptied for each root, so that nothing found under an earlier root is added to the
            // result twice.
            some.Clear();
            root.GetComponentsInChildren(some, includeInactive: true);
            all.AddRange(some);
        }
        return all;
    }

    [Fact]
    public void Lanterns_rest_on_the_water_until_santa_passes_then_lift_drift_away_and_are_gone()
    {
        var w = NewWorld();
        var rest = w.Find("Lantern1_1")!.Transform.Position;
        Play(g => SantaX(g) > 170f, world: w);
        // Still at rest past 170 and released past 180, so the trigger has to lie between the two.
        Assert.Equal(rest, w.Find("Lantern1_1")!.Transform.Position);
        Assert.False(w.Find("LanternsGo1")!.GetComponent<LanternRelease>()!.released);

        Play(g => SantaX(g) > 180f, world: w);
        Assert.True(w.Find("LanternsGo1")!.GetComponent<LanternRelease>()!.released);
        Frames(w, 25);
        Assert.True(w.Find("Lantern1_1")!.Transform.Position.Y > rest.Y, "it lifts off the water");

        Play(g => SantaX(g) > 260f, world: w);
        for (int i = 1; i <= 4; i++) Assert.Null(w.Find($"Lantern1_{i}"));
        // The next group is still there, which shows that the first was removed for having been
        // released and not because all lanterns were.
        Assert.NotNull(w.Find("Lantern2_1"));
    }

}
