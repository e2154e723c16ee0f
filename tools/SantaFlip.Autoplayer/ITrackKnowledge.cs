using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Physics;

namespace SantaFlip.Autoplayer;

/// <summary>What a player knows of the things on the track: the sense leaves out the rest.</summary>
public interface ITrackKnowledge
{
    /// <summary>Whether the player knows of this thing (an obstacle, gift or portal) with these bounds.</summary>
    bool Knows(Component thing, in Bounds bounds);
}
