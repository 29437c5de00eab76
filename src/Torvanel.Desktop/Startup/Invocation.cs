namespace Torvanel.Desktop;

/// <summary>How the player started this program, so that advice can be given as a command to type on this system.</summary>
internal static class Invocation
{
    private const string RestoreOption = "--restore-backup";

    /// <summary>This start's command with the arguments changed: those of <paramref name="dropping"/> go, with their values.</summary>
    public static string Command(string[] dropping, params string[] adding)
    {
        var given = Environment.GetCommandLineArgs()[1..];
        List<string> kept = [];
        for (var i = 0; i < given.Length; i++)
        {
            if (dropping.Contains(given[i]))
                i++;
            else if (!dropping.Any(option => given[i].StartsWith(option + "=", StringComparison.Ordinal)))
                kept.Add(given[i]);
        }

        return string.Join(' ', [Start.This.Program(), .. kept.Concat(adding).Select(Quoted)]);
    }

    /// <summary>The command that starts this program with these arguments alone.</summary>
    public static string Fresh(params string[] arguments) => string.Join(' ', [Start.This.Program(), .. arguments.Select(Quoted)]);

    /// <summary>The program as the usage line of the help names it.</summary>
    public static string HelpName => Start.This.Program(byName: true);

    /// <summary>The command that starts this program again on the same data, from the given backup.</summary>
    public static string Restoring(string backupFile) => Command([RestoreOption], RestoreOption, backupFile);

    /// <summary>One start of the program: what the system ran, the game's own assembly, the folder that it was started in.</summary>
    internal sealed record Start(string ProcessPath, string Assembly, string WorkingFolder, bool OnLinux)
    {
        public static Start This =>
            new(Environment.ProcessPath ?? "", typeof(Invocation).Assembly.Location, Environment.CurrentDirectory, OperatingSystem.IsLinux());

        /// <summary>
        /// What the player types to start it again. From the source tree the program runs under dotnet and the player types the
        /// run script; a package runs its own executable, which <paramref name="byName"/> gives without its folder.
        /// </summary>
        public string Program(bool byName = false)
        {
            if (!Path.GetFileNameWithoutExtension(ProcessPath).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
                return byName ? Path.GetFileName(ProcessPath) : Quoted(ProcessPath);

            for (var folder = new DirectoryInfo(Path.GetDirectoryName(Assembly)!); folder is not null; folder = folder.Parent)
            {
                var script = Path.Combine(folder.FullName, "run");
                var project = Path.Combine(folder.FullName, "src", "Torvanel.Desktop");
                if (!File.Exists(script) || !Directory.Exists(project))
                    continue;

                // The run script is bash, which Windows and macOS players are not sent to.
                var here = Path.GetFullPath(WorkingFolder) == folder.FullName;
                if (!OnLinux)
                    return $"dotnet run --project {(here ? "src/Torvanel.Desktop" : Quoted(project))} -c Release --";

                return here ? "./run" : Quoted(script);
            }

            return $"dotnet {(byName ? Path.GetFileName(Assembly) : Quoted(Assembly))}";
        }
    }

    private static string Quoted(string argument) => Quoted(argument, OperatingSystem.IsWindows());

    /// <summary>
    /// The argument as the system's shell reads it back unchanged. An argument that no shell reads anything into goes bare. The
    /// shells of macOS and Linux take everything between single quotes as it stands but the quote itself, which ends them and is
    /// written as '\'' to be kept; Windows takes a path between double quotes, which no path of its own holds.
    /// </summary>
    internal static string Quoted(string argument, bool forWindows) =>
        argument.Length > 0 && argument.All(c => char.IsAsciiLetterOrDigit(c) || "-_./:=".Contains(c) || (c == '\\' && forWindows))
            ? argument
            : forWindows ? $"\"{argument}\"" : $"'{argument.Replace("'", "'\\''", StringComparison.Ordinal)}'";
}
