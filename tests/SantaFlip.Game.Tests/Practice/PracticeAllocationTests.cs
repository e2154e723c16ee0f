using SantaFlip.Engine;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Practice;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Practice;

[Collection(SolitaryCollection.Name)]
public sealed class PracticeAllocationTests
{
    [Fact]
    public void Deaths_and_respawns_of_a_practice_run_allocate_nothing_once_warm()
    {
        var prefs = new MemoryPreferenceStore();
        SavedKeys.PerviuZapusk.Set(prefs, 2);
        var world = new World(new WorldOptions { Seed = 8, Catalog = GameScenes.CreateCatalog(), Prefs = prefs });
        world.GetSystem<PracticeRequest>().Ask("Level9");
        world.Scenes.LoadNow(world.Scenes.Catalog.Find("Level9")!);
        var run = world.Find("Main Camera")!.GetComponent<MenuPause>()!.Practice!;
        // Nobody plays: he picks up the gifts on his way, falls at the first hurdle and comes back
        // at the start, with those gifts, again and again.
        for (int f = 0; f < 20_000 && run.Respawns < 3; f++) world.Frame(0.02f);
        Assert.Equal(3, run.Respawns);
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 20_000 && run.Respawns < 6; f++) world.Frame(0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        Assert.Equal(6, run.Respawns);
        Assert.Equal(0, run.Checkpoint);
        Assert.Equal(0, world.ExceptionCount);
        Assert.Equal(0, allocated);
    }
}
