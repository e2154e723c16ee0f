using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>Holds a character in the seated pose, or not, from the scene's choice.</summary>
public sealed class AnimOnly : Behaviour
{
    public bool siting;
    public Animator? anim;

    protected override void OnFirstFrame()
    {
        anim = GetComponent<Animator>();
        anim?.SetBool("siting", siting);
    }
}
