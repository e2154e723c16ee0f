namespace SantaFlip.Game.Save;

/// <summary>
/// One story level's star bounds: up to <see cref="A"/> best coins earn one star, up to
/// <see cref="B"/> two, more three. A run's results give two stars from <see cref="TwoStarsFrom"/>
/// coins and three from <see cref="ThreeStarsFrom"/>, so both ways of saying it agree.
/// </summary>
/// <param name="Level">The story level, 1 to 10.</param>
/// <param name="A">The most coins that earn one star.</param>
/// <param name="B">The most coins that earn two stars.</param>
public readonly record struct StarBounds(int Level, int A, int B)
{
    /// <summary>The fewest coins that earn two stars (the scene's <c>one_starCoins</c>).</summary>
    public int TwoStarsFrom => A + 1;

    /// <summary>The fewest coins that earn three stars (the scene's <c>two_starCoins</c>).</summary>
    public int ThreeStarsFrom => B + 1;

    /// <summary>The stars c coins earn: 1 from one coin to A, 2 above A to B, 3 above B; 0 for none.</summary>
    public int Stars(int c) => c <= 0 ? 0 : c <= A ? 1 : c <= B ? 2 : 3;
}
