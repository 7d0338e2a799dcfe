namespace Sketchfall.Desktop;

/// <summary>The command line could not be understood; the host prints the usage and exits with code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
