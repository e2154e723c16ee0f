using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>Starts each clip player's default clip at a random time so that copies don't move in step.</summary>
public sealed class ReandomAnimatedStart : Behaviour
{
    public ClipPlayer[] anim = Array.Empty<ClipPlayer>();

    protected override void OnCreate()
    {
        for (int i = 0; i < anim.Length; i++)
        {
            var p = anim[i];
            var clip = p?.DefaultClip;
            if (clip == null) continue;
            var state = p![clip.Name];
            if (state != null) state.Time = Random.Range(0f, 30f);
        }
    }
}
