using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.levels;

/// <summary>A car that pulls out, drives off and vanishes.</summary>
public partial class CarAI : Behaviour
{
    public bool dir;
    public Sequence? cor;

    public void StopCor() { }
    public void carrrstooop() { }
}
