namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>A chord held for some beats: its root as a pitch class (0 = C) and its tones above the root in semitones.</summary>
public readonly record struct Chord(int Root, int[] Intervals, float Beats);
