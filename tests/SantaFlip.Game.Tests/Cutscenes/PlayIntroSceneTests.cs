/*
 * Plays the intro scene in an IntroWorld and follows its script by polling the scene's flags.
 * Control runs from f1 through f2, podarkibool and f3 to f4, while IntroGiftsDrop raises gf1 to
 * gf4 in turn and the last landing leads on to Level1. Each test builds its own world, and each
 * successful Until leaves it at the frame where the condition was first seen, so the order of the
 * waits and checks matters.
 */
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Cutscenes;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Cutscenes;

public sealed class PlayIntroSceneTests
{
    private static float Alpha(GameObject go) => go.GetComponent<MeshRenderer>()!.Material!.Color.A;

    [Fact]
    public void The_four_phases_follow_in_order_with_their_timings()
    {
        var h = new IntroWorld();
        var s = h.Scene;
        Assert.True(s.f1);
        Assert.All(s.podarki2, g => Assert.Equal(0f, Alpha(g)));
        Assert.All(s.podarki1, g => Assert.Equal(1f, Alpha(g)));
        var elf = s.Gnom!.Transform;
        float z0 = elf.Position.Z;

        // Phase 1: the elf walks 0.5 m/s towards −z and hands over to Phase 2 at z −7.
        Assert.True(h.Until(() => s.f2, 20f));
        Assert.False(s.f1);
        // One physics step of 0.02 s moves the elf 0.01, so he may pass −7 by up to that much; the
        // extra 0.0001 is for float rounding.
        Assert.InRange(elf.Position.Z, -7.0101f, -7f);
        // Distance over speed: from z −5, say, the walk would take 2 / 0.5 = 4 s.
        Assert.Equal((z0 + 7f) / 0.5f, h.World.Time.FixedTime, 0.05f);
        Assert.True(s.GnomAnimator!.GetBool("pickup"));

        // Phase 2 waits for the elf's "PickUp2"; the swap then runs until the second ground gift is nearly clear.
        Assert.True(h.Until(() => s.podarkibool, 10f));
        Assert.Equal("PickUp2", s.GnomAnimator.CurrentStateName);
        // Counted in physics steps, not seconds, because the fade shrinks by a factor per step.
        // Until looks only between frames, so the range below leaves a step on either side of ten.
        long swapStart = h.World.Time.FixedStepCount;
        Assert.True(h.Until(() => !s.podarkibool, 5f));
        long swapSteps = h.World.Time.FixedStepCount - swapStart;
        // 0.7ⁿ falls below 0.03 at the tenth step.
        Assert.InRange(swapSteps, 9, 11);
        // The 0.3, 0.8 and 1.5 s below all run from this moment, not from one another.
        float swapEnd = h.Seconds;
        Assert.All(s.podarki1, g => Assert.Equal(0f, Alpha(g)));
        Assert.All(s.podarki2, g => Assert.Equal(1f, Alpha(g)));
        Assert.False(s.f2);
        Assert.False(s.GnomAnimator.GetBool("pickup"));
        Assert.True(s.GnomAnimator.GetBool("pickup2") && s.GnomAnimator.GetBool("go"));
        Assert.True(s.Gifts2!.GameObject.ActiveSelf);
        Assert.NotSame(s.Spine, s.Gifts2.Parent);

        Assert.True(h.Until(() => s.f3, 1f));
        Assert.Equal(0.3f, h.Seconds - swapEnd, 0.04f);
        Assert.True(h.Until(() => h.Drop.gf1, 1f));
        Assert.Equal(0.8f, h.Seconds - swapEnd, 0.04f);
        Assert.True(h.Until(() => s.Gifts2.Parent == s.Spine, 2f));
        Assert.Equal(1.5f, h.Seconds - swapEnd, 0.04f);

        // Phase 3: surprise and the turn towards 270°, 0.07 of the way each physics step, until the clip's event starts Phase 4.
        Assert.True(s.SantaAnimator!.GetBool("what"));
        // A frame of 0.02 s is one physics step long, so the result can be compared with a single
        // Lerp from the rotation held just before it.
        var before = s.Santa!.Transform.Rotation;
        h.World.Frame(0.02f);
        var turned = System.Numerics.Quaternion.Lerp(before, Engine.Math.Rotations.Euler(0, 270, 0), 0.07f);
        Assert.True(Engine.Math.Rotations.Angle(turned, s.Santa.Transform.Rotation) < 0.01f);
        Assert.True(h.Until(() => s.f4, 5f));
        Assert.False(s.f3);
        // The clip's event ends this turn, not arrival at 270°, so the yaw only has to be near it.
        Assert.InRange(s.Santa!.Transform.EulerAngles.Y, 240f, 275f);
        // Phase 4: towards 200°, 0.1 a step, walking off at 3.5 m/s while the elf keeps 2 m/s.
        before = s.Santa.Transform.Rotation;
        h.World.Frame(0.02f);
        turned = System.Numerics.Quaternion.Lerp(before, Engine.Math.Rotations.Euler(0, 200, 0), 0.1f);
        Assert.True(Engine.Math.Rotations.Angle(turned, s.Santa.Transform.Rotation) < 0.01f);
        float santaZ = s.Santa.Transform.Position.Z, elfZ = elf.Position.Z;
        // Steps are counted rather than derived from the 60 frames, so the distances hold whatever
        // the frame length: 50 steps would be 3.5 m for Santa and 2 m for the elf.
        long step = h.World.Time.FixedStepCount;
        for (int i = 0; i < 60; i++) h.Frame();
        long steps = h.World.Time.FixedStepCount - step;
        Assert.Equal(santaZ - 3.5f * 0.02f * steps, s.Santa.Transform.Position.Z, 3);
        Assert.Equal(elfZ - 2f * 0.02f * steps, elf.Position.Z, 3);
        Assert.True(s.f4);
    }

    [Fact]
    public void The_gifts_fall_one_at_a_time_and_level_1_loads_8_seconds_after_the_last_with_the_intro_marked_seen()
    {
        var h = new IntroWorld();
        var d = h.Drop;
        Assert.True(h.Until(() => d.gf1, 30f));
        var gifts = new[] { d.Gift1!, d.Gift2!, d.Gift3!, d.Gift4! };
        Assert.All(gifts, g => Assert.NotNull(g.Parent));
        float[] floors = { -0.05f, -0.05f, 0f, 0f };
        float[] landingYaw = { 200f, 125f, 0f, 67f };
        for (int i = 0; i < 4; i++)
        {
            int k = i;
            Assert.True(h.Until(() => Flag(d, k) && gifts[k].Parent == null, 2f));
            for (int j = k + 1; j < 4; j++) Assert.NotNull(gifts[j].Parent);
            Assert.True(h.Until(() => !Flag(d, k), 5f));
            Assert.True(gifts[k].Position.Y < floors[k]);
            // A gift may end slightly below its floor height, as it moves in steps: the first one
            // must lie between −0.11 and −0.05.
            Assert.True(gifts[k].Position.Y > floors[k] - 0.06f);
            Assert.Equal(landingYaw[k], gifts[k].EulerAngles.Y, 0.1f);
            Assert.Equal(0f, gifts[k].EulerAngles.X, 0.1f);
            // The next flag is up by the frame in which this one is seen down. The guard is needed
            // because Flag(d, 4) would read gf4 again, which has just gone down.
            if (k < 3) Assert.True(Flag(d, k + 1));
        }
        float landed = d.LastLanded;
        // The seen mark is still 0 at the last landing and must be 1 at the switch, so it has to
        // be written during the wait.
        Assert.Equal(0, SavedKeys.IntroLoading.Get(h.World.Prefs));
        Assert.True(h.Until(() => h.SceneName != "Intro", 9f));
        Assert.Equal("Level1", h.SceneName);
        Assert.Equal(8f, h.Seconds - landed, 0.05f);
        Assert.Equal(1, h.IntroLoadingAtSwitch);
        Assert.Equal(0, h.World.ExceptionCount);
    }

    [Fact]
    public void With_a_single_gift_on_the_ground_the_swap_still_ends_and_the_elf_walks_off()
    {
        var h = new IntroWorld();
        var s = h.Scene;
        // Keeps only the first ground gift, before Phase 2 starts. The swap otherwise ends by the
        // second gift's alpha, which does not exist here.
        s.podarki1.RemoveRange(1, s.podarki1.Count - 1);
        Assert.True(h.Until(() => s.podarkibool, 20f));
        Assert.True(h.Until(() => !s.podarkibool, 2f));
        Assert.Equal(0f, Alpha(s.podarki1[0]));
        Assert.True(h.Until(() => s.f3, 1f));
    }

    private static bool Flag(IntroGiftsDrop d, int i) => i switch { 0 => d.gf1, 1 => d.gf2, 2 => d.gf3, _ => d.gf4 };

    [Fact]
    public void A_first_press_shows_the_skip_prompt_and_a_second_goes_on_to_level_1_through_the_loader()
    {
        var h = new IntroWorld();
        var skip = h.World.FindObjectOfType<IntroSkip>()!;
        for (int i = 0; i < 30; i++) h.Frame();
        Assert.False(skip.PromptShown);
        // A screenshot or a fullscreen toggle is no wish to skip.
        h.World.Input.SetKey(Key.F12, true);
        h.Frame();
        h.World.Input.SetKey(Key.F12, false);
        h.Frame();
        Assert.False(skip.PromptShown);
        h.World.Input.SetKey(Key.Space, true);
        h.Frame();
        h.World.Input.SetKey(Key.Space, false);
        h.Frame();
        Assert.True(skip.PromptShown);
        Assert.Equal("Intro", h.SceneName);
        // Unanswered, the prompt goes away again; the next press only shows it.
        for (int i = 0; i < 200; i++) h.Frame();
        Assert.False(skip.PromptShown);
        // A touch counts as a press just as a key does, and with the prompt expired it is a first
        // press again.
        h.World.Input.AddTouch(new Touch(1, TouchPhase.Began, new System.Numerics.Vector2(600, 300), System.Numerics.Vector2.Zero));
        h.Frame();
        Assert.True(skip.PromptShown);
        Assert.Equal("Intro", h.SceneName);
        // The second press may come from another device than the first, and the scene switches
        // within this one frame.
        h.World.Input.SetKey(Key.GamepadSouth, true);
        h.Frame();
        Assert.Equal("Level1", h.SceneName);
        Assert.Equal(1, h.IntroLoadingAtSwitch);
    }
}
