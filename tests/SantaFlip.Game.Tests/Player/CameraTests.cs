/*
 * Checks how the level camera follows, tilts and sways, and how the free camera pans. SantaCase
 * supplies a world with a running Santa, with the sway or the whole camera left out on request.
 * Tilts are started through flags on CameraScript, which switches ShipCamera's sway off until the
 * rotation is back at its start. Angles are compared through DeltaAngle, because Euler angles wrap
 * at 360.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

public sealed class CameraTests
{
    [Fact]
    public void The_camera_follows_Santas_x_a_twentieth_of_the_way_each_step_within_its_limits()
    {
        var c = new SantaCase(sway: false);
        c.Cam.MaxX = 10f;
        var y = c.Cam.Transform.Position.Y;
        var z = c.Cam.Transform.Position.Z;
        float before = c.Cam.Transform.Position.X;
        // Taken before the first step and checked last: the camera's goal began inside the limit,
        // so stopping at 10 is the work of the clamp.
        float target = c.Pos.X + c.Cam.v.X;
        c.Step();
        // Each step covers a twentieth of the gap to a point 2 ahead of Santa: from 0 with Santa
        // at 8, it moves to 0.5. Santa moves in the same step, hence the loose precision.
        Assert.Equal(before + (c.Pos.X + 2f - before) * 0.05f, c.Cam.Transform.Position.X, 1);
        c.Step(400);
        Assert.Equal(10f, c.Cam.Transform.Position.X);
        Assert.Equal((y, z), (c.Cam.Transform.Position.Y, c.Cam.Transform.Position.Z));
        Assert.True(target < 10f);
    }

    /// <summary>
    /// Only raises a flag; the camera acts on it in the next step. The slide tilt needs a second
    /// flag, upRotSlide2, before it returns.
    /// </summary>
    private static void Tilt(CameraScript cam, string which)
    {
        switch (which)
        {
            case "upRot": cam.upRot = true; break;
            case "upRot3": cam.upRot3 = true; break;
            default: cam.upRotSlide1 = true; break;
        }
    }

    [Theory]
    [InlineData("upRot", true)]
    [InlineData("upRot3", true)]
    [InlineData("slide", true)]
    [InlineData("upRot", false)]
    [InlineData("slide", false)]
    public void Every_tilt_comes_back_exactly_to_where_it_began_and_the_sway_resumes(string which, bool sway)
    {
        var c = new SantaCase(sway: sway);
        // Santa is held still so that his own flips and slides cannot start another tilt.
        c.S.go = 0;
        c.Step(30);
        var cam = c.Cam;
        var ship = cam.GetComponent<ShipCamera>();
        var start = cam.Transform.Rotation;
        Tilt(cam, which);
        c.Step();
        if (ship != null) Assert.False(ship.Enabled);
        // The shortest signed turn: from 0.5 to 359.5 reads as -1, not 359.
        float dx = Mathx.DeltaAngle(Rotations.ToEuler(start).X, cam.Transform.EulerAngles.X);
        float dy = Mathx.DeltaAngle(Rotations.ToEuler(start).Y, cam.Transform.EulerAngles.Y);
        if (which == "upRot") Assert.True(dx < -0.3f);
        if (which == "upRot3") Assert.True(dx > 0.3f);
        if (which == "slide")
        {
            Assert.True(dy > 0.3f);
            c.Step(30);
            // The slide tilt holds until the slide ends.
            Assert.True(Mathx.DeltaAngle(Rotations.ToEuler(start).Y, cam.Transform.EulerAngles.Y) > 0.8f);
            cam.upRotSlide2 = true;
        }
        Assert.True(c.StepUntil(() => !cam.Tilting, 100));
        // The sway moves it on after the frame's physics; without it the rotation is exact.
        if (ship == null) Assert.Equal(Rotations.Euler(cam.TiltStart), cam.Transform.Rotation);
        Assert.True(Rotations.Angle(start, cam.Transform.Rotation) < 0.05f);
        if (ship != null) Assert.True(ship.Enabled);
    }

    [Fact]
    public void A_slide_return_before_any_tilt_keeps_the_cameras_own_rotation()
    {
        var c = new SantaCase(sway: false);
        var start = c.Cam.Transform.Rotation;
        // No tilt has recorded a start, so the return must leave the rotation alone instead of
        // easing to some other one.
        c.Cam.upRotSlide2 = true;
        c.Step(40);
        Assert.False(c.Cam.Tilting);
        Assert.True(Rotations.Angle(start, c.Cam.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_flip_tilts_the_camera_and_a_slide_turns_it_without_wrapping_past_zero()
    {
        var c = new SantaCase();
        c.Step(60);
        c.Press(Key.DownArrow);
        Assert.True(c.StepUntil(() => c.Cam.Tilting, 30));
        Assert.True(c.StepUntil(() => !c.Cam.Tilting, 100));
        var e = c.Cam.Transform.EulerAngles;
        // A turn that wrapped below zero would read close to 360 and fall outside this range.
        Assert.InRange(e.X, 2f, 30f);
        Assert.InRange(e.Y, 2f, 30f);
    }

    [Fact]
    public void The_sway_eases_between_small_turns_about_the_cameras_own_rest()
    {
        var c = new SantaCase();
        c.S.go = 0;
        var rest = new Vector3(10, 8, 0);
        float far = 0f;
        for (int i = 0; i < 600; i++)
        {
            c.Step();
            var e = c.Cam.Transform.EulerAngles;
            far = MathF.Max(far, MathF.Abs(Mathx.DeltaAngle(rest.X, e.X)));
            Assert.InRange(MathF.Abs(Mathx.DeltaAngle(rest.Y, e.Y)), 0f, 2.6f);
        }
        // The lower bound proves that the sway moves at all, the upper one that it stays near its
        // rest.
        Assert.InRange(far, 0.5f, 4.1f);
    }

    [Fact]
    public void The_free_camera_pans_by_the_axes_within_its_bounds()
    {
        var c = new SantaCase(camera: false);
        var go = c.W.CreateObject("Free");
        var b = go.AddComponent<CameraBehaviors>();
        b.BoundLeft = -5;
        b.BoundRight = 5;
        b.BoundTop = -3;
        b.BoundBottom = 3;
        c.W.Input.SetRawAxes(1, -1);
        c.Step(200);
        // Two hundred steps are enough to reach the corner: x stops at BoundRight and z, driven by
        // the negative axis, at BoundTop.
        Assert.Equal(new Vector3(5, 0, -3), go.Transform.Position);
        Assert.InRange(b.speedX, 0.9f, 1f);
    }
}
