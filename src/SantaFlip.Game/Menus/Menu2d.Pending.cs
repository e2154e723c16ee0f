namespace SantaFlip.Game.Menus;

// What the options card shows as waiting for Apply.
public partial class Menu2d : IPendingSettings
{
    int IPendingSettings.PendingFrameRate => MaxFPS;
    int IPendingSettings.PendingQuality => QualityLevel;
    float IPendingSettings.PendingResolution => ResolutionDpi;
    float IPendingSettings.PendingSound => SoundVol;
    float IPendingSettings.PendingMusic => MusicVol;
}
