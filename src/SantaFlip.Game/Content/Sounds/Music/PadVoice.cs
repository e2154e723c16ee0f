namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>Which instrument holds a pass's chords under the tune.</summary>
public enum PadVoice
{
    /// <summary>A soft, dark synthesised pad.</summary>
    Pad,
    /// <summary>Bowed strings: slower to speak, brighter.</summary>
    Strings,
}
