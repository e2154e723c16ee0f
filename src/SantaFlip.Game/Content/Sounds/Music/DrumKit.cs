using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>Plays a pass's groove: which drum falls on which beat of the bar, with a touch of unevenness a drummer would have.</summary>
public sealed class DrumKit
{
    readonly Percussion _kick, _snare, _wood, _timpani, _tambourine;
    readonly uint _seed;

    public DrumKit(uint seed)
    {
        _seed = seed;
        _kick = new Percussion(PercussionKind.Kick, seed);
        _snare = new Percussion(PercussionKind.Snare, seed + 1);
        _wood = new Percussion(PercussionKind.Woodblock, seed + 2);
        _timpani = new Percussion(PercussionKind.Timpani, seed + 3);
        _tambourine = new Percussion(PercussionKind.Tambourine, seed + 4);
    }

    /// <param name="beat0">The pass's first beat in the track.</param>
    /// <param name="frame">The track frame of a beat.</param>
    public void Play(StereoTrack track, Tune tune, Groove groove, float beat0, Func<float, int> frame)
    {
        var touch = new Noise(_seed ^ (uint)(beat0 * 131f + 7));
        int bar = tune.BeatsPerBar;
        int bars = (int)MathF.Round(tune.BeatsPerPass / bar);
        for (int b = 0; b < bars; b++)
        {
            float at = beat0 + b * bar;
            float v = 1f + 0.06f * touch.Next();
            switch (groove)
            {
                case Groove.Clock:
                    // 4/4 or 3/4: tick, tock; a soft drum marks each bar.
                    for (int i = 0; i < bar; i++)
                        _wood.Play(track, frame(at + i), i % 2 == 0 ? 1900f : 1400f, 0.1f, (i == 0 ? 0.3f : 0.22f) * v, i % 2 == 0 ? -0.3f : 0.3f);
                    _kick.Play(track, frame(at), 0f, 0.3f, 0.22f * v, 0f);
                    break;
                case Groove.Polka:
                    for (int i = 0; i < bar; i++)
                    {
                        if (i % 2 == 0) _kick.Play(track, frame(at + i), 0f, 0.3f, 0.32f * v, 0f);
                        else _snare.Play(track, frame(at + i), 0f, 0.2f, 0.13f * v, 0.1f);
                        _tambourine.Play(track, frame(at + i + 0.5f), 0f, 0.1f, 0.08f * v, 0.35f);
                    }
                    break;
                case Groove.March:
                    for (int i = 0; i < bar; i++)
                    {
                        if (i % 2 == 0) _kick.Play(track, frame(at + i), 0f, 0.3f, 0.3f * v, 0f);
                        else _snare.Play(track, frame(at + i), 0f, 0.2f, 0.15f * v, -0.1f);
                    }
                    _timpani.Play(track, frame(at), Dsp.MidiToHz(RootNear(tune, b * bar, 40) + tune.Transpose), 1f, 0.28f * v, 0f);
                    if (b % 4 == 3)
                        for (int k = 0; k < 8; k++)
                            _snare.Play(track, frame(at + bar - 1f + k * 0.125f), 0f, 0.1f, (0.05f + 0.012f * k) * v, -0.1f);
                    break;
                case Groove.Waltz:
                    _kick.Play(track, frame(at), 0f, 0.3f, 0.28f * v, 0f);
                    for (int i = 1; i < bar; i++) _snare.Play(track, frame(at + i), 0f, 0.2f, 0.07f * v, 0.2f);
                    break;
                case Groove.Tiptoe:
                    // Compound time steps on the dotted beats, simple time on each beat, alternating feet.
                    float stepEvery = bar == 6 ? 3f : 1f;
                    int steps = (int)MathF.Round(bar / stepEvery);
                    for (int i = 0; i < steps; i++)
                        _wood.Play(track, frame(at + i * stepEvery), i % 2 == 0 ? 720f : 560f, 0.1f, 0.24f * v, i % 2 == 0 ? -0.25f : 0.25f);
                    break;
            }
        }
    }

    // The chord sounding at a beat of the pass, as a pitch in the octave from low.
    static int RootNear(Tune tune, float beat, int low)
    {
        float end = 0;
        foreach (var c in tune.Chords)
        {
            end += c.Beats;
            if (beat < end - 1e-4f) return low + ((c.Root - low) % 12 + 12) % 12;
        }
        return low + ((tune.Chords[^1].Root - low) % 12 + 12) % 12;
    }
}
