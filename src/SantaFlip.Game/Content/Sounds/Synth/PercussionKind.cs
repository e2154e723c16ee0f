namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>The drums and knocks of <see cref="Percussion"/>.</summary>
public enum PercussionKind
{
    /// <summary>A soft bass drum: a sine falling in pitch.</summary>
    Kick,
    /// <summary>A light snare: a noise crack over a short drum tone.</summary>
    Snare,
    /// <summary>A wooden knock, high or low by the pitch given: the clock's tick and tock, tiptoes.</summary>
    Woodblock,
    /// <summary>A kettle drum at the pitch given, for the finale's cadences.</summary>
    Timpani,
    /// <summary>A shaken frame drum's jingles, short and bright.</summary>
    Tambourine,
}
