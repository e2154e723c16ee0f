namespace SantaFlip.Game.Menus;

/// <summary>
/// What the main menu reads from the expansion-file checker of its scene: whether the file was
/// missing at start, in which case the first launch does not go to the benchmark.
/// </summary>
public interface IExpansionFileCheck
{
    bool DontOBB { get; }
}
