using System.Text.RegularExpressions;

namespace SantaFlip.Game.Tests.Content;

/// <summary>
/// The one idea of a clean run: the log holds nothing but the game's known chatter. Anything
/// else (a refusal, a warning, a missing piece, a failed save) is a fault of the scene.
/// </summary>
internal static class SceneChatter
{
    // Said by every scene that starts the game services, and by the birds when they pick a flight.
    private static readonly Regex[] Everywhere =
    [
        new(@"^LoginOK$"), new(@"^GPSStarted!$"), new(@"^Bird anim: \d+$"),
    ];

    // The main menu writes its settings at every start.
    private static readonly Regex[] MainMenu =
    [
        new(@"^[0-9.]+   Slider: [0-9.]+   SliderValue: [0-9.]+$"), new(@"^End Settings$"),
    ];

    /// <summary>The lines of a run of scene that are not its known chatter.</summary>
    public static List<string> Unexpected(string scene, IEnumerable<string> lines)
    {
        var left = new List<string>();
        foreach (var l in lines)
        {
            if (Array.Exists(Everywhere, p => p.IsMatch(l))) continue;
            if (scene == "MainMenu" && Array.Exists(MainMenu, p => p.IsMatch(l))) continue;
            left.Add(l);
        }
        return left;
    }
}
