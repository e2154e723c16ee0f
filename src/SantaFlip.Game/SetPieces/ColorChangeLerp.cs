/*
 * Once Active is set, moves the material's colour a tenth of the way to the target each frame,
 * then destroys the object after a short wait.
 */
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>Fades its object's colour toward a target, then removes the object half a second later.</summary>
public sealed class ColorChangeLerp : Behaviour
{
    public bool Active;
    public Color col;

    private bool _ending;

    protected override void OnFrame()
    {
        if (!Active || _ending) return;
        var r = GetComponent<MeshRenderer>();
        var m = r?.Material;
        if (m == null) return;
        var c = Color.Lerp(m.Color, col, 0.1f);
        // Only alpha decides the end: fading from 1 to 0 takes 22 frames, while a target alpha no
        // lower than the current one ends at once.
        if (c.A - col.A <= 0.1f)
        {
            m.Color = col;
            _ending = true;
            StartSequence(RemoveSoon());
            return;
        }
        m.Color = c;
    }

    private IEnumerator<Wait> RemoveSoon()
    {
        yield return Wait.Seconds(0.5f);
        World.Destroy(GameObject);
    }
}
