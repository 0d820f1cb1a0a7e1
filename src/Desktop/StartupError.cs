namespace Desktop;

/// <summary>A bad command line, settings file or variable: the program stops with one line and exit code 2.</summary>
public sealed class StartupError(string message) : Exception(message)
{
    public const int ExitCode = 2;
}
