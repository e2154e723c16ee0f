using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.Runner;

/// <summary>Moves Santa's object along +x at his <see cref="SantaGo.speed"/> each frame, in place of his own physics.</summary>
internal sealed class StandInRunner : Behaviour
{
    public SantaGo? Santa;

    protected override void OnFrame()
    {
        if (Santa == null) return;
        Transform.Position += new Vector3(Santa.speed * Time.DeltaTime, 0, 0);
    }
}
