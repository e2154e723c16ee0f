namespace SantaFlip.Autoplayer;

/// <summary>
/// How a person of some practice plays: how long after a thing comes into view they react to it
/// (a normal draw per thing seen), and how far from the moment they aim at their press lands (a
/// normal error per press). Seconds of real time.
/// </summary>
public sealed record HumanProfile(string Name, float ReactionMean, float ReactionSd, float TimingSd)
{
    /// <summary>New to the game: 300 ± 60 ms to react, presses off by 80 ms (sd).</summary>
    public static readonly HumanProfile Novice = new("novice", 0.30f, 0.06f, 0.08f);
    /// <summary>Plays now and then: 250 ± 50 ms, 50 ms.</summary>
    public static readonly HumanProfile Casual = new("casual", 0.25f, 0.05f, 0.05f);
    /// <summary>Knows the game well: 180 ± 30 ms, 30 ms.</summary>
    public static readonly HumanProfile Skilled = new("skilled", 0.18f, 0.03f, 0.03f);

    /// <summary>The three levels' names, for messages.</summary>
    public const string Names = "novice, casual or skilled";

    /// <summary>The profile of that name, or null.</summary>
    public static HumanProfile? Find(string name) => name switch
    {
        "novice" => Novice,
        "casual" => Casual,
        "skilled" => Skilled,
        _ => null,
    };
}
