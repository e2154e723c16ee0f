using SantaFlip.Game.Ads;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Pack;

/// <summary>One track in the content pack: 16-bit PCM frames at a file offset.</summary>
public sealed record ContentPackEntry(string Name, int SampleRate, int Channels, long Frames, long FileOffset);
