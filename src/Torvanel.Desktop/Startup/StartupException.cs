namespace Torvanel.Desktop;

/// <summary>Why the program cannot start, as one line that says what is wrong and what to do.</summary>
internal sealed class StartupException(string message) : Exception(message);
