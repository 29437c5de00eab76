/*
 * Plays a branching script in which each step shows a text and buttons, and each button holds the
 * key of the next step. Opening starts at key 0; a tap passes its key to SetMessageKey, which
 * shows another step, closes the window, quits the app or requests the deletion. Only when the
 * server reports success does the callback show the closing step and erase the data on this
 * device. MsgParser turns the script into steps when the first one is needed.
 */
namespace Torvanel.Game;

/// <summary>Talks the player through a script before the account is deleted, on the server and on this device.</summary>
public sealed class AccountDeleteWindow : Component
{
    private const int DeleteKey = 100000000;
    private const int QuitKey = 200000000;

    // The choices come late, so that nobody deletes an account by tapping on.
    private const float ButtonDelay = 2;

    private StepData? currentMessage;
    private int currentSelectButton;

    public required Node ParentLayer { get; init; }
    public required string MessagesData { get; init; }
    public required Label MainText { get; init; }
    public required Node SelectButtonLayer { get; init; }
    public required Button[] SelectButtonList { get; init; }
    public required Node CloseButtonObject { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    /// <summary>
    /// Created on first use, because MessagesData is not yet set when field initializers run; the
    /// parsed script is then kept.
    /// </summary>
    private MsgParser msgParser => field ??= new MsgParser(MessagesData);

    public void Event_PushOpenButton()
    {
        OpenWindow();
        Audio.PlaySe("Sounds/se/se_020");
    }

    public void Event_PushCloseButton()
    {
        SetDisp(false);
        Audio.PlaySe("Sounds/se/se_006");
    }

    public void Event_PushSelectButton(int btnIdx)
    {
        currentSelectButton = btnIdx;
        // A choice can be tapped only after ShowStep has stored a step and hidden the buttons
        // beyond its labels, so the step is not null and the index is in range.
        SetMessageKey(currentMessage!.btnParam[currentSelectButton], buttonAct: true);
    }

    private void OpenWindow()
    {
        SetDisp(true);
        SetMessageKey(0, buttonAct: false);
    }

    /// <summary>Shows a step, or runs what a reserved key stands for when a button chose it.</summary>
    private void SetMessageKey(int key, bool buttonAct)
    {
        switch (key)
        {
            // The reserved keys act only when a button chose them. Otherwise they fall through to
            // ShowStep, which lets the deletion callback show the script's step of the same key
            // without sending a second request.
            case QuitKey when buttonAct:
                Module.CloseApp();
                break;
            case DeleteKey when buttonAct:
                ApiGateway.AccountDelete(Callback_AccountDeleteApi);
                Audio.PlaySeDecide();
                break;
            case < 0:
                SetDisp(false);
                Audio.PlaySeDecide();
                break;
            default:
                ShowStep(key);
                break;
        }
    }

    /// <summary>
    /// The window and the layer it was opened from take turns: one is active when the other is not.
    /// </summary>
    private void SetDisp(bool flg) => (Node.Active, ParentLayer.Active) = (flg, !flg);

    private void Callback_AccountDeleteApi(ApiResult ar)
    {
        // On failure the current step stays up and nothing on the device is erased.
        if (!ar.isSuccess)
            return;

        SetMessageKey(DeleteKey, buttonAct: false);
        UserDataManager.AccountDelete();
        // From here on the window can be left only through the choices the script gives.
        CloseButtonObject.Active = false;
    }

    private void ShowStep(int key)
    {
        // A key missing from the script leaves the present step on screen.
        if (msgParser.GetStepData(key) is not { } step)
            return;

        currentMessage = step;
        MainText.Text = step.mainText;
        foreach (var (index, button) in SelectButtonList.Index())
        {
            button.Node.Active = index < step.btnLabel.Length;
            if (!button.Node.Active)
                continue;

            button.Caption!.Text = step.btnLabel[index];
            Kit.Retone(button, step.btnParam[index] == DeleteKey ? Tone.Alert : Tone.Other);
            // Only the place on screen is shuffled. Each button keeps its own index, so its label
            // still leads to its own key.
            button.Node.SiblingIndex = step.flgButtonRandom ? Rng.Range(0, SelectButtonList.Length) : index;
        }

        // A delay left over from an earlier step would otherwise show the new choices too soon.
        StopAllRoutines();
        StartRoutine(ShowButtonsLate());
        // Zero plays the usual sound, a positive number its own file, such as 7 for se_007, and a
        // negative one nothing.
        if (step.se == 0)
            Audio.PlaySeDecide();
        else if (step.se > 0)
            Audio.PlaySe($"Sounds/se/se_{step.se:000}");
    }

    private IEnumerator ShowButtonsLate()
    {
        SelectButtonLayer.Active = false;
        for (var left = ButtonDelay; left > 0; left -= TimeKeeperModule.DeltaTime)
            yield return null;

        SelectButtonLayer.Active = true;
    }

    /// <param name="btnParam">The key of the step that each button leads to.</param>
    private sealed record StepData(int key, int se, string mainText, bool flgButtonRandom, string[] btnLabel, int[] btnParam);

    /// <summary>Reads lines of "key,sound,text[,shuffle[,label,next key]...]".</summary>
    private sealed class MsgParser(string script)
    {
        /// <summary>
        /// A lookup, since several lines may share a key as variants of one step. Blank lines,
        /// including those that splitting at both line-end characters creates, have too few fields
        /// and drop out.
        /// </summary>
        private readonly ILookup<int, StepData> stepDataList = script.Split('\r', '\n')
            .Where(line => !line.StartsWith('#')).Select(line => line.Split(',')).Where(fields => fields.Length >= 3)
            .Select(Parse).ToLookup(step => step.key);

        /// <summary>Any one of the steps that share the key.</summary>
        public StepData? GetStepData(int key) =>
            stepDataList[key].ToArray() is { Length: > 0 } steps ? steps[Rng.Range(0, steps.Length)] : null;

        private static StepData Parse(string[] fields)
        {
            // For "10,0,Sure?,1,Yes,20,No,-1" the pairs are Yes with 20 and No with -1, which
            // closes the window. A last label without a key is dropped. Commas always separate
            // fields, so a text cannot contain one.
            var buttons = fields.Skip(4).Chunk(2).Where(pair => pair.Length == 2).ToArray();
            return new(
                int.Parse(fields[0]), int.Parse(fields[1]), fields[2].Replace("\\n", "\n"), fields.Length > 3 && fields[3] != "0",
                [.. buttons.Select(pair => pair[0])], [.. buttons.Select(pair => int.Parse(pair[1]))]);
        }
    }
}
