namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>Something that plays one note into a stereo track.</summary>
public interface IInstrument
{
    /// <param name="start">First frame of the note.</param>
    /// <param name="hz">Pitch in hertz.</param>
    /// <param name="seconds">Held length; a voice may ring on past it.</param>
    /// <param name="velocity">Loudness 0..1.</param>
    /// <param name="pan">-1 left .. 1 right.</param>
    void Play(StereoTrack track, int start, float hz, float seconds, float velocity, float pan);
}
