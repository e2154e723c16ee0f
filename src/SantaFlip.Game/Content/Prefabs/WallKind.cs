namespace SantaFlip.Game.Content.Prefabs;

/// <summary>How an obstacle wall kills: low ones trip Santa, tall ones stop him dead.</summary>
public enum WallKind
{
    /// <summary>A low barrier of boards with a striped rail; Santa trips over it.</summary>
    Trip,
    /// <summary>A tall brick wall with a snow cap; Santa crashes into it.</summary>
    Crash,
}
