using System.Globalization;
using SantaFlip.Engine.Math;

namespace SantaFlip.Game.Flow;

/// <summary>The runner run's results: its score, and the count-up of coins, time and score on the results panel.</summary>
public static class RunnerResults
{
    /// <summary>Each counter climbs a fiftieth of its target a frame.</summary>
    public const float CountUpFrames = 50f;

    /// <summary>Four points a second played (pauses left out) and one a coin, halves to even.</summary>
    public static int Score(float seconds, int coins) => Mathx.RoundToInt(seconds * 4f + coins);

    /// <summary>
    /// One frame of the count-up: each counter below its target climbs a fiftieth of it. Returns true
    /// when the score has reached its target (the count-up is over).
    /// </summary>
    /// <param name="prizes">The coins counter.</param>
    /// <param name="time">The time counter, seconds.</param>
    /// <param name="score">The score counter.</param>
    /// <param name="coins">The run's coins.</param>
    /// <param name="shownTime">The run's length without its pauses, seconds.</param>
    /// <param name="runnerScore">The run's score.</param>
    public static bool CountUp(ref float prizes, ref float time, ref float score, int coins, float shownTime, int runnerScore)
    {
        if (prizes < coins) prizes += coins / CountUpFrames;
        if (time < shownTime) time += shownTime / CountUpFrames;
        if (score < runnerScore) score += runnerScore / CountUpFrames;
        return score >= runnerScore;
    }

    /// <summary>Coins, the time as minutes:seconds (all the minutes of a long run) and the score, a blank line between.</summary>
    public static string Text(int coins, float seconds, int score)
    {
        // Whole seconds first, so a count that lands a hair under a second still shows it, and never ":60".
        int whole = seconds > 0f ? Mathx.RoundToInt(seconds) : 0;
        int minutes = whole / 60, secs = whole % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{coins}\n\n{minutes:00}:{secs:00}\n\n{score}");
    }
}
