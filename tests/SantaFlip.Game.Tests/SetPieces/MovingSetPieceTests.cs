/*
 * Checks set pieces that change step by step: a trigger that fades a cover and ramps snowfall, a
 * heaving water mesh and a lantern that glides away. Each test builds a bare world and advances it
 * in fixed steps, so step counts can be compared with worked-out sequences. The cover tests share
 * CoverRig, set the trigger's flags, step once with Santa outside and then bring him to the origin
 * to start the ramps. The water and lantern tests drive their component directly, without a
 * trigger.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

public sealed class MovingSetPieceTests
{
    private static World NewWorld() => new(new WorldOptions { Seed = 5 });

    private static void Steps(World w, int n)
    {
        // Every frame lasts exactly one fixed step, which is what lets the tests count ramp steps
        // one by one.
        for (int i = 0; i < n; i++) w.Frame(Engine.Loop.Time.FixedStep);
    }

    /// <summary>
    /// Builds the cover, the snow emitter, the trigger and a stand-alone Santa. The box is 2 wide
    /// around the origin and Santa waits at x -10, so nothing starts until a test moves him. No
    /// direction flag is set here; each test chooses its own.
    /// </summary>
    private static (World w, TransportMaterialTrg trg, GameObject cover, ParticleEmitter snow, GameObject santa) CoverRig()
    {
        var w = NewWorld();
        var cover = w.CreateObject("Cover");
        var r = cover.AddComponent<MeshRenderer>();
        r.Material = new Material("Cover", new Color(0.5f, 0.6f, 0.7f, 1f));
        var snowObj = w.CreateObject("Snow");
        var snow = snowObj.AddComponent<ParticleEmitter>();
        var trigObj = w.CreateObject("Trig");
        var box = trigObj.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 4, 4);
        box.IsTrigger = true;
        // Scene files set fields before creation, where the trigger fetches the cover's material.
        var trg = (TransportMaterialTrg)trigObj.AddComponent(new TransportMaterialTrg { obj = cover, Snnnow = snow });
        var santa = w.CreateObject("Santa");
        santa.Tag = "Player";
        santa.Transform.Position = new Vector3(-10, 0, 0);
        santa.AddComponent<CapsuleCollider>();
        // Kinematic, so Santa stays where the test puts him instead of falling or being pushed.
        santa.AddComponent<Rigidbody>().IsKinematic = true;
        return (w, trg, cover, snow, santa);
    }

    /// <summary>
    /// Puts Santa inside the box and runs one step, in which the trigger notices him; the ramp
    /// values are collected from the following step on.
    /// </summary>
    private static void Enter(World w, GameObject santa)
    {
        santa.Transform.Position = Vector3.Zero;
        Steps(w, 1);
    }

    [Fact]
    public void Cover_fades_out_by_thirteen_hundredths_a_step_then_switches_off()
    {
        var (w, trg, cover, _, santa) = CoverRig();
        trg.Innn = true;
        Steps(w, 1);
        Enter(w, santa);
        Assert.True(trg.change1);
        var mat = cover.GetComponent<MeshRenderer>()!.Material!;
        // 0.87^n falls to 0.1 or below at n = 17.
        int steps = 0;
        while (trg.change1 && steps < 100) { Steps(w, 1); steps++; }
        Assert.InRange(steps, 15, 17);
        // Multiplying by 0.87 alone would never give exactly 0, so this shows the final snap:
        // 0.87^16 is about 0.108, still above the limit, and 0.87^17 about 0.094.
        Assert.Equal(0f, mat.Color.A);
        Assert.False(cover.ActiveSelf);
        Assert.Equal(0.5f, mat.Color.R);
    }

    /// <summary>
    /// Covers the fade being started again on a cover that is already transparent and switched off:
    /// it must end at once and must not show the cover again.
    /// </summary>
    [Fact]
    public void Cover_already_faded_out_ends_its_fade_in_the_first_step()
    {
        var (w, trg, cover, _, santa) = CoverRig();
        var mat = cover.GetComponent<MeshRenderer>()!.Material!;
        mat.Color = mat.Color.WithAlpha(0f);
        cover.SetActive(false);
        trg.Innn = true;
        Steps(w, 1);
        Enter(w, santa);
        Assert.True(trg.change1);
        Steps(w, 1);
        Assert.False(trg.change1);
        Assert.False(cover.ActiveSelf);
    }

    [Fact]
    public void Outtt_shows_the_cover_fades_it_in_and_snow_off_runs_before_snow_on()
    {
        var (w, trg, cover, snow, santa) = CoverRig();
        var mat = cover.GetComponent<MeshRenderer>()!.Material!;
        mat.Color = mat.Color.WithAlpha(0f);
        cover.SetActive(false);
        trg.Outtt = true;
        // Outtt starts the snow-on ramp and SnOf the snow-off ramp, so both run at the same time
        // here.
        trg.SnOf = true;
        Steps(w, 1);
        santa.Transform.Position = Vector3.Zero;
        // The step in which Santa enters runs the ramps after the notice.
        Steps(w, 1);
        Assert.True(trg.SnowOn && trg.SnowOff && trg.change2);
        var seen = new List<int>();
        for (int i = 0; i < 60; i++)
        {
            Steps(w, 1);
            seen.Add(trg.em);
        }
        Assert.True(cover.ActiveSelf);
        Assert.Equal(1f, mat.Color.A);
        // Both ramps each step, off first: 50 -> 45 -> 46. Neither reaches its snap: they settle
        // where a tenth down and a tenth up balance, and the emitter follows.
        Assert.Equal(46, seen[0]);
        Assert.True(trg.SnowOn && trg.SnowOff);
        // Two equal last values mean the amount has settled. One such balance is 30: a tenth down
        // gives 27, a tenth of the way up to 50 gives 29.3, and that rounds up to 30 again.
        Assert.Equal(seen[^1], seen[^2]);
        Assert.InRange(seen[^1], 20, 30);
        Assert.Equal(seen[^1], (int)snow.RateOverTime);
    }

    [Theory]
    [InlineData(50, new[] { 45, 40, 36, 32, 28, 25, 22, 19, 17, 15, 13, 11, 9, 8, 7, 6, 5, 4, 3, 0 })]
    public void Snow_off_ramp_rounds_toward_zero_and_snaps_at_two(int start, int[] expected)
    {
        // Each step takes off a tenth and drops the fraction: 45 gives 40.5, hence 40. At the end
        // 3 gives 2.7, cut to 2, which snaps to 0 in the same step, so 2 does not appear in the
        // expected list.
        var (w, trg, _, snow, santa) = CoverRig();
        trg.SnOf = true;
        trg.em = start;
        Steps(w, 1);
        Enter(w, santa);
        Assert.True(trg.SnowOff);
        var seen = new List<int>();
        while (trg.SnowOff && seen.Count < 40)
        {
            Steps(w, 1);
            seen.Add(trg.em);
        }
        Assert.Equal(expected, seen.ToArray());
        Assert.Equal(0f, snow.RateOverTime);
    }

    [Fact]
    public void Snow_on_ramp_rounds_toward_fifty_and_snaps_at_48()
    {
        // The mirror image of the off ramp: a tenth of the gap to 50 is added and rounded up, so 5
        // gives 9.5, hence 10. From 47 the step reaches 47.3, rounds to 48 and snaps to 50, so 48
        // is not seen.
        var (w, trg, _, snow, santa) = CoverRig();
        trg.Outtt = true;
        trg.em = 0;
        Steps(w, 1);
        Enter(w, santa);
        Assert.True(trg.SnowOn);
        var seen = new List<int>();
        while (trg.SnowOn && seen.Count < 60) { Steps(w, 1); seen.Add(trg.em); }
        Assert.Equal(new[] { 5, 10, 14, 18, 22, 25, 28, 31, 33, 35, 37, 39, 41, 42, 43, 44, 45, 46, 47, 50 }, seen.ToArray());
        Assert.Equal(50f, snow.RateOverTime);
    }

    /// <summary>
    /// The setup matches the fade-out test except for Santa's tag, so the tag alone explains why
    /// the fade does not start.
    /// </summary>
    [Fact]
    public void Only_Player_starts_the_cover_trigger()
    {
        var (w, trg, _, _, santa) = CoverRig();
        santa.Tag = "Untagged";
        trg.Innn = true;
        Steps(w, 1);
        Enter(w, santa);
        Assert.False(trg.change1);
    }

    [Fact]
    public void Water_heaves_from_its_rest_mesh_recomputes_normals_and_roughens_after_two_and_a_half_seconds()
    {
        var w = NewWorld();
        var water = WaterProp.Build(w, null);
        var sc = water.GetComponentInChildren<WaterSc>() ?? water.AddComponent<WaterSc>();
        sc.speedX = 0.1f;
        var r = sc.GameObject.GetComponent<MeshRenderer>()!;
        // Cloned because the component rewrites the mesh's vertices; without a copy the rest shape
        // would be lost to the comparison below.
        var rest = (Vector3[])r.Mesh!.Vertices.Clone();
        int version = r.Mesh.Version;
        Steps(w, 10);
        Assert.NotNull(sc.baseHeight);
        Assert.Equal(rest, sc.baseHeight);
        Assert.True(r.Mesh.Version > version);
        // Recomputes the first vertex independently, from the rest height plus a sine wave of
        // height 0.1 plus noise. Starting from the rest height and not from the current one is
        // what keeps the waves from piling up frame after frame.
        float t = w.Time.Seconds;
        var v0 = rest[0];
        float y = v0.Y + MathF.Sin(t * 1f + v0.X + v0.Y + v0.Z) * 0.1f
                  + Engine.Math.Mathx.PerlinNoise(v0.X + 1f, v0.Y + MathF.Sin(t * 0.1f)) * 1f;
        Assert.Equal(y, r.Mesh.Vertices[0].Y, 4);
        Assert.Equal(v0.X, r.Mesh.Vertices[0].X);
        Assert.Equal(new Vector2(t * 0.1f, 0f), r.Material!.TextureOffset);
        Assert.All(r.Mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Equal(0.1f, sc.scale);
        // Together with the first 10 steps this makes 135, or about 2.7 s, just past the change to
        // rough water at 2.5 s.
        Steps(w, 125);
        Assert.Equal(0.8f, sc.scale);
        Assert.Equal(1.5f, sc.speed);
        Assert.Equal(3.34f, sc.noiseStrength);
    }

    [Fact]
    public void Lantern_rises_fifteen_centimetres_waits_then_glides_and_removes_itself_when_x_and_z_arrive()
    {
        var w = NewWorld();
        var parent = w.CreateObject("Stall");
        var lantern = w.CreateObject("Lantern", parent.Transform);
        // The target height of 9 is far from the starting 1, which makes it visible later that
        // height plays no part in the arrival.
        lantern.Transform.LocalPosition = new Vector3(1, 1, 0);
        var k = lantern.AddComponent<KeyDstr>();
        k.Timetostart = 1f;
        k.TimespeedLerp = 2f;
        k.Pos = new Vector3(4, 9, 2);
        w.Frame(0.02f);
        k.Gogo();
        // Zpos is the goal of the first stage: the starting position raised by 0.15. The stage
        // lasts as long as GoLerp is true.
        Assert.Equal(new Vector3(1, 1.15f, 0), k.Zpos);
        int n = 0;
        while (k.GoLerp && n < 500) { Steps(w, 1); n++; }
        Assert.Equal(1.15f, lantern.Transform.Position.Y, 5);
        Assert.False(k.GoLerp1);
        // The wait of Timetostart, 1 s, equals 50 steps and is counted from the end of the rise:
        // after 49 the glide must not have begun, after 51 it must have.
        Steps(w, 49);
        Assert.False(k.GoLerp1);
        Steps(w, 2);
        Assert.True(k.GoLerp1);
        n = 0;
        // The lantern destroys itself on arrival, so its own destroyed state ends the loop, with
        // 500 steps as the limit.
        while (!lantern.IsDestroyed && n < 500) { Steps(w, 1); n++; }
        Assert.True(lantern.IsDestroyed);
        // Ended on x and z: its y never had to reach 9.
        Assert.True(n < 200);
    }
}
