namespace SantaFlip.Sim;

/// <summary>Bad arguments or input files: one line for the user, exit code 2.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message, bool showHint = true) : base(message) => ShowHint = showHint;

    /// <summary>False when the line says all there is (a path or a name that leads nowhere), so no pointer to --help follows.</summary>
    public bool ShowHint { get; }
}
