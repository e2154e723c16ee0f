using SantaFlip.Game.Content.Sounds.Music;
using SantaFlip.Game.Content.Sounds.Synth;

using SantaFlip.Game.Tests;

namespace SantaFlip.Game.Tests.Content.Sounds;

[Collection(SolitaryCollection.Name)]
public class SongRendererTests
{
    // A tune that opens on a rest and ends on a long bell note: whatever is heard at the top of the loop
    // must be the previous pass still ringing, or the loop drops out and clicks.
    static Tune RingingOverTheLoop() => new("fixture", 180f, 3, 0, "r:3 | r:2 G5:1", "C:3 | C:3", [new Pass(LeadVoice.Bells, Backing: false)]);

    [Fact]
    public void Sound_ringing_over_the_loop_point_carries_on_at_the_start()
    {
        var ctx = new SynthContext(22050);
        var stereo = SongRenderer.Render(ctx, RingingOverTheLoop(), 1);
        int frames = stereo.Length / 2, window = 2 * ctx.Samples(0.02f);
        Assert.Equal(SongRenderer.LoopFrames(ctx, RingingOverTheLoop()), frames);
        float head = Mixdown.Rms(stereo.AsSpan(0, window)), end = Mixdown.Rms(stereo.AsSpan(stereo.Length - window));
        Assert.True(end > 0.01f, "the fixture should ring at the end");
        Assert.InRange(head / end, 0.7f, 1.3f);
    }

    [Fact]
    public void Rendering_twice_gives_the_same_samples_and_another_seed_other_plucks()
    {
        var ctx = new SynthContext(11025);
        var tune = new Tune("backed", 180f, 3, 0, "C5:3 | G5:3", "C:3 | G:3", [new Pass(LeadVoice.Celesta)]);
        var a = SongRenderer.Render(ctx, tune, 7);
        Assert.Equal(a, SongRenderer.Render(ctx, tune, 7));
        Assert.NotEqual(a, SongRenderer.Render(ctx, tune, 8));
    }

    [Fact]
    public void A_song_made_in_kept_buffers_sounds_the_same_and_allocates_little_beyond_its_clip()
    {
        var ctx = new SynthContext(22050);
        var longer = JingleBells.Create();
        var tune = new Tune("backed", 180f, 3, 0, "C5:3 | G5:3 | E5:3 | C5:3", "C:3 | G:3 | C:3 | C:3", [new Pass(LeadVoice.Celesta), new Pass(LeadVoice.Bells)]);
        var scratch = new SongScratch();
        // A longer song first leaves the buffers dirty and large enough.
        SongRenderer.Render(ctx, longer, 1, scratch);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var kept = SongRenderer.Render(ctx, tune, 5, scratch);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(SongRenderer.Render(ctx, tune, 5), kept);
        // The clip itself, plus the room's delay lines and the notes' envelopes.
        Assert.InRange(allocated, kept.Length * 4L, kept.Length * 4L + 512 * 1024);
    }
}
