using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.levels;

/// <summary>A train that follows its track.</summary>
public partial class TraineLvl2 : Behaviour
{
    public bool go;
}
