/*
 * Checks the scenery scripts one at a time in small worlds without scene files. NewWorld gives a
 * seeded world and its log, the builders add a bulb, a Santa or a floor button, and Frames moves
 * time on in steps of 0.02 s, so 25 frames are half a second. Trigger tests start Santa outside
 * the volume and then move him, because the scripts react to his coming and going. The tests read
 * the resulting state from components, transforms and, for the button and the bird, log lines.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

public sealed class DecorationTests
{
    /// <summary>
    /// The sink is attached after the world is built, so it holds only what is logged from then on.
    /// </summary>
    private static (World, MemoryLogSink) NewWorld()
    {
        var w = new World(new WorldOptions { Seed = 3 });
        var sink = new MemoryLogSink();
        w.Log.AddSink(sink);
        return (w, sink);
    }

    private static void Frames(World w, int n)
    {
        for (int i = 0; i < n; i++) w.Frame(0.02f);
    }

    /// <summary>
    /// The starting material is none of the garland's six, so a bulb counts as unlit until the
    /// garland sets it.
    /// </summary>
    private static GameObject Bulb(World w, string name)
    {
        var b = w.CreateObject(name);
        b.AddComponent<MeshRenderer>().Material = new Material("off", Color.Black);
        return b;
    }

    /// <summary>
    /// The garland is read after frames 1, 26, 51 and 76, that is at 0.02, 0.52, 1.02 and 1.52 s,
    /// just after each change of colour.
    /// </summary>
    [Fact]
    public void Garland_lights_red_then_blue_then_yellow_for_half_a_second_each_and_repeats()
    {
        var (w, _) = NewWorld();
        var on = new[] { new Material("R1", Color.Red), new Material("B1", Color.Blue), new Material("Y1", Color.Yellow) };
        var off = new[] { new Material("R2", Color.Gray), new Material("B2", Color.Gray), new Material("Y2", Color.Gray) };
        var g = w.CreateObject("Garland").AddComponent<Girlanda>();
        g.Red = new[] { Bulb(w, "r") };
        g.Blue = new[] { Bulb(w, "b") };
        g.Yelow = new[] { Bulb(w, "y") };
        (g.Red1, g.Blue1, g.Yelow1) = (on[0], on[1], on[2]);
        (g.Red2, g.Blue2, g.Yelow2) = (off[0], off[1], off[2]);
        // Joins the letters of all lit colours, so two lit together would read "RB" and fail; the
        // test thus also proves that one colour goes out as the next comes on.
        string Lit() => (g.Red[0].GetComponent<MeshRenderer>()!.Material == on[0] ? "R" : "")
                        + (g.Blue[0].GetComponent<MeshRenderer>()!.Material == on[1] ? "B" : "")
                        + (g.Yelow[0].GetComponent<MeshRenderer>()!.Material == on[2] ? "Y" : "");
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            Frames(w, i == 0 ? 1 : 25);
            seen.Add(Lit());
            Frames(w, 0);
        }
        Assert.Equal(new[] { "R", "B", "Y", "R" }, seen);
    }

    [Theory]
    [InlineData(1f, 0f, 22)] // 0.9^22 is the first power within 0.1 of the target alpha
    [InlineData(0.2f, 0.8f, 1)] // a target above the current alpha is reached at once
    public void ColorChangeLerp_reaches_its_colour_then_removes_the_object_half_a_second_later(float fromAlpha, float toAlpha, int frames)
    {
        var (w, _) = NewWorld();
        var go = w.CreateObject("Fader");
        // Kept in a local because the script recolours this same material, which lets the loop
        // below watch the fade.
        var mat = new Material("m", new Color(1, 1, 1, fromAlpha));
        go.AddComponent<MeshRenderer>().Material = mat;
        var c = go.AddComponent<ColorChangeLerp>();
        c.col = new Color(0.2f, 0.3f, 0.4f, toAlpha);
        c.Active = true;
        int n = 0;
        // Counts frames until the colour matches exactly. From alpha 1 to 0, 21 steps leave 0.109
        // and 22 leave 0.098, which is close enough for the script to jump to the target. The
        // limit of 100 stops a fade that never arrives.
        while (mat.Color != c.col && n < 100) { Frames(w, 1); n++; }
        Assert.Equal(frames, n);
        // 24 frames are 0.48 s, just short of the half second; two more make 0.52 s and pass it.
        Frames(w, 24);
        Assert.False(go.IsDestroyed);
        Frames(w, 2);
        Assert.True(go.IsDestroyed);
    }

    /// <summary>
    /// The box reaches 2 units either way from the origin, so Santa is outside at -10, inside at 0
    /// and outside again at 10. Two frames after each move let the physics notice the change.
    /// </summary>
    [Fact]
    public void Elves_are_there_only_while_Santa_is_in_the_volume()
    {
        var (w, _) = NewWorld();
        var elf = w.CreateObject("Elf");
        elf.SetActive(false);
        var zone = w.CreateObject("Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 4, 4);
        box.IsTrigger = true;
        zone.AddComponent<ElfOn_Off>().Elfs = new[] { elf };
        var santa = Santa(w, new Vector3(-10, 0, 0));
        Frames(w, 2);
        Assert.False(elf.ActiveSelf);
        santa.Transform.Position = Vector3.Zero;
        Frames(w, 2);
        Assert.True(elf.ActiveSelf);
        santa.Transform.Position = new Vector3(10, 0, 0);
        Frames(w, 2);
        Assert.False(elf.ActiveSelf);
    }

    /// <summary>
    /// A Santa for trigger tests: tagged Player, with a collider to overlap the volume. The body is
    /// kinematic, so it stays where the test puts it instead of falling.
    /// </summary>
    private static GameObject Santa(World w, Vector3 at, bool dead = false)
    {
        var santa = w.CreateObject("Santa");
        santa.Tag = "Player";
        santa.Transform.Position = at;
        santa.AddComponent<CapsuleCollider>();
        santa.AddComponent<Rigidbody>().IsKinematic = true;
        santa.AddComponent<SantaGo>().death = dead;
        return santa;
    }

    /// <summary>
    /// A floor button whose cap should sink 0.09 to the target. The gate starts active and the
    /// bridge inactive, so a press has to change both and neither can pass by accident.
    /// </summary>
    private static (lvl9_Knopka, GameObject off, GameObject on, Transform cap, Transform target) Button(World w)
    {
        var btn = w.CreateObject("Button");
        var box = btn.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        var cap = w.CreateObject("Cap", btn.Transform).Transform;
        var target = w.CreateObject("Pressed", btn.Transform).Transform;
        target.LocalPosition = new Vector3(0, -0.09f, 0);
        var k = btn.AddComponent<lvl9_Knopka>();
        var off = w.CreateObject("Gate");
        var on = w.CreateObject("Bridge");
        on.SetActive(false);
        (k.Knopka, k.posTarget, k.offObjct, k.onObjct, k.objectOFF, k.objectON, k.vis) = (cap, target, off, on, true, true, true);
        return (k, off, on, cap, target);
    }

    /// <summary>
    /// Matches whole lines, so other log output cannot disturb the comparison of which lines were
    /// written and in what order.
    /// </summary>
    private static string[] ButtonLines(MemoryLogSink log) => log.Lines.Where(l => l is "55" or "66").ToArray();

    [Fact]
    public void Floor_button_pressed_by_a_live_Santa_switches_its_objects_and_sinks_its_cap()
    {
        var (w, log) = NewWorld();
        var (k, off, on, cap, target) = Button(w);
        var santa = Santa(w, new Vector3(-10, 0, 0));
        // One frame with Santa away from the button, so that the move to the origin counts as
        // entering it.
        Frames(w, 1);
        santa.Transform.Position = Vector3.Zero;
        Frames(w, 2);
        Assert.True(k.najat);
        Assert.False(off.ActiveSelf);
        Assert.True(on.ActiveSelf);
        Assert.Equal(new[] { "55", "66" }, ButtonLines(log));
        // The cap moves gradually; 60 frames are 1.2 s, by which time it must be within 0.001 of
        // its target.
        Frames(w, 60);
        Assert.True(Vector3.Distance(cap.Position, target.Position) < 0.001f);
    }

    [Fact]
    public void Floor_button_under_a_dead_Santa_presses_nothing_but_still_writes_its_first_line()
    {
        var (w, log) = NewWorld();
        var (k, off, on, _, _) = Button(w);
        var santa = Santa(w, new Vector3(-10, 0, 0), dead: true);
        Frames(w, 1);
        santa.Transform.Position = Vector3.Zero;
        Frames(w, 2);
        Assert.False(k.najat);
        Assert.True(off.ActiveSelf);
        Assert.False(on.ActiveSelf);
        // The "55" line proves that the button did notice him, so the untouched gate and bridge
        // are due to his being dead and not to a missed trigger.
        Assert.Equal(new[] { "55" }, ButtonLines(log));
    }

    [Fact]
    public void Bird_picks_a_new_clip_once_per_pass_through_NewAnim_and_bobs_by_the_change_of_its_offset()
    {
        var (w, log) = NewWorld();
        var bird = RigCatalog.Find("bird")!.Build(w, null);
        var b = bird.AddComponent<Bird>();
        (b.animCount, b.amplitudeY, b.speedY) = (2, 0.5f, 90f);
        var start = bird.Transform.Position;
        Frames(w, 1);
        // The height at zero offset. If the bird started at 10 with an offset of 0.2, the baseline
        // is 9.8, and a later offset of 0.5 must put it at 10.3.
        float baseline = start.Y - b.lastPosition.Y;
        var anim = bird.GetComponent<Animator>()!;
        int picks = 0;
        bool wasIn = false;
        int passes = 0;
        for (int i = 0; i < 1500; i++)
        {
            Frames(w, 1);
            bool isIn = anim.IsInState("NewAnim");
            // Counts entries into the state, not frames spent in it. The 1500 frames are 30 s,
            // long enough for the two or more passes required below.
            if (isIn && !wasIn) passes++;
            wasIn = isIn;
            // Position is the start plus the current offset.
            Assert.Equal(baseline + b.lastPosition.Y, bird.Transform.Position.Y, 3);
        }
        var written = log.Lines.Where(l => l.StartsWith("Bird anim: ", StringComparison.Ordinal)).ToList();
        picks = written.Count;
        Assert.True(passes >= 2, $"passes {passes}");
        // A line when the clip changes, not at every pass: never the same clip twice running.
        Assert.InRange(picks, 1, passes);
        for (int i = 1; i < written.Count; i++) Assert.NotEqual(written[i - 1], written[i]);
    }

    /// <summary>
    /// A count of zero must skip the birds only; the flock's own movement has to go on. The height
    /// is first read after one frame, once the script has started.
    /// </summary>
    [Fact]
    public void Empty_flock_makes_no_birds_but_still_bobs()
    {
        var (w, _) = NewWorld();
        var template = w.CreateObject("BirdTemplate");
        template.SetActive(false);
        var flock = w.CreateObject("Flock");
        var s = flock.AddComponent<Swarm>();
        (s.bird, s.birdsCount, s.amplitude, s.speed, s.swarmRadius, s.birdsDistance) = (template, 0, 1f, 90f, 3f, 1f);
        Frames(w, 1);
        var y0 = flock.Transform.Position.Y;
        Frames(w, 20);
        Assert.Equal(0, flock.Transform.ChildCount);
        Assert.NotEqual(y0, flock.Transform.Position.Y);
    }

    /// <summary>
    /// The flock stands at (5, 10, 0), so the check uses local positions: world heights would begin
    /// at 10 and miss the range. Offsets run from 0 to the radius on the three axes, with 0.0001 to
    /// spare for rounding.
    /// </summary>
    [Fact]
    public void Flock_scatters_its_birds_on_the_grid_within_its_radius_as_children()
    {
        var (w, _) = NewWorld();
        var template = w.CreateObject("BirdTemplate");
        template.SetActive(false);
        var flock = w.CreateObject("Flock");
        flock.Transform.Position = new Vector3(5, 10, 0);
        var s = flock.AddComponent<Swarm>();
        (s.bird, s.birdsCount, s.swarmRadius, s.birdsDistance) = (template, 12, 3f, 0.5f);
        Frames(w, 1);
        Assert.Equal(12, flock.Transform.ChildCount);
        for (int i = 0; i < 12; i++)
        {
            var p = flock.Transform.GetChild(i).LocalPosition;
            Assert.InRange(p.X, 0f, 3.0001f);
            Assert.InRange(p.Y, 0f, 3.0001f);
            Assert.InRange(p.Z, 0f, 3.0001f);
        }
    }

    /// <summary>
    /// At a speed of 90, 50 frames make one second and should turn the child by 90 degrees. The
    /// first position is taken after one frame, so the start-up frame does not count towards the
    /// angle.
    /// </summary>
    [Fact]
    public void Flock_centre_circles_its_child_about_the_vertical()
    {
        var (w, _) = NewWorld();
        var centre = w.CreateObject("Centre");
        var c = centre.AddComponent<SwarmCenter>();
        c.speed = 90f;
        var flock = w.CreateObject("Flock", centre.Transform);
        flock.Transform.LocalPosition = new Vector3(4, 0, 0);
        Frames(w, 1);
        var a = flock.Transform.Position;
        Frames(w, 50);
        var b = flock.Transform.Position;
        Assert.Equal(4f, new Vector2(b.X, b.Z).Length(), 3);
        Assert.Equal(a.Y, b.Y, 4);
        // The angle between the two positions comes from their dot product. Rounding can push that
        // a hair past 1, where Acos gives NaN, hence the clamp. The comparison is to the nearest
        // whole degree and does not tell which way the flock turned.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(90f, angle, 0);
    }

    /// <summary>
    /// The flag is set before any frame runs, and one frame must be enough to pass it on to the
    /// animator.
    /// </summary>
    [Fact]
    public void AnimOnly_sets_the_seated_pose_on_the_first_frame()
    {
        var (w, _) = NewWorld();
        var r = RigCatalog.Find("resident man")!.Build(w, null);
        r.AddComponent<AnimOnly>().siting = true;
        Frames(w, 1);
        Assert.True(r.GetComponent<Animator>()!.GetBool("siting"));
    }
}
