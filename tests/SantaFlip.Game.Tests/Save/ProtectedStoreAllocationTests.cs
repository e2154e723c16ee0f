using SantaFlip.Engine.Storage;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Save;

/// <summary>
/// What a protected read allocates, which does not vary with the machine; what it costs in time
/// (budget 2 µs a read, 0.2 ms for the level select's sixty) is the bench tool's.
/// </summary>
public sealed class ProtectedStoreAllocationTests
{
    private static MemoryPreferenceStore FilledStore()
    {
        var store = new MemoryPreferenceStore();
        for (int n = 1; n <= SavedKeys.LevelCount; n++)
        {
            SavedKeys.LevelCoinsUp(n).Set(store, 40 * n);
            SavedKeys.LevelStars(n).Set(store, n % 4);
        }
        SavedKeys.HealthPl.Set(store, 7);
        return store;
    }

    [Fact]
    public void A_protected_read_allocates_a_few_hundred_bytes_at_most()
    {
        var store = FilledStore();
        const int reads = 20000;
        long sum = 0;
        // The first reads bind the key's checks once.
        for (int i = 0; i < 100; i++) sum += PLSCSBUILD.GetInt(store, "Level7_CoinsUp", 0);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < reads; i++) sum += PLSCSBUILD.GetInt(store, "Level7_CoinsUp", 0);
        double bytesPerRead = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)reads;
        Assert.Equal(280L * (reads + 100), sum);
        Assert.True(bytesPerRead < 400, $"{bytesPerRead} bytes per read");
    }
}
