using System.CommandLine;
using Torvanel.Desktop;

var dataDirectory = new Option<string>("--data-dir")
{
    Description = "Where the game and its server keep everything that they write",
    HelpName = "DIR",
    Recursive = true,
    DefaultValueFactory = _ => Folders.DefaultData,
};
var serverUrl = new Option<string>("--server") { Description = "Play on this server instead of starting one", HelpName = "URL" };
var certificate = new Option<string>("--certificate")
{
    Description = "With --server: trust this certificate instead of the system's authorities",
    HelpName = "FILE",
};
var restoreBackup = new Option<string>("--restore-backup")
{
    Description = "Put this backup in the place of the server's database, which is moved aside, and start",
    HelpName = "FILE",
    Recursive = true,
};
var port = new Option<ushort>("--port") { Description = "The port on loopback; any free one when left out", HelpName = "N" };

var serve = new Command("server", "Run the server alone, without a window") { port };
serve.SetAction(given => ServerCommand.Run(DataDirectory(given), given.GetValue(port), given.GetValue(restoreBackup)));

var play = new RootCommand("Torvanel, a tower-building and battle game")
{
    dataDirectory, serverUrl, certificate, restoreBackup, serve,
};
play.HelpName = Invocation.HelpName;
play.SetAction(given => PlayCommand.Run(
    DataDirectory(given),
    Named(given),
    ServerAddress.FromOptions(given.GetValue(serverUrl), given.GetValue(certificate)),
    given.GetValue(restoreBackup)));

Terminal.Borrow();
string? chosenData = null;
ParseResult? parsed = null;
try
{
    parsed = play.Parse(args);
    if (parsed.Errors is [var error, ..])
        throw new StartupException(
            "オプションが正しくありません。--help でオプションの一覧を表示できます。",
            $"{StartupException.Sentence(error.Message)} Run with --help to see the options.");

    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (StartupException exception)
{
    // The reason goes to the log of the folder that the start would have used, as far as the options were read.
    var named = parsed?.GetResult(dataDirectory)?.Tokens is [{ Value: var folder }, ..] ? folder : null;
    var windowed = parsed?.CommandResult.Command != serve;
    Refusal.Tell(exception.Message.ReplaceLineEndings(" "), exception.Japanese, chosenData ?? named ?? Folders.DefaultData, windowed);
    return 1;
}

// Data that an earlier version kept elsewhere moves along with the default, but never out of a folder that was named. A player
// who starts from a menu reads of the move in the log, where the data now is.
string DataDirectory(ParseResult given)
{
    if (Named(given))
        return chosenData = given.GetRequiredValue(dataDirectory);

    string? told = null;
    chosenData = Folders.TakeOver(Folders.EarlierDefaultData, given.GetRequiredValue(dataDirectory), message => told = message);
    if (told is not null)
    {
        Console.Error.WriteLine(told);
        Log.TryInfoIn(chosenData, told);
    }

    return chosenData;
}

bool Named(ParseResult given) => given.GetResult(dataDirectory) is { Implicit: false };
