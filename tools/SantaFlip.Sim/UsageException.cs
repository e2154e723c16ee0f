namespace SantaFlip.Sim;

/// <summary>Bad arguments or input files: one line for the user, exit code 2.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
