/*
 * Builds tracks with BotTrack, lets the bot steer Santa for a set time and checks the outcome.
 * Being alive is not enough, since a Santa stuck against something would pass, so the hazard tests
 * also require an x position beyond the last obstacle. A run stops at death, which makes the final
 * position the place where he died. The last two tests look at memory use and at repeatable
 * mistakes.
 */
using SantaFlip.Game.Tests.Content;

using SantaFlip.Game.Tests;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>The autoplayer against each kind of hazard, on tracks where doing nothing dies.</summary>
[Collection(SolitaryCollection.Name)]
public sealed class AutoplayerTests
{
    [Fact]
    public void Nothing_in_the_way_means_no_key_is_pressed()
    {
        var t = new BotTrack().Floor(-5, 80);
        t.Run(8);
        Assert.False(t.Santa.death);
        Assert.Equal(0, t.Presses);
        // At the starting speed of 6, eight seconds cover about 48 units, so 40 leaves a margin.
        Assert.True(t.Santa.Transform.Position.X > 40f);
    }

    [Fact]
    public void Jumps_a_low_wall()
    {
        // The wall stands on the floor and reaches 0.8, low enough to clear with a jump.
        var t = new BotTrack().Floor(-5, 80).Wall(20, 0f, 0.8f);
        t.Run(8);
        Assert.False(t.Santa.death);
        Assert.True(t.Santa.Transform.Position.X > 30f);
    }

    [Fact]
    public void Slides_under_a_hanging_wall()
    {
        // The wall hangs from 4 down to 1.15 above the floor, so the way through is underneath.
        var t = new BotTrack().Floor(-5, 80).Wall(20, 1.15f, 4f);
        t.Run(8);
        Assert.False(t.Santa.death);
        Assert.True(t.Santa.Transform.Position.X > 30f);
    }

    [Fact]
    public void Flips_to_the_ceiling_over_a_gap_and_back_down_after_it()
    {
        // The floor is missing from x 20 to 34, while the ceiling, with its underside at 4.5, runs
        // the whole length and gives a surface to cross on.
        var t = new BotTrack().Floor(-5, 20).Floor(34, 90).Ceiling(-5, 90, 4.5f);
        t.Run(12);
        Assert.False(t.Santa.death);
        Assert.True(t.Santa.Transform.Position.X > 45f);
    }

    [Fact]
    public void Walls_in_quick_succession_are_each_answered()
    {
        // Low and hanging walls alternate 9 to 12 units apart, roughly 1.5 to 2 seconds at the
        // starting speed, so one move must be finished before the next is due. The hanging walls
        // reach the ceiling, which closes the way over them.
        var t = new BotTrack().Floor(-5, 120).Ceiling(-5, 120, 4.5f)
            .Wall(15, 0f, 0.7f).Wall(26, 1.15f, 4.5f).Wall(38, 0f, 0.7f).Wall(47, 1.15f, 4.5f);
        t.Run(20);
        Assert.False(t.Santa.death, $"died at {t.Santa.Transform.Position} after {t.Presses} presses; speed {t.Santa.speed}: " + string.Join(" | ", t.Log.Lines.Where(l => l.StartsWith("bot"))));
        Assert.True(t.Santa.Transform.Position.X > 55f, $"stopped at {t.Santa.Transform.Position}: " + string.Join(" | ", t.Log.Lines.Where(l => l.StartsWith("bot:"))));
    }

    [Fact]
    public void Deciding_allocates_nothing_once_the_run_is_going()
    {
        var t = new BotTrack().Floor(-5, 20).Floor(34, 120).Ceiling(-5, 120, 4.5f)
            .Wall(50, 0f, 0.7f).Wall(62, 1.15f, 4.5f).Wall(74, 0f, 0.7f);
        // Its move log is for people; the decisions themselves must not make garbage.
        t.Bot.Trace = null;
        t.Run(16);
        Assert.False(t.Santa.death);
        // The track holds four hazards, one gap and three walls. Without this floor on presses, a
        // bot that decided nothing would also report zero bytes.
        Assert.True(t.Presses >= 4, $"only {t.Presses} presses: the track asked for little");
        Assert.Equal(0, t.DecideBytes);
    }

    [Fact]
    public void Low_skill_misses_on_purpose_and_the_same_seed_dies_at_the_same_place()
    {
        float? first = null;
        for (int run = 0; run < 2; run++)
        {
            // Each round gets a fresh world and bot with the same seeds, so nothing carries over
            // except what the seed determines. The twelve walls stand from x 15 to 147, giving low
            // skill many chances to miss.
            var t = new BotTrack(skill: 0.3f, seed: 4).Floor(-5, 200);
            for (int i = 0; i < 12; i++) t.Wall(15 + i * 12, 0f, 0.7f);
            t.Run(30);
            Assert.True(t.Santa.death);
            float x = t.Santa.Transform.Position.X;
            if (first == null) first = x;
            else Assert.Equal(first.Value, x, 3);
        }
    }
}
