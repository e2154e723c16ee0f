/*
 * Drives a CharacterController through small worlds laid out by PhysicsStage and checks where it
 * stops, slides or stands. A typical test builds boxes, adds the character, then repeats one Move
 * followed by one fixed step and reads the position, bounds or collision flags. Run puts a
 * runner's velocity loop on top of that, taking its grounding from a capsule probe instead of the
 * collision flags. No world is shared between tests.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;

namespace SantaFlip.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    private const float Dt = PhysicsStage.Dt;

    /// <summary>Runs like the game's runner: grounded by a capsule probe at the feet (or above the head when inverted), gravity otherwise.</summary>
    private const int RunnerLayer = 8;
    /// <summary>
    /// The probe overlaps the runner's own capsule, so its layer has to be left out or it would
    /// ground itself: the probe reaches 0.1 above the origin, while the standing shape begins at
    /// 1.01 - 0.95 = 0.06.
    /// </summary>
    private static readonly LayerMask Ground = LayerMask.Everything.Without(RunnerLayer);

    /// <summary>
    /// Velocity starts at zero in each call, so a runner that begins in the air gets no forward
    /// speed until the probe first finds ground. The callback receives the step index after the
    /// world has stepped.
    /// </summary>
    private static void Run(PhysicsStage s, CharacterController cc, float speed, float gravity, int steps, Action<int>? each = null)
    {
        cc.GameObject.Layer = RunnerLayer;
        var v = Vector3.Zero;
        for (int i = 0; i < steps; i++)
        {
            var o = cc.Transform.Position;
            // The sign of gravity picks the surface. Pulled down, the probe reaches 0.1 + 0.1 =
            // 0.2 below the origin; pulled up, it reaches 2.2 above it, which is 0.24 past the
            // standing shape's top at 1.96.
            bool grounded = gravity > 0f
                ? s.Physics.CheckCapsule(o, o - new Vector3(0f, 0.1f, 0f), 0.1f, Ground)
                : s.Physics.CheckCapsule(o + new Vector3(0f, 2f, 0f), o + new Vector3(0f, 2.1f, 0f), 0.1f, Ground);
            // Ground replaces the whole velocity, so no fall speed is carried along and Move gets
            // a purely horizontal step. In the air the forward speed is kept and only Y changes.
            if (grounded) v = new Vector3(speed, 0f, 0f);
            else v.Y -= gravity * Dt;
            cc.Move(v * Dt);
            s.Step();
            each?.Invoke(i);
        }
    }

    [Fact]
    public void Standing_on_a_floor_stays_still_without_jitter()
    {
        var s = new PhysicsStage();
        s.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var cc = s.Character(new Vector3(0f, 0.5f, 0f));
        // Settle first: the capsule starts 0.56 above the floor and would still be falling when
        // the baseline height is taken.
        for (int i = 0; i < 30; i++) { cc.Move(new Vector3(0f, -0.2f, 0f)); s.Step(); }
        float y0 = cc.Transform.Position.Y;
        float lo = y0, hi = y0;
        for (int i = 0; i < 200; i++)
        {
            // One step of gravity from rest, about 0.004 m, keeps the capsule pressed down. The
            // exact match on the flags also rules out a side contact.
            var flags = cc.Move(new Vector3(0f, -9.81f * Dt * Dt, 0f));
            s.Step();
            Assert.Equal(CollisionFlags.Below, flags);
            lo = MathF.Min(lo, cc.Transform.Position.Y);
            hi = MathF.Max(hi, cc.Transform.Position.Y);
        }
        Assert.True(hi - lo < 1e-4f, $"drifted by {hi - lo}");
        Assert.True(cc.IsGrounded);
        float gap = PhysicsStage.Bottom(cc);
        Assert.InRange(gap, 0f, 0.02f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(60f)]
    public void A_wall_stops_the_character_and_an_angled_one_lets_it_slide(float yaw)
    {
        var s = new PhysicsStage();
        s.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        // The wall's face towards the runner passes through (3, y, 0); its normal is turned by yaw about y.
        var normal = Vector3.Transform(-Vector3.UnitX, Engine.Math.Rotations.Euler(0f, yaw, 0f));
        // The box is centred half its thickness behind the face: at yaw 0 the centre is at x =
        // 3.25 and the face at x = 3.
        s.Box("Wall", new Vector3(3f, 1.5f, 0f) - normal * 0.25f, new Vector3(0.5f, 3f, 30f), yawDegrees: yaw);
        var cc = s.Character(Vector3.Zero);
        var flagsSeen = CollisionFlags.None;
        for (int i = 0; i < 100; i++)
        {
            flagsSeen |= cc.Move(new Vector3(6f * Dt, -0.05f, 0f));
            s.Step();
            var c = cc.Bounds.Center;
            // Distance from the capsule's axis to the wall's plane along the normal. Taking the
            // plane's point at the centre's own height keeps Y out of it; a result below the
            // radius means the capsule is in the wall.
            float distance = Vector3.Dot(c - new Vector3(3f, c.Y, 0f), normal);
            Assert.True(distance >= cc.Radius - 1e-3f, $"step {i}: inside the wall by {cc.Radius - distance}");
        }
        Assert.True((flagsSeen & CollisionFlags.Sides) != 0);
        var p = cc.Transform.Position;
        if (yaw == 0f) Assert.InRange(p.Z, -1e-3f, 1e-3f);
        else Assert.True(MathF.Abs(p.Z) > 1f, $"did not slide along the wall: z = {p.Z}");
        Assert.InRange(PhysicsStage.Bottom(cc), -1e-4f, 0.07f);
    }

    [Fact]
    public void Moving_diagonally_into_a_wall_keeps_the_motion_along_it()
    {
        var s = new PhysicsStage();
        s.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        s.Box("Wall", new Vector3(0f, 1.5f, 2.25f), new Vector3(40f, 3f, 0.5f));
        var cc = s.Character(Vector3.Zero);
        // These 50 steps cover up to 4 m along Z, enough to reach the wall's face at z = 2. Speed
        // is measured over the next 50 only, when the runner is already sliding.
        for (int i = 0; i < 50; i++) { cc.Move(new Vector3(4f, 0f, 4f) * Dt); s.Step(); }
        var before = cc.Transform.Position;
        for (int i = 0; i < 50; i++) { cc.Move(new Vector3(4f, 0f, 4f) * Dt); s.Step(); }
        var after = cc.Transform.Position;
        Assert.Equal(4f, (after.X - before.X) / (50 * Dt), 2);
        Assert.InRange(after.Z, 2f - cc.Radius - 0.03f, 2f - cc.Radius);
    }

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(-20f, 0f)]
    [InlineData(20f, 0.01f)]
    [InlineData(-20f, 0.01f)]
    public void Runs_over_the_seams_of_floor_or_ceiling_tiles_without_catching(float gravity, float unevenness)
    {
        var s = new PhysicsStage();
        // Every other tile may stand a little proud of its neighbours, as placed content often does.
        for (int i = 0; i < 40; i++)
        {
            // Odd tiles stick out by the unevenness: at 0.01 the floor tops rise to 0.01 and the
            // ceiling undersides drop to 2.99, so both directions of gravity meet the same edges.
            float d = i % 2 == 1 ? unevenness : 0f;
            s.Box("Floor" + i, new Vector3(-2f + i + 0.5f, -0.5f + d, 0f), new Vector3(1f, 1f, 4f));
            s.Box("Ceiling" + i, new Vector3(-2f + i + 0.5f, 3.5f - d, 0f), new Vector3(1f, 1f, 4f));
        }
        var cc = s.Character(Vector3.Zero);
        if (gravity < 0f) { cc.Height = 1.9f; cc.Center = new Vector3(0f, 1.01f, 0f); }
        Run(s, cc, 6f, gravity, 40);
        float settledY = cc.Transform.Position.Y;
        float x0 = cc.Transform.Position.X;
        var flags = CollisionFlags.None;
        Run(s, cc, 6f, gravity, 200, i =>
        {
            flags |= cc.CollisionFlags;
            Assert.InRange(cc.Transform.Position.Y, settledY - 2e-3f - unevenness, settledY + 2e-3f + unevenness);
        });
        // Run starts again from zero velocity, so the full 6 * 200 * 0.02 = 24 m is reached only
        // if the runner is grounded from the first step.
        Assert.Equal(6f * 200 * Dt, cc.Transform.Position.X - x0, 2);
        Assert.Equal(CollisionFlags.None, flags & CollisionFlags.Sides);
        // The probe reaches 0.2 past the origin, so the capsule may stand a little off the surface.
        if (gravity > 0f) Assert.InRange(PhysicsStage.Bottom(cc), 0f, 0.1f + unevenness);
        else Assert.InRange(PhysicsStage.Top(cc), 2.7f - unevenness, 3f);
    }

    [Theory]
    [InlineData(0.005f)]
    [InlineData(0.02f)]
    [InlineData(-0.02f)]
    public void A_character_pressed_to_the_floor_steps_over_slightly_uneven_seams(float step)
    {
        var s = new PhysicsStage();
        for (int i = 0; i < 40; i++)
            s.Box("Floor" + i, new Vector3(-2f + i + 0.5f, -0.5f + (i % 2) * step, 0f), new Vector3(1f, 1f, 4f));
        var cc = s.Character(new Vector3(0f, 0.05f, 0f));
        var v = Vector3.Zero;
        for (int i = 0; i < 250; i++)
        {
            v.X = 6f;
            v.Y -= 20f * Dt;
            float x0 = cc.Transform.Position.X;
            var flags = cc.Move(v * Dt);
            s.Step();
            // Landing resets the fall to a small downward speed, so the next step presses on the
            // floor at 1 + 20 * 0.02 = 1.4 m/s instead of building up more.
            if ((flags & CollisionFlags.Below) != 0) v.Y = -1f;
            if (i > 10)
            {
                // Climbing onto a proud tile turns a little of the step upwards; it never stops the run.
                Assert.True(cc.Transform.Position.X - x0 > 0.8f * 6f * Dt, $"caught at x = {x0}");
                Assert.InRange(PhysicsStage.Bottom(cc), MathF.Min(0f, step) - 1e-3f, 0.05f + MathF.Abs(step));
            }
        }
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    public void Never_tunnels_through_a_thin_wall_at_50_metres_per_second(float dx, float dy)
    {
        var s = new PhysicsStage();
        if (dy == 0f) s.Box("Thin", new Vector3(5f, 1.5f, 0f), new Vector3(0.05f, 3f, 4f));
        else s.Box("Thin", new Vector3(0f, -5f, 0f), new Vector3(4f, 0.05f, 4f));
        var cc = s.Character(new Vector3(0f, 0.01f, 0f));
        var dir = new Vector3(dx, dy, 0f);
        for (int i = 0; i < 50; i++)
        {
            // One move is 50 * 0.02 = 1 m, twenty times the wall's thickness, so a check of the
            // end position alone could miss the wall.
            cc.Move(dir * 50f * Dt);
            s.Step();
        }
        var b = cc.Bounds;
        if (dy == 0f) Assert.InRange(b.Max.X, 4.9f, 4.975f);
        else Assert.InRange(b.Min.Y, -4.975f, -4.9f);
    }

    [Fact]
    public void Shape_changes_between_moves_keep_the_character_on_the_floor()
    {
        var s = new PhysicsStage();
        s.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 4f));
        var cc = s.Character(Vector3.Zero);
        Run(s, cc, 6f, 20f, 20);
        // slide, stand, tuck, stand, and one shape whose centre sinks it into the floor
        (float h, float r, float cy)[] shapes = { (0.95f, 0.45f, 0.5f), (1.9f, 0.44f, 1.01f), (1.39f, 0.44f, 0.29f), (1.9f, 0.44f, 1.01f), (1.9f, 0.44f, 0.6f) };
        // The origin stays put when the shape changes. The tuck puts the capsule's bottom at 0.29
        // - 0.695 = -0.405 from the origin and the last shape at 0.6 - 0.95 = -0.35, so the
        // controller has to lift itself out of the floor.
        foreach (var (h, r, cy) in shapes)
        {
            cc.Height = h;
            cc.Radius = r;
            cc.Center = new Vector3(0f, cy, 0f);
            Run(s, cc, 6f, 20f, 15, _ => Assert.True(PhysicsStage.Bottom(cc) > -1e-3f, $"sank below the floor with shape {h}/{r}/{cy}"));
            // The runner's probe counts as grounded up to 0.2 under its origin, so it may hang that far above.
            Assert.InRange(PhysicsStage.Bottom(cc), -1e-3f, 0.27f);
        }
        // Pushing out of the floor never held the run back.
        Assert.True(cc.Transform.Position.X > 0.9f * 6f * (20 + 15 * shapes.Length) * Dt, $"x = {cc.Transform.Position.X}");
    }

    [Fact]
    public void The_centre_offsets_the_capsule_in_x_and_z_too()
    {
        var s = new PhysicsStage();
        var cc = s.Character(new Vector3(1f, 0f, 2f));
        cc.Center = new Vector3(0.5f, 1f, -0.25f);
        var c = cc.Bounds.Center;
        Assert.Equal(new Vector3(1.5f, 1f, 1.75f), c);
        // No step has run since the centre changed, so the query must see the new offset without
        // one. The ray meets the capsule's side at 1.75 - 0.44 = 1.31.
        Assert.True(s.Physics.Raycast(new Vector3(1.5f, 1f, -5f), Vector3.UnitZ, out var hit));
        Assert.Same(cc, hit.Collider);
        Assert.Equal(1.75f - cc.Radius, hit.Point.Z, 3);
    }

    [Fact]
    public void A_disabled_controller_neither_moves_nor_is_seen()
    {
        var s = new PhysicsStage();
        var cc = s.Character(Vector3.Zero);
        cc.Enabled = false;
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(1f, 0f, 0f)));
        Assert.Equal(Vector3.Zero, cc.Transform.Position);
        Assert.False(s.Physics.Raycast(new Vector3(0f, 1f, -5f), Vector3.UnitZ, out _));
        cc.Enabled = true;
        Assert.True(s.Physics.Raycast(new Vector3(0f, 1f, -5f), Vector3.UnitZ, out _));
    }

    [Fact]
    public void Triggers_never_block_the_character()
    {
        var s = new PhysicsStage();
        s.Box("Zone", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 4f), trigger: true);
        var cc = s.Character(new Vector3(0f, 0.01f, 0f));
        // 50 moves of 0.12 m add up to 6 m, straight through the zone between x = 2.5 and 3.5. No
        // floor is needed, since no move has a downward part.
        for (int i = 0; i < 50; i++) { cc.Move(new Vector3(6f * Dt, 0f, 0f)); s.Step(); }
        Assert.Equal(6f, cc.Transform.Position.X, 3);
    }
}
