namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>The drums of a pass.</summary>
public enum Groove
{
    None,
    /// <summary>Tick and tock on every beat, a soft drum on the bar: the clock tower.</summary>
    Clock,
    /// <summary>Bass drum on one and three, snare on two and four, tambourine between: the market's dance.</summary>
    Polka,
    /// <summary>A march: bass drum and snare, timpani on the bar, a snare roll into every fourth bar.</summary>
    March,
    /// <summary>A bass drum on the one, brushed snare on the two and three.</summary>
    Waltz,
    /// <summary>Soft wooden knocks on the main beats, like someone creeping on tiptoe.</summary>
    Tiptoe,
}
