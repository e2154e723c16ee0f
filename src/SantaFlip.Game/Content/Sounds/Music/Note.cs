namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>A melody note: MIDI pitch (negative for a rest) and length in beats.</summary>
public readonly record struct Note(int Midi, float Beats)
{
    public bool IsRest => Midi < 0;
}
