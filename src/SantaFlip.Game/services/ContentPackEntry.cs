namespace SantaFlip.Game.services;

/// <summary>One track in the content pack: 16-bit PCM frames at a file offset.</summary>
public sealed record ContentPackEntry(string Name, int SampleRate, int Channels, long Frames, long FileOffset);
