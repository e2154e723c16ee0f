using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Flow;

// What the options card shows as waiting for Apply.
public partial class MenuPause : IPendingSettings
{
    int IPendingSettings.PendingFrameRate => MaxFPS;
    int IPendingSettings.PendingQuality => QualityLevel;
    float IPendingSettings.PendingResolution => ResolutionDpi;
    float IPendingSettings.PendingSound => SoundVol;
    float IPendingSettings.PendingMusic => MusicVol;
}
