using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.player;

/// <summary>The handcar Santa rides.</summary>
public partial class Drezina : Behaviour
{
    public bool go;
    public bool dstrDrez;
}
