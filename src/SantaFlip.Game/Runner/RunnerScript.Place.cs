using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Runner;

public sealed partial class RunnerScript
{
    /// <summary>Places the next room from the pool whose turn it is at the end of the chain.</summary>
    public void SpawnedRooms()
    {
        var pool = Steni ? RoomsP_Steni : RoomsP_BEZ;
        if (pool.Count == 0) return;
        var from = Steni;
        // The last room of a pool is the one returned most recently: it is left to clear first.
        int index = Random.Range(0, pool.Count - 1);
        var room = pool[index];
        if (!Fit(room))
        {
            pool.RemoveAt(index);
            return;
        }
        pool.RemoveAt(index);
        // A kind of two rooms can be drawn again before it has cleared; clear it now, or it would
        // switch itself off in the chain and take its new coins with it.
        if (room.dstr) room.DestroyCoins();

        var end = Spawned_Rooms[Spawned_Rooms.Count - 1].End!;
        var root = room.Transform;
        root.Position = end.Position - (room.Begin!.Position - root.Position);
        room.SpawnCoins();
        room.GameObject.SetActive(true);
        Spawned_Rooms.Add(room);
        Placements++;

        if (room.verhstart && Spawned_Rooms.Count == 2)
        {
            Log.Debug("verh;;;;;;;");
            Santa()?.ChangeGrav();
        }

        Steni = !Steni;

        if (Spawned_Rooms.Count >= MaxRooms)
        {
            var oldest = Spawned_Rooms[1];
            (from ? RoomsP_BEZ : RoomsP_Steni).Add(oldest);
            Spawned_Rooms.RemoveAt(1);
            oldest.dstr = true;
        }
    }

    // A room without its markers cannot be placed; it leaves the pool with one line so the run goes on.
    private bool Fit(Rooms_Runner? room)
    {
        if (room == null || room.IsDestroyed)
        {
            Log.Line("RunnerScript: a pool holds a missing room; it is taken out");
            return false;
        }
        if (room.Begin == null || room.Begin.IsDestroyed || room.End == null || room.End.IsDestroyed)
        {
            Log.Line($"RunnerScript: room '{room.Name}' has no {(room.Begin == null || room.Begin.IsDestroyed ? "Begin" : "End")} marker; it is taken out of its pool");
            return false;
        }
        return true;
    }
}
