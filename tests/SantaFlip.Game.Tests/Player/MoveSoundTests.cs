using SantaFlip.Engine.Audio;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Player;

/// <summary>The test track played through by the autoplayer: every move is heard on the very step it is made.</summary>
public sealed class MoveSoundTests
{
    // The steps on which each move happened, as Santa's own state shows it, and the steps its sound started on.
    private sealed class Moves
    {
        public readonly Dictionary<string, List<long>> Made = new();
        public readonly Dictionary<string, List<long>> Heard = new();

        public void Add(Dictionary<string, List<long>> into, string clip, long step)
        {
            if (!into.TryGetValue(clip, out var list)) into[clip] = list = new List<long>();
            list.Add(step);
        }
    }

    private static Moves PlayTestTrack()
    {
        var run = new StoryLevelRun("TestTrack");
        var audio = run.W.GetSystem<AudioSystem>();
        var moves = new Moves();
        var s = run.Santa;
        float jmp = s.Jmp;
        bool sliding = s.Sliding, inverted = s.gravch, inPortal = s.luckTransfChek1, grounded = s.Grounded;
        int air = 0;
        long seen = audio.Record.Started;
        run.Until(() =>
        {
            long step = run.W.Time.FixedStepCount;
            // Frames of 20 ms: one physics step each, so a move and its sound share the frame's step.
            if (s.Jmp < jmp) moves.Add(moves.Made, SoundNames.Jump, step);
            if (s.Sliding && !sliding) moves.Add(moves.Made, SoundNames.Slide, step);
            if (s.gravch != inverted) moves.Add(moves.Made, SoundNames.GravityWhoosh, step);
            if (s.luckTransfChek1 && !inPortal) moves.Add(moves.Made, SoundNames.Portal, step);
            if (s.Grounded && !grounded && air >= 8 && !s.death) moves.Add(moves.Made, SoundNames.Land, step);
            air = s.Grounded ? 0 : air + 1;
            (jmp, sliding, inverted, inPortal, grounded) = (s.Jmp, s.Sliding, s.gravch, s.luckTransfChek1, s.Grounded);
            for (long i = seen; i < audio.Record.Started; i++)
            {
                var e = audio.Record[(int)(i - (audio.Record.Started - audio.Record.Count))];
                moves.Add(moves.Heard, e.Clip, e.FixedStep);
            }
            seen = audio.Record.Started;
            return run.Flow.HasEnded;
        }, 6000);
        Assert.True(run.Flow.HasEnded && !s.death, "the autoplayer finishes the test track");
        return moves;
    }

    [Fact]
    public void Jump_slide_flip_portal_and_landing_each_start_their_sound_on_the_step_they_happen()
    {
        var moves = PlayTestTrack();
        foreach (var clip in new[] { SoundNames.Jump, SoundNames.Slide, SoundNames.GravityWhoosh, SoundNames.Portal, SoundNames.Land })
        {
            Assert.True(moves.Made.TryGetValue(clip, out var made) && made.Count > 0, $"the track has no {clip}");
            Assert.True(moves.Heard.TryGetValue(clip, out var heard), $"no {clip} was heard");
            // Every move heard on its step, and nothing heard that was not made.
            Assert.Equal(made, heard);
        }
        // The handcar sets off with its rolling, and wrecks once.
        Assert.Single(moves.Heard[SoundNames.HandcarStart]);
        Assert.Equal(moves.Heard[SoundNames.HandcarStart], moves.Heard[SoundNames.HandcarRattle]);
        Assert.Single(moves.Heard[SoundNames.HandcarWreck]);
    }
}
