namespace Torvanel.Journeys;

// Exceptions and unknown assets fail any journey; a walk also watches for dead ends, refused requests and the log.
internal sealed partial class Wanderer
{
    private const int InputsBeforeDeadEnd = 600;
    private const int ControlsThatShowAWayOn = 5;
    private const int RememberedActs = 25;

    // What a client cannot know without asking.
    private readonly HashSet<string> fairRefusals = [Errors.NoLoginBonus, Errors.TakeOverFailed, OrderedRefusal];
    private readonly Queue<string> lastActs = [];
    private readonly SortedDictionary<string, int> inputsByScene = [];
    private int inputs;
    private int inputsAtLastWayOn;
    private HashSet<string> metLately = [];
    private int newControls;

    /// <summary>Where the walk went, and the last things that it did.</summary>
    public string Diary => $"""
        {inputs} inputs, {tries.Count} controls; scenes: {string.Join(' ', inputsByScene)}
        Operations: {string.Join(' ', journey.Backstage.Received.Distinct().Order())}
        {string.Join('\n', lastActs)}
        """;

    private void Note(string act)
    {
        inputsByScene[game.Scene] = inputsByScene.GetValueOrDefault(game.Scene) + 1;
        lastActs.Enqueue($"#{inputs} {act}");
        if (lastActs.Count > RememberedActs)
            lastActs.Dequeue();
    }

    // A way on brings new controls within reach. Texts are no sign of one, since countdowns and chatter go on in a dead end too;
    // nor is a dialog or two that opens and closes.
    private void CheckForWayOn()
    {
        var paths = reachable.Select(target => target.Node.Path).Where(path => !path.Contains(QuitDialog)).ToList();
        newControls += paths.Count(metLately.Add);
        if (newControls >= ControlsThatShowAWayOn)
            (metLately, newControls, inputsAtLastWayOn) = ([.. paths], 0, inputs);
        else if (inputs - inputsAtLastWayOn > InputsBeforeDeadEnd)
            game.Fail($"There is no way on from '{game.Scene}'. Within reach lately: {string.Join(", ", metLately)}");
    }

    private void CheckForComplaints()
    {
        if (journey.Backstage.LastRefusal is { } refusal && !fairRefusals.Any(refusal.Contains))
            game.Fail($"The game sent what the server refuses: {refusal}");

        var log = journey.PathOf(Log.FileName);
        if (File.Exists(log) && File.ReadLines(log).FirstOrDefault(line => !line.Contains(" info: ")) is { } complaint)
            game.Fail($"The game logged: {complaint}");
    }

}
