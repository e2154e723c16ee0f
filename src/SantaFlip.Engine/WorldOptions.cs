using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Engine;

/// <summary>What a game instance is made of. Anything left null gets the headless default.</summary>
public sealed class WorldOptions
{
    /// <summary>The seed.</summary>
    public ulong Seed { get; set; } = 1;
    /// <summary>The catalog.</summary>
    public SceneCatalog? Catalog { get; set; }
    /// <summary>The prefs.</summary>
    public IPreferenceStore? Prefs { get; set; }
    /// <summary>The platform.</summary>
    public IPlatform? Platform { get; set; }
    /// <summary>The device clock; null gives a headless one that starts at <see cref="ManualDeviceClock.DefaultStart"/> and moves with frames.</summary>
    public IDeviceClock? Clock { get; set; }
    /// <summary>The log.</summary>
    public Log? Log { get; set; }
}
