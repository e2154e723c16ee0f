namespace SantaFlip.Autoplayer;

/// <summary>What a planned press is for.</summary>
internal enum HumanPurpose { Threat, Gifts, Handcar }

/// <summary>A press a person has made up their mind to make, and what it is for.</summary>
internal struct HumanPlan
{
    public bool Active;
    public Move Move;
    public HumanPurpose Purpose;
    /// <summary>Where carrying on would end, which a press against a threat answers.</summary>
    public float ForX;
    /// <summary>When carrying on would end there, game seconds: a change of speed moves it.</summary>
    public float ForAt;
    /// <summary>Game seconds at which the key goes down (the aim plus the press's error).</summary>
    public float At;
    /// <summary>The press's timing error, seconds, kept while the plan answers the same thing.</summary>
    public float Error;
    /// <summary>The safe window aimed into, game seconds.</summary>
    public float From, To;
}
