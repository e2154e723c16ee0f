namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>Which instrument plays a pass's broken chords.</summary>
public enum ArpVoice
{
    MusicBox,
    /// <summary>A harp's ringing strings.</summary>
    Harp,
    /// <summary>Short plucked strings.</summary>
    Pizzicato,
    /// <summary>The accordion's off-beat chords.</summary>
    Reed,
}
