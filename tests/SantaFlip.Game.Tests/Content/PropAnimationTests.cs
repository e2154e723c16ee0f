/*
 * Builds props in a fresh world, plays their clips or sets their animator parameters, advances
 * whole frames and then reads the pose back from transforms or renderer bounds. Most tests follow
 * one prop through rest, motion and end pose, so the order of plays and waits matters: each wait
 * must outlast the clip it follows. The gallery-wide test instead plays clips on everything
 * together and judges the exception count and the log. Angles are read as signed differences from
 * zero, so swings to either side can be compared.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Tests.Content;

/// <summary>The props' clips played through the engine's frame, as the level components will play them.</summary>
public class PropAnimationTests
{
    /// <summary>
    /// Advances in frames of 1/60 s until the summed time reaches the wanted seconds. Float
    /// rounding can add or drop a frame, so the checks after it use ranges, or waits with time to
    /// spare.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (float t = 0; t < seconds; t += 1f / 60f) world.Frame(1f / 60f);
    }

    /// <summary>
    /// Signed turn from zero: a hinge reported at 260 degrees reads as -100, which lets the door
    /// test use one range whichever form the engine returns.
    /// </summary>
    private static float Yaw(Transform t) => Engine.Math.Mathx.DeltaAngle(0f, t.LocalEulerAngles.Y);

    [Fact]
    public void Door_opens_away_from_the_camera_and_the_same_clip_backwards_closes_it()
    {
        var world = PropFixture.NewWorld();
        var door = DoorProp.Build(world, null);
        var player = door.GetComponent<ClipPlayer>()!;
        var leaf = PropFixture.Child(door, "Hinge/Leaf");
        Run(world, 0.5f);
        Assert.Equal(0f, Yaw(PropFixture.Child(door, "Hinge")), 2);

        // The state belongs to the player and keeps its speed and time, so both are set before
        // each Play. The same object is turned round below for closing.
        var state = player[DoorProp.OpenClip]!;
        state.Speed = 1f;
        state.Time = 0f;
        player.Play(DoorProp.OpenClip);
        Run(world, 1.2f);
        Assert.InRange(Yaw(PropFixture.Child(door, "Hinge")), -100.5f, -99.5f);
        // The free edge of the leaf has swung back, behind the frame as the camera sees it.
        Assert.True(leaf.TransformPoint(new Vector3(DoorParts.Width, 1f, 0)).Z > 1f);

        // Played backwards the clip has to start from its end; from time 0 there would be nothing
        // left to run through.
        state.Speed = -1f;
        state.Time = state.Length;
        player.Play(DoorProp.OpenClip);
        Run(world, 1.2f);
        Assert.InRange(Yaw(PropFixture.Child(door, "Hinge")), -0.5f, 0.5f);
    }

    [Fact]
    public void Handcar_lever_pumps_in_a_loop_and_the_wreck_tips_the_cart_over_its_nose()
    {
        var world = PropFixture.NewWorld();
        var car = HandcarProp.Build(world, null);
        var player = car.GetComponent<ClipPlayer>()!;
        var lever = PropFixture.Child(car, "Body/Lever");
        // The handcar must stay still until it is told to ride, unlike the clock, which starts
        // unasked.
        Run(world, 0.2f);
        Assert.False(player.IsPlaying);
        player[HandcarProp.RideClip]!.Speed = 0.4f;
        player[HandcarProp.WreckClip]!.Speed = 0.8f;
        player.Play(HandcarProp.RideClip);
        var angles = new List<float>();
        // Twelve samples over three seconds, about 1.2 s of clip time at speed 0.4. Only the
        // extremes are compared, so the phase at which a sample falls does not matter.
        for (int i = 0; i < 12; i++)
        {
            Run(world, 0.25f);
            angles.Add(Engine.Math.Mathx.DeltaAngle(0f, lever.LocalEulerAngles.Z));
        }
        Assert.True(angles.Max() > 12f && angles.Min() < -12f, "the lever does not rock");
        Assert.True(player.IsPlayingClip(HandcarProp.RideClip), "the ride stopped instead of looping");

        var body = PropFixture.Child(car, "Body");
        player.Play(HandcarProp.WreckClip);
        Run(world, 1.5f);
        // The wreck clip does not loop: at speed 0.8 it has ended within these 1.5 s.
        Assert.False(player.IsPlaying);
        // Two points at the ends of the deck, 2.2 apart in the body's space. A drop of 0.5 from
        // tail to nose means a tilt of about 13 degrees or more if the body is unscaled.
        var nose = body.TransformPoint(new Vector3(1.1f, HandcarProp.DeckTop, 0));
        var tail = body.TransformPoint(new Vector3(-1.1f, HandcarProp.DeckTop, 0));
        Assert.True(nose.Y < tail.Y - 0.5f, $"nose {nose.Y} tail {tail.Y}");
    }

    [Fact]
    public void Clock_pendulum_swings_by_itself()
    {
        var world = PropFixture.NewWorld();
        var clock = ClockProp.Build(world, null);
        var pendulum = PropFixture.Child(clock, "Pendulum");
        var seen = new List<float>();
        // No clip is played by the test, so the swing has to come from the prop. Ten samples 0.3 s
        // apart must catch it beyond 5 degrees on both sides.
        for (int i = 0; i < 10; i++)
        {
            Run(world, 0.3f);
            seen.Add(Engine.Math.Mathx.DeltaAngle(0f, pendulum.LocalEulerAngles.Z));
        }
        Assert.True(seen.Max() > 5f && seen.Min() < -5f);
    }

    [Theory]
    [InlineData("Wardrobe", "HingeL/DoorL", "HingeR/DoorR")]
    [InlineData("Window", "SashL/CasementL", "SashR/CasementR")]
    public void Open_swings_both_leaves_into_the_room_and_close_shuts_them(string prop, string left, string right)
    {
        var world = PropFixture.NewWorld();
        var root = PropFixture.Factory(prop)(world, null);
        var player = root.GetComponent<ClipPlayer>()!;
        var l = PropFixture.Child(root, left).GameObject.GetComponent<Engine.Rendering.MeshRenderer>()!;
        var r = PropFixture.Child(root, right).GameObject.GetComponent<Engine.Rendering.MeshRenderer>()!;
        // The near edge of each leaf's world bounds is used in place of a hinge angle: the two
        // leaves turn in opposite senses, yet both reach toward the camera, to lower Z. The closed
        // values are taken before any clip plays and are what Close must restore.
        float closedL = l.WorldBounds().Min.Z, closedR = r.WorldBounds().Min.Z;
        player.Play(PropAnimations.Open);
        Run(world, 1.3f);
        Assert.True(l.WorldBounds().Min.Z < closedL - 0.4f && r.WorldBounds().Min.Z < closedR - 0.4f, "leaves did not swing toward the camera");
        player.Play(PropAnimations.Close);
        Run(world, 1.3f);
        Assert.Equal(closedL, l.WorldBounds().Min.Z, 2);
        Assert.Equal(closedR, r.WorldBounds().Min.Z, 2);
    }

    [Fact]
    public void Every_prop_runs_headless_without_faults_or_dangling_clip_tracks()
    {
        // A track that finds no part is reported in the log and not thrown, so the lines have to
        // be kept and searched at the end.
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        var world = new World(new WorldOptions { Seed = 11, Log = log });
        var players = new List<ClipPlayer>();
        var animators = new List<Animator>();
        foreach (var (_, build) in PropGallery.Entries)
        {
            var go = build(world, null);
            go.GetComponentsInChildren(players);
            go.GetComponentsInChildren(animators);
        }
        // Guards the loops below, which would pass without testing anything if the lists were
        // empty.
        Assert.True(players.Count >= 6 && animators.Count >= 1);
        foreach (var a in animators) a.Play("Turn");
        // Each clip binds its tracks to the rig when it first plays.
        for (int k = 0; k < 3; k++)
        {
            // Round k starts the k-th clip of each player that has one, so up to three clips per
            // player get bound and run for a second.
            foreach (var p in players)
                if (k < p.Clips.Count) p.Play(p.Clips[k].Name);
            Run(world, 1f);
        }
        Assert.Equal(0, world.ExceptionCount);
        Assert.DoesNotContain(sink.Lines, l => l.Contains("names no part") || l.Contains("has no clip"));
    }

    /// <summary>
    /// Stands in for the menu on the book's own object. Nothing here calls AnimChekReset directly;
    /// the animation reaches it by name, so renaming it would leave the count at zero.
    /// </summary>
    private sealed class PageEvents : Behaviour
    {
        public int Calls;
        public void AnimChekReset() => Calls++;
    }

    [Fact]
    public void Book_turns_its_leaf_while_List1_is_set_calling_the_menu_twice_and_lays_it_back_when_cleared()
    {
        var world = PropFixture.NewWorld();
        var book = BookProp.Build(world, null);
        var events = book.AddComponent<PageEvents>();
        var animator = book.GetComponent<Animator>()!;
        var leaf = PropFixture.Child(book, "Leaf");
        Run(world, 0.3f);
        Assert.Equal(0f, Engine.Math.Mathx.DeltaAngle(0f, leaf.LocalEulerAngles.Z), 1);

        animator.SetBool(PropAnimations.TurnParameter, true);
        // Partway through the turn: the leaf is visibly lifted but neither call has come yet.
        Run(world, 0.35f);
        Assert.Equal(0, events.Calls);
        Assert.InRange(Engine.Math.Mathx.DeltaAngle(0f, leaf.LocalEulerAngles.Z), 20f, 90f);
        Run(world, 0.8f);
        Assert.Equal(2, events.Calls);
        // A half turn may read as 180 or -180, so the sign is dropped.
        Assert.InRange(System.Math.Abs(Engine.Math.Mathx.DeltaAngle(0f, leaf.LocalEulerAngles.Z)), 179f, 180f);

        // Clearing the parameter returns the leaf to rest within 0.2 s, and the count staying at
        // two shows that laying it back makes no further calls.
        animator.SetBool(PropAnimations.TurnParameter, false);
        Run(world, 0.2f);
        Assert.Equal("Rest", animator.CurrentStateName);
        Assert.Equal(0f, Engine.Math.Mathx.DeltaAngle(0f, leaf.LocalEulerAngles.Z), 1);
        Assert.Equal(2, events.Calls);
    }
}
