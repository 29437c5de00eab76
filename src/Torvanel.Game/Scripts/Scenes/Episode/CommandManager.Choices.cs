/*
 * Handles the two commands that stop a script for an answer: a list of written choices, and a
 * single button whose jump follows the lottery result. Both set the phase to WAIT, attach
 * listeners and show their node. Each listener ends in Choose, which hides the nodes, returns the
 * phase to MAIN and moves the script to the answer's label. A doll, where offered, leads to a
 * fixed label and is noted in UseMochiPoten.
 */
using Phase = Torvanel.Game.SceneEpisode.PROG_PHASE;

namespace Torvanel.Game;

public sealed partial class CommandManager
{
    private const int BestSuccessLevel = 2;

    public required Node ChoiceSelect { get; init; }
    public required IReadOnlyList<Button> ChoiceButtons { get; init; }
    public required DollOffer SelectDoll { get; init; }

    public required Node ChoicePoten { get; init; }
    public required Button PotenButton { get; init; }
    public required DollOffer PotenDoll { get; init; }

    /// <summary>The indices from 0, in order or shuffled.</summary>
    public static int[] GetOrder(int choicesNum, bool isRandom)
    {
        List<int> order = [];
        for (var index = 0; index < choicesNum; index++)
            order.Insert(isRandom ? Rng.Range(0, index + 1) : index, index);

        return [.. order];
    }

    public void CloseChoices() => ChoiceSelect.Active = ChoicePoten.Active = false;

    private void InitChoiceSelect(EpisodeCommand command)
    {
        ChangePhaseCallback(Phase.WAIT);
        var (written, shuffle) = EpisodeChoice.Read(command);
        var order = GetOrder(written.Length, shuffle);
        // The longer of the two lengths keeps both loops inside the array. With 2 choices and 3
        // buttons, slots[2] stays null and the third button is hidden.
        var slots = new EpisodeChoice?[Math.Max(written.Length, ChoiceButtons.Count)];
        foreach (var (index, pair) in written.Index())
            slots[order[index]] = pair;

        foreach (var (slot, button) in ChoiceButtons.Index())
        {
            var choice = slots[slot];
            button.Node.Active = slot == 0 || !string.IsNullOrEmpty(choice?.Text);
            button.Caption!.Text = choice?.Text ?? "";
            button.SetListener(() => Choose(choice?.Label));
        }

        SelectDoll.Node.Active = LotteryResult != NormalEpisode;
        // Takes the first choice as written, wherever the shuffle has put its button.
        SelectDoll.Offer(() => Choose(written[0].Label, withDoll: true));
        ChoiceSelect.Active = true;
    }

    private void InitChoicePoten(EpisodeCommand command)
    {
        ChangePhaseCallback(Phase.WAIT);
        // Levels 0, 1 and 2 jump to parameters 1, 2 and 3; another result, such as -1, jumps to
        // label 0. The doll shares parameter 3 with level 2.
        PotenButton.SetListener(() => Choose(LotteryResult is >= 0 and <= BestSuccessLevel ? command[LotteryResult + 1] : "0"));
        PotenDoll.Offer(() => Choose(command[BestSuccessLevel + 1], withDoll: true));
        ChoicePoten.Active = true;
    }

    // An answer without a label goes on with the next command.
    private void Choose(string? label, bool withDoll = false)
    {
        Audio.PlaySeDecide();
        CloseChoices();
        // Once true it stays true through later choices made without a doll, until Initialize
        // clears it.
        UseMochiPoten |= withDoll;
        ChangePhaseCallback(Phase.MAIN);
        if (label is not null)
            Jump(label);
    }
}
