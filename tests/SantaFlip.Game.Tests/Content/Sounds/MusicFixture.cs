using SantaFlip.Game.Content.Sounds;

namespace SantaFlip.Game.Tests.Content.Sounds;

/// <summary>One library with all music made once for the class; at a low rate to keep the suite quick (the synthesis is the same at every rate).</summary>
public sealed class MusicFixture
{
    public const int SampleRate = 11025;

    public MusicFixture()
    {
        Library = new SoundLibrary(SampleRate);
        Library.PrepareMusic();
    }

    public SoundLibrary Library { get; }
}
