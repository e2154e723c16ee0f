using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Flow;

/// <summary>Holds a prize's pop animation.</summary>
public sealed class PrizeScale : Behaviour
{
    public ClipPlayer? anim;

    protected override void OnFirstFrame() => anim ??= GetComponent<ClipPlayer>();

    /// <summary>Plays the prize's animation from its start.</summary>
    public void StartChangePrize()
    {
        anim ??= GetComponent<ClipPlayer>();
        anim?.Play();
    }
}
