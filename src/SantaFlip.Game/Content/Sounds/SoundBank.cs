using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Content.Sounds;

/// <summary>
/// The world's sounds: its one library, so every scene object that plays a sound shares its clips,
/// and the mixer's two groups routed through the volume settings. Every sound of the game comes
/// from the library, so the routes and the saved volumes are in place before the first one plays,
/// whichever scene comes first.
/// </summary>
public sealed class SoundBank : EngineSystem
{
    public SoundLibrary Library { get; } = new();

    protected override void OnAttached()
    {
        GameSettings.RouteGroups(World.GetSystem<AudioSystem>().Mixer);
        GameSettings.ApplySavedVolumes(World);
    }
}
