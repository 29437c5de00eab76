namespace Torvanel.Game;

/// <summary>Talks the player through a script before the account is deleted, on the server and on this device.</summary>
public sealed class AccountDeleteWindow : Component
{
    private const int DeleteKey = 100000000;
    private const int QuitKey = 200000000;

    // The choices come late, so that nobody deletes an account by tapping on.
    private const float ButtonDelay = 2;

    private StepData? currentMessage;

    public required Node ParentLayer { get; init; }
    public required string MessagesData { get; init; }
    public required Label MainText { get; init; }
    public required Node SelectButtonLayer { get; init; }
    public required Button[] SelectButtonList { get; init; }
    public required Node CloseButtonObject { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    private MsgParser msgParser => field ??= new MsgParser(MessagesData);

    public void Event_PushOpenButton()
    {
        SetDisp(true);
        ShowStep(0);
        Audio.PlaySe("Sounds/se/se_020");
    }

    public void Event_PushCloseButton()
    {
        SetDisp(false);
        Audio.PlaySe("Sounds/se/se_006");
    }

    public void Event_PushSelectButton(int btnIdx)
    {
        switch (currentMessage!.Buttons[btnIdx].NextKey)
        {
            case QuitKey:
                Module.CloseApp();
                break;
            case DeleteKey:
                ApiGateway.AccountDelete(Callback_AccountDeleteApi);
                Audio.PlaySeDecide();
                break;
            case < 0:
                SetDisp(false);
                Audio.PlaySeDecide();
                break;
            case var key:
                ShowStep(key);
                break;
        }
    }

    private void SetDisp(bool flg) => (Node.Active, ParentLayer.Active) = (flg, !flg);

    private void Callback_AccountDeleteApi(ApiResult ar)
    {
        if (!ar.isSuccess)
            return;

        ShowStep(DeleteKey);
        UserDataManager.AccountDelete();
        CloseButtonObject.Active = false;
    }

    private void ShowStep(int key)
    {
        if (msgParser.GetStepData(key) is not { } step)
            return;

        currentMessage = step;
        MainText.Text = step.mainText;
        foreach (var (index, button) in SelectButtonList.Index())
        {
            button.Node.Active = index < step.Buttons.Length;
            if (!button.Node.Active)
                continue;

            button.Caption!.Text = step.Buttons[index].Label;
            Kit.Retone(button, step.Buttons[index].NextKey == DeleteKey ? Tone.Alert : Tone.Other);
            button.Node.SiblingIndex = step.flgButtonRandom ? Rng.Range(0, SelectButtonList.Length) : index;
        }

        StopAllRoutines();
        StartRoutine(ShowButtonsLate());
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

    private sealed record StepData(int key, int se, string mainText, bool flgButtonRandom, (string Label, int NextKey)[] Buttons);

    /// <summary>Reads lines of "key,sound,text[,shuffle[,label,next key]...]".</summary>
    private sealed class MsgParser(string script)
    {
        private readonly ILookup<int, StepData> stepDataList = script.Split('\r', '\n')
            .Where(line => !line.StartsWith('#')).Select(line => line.Split(',')).Where(fields => fields.Length >= 3)
            .Select(Parse).ToLookup(step => step.key);

        /// <summary>Any one of the steps that share the key.</summary>
        public StepData? GetStepData(int key) =>
            stepDataList[key].ToArray() is { Length: > 0 } steps ? steps[Rng.Range(0, steps.Length)] : null;

        private static StepData Parse(string[] fields) => new(
            int.Parse(fields[0]), int.Parse(fields[1]), fields[2].Replace("\\n", "\n"), fields.Length > 3 && fields[3] != "0",
            [.. fields.Skip(4).Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], int.Parse(pair[1])))]);
    }
}
