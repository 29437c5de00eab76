namespace Torvanel.Baker;

/// <summary>A fault in a content file. It prints in the form that the build and editors link to.</summary>
sealed record ContentError(string File, string Message, int Line = 0)
{
    public override string ToString() => $"{File}{(Line > 0 ? $"({Line})" : "")}: error BAKE: {Message}";
}

/// <summary>Stops a plan or a job over a fault in a content file.</summary>
sealed class ContentException(string file, string message, int line = 0) : Exception($"{file}: {message}")
{
    public ContentError Error { get; } = new(file, message, line);
}
