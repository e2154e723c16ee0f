namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>Which instrument carries the tune in one pass.</summary>
public enum LeadVoice
{
    Celesta,
    Bells,
    MusicBox,
    Flute,
}
