/*
 * Checks the ClipPlayer, which plays named clips on a rig directly, without a controller. Setup
 * registers one clip and makes it the default, so Play can be called with or without a name. Tests
 * then advance the world in fixed steps and compare the clip state's Time, the playing flags and
 * the posed transforms. The indexer returns the live state of a clip, through which tests change
 * speed and time.
 */
using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Tests.Support;

namespace SantaFlip.Engine.Tests.Animation;

public sealed class ClipPlayerTests
{
    /// <summary>
    /// One eighth of a second is exact in binary, so sums such as ten frames being 1.25 s carry no
    /// rounding error.
    /// </summary>
    private const float Dt = 0.125f;

    private static (World W, ClipPlayer P) Setup(AnimationClip clip, bool auto = false)
    {
        var w = TestWorlds.Create(seed: 5);
        var rig = Rigs.Build(w);
        var p = rig.AddComponent<ClipPlayer>();
        p.PlayAutomatically = auto;
        p.AddClip(clip);
        p.DefaultClip = clip;
        return (w, p);
    }

    /// <summary>
    /// With a negative speed, Play starts at the clip's end, so one frame gives 1 - 0.125 = 0.875
    /// and passes the event at 0.9 on the way down. Ten more frames run beyond zero, where the clip
    /// must stop at exactly 0.
    /// </summary>
    [Fact]
    public void A_backwards_clip_starts_at_its_end_and_ends_at_time_zero()
    {
        var clip = Rigs.Slide("DoorOpen", 1f).Event(0.9f, "Jair1");
        var (w, p) = Setup(clip);
        var s = p["DoorOpen"]!;
        s.Speed = -1f;
        Assert.True(p.Play("DoorOpen"));
        w.Frame(Dt);
        Assert.Equal(0.875f, s.Time, 5);
        Assert.Equal(0.875f, Rigs.Arm(p.GameObject).LocalPosition.X, 5);
        Assert.Single(p.GetComponent<EventLog>()!.Calls);
        w.Run(10, Dt);
        Assert.False(p.IsPlaying);
        Assert.Equal(0f, s.Time);
        Assert.Equal(0f, Rigs.Arm(p.GameObject).LocalPosition.X, 5);
    }

    /// <summary>
    /// No frame is run, so the value read back shows the wrapping alone: a loop maps 7.25 to 0.25
    /// and -0.25 to 0.75, while other modes hold at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 7.25f, 0.25f)]
    [InlineData(WrapMode.Loop, -0.25f, 0.75f)]
    [InlineData(WrapMode.Once, 7.25f, 1f)]
    [InlineData(WrapMode.Clamp, -0.25f, 0f)]
    public void A_time_set_past_an_end_wraps_round_a_looping_clip_and_holds_any_other_at_the_end(WrapMode wrap, float set, float time)
    {
        var (_, p) = Setup(Rigs.Slide("hod", 1f, wrap));
        var s = p["hod"]!;
        s.Time = set;
        Assert.Equal(time, s.Time, 5);
    }

    /// <summary>
    /// After 1.25 s of a 1 s clip, Once and Clamp both rest on the last pose, but Clamp still
    /// counts as playing. Loop has wrapped to 0.25.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, false, 1f, 1f)]
    [InlineData(WrapMode.Clamp, true, 1f, 1f)]
    [InlineData(WrapMode.Loop, true, 0.25f, 0.25f)]
    public void Wrap_modes_decide_what_happens_after_the_end(WrapMode wrap, bool playing, float time, float armX)
    {
        var (w, p) = Setup(Rigs.Slide("hod", 1f, wrap));
        p.Play();
        w.Run(10, Dt); // 1.25 s
        Assert.Equal(playing, p.IsPlaying);
        Assert.Equal(playing, p.IsPlayingClip("hod"));
        Assert.Equal(time, p["hod"]!.Time, 5);
        Assert.Equal(armX, Rigs.Arm(p.GameObject).LocalPosition.X, 5);
    }

    [Fact]
    public void Switching_on_plays_the_default_clip_and_speed_zero_holds_it()
    {
        var (w, p) = Setup(Rigs.Slide("LoadingSpin", 1f, WrapMode.Loop), auto: true);
        p.Enabled = false;
        w.Frame(Dt);
        Assert.False(p.IsPlaying);
        p.Enabled = true;
        // Enabling starts the default clip at once, before another frame runs.
        Assert.True(p.IsPlaying);
        w.Run(2, Dt);
        p[p.DefaultClip!.Name]!.Speed = 0f;
        w.Run(5, Dt);
        // Two frames ran at normal speed, and the five at speed zero added nothing. A held clip
        // still reports that it is playing.
        Assert.Equal(0.25f, p["LoadingSpin"]!.Time, 5);
        Assert.True(p.IsPlaying);
    }

    [Fact]
    public void Play_restarts_from_the_start_and_an_unknown_name_is_refused()
    {
        var (w, p) = Setup(Rigs.Slide("a", 1f));
        p.Play("a");
        w.Run(4, Dt);
        p.Play("a");
        Assert.Equal(0f, p["a"]!.Time);
        Assert.False(p.Play("b"));
        Assert.Null(p["b"]);
    }

    /// <summary>
    /// A quarter of the way along, the smooth curve 3t² - 2t³ gives 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f)]
    [InlineData(Interpolation.Smooth, 0.15625f)]
    public void Tracks_interpolate_linearly_or_smoothly(Interpolation mode, float expected)
    {
        var clip = new AnimationClip("c", 1f).Position("Body/Arm", mode, (0f, Vector3.Zero), (1f, Vector3.UnitX));
        var (w, p) = Setup(clip);
        p.Play();
        w.Run(2, Dt);
        Assert.Equal(expected, Rigs.Arm(p.GameObject).LocalPosition.X, 5);
    }

    /// <summary>
    /// Four frames reach the middle of the clip, so each track should show the mean of its two
    /// keys. The last track names a path the rig lacks, and it must not keep the others from being
    /// applied.
    /// </summary>
    [Fact]
    public void Rotation_scale_and_material_colour_tracks_pose_the_rig()
    {
        var clip = new AnimationClip("c", 1f)
            .Rotation("Body", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 180)))
            .Scale("Body/Arm/Hand", (0f, Vector3.One), (1f, new Vector3(3, 3, 3)))
            .Color("Body", (0f, Color.Red), (1f, Color.Blue))
            .Position("Nobody/Here", (0f, Vector3.One));
        var (w, p) = Setup(clip);
        p.Play();
        w.Run(4, Dt);
        var body = p.Transform.Find("Body")!;
        Assert.Equal(90f, body.LocalEulerAngles.Z, 2);
        Assert.Equal(2f, p.Transform.Find("Body/Arm/Hand")!.LocalScale.X, 4);
        var c = body.GameObject.GetComponent<MeshRenderer>()!.Material!.Color;
        Assert.Equal(0.5f, c.R, 4);
        Assert.Equal(0.5f, c.B, 4);
    }
}
