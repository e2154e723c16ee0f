using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>Keeps an object riding along with a vehicle at a fixed world offset.</summary>
public sealed class VagonTransf : Behaviour
{
    public Transform? vg;
    public Vector3 pos;
    public bool rot = true;

    protected override void OnFrame()
    {
        if (vg == null) return;
        Transform.Position = vg.Position + pos;
        if (rot) Transform.Rotation = vg.Rotation;
    }
}
