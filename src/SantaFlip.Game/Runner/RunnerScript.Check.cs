/*
 * Checks Santa first, then the size of the starting chain, then the rooms of the chain and both
 * pools, and stops at the first fault; null lets the scene load.
 */
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Runner;

public sealed partial class RunnerScript : ILoadChecked
{
    /// <summary>Refuses a scene whose chain cannot start or whose rooms are listed twice.</summary>
    public LoadFault? CheckLoaded()
    {
        if (Player == null) return new LoadFault(nameof(Player), "is not set: the spawner follows Santa");
        if (Player.GameObject.GetComponent<SantaGo>() == null)
            return new LoadFault(nameof(Player), $"'{Player.GameObject.Name}' has no SantaGo");
        if (Spawned_Rooms.Count == 0)
            return new LoadFault(nameof(Spawned_Rooms), "is empty: it must hold the start room");
        // A placement adds one room and sends back at most one, so a chain starting at 5 would
        // never shrink to the 4 it otherwise settles at.
        if (Spawned_Rooms.Count >= MaxRooms)
            return new LoadFault(nameof(Spawned_Rooms), $"holds {Spawned_Rooms.Count} rooms; at most {MaxRooms - 1} may start in play");
        // One set serves all three lists, so a room both in play and in a pool is caught too.
        var seen = new HashSet<Rooms_Runner>(ReferenceEqualityComparer.Instance);
        return Check(nameof(Spawned_Rooms), Spawned_Rooms, seen)
            ?? Check(nameof(RoomsP_Steni), RoomsP_Steni, seen)
            ?? Check(nameof(RoomsP_BEZ), RoomsP_BEZ, seen);
    }

    private static LoadFault? Check(string field, List<Rooms_Runner> rooms, HashSet<Rooms_Runner> seen)
    {
        for (int i = 0; i < rooms.Count; i++)
        {
            var r = rooms[i];
            if (r == null) return new LoadFault($"{field}[{i}]", "is empty");
            if (!seen.Add(r)) return new LoadFault($"{field}[{i}]", $"room '{r.Name}' is listed twice: a room is in one place at a time");
            // The room's own fault is reported under its list slot, such as RoomsP_BEZ[2].
            if (r.CheckLoaded() is { } f) return new LoadFault($"{field}[{i}]", $"room '{r.Name}': {f.Field} {f.Problem}");
        }
        return null;
    }
}
