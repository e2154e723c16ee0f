using System.Globalization;

namespace SantaFlip.Game.Menus;

/// <summary>What the out-of-lives panels of the menu and of the runner say, in one place.</summary>
public static class LivesWords
{
    /// <summary>With no lives left.</summary>
    public const string OutOfLives = "You have run out of lives.\nOne comes back every hour, or get one now!";

    /// <summary>The panel's message for a count of lives.</summary>
    public static string Message(int lives) => lives <= 0 ? OutOfLives
        : lives == 1 ? "You have 1 life left.\nYou can get another one now."
        : "You have " + lives.ToString(CultureInfo.InvariantCulture) + " lives left.\nYou can get another one now.";

    /// <summary>Before the clock of the next life.</summary>
    public const string NextLifeIn = "Next life in ";
}
