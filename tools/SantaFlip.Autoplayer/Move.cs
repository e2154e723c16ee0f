namespace SantaFlip.Autoplayer;

/// <summary>What the runner can be told to do.</summary>
public enum Move { None, Jump, Slide, Flip }
