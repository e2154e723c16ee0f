namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>Which instrument carries the tune in one pass.</summary>
public enum LeadVoice
{
    Celesta,
    Bells,
    MusicBox,
    Flute,
    /// <summary>The accordion of the night market.</summary>
    Reed,
    /// <summary>The finale's horns and trumpets.</summary>
    Brass,
    /// <summary>Plucked strings, short and light on their feet.</summary>
    Pizzicato,
    /// <summary>High glassy bells, like ice.</summary>
    Glass,
}
