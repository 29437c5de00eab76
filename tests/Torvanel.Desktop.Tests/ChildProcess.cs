using System.Diagnostics;

namespace Torvanel.Desktop.Tests;

/// <summary>A program that a test runs. Disposing it kills what is left of it.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;

    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Generous, for a busy machine: it only ever runs out in a test that fails.</summary>
    public static TimeSpan Patience { get; } = TimeSpan.FromSeconds(60);

    public bool HasExited => process.HasExited;

    public static void WaitUntil(Func<bool> condition, string what, TimeSpan? patience = null)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
            Assert.True(clock.Elapsed < (patience ?? Patience), $"Waited in vain for {what}.");
    }

    public string ReadLine() =>
        process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result ?? throw new IOException($"The program ended: {errors.Result}");

    /// <summary>The first line that begins with these words, past those before it, such as what a server says of its backups.</summary>
    public string ReadLine(string startingWith)
    {
        var line = ReadLine();
        while (!line.StartsWith(startingWith, StringComparison.Ordinal))
            line = ReadLine();

        return line;
    }

    public string ReadToEnd() => process.StandardOutput.ReadToEndAsync().WaitAsync(Patience).Result;

    public (int Code, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The program did not end.");
        return (process.ExitCode, errors.Result);
    }

    public void AssertEndsWell()
    {
        var (code, text) = WaitForExit();
        Assert.True(code == 0, $"The program ended with {code}: {text}");
    }

    /// <summary>Asks the program to end, as a logout would, or with another signal, such as HUP for a closed terminal.</summary>
    public void Terminate(string signal = "TERM") => Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]).WaitForExit();

    /// <summary>Ends the program with no chance to clean up.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
