namespace Skyvault.Desktop;

/// <summary>A reason why the program cannot run, worded as the one line that its user reads.</summary>
public sealed class StartupException(string message) : Exception(message);
