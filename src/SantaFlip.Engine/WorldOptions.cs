using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Scenes;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Engine;

/// <summary>What a game instance is made of. Anything left null gets the headless default.</summary>
public sealed class WorldOptions
{
    public ulong Seed { get; set; } = 1;
    public SceneCatalog? Catalog { get; set; }
    public IPreferenceStore? Prefs { get; set; }
    public IPlatform? Platform { get; set; }
    /// <summary>The device clock; null gives a headless one that starts at <see cref="ManualDeviceClock.DefaultStart"/> and moves with frames.</summary>
    public IDeviceClock? Clock { get; set; }
    public Log? Log { get; set; }
}
