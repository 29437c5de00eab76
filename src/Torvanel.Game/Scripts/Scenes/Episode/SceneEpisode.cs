namespace Torvanel.Game;

/// <summary>Plays one episode, settles it with the server and moves on to the scene that its arguments name.</summary>
public sealed partial class SceneEpisode : SceneBase
{
    public const string EpisodeTextAddrDir = "scene_episode_Episode/";

    private EventEpisodeParam? eventEpisodeParam;
    private int EpisodeId;
    private bool scriptIsMissing;

    /// <summary>The script runs in the phases before <see cref="EPISODE_END"/>.</summary>
    public enum PROG_PHASE
    {
        INIT, LOAD_ASSET_WAIT, MAIN, WAIT, WAIT_INPUT, EPISODE_END, API_WAIT, GET_REWARD, GET_EVENT_ITEM_REWARD, END, EXIT,
    }

    public required CommandManager CommandManagerInstance { get; init; }
    public required Node SkipButtonObj { get; init; }
    public required Node HideUIButtonObj { get; init; }
    public required Node DisplayUIButtonObj { get; init; }
    public required Node TextBaseObj { get; init; }
    public required Node NamePlateBaseObj { get; init; }

    public PROG_PHASE progPhase { get; private set; }

    private bool ScriptIsOver => progPhase >= PROG_PHASE.EPISODE_END;

    private static AssetLoaderModule Loader => AssetLoaderModule.Instance;

    /// <summary>A picture that arrives or a tap that comes after a skip must not start the script again.</summary>
    public void SetProgPhase(PROG_PHASE phase)
    {
        if (!ScriptIsOver)
            progPhase = phase;
    }

    public void SkipButton()
    {
        if (ScriptIsOver)
            return;

        AudioControlModule.Instance.PlaySeDecide();
        progPhase = PROG_PHASE.EPISODE_END;
    }

    public void HideUIButton() => ShowInterface(false);

    public void DisplayUIBUtton() => ShowInterface(true);

    protected override void OnInit()
    {
        EpisodeId = GetIntArgument(ParamDicKey_EpisodeId);
        eventEpisodeParam = EventEpisodeParam.Parse(GetStrArgument(ParamDicKey_SuddenlyEpisodeParam));
        SkipButtonObj.Active = HideUIButtonObj.Active = eventEpisodeParam is null;
        Loader.LoadRequestAddr($"{EpisodeTextAddrDir}{EpisodeId}.txt", StartScript, AssetLoaderModule.Slot.SCENE);
    }

    protected override void OnUpdate()
    {
        switch (progPhase)
        {
            case PROG_PHASE.INIT:
                progPhase = PROG_PHASE.LOAD_ASSET_WAIT;
                break;
            case PROG_PHASE.MAIN:
                CommandManagerInstance.ExecuteCommand();
                break;
            case PROG_PHASE.EPISODE_END:
                Settle();
                break;
            case PROG_PHASE.END:
                progPhase = PROG_PHASE.EXIT;
                TutorialControlModule.Instance.SetEvent(TutorialControlModule.Event.Episode_PlayEnd, Leave);
                break;
        }
    }

    private void StartScript(object? asset)
    {
        scriptIsMissing = asset is not TextAsset;
        var successLevel = eventEpisodeParam?.episodeSuccessLv ?? CommandManager.NormalEpisode;
        CommandManagerInstance.Initialize(EpisodeId, (asset as TextAsset)?.Text ?? "", successLevel, SetProgPhase);
        SetProgPhase(PROG_PHASE.MAIN);
    }

    private void ShowInterface(bool shown)
    {
        AudioControlModule.Instance.PlaySeDecide();
        SkipButtonObj.Active = HideUIButtonObj.Active = TextBaseObj.Active = NamePlateBaseObj.Active = shown;
        DisplayUIButtonObj.Active = !shown;
    }
}
