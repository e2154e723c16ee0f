namespace SantaFlip.Game.Flow;

// The music slider beside the sound one: pending like the others, taken in by ApplySettings.
public partial class MenuPause
{
    /// <summary>Pending music volume.</summary>
    public float MusicVol = 1f;

    public void MusicChange(float volume) => MusicVol = volume;
}
