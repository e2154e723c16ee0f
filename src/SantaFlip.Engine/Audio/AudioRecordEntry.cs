namespace SantaFlip.Engine.Audio;

/// <summary>One voice as it started: what played, through which group, how loud, and when.</summary>
/// <param name="VoiceId">The voice's <see cref="AudioVoice.Id"/>.</param>
/// <param name="Clip">The clip's name.</param>
/// <param name="Group">The mixer group it plays through.</param>
/// <param name="Gain">Its effective gain, 0..1, fade left out: voice × source × group × global volume.</param>
/// <param name="Seconds">The game clock at the start (the step's time inside a fixed step).</param>
/// <param name="Frame">The frame it started in.</param>
/// <param name="FixedStep">The fixed steps run so far when it started (the step's own number inside one).</param>
/// <param name="Loop">Whether it loops.</param>
public readonly record struct AudioRecordEntry(int VoiceId, string Clip, AudioGroup Group, float Gain, float Seconds, int Frame, long FixedStep, bool Loop);
