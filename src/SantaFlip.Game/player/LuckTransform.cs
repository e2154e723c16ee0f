using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.player;

/// <summary>A portal: takes Santa in at its entrance and out of its exit.</summary>
public partial class LuckTransform : Behaviour
{
    /// <summary>The running transfer sequence, so a pause can stop it.</summary>
    public Sequence? cor1;

    /// <summary>The transfer sequence, from its beginning.</summary>
    public IEnumerator<Wait> trsf() { yield break; }
}
