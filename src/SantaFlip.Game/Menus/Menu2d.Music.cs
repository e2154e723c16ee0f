using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

// The music slider beside the sound one: pending like the others, taken in by ApplySettings.
public partial class Menu2d
{
    /// <summary>Music volume, 0 to 1, on top of the sound volume.</summary>
    public Slider? MusicSlider;

    /// <summary>Pending music volume.</summary>
    public float MusicVol = 1f;

    public void MusicChange(float volume) => MusicVol = volume;
}
