using SantaFlip.Engine.Audio;

namespace SantaFlip.Game.Content.Sounds;

/// <summary>Writes a clip as a 16-bit PCM WAV file, to listen to a sound or inspect it with audio tools.</summary>
public static class WavFile
{
    /// <summary>Writes <paramref name="clip"/> to <paramref name="stream"/>; samples beyond -1..1 are clamped.</summary>
    public static void Write(AudioClip clip, Stream stream)
    {
        using var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        int dataBytes = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in clip.Samples)
            w.Write((short)MathF.Round(System.Math.Clamp(s, -1f, 1f) * 32767f));
    }

    /// <summary>Writes <paramref name="clip"/> to the file at <paramref name="path"/>, replacing it.</summary>
    public static void Write(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }
}
