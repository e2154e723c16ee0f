/*
 * Checks the markers first, then the spawn points in array order, and returns the first fault
 * found, or null for a sound room; RunnerScript's load check also runs it on the rooms it lists.
 */
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.Runner;

public sealed partial class Rooms_Runner : ILoadChecked
{
    /// <summary>Refuses a room that cannot be placed or filled: both markers, and a template at every spawn point.</summary>
    public LoadFault? CheckLoaded()
    {
        if (Begin == null) return new LoadFault(nameof(Begin), "is not set: the room's entry marker");
        if (End == null) return new LoadFault(nameof(End), "is not set: the room's exit marker");
        // An empty array passes: such a room can be placed and simply gets no coins.
        for (int i = 0; i < GiftsSpawnCord.Length; i++)
        {
            var p = GiftsSpawnCord[i];
            string field = $"{nameof(GiftsSpawnCord)}[{i}]";
            if (p == null) return new LoadFault(field, "is empty");
            var pref = p.GameObject.GetComponent<Runner_GiftPref>();
            if (pref == null) return new LoadFault(field, $"spawn point '{p.GameObject.Name}' has no Runner_GiftPref");
            if (pref.Pref == null) return new LoadFault(field, $"spawn point '{p.GameObject.Name}' has a Runner_GiftPref without Pref");
        }
        return null;
    }
}
