using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>Freezes its object's animation at the next stop point once asked to.</summary>
public sealed partial class lvl9AnitionStop : Behaviour
{
    public bool Stop;
    public ClipPlayer? anim;

    protected override void OnCreate() => anim = GetComponent<ClipPlayer>();

    /// <summary>A stop point of the animation: freezes it if a stop was asked for.</summary>
    public void StopAnimation()
    {
        if (!Stop) return;
        SetDefaultSpeed(0f);
        Stop = false;
    }

    internal void SetDefaultSpeed(float speed)
    {
        var clip = anim?.DefaultClip;
        if (clip == null) return;
        var state = anim![clip.Name];
        if (state != null) state.Speed = speed;
    }
}
