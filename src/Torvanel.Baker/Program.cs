/*
 * Takes the content and output folders from the command line, runs the standard Bakery on them and
 * reports the result.
 */
using System.CommandLine;
using System.Diagnostics;
using Torvanel.Baker;

var content = new Argument<string>("content") { Description = "The folder of sources." };
var output = new Argument<string>("output") { Description = "The folder to bake into." };
var command = new RootCommand("Bakes the content into the files that the game and the asset host serve.") { content, output };
command.SetAction(options => Bake(options.GetRequiredValue(content), options.GetRequiredValue(output)));
return command.Parse(args).Invoke();

static int Bake(string content, string output)
{
    var watch = Stopwatch.StartNew();
    var result = Bakery.Standard().Run(new ContentFolder(content), output);
    foreach (var error in result.Errors)
        Console.Error.WriteLine(error);
    // Silent when each file could be reused from an earlier bake.
    if (result.Baked > 0)
        Console.WriteLine($"Baked {result.Baked} of {result.Total} assets in {watch.Elapsed.TotalSeconds:0.0} s.");
    // The exit code tells a calling build whether the bake failed; errors in the closing steps
    // count too.
    return result.Errors.Count == 0 ? 0 : 1;
}
