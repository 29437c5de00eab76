namespace Torvanel.Journeys;

// Exceptions and unknown assets fail any journey; a walk also watches for dead ends, refused requests and the log.
internal sealed partial class Wanderer
{
    private const int InputsBeforeDeadEnd = 400;
    private const int RememberedActs = 25;

    // What a client cannot know without asking.
    private static readonly string[] EverydayRefusals = [Errors.NoLoginBonus, Errors.TakeOverFailed, OrderedRefusal];

    private readonly Queue<string> lastActs = [];
    private readonly SortedDictionary<string, int> inputsByScene = [];
    private int inputs;
    private int inputsAtLastChange;
    private string lastView = "";

    /// <summary>Where the walk went, and the last things that it did.</summary>
    public string Diary => $"""
        {inputs} inputs, {tries.Count} controls; scenes: {string.Join(' ', inputsByScene)}
        Operations: {string.Join(' ', journey.Server.Backstage.Received.Distinct().Order())}
        {string.Join('\n', lastActs)}
        """;

    private void Note(string act)
    {
        inputsByScene[game.Scene] = inputsByScene.GetValueOrDefault(game.Scene) + 1;
        lastActs.Enqueue($"#{inputs} {act}");
        if (lastActs.Count > RememberedActs)
            lastActs.Dequeue();
    }

    private void CheckForWayOn()
    {
        // The quit dialog opens over any dead end, and is no way on.
        if (reachable.Any(target => target.Node.Path.Contains(QuitDialog)))
            return;

        // Texts are no sign of life: countdowns and chatter go on in a dead end too.
        var view = string.Join(", ", reachable.Select(target => target.Node.Name).Prepend(game.Scene));
        if (view != lastView)
            (lastView, inputsAtLastChange) = (view, inputs);
        else if (inputs - inputsAtLastChange > InputsBeforeDeadEnd)
            game.Fail($"There is no way on. Scene and controls: {view}");
    }

    private void CheckForComplaints()
    {
        if (journey.Server.Backstage.LastRefusal is { } refusal && !EverydayRefusals.Any(refusal.Contains))
            game.Fail($"The game sent what the server refuses: {refusal}");

        var log = journey.PathOf(Log.FileName);
        if (File.Exists(log) && File.ReadLines(log).FirstOrDefault(line => !line.Contains(" info: ")) is { } complaint)
            game.Fail($"The game logged: {complaint}");
    }

}
