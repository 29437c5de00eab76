/*
 * Starts the home scene and chooses which screen the player sees first. OnInit loads the music and
 * begins the opening process under a start lock that the process's end callback releases; OnStart
 * binds the side buttons, sets up the home top and then reopens the expedition, the episode list
 * or the jewel store if the scene's arguments ask for it. Other scenes build those arguments with
 * the static methods here, as a dictionary of strings under the keys declared above them.
 */
namespace Torvanel.Game;

/// <summary>
/// The hub of play. It owns every window of the home screen and all routes between them; each feature's routes are in a
/// partial file of their own.
/// </summary>
public sealed partial class SceneHome : SceneBase
{
    /// <summary>Where the player came from, when that was the expedition window.</summary>
    public const string ExpeditionAddr = "Expedition";

    public const string EpisodeListAddr = "episode_list";
    public const string ParamDicKey_PrevSceneAddr = "prevSceneAddr";

    private const string ParamDicKey_FromBattle_StageId = "fromBattle_StageId";
    private const string ParamDicKey_FromBattle_IsFirstClear = "fromBattle_IsFirstClear";
    private const string ParamDicKey_FromGachaMenu_ReturnGachaId = "fromGachaMenu_ReturnGachaId";
    private const string ParamDicKey_InitialScreen = "requestInitialScreen";
    private const string ParamDicValue_InitialScreen_JewelBuy = "jewelBuy";

    public required HomeMenu home_menu { get; init; }

    public required HomeOpeningProcManager openingProcManager { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    private static TutorialControlModule Tutorial => TutorialControlModule.Instance;

    /// <summary>The controller of the loaded home scene, for what lives outside it.</summary>
    public static SceneHome? Current => Scenes.Get(SceneNames.Home)?.Roots[0].Find<SceneHome>();

    public static Dictionary<string, string?> CreateSceneArguments(string prevSceneAddr) =>
        new() { [ParamDicKey_PrevSceneAddr] = prevSceneAddr };

    /// <summary>
    /// Extends the basic arguments, with battle as the previous scene. The values are stored as
    /// text: stage 12 on a first clear gives "12" and "True".
    /// </summary>
    public static Dictionary<string, string?> CreateSceneArguments_FromBattle(int stageId, bool flgFirstClear) =>
        new(CreateSceneArguments(SceneNames.Battle))
        {
            [ParamDicKey_FromBattle_StageId] = $"{stageId}",
            [ParamDicKey_FromBattle_IsFirstClear] = $"{flgFirstClear}",
        };

    public void BottomItemUpDate() => home_menu.BottomViewSet();

    public void Button05()
    {
        if (!BeginSideButton())
            return;

        Audio.PlaySeSwitch();
        // Hands the gacha id that came with this scene's arguments back to the gacha menu.
        MoveScene(SceneNames.GachaMenu, SceneGachaMenu.CreateSceneArguments(GetIntArgument(ParamDicKey_FromGachaMenu_ReturnGachaId)));
        Tutorial.SetEvent(TutorialControlModule.Event.Home_SelectGacha);
    }

    protected override void OnInit()
    {
        Audio.LoadBgm(GameConst.BgmId.home);
        Audio.LoadBgm(GameConst.BgmId.bath);
        Tutorial.SetEvent(TutorialControlModule.Event.Home_OnInit);
        // Locked, and the callback registered, before BeginProc: if the process ended at once,
        // setting the lock afterwards would leave it on for good.
        flgStartLock = true;
        openingProcManager.AddLoadEndCallback(() =>
        {
            flgStartLock = false;
            home_menu.BottomViewSet();
        });
        openingProcManager.BeginProc();
    }

    protected override void OnStart()
    {
        // Must precede MarkCurrent, since the button fields are null until this fills them from
        // the side menu.
        SideButtonReferenceSet();
        // Needed before the reopening below, because StartInJewelStore passes the sale flag on to
        // the shop menu.
        CheckJewelSale();
        Audio.PlayBgm(GameConst.BgmId.home);
        // Only picks the route; null means staying on the home top. The previous scene comes
        // first: after a battle the expedition opens even if the arguments also request the jewel
        // store.
        Action? reopen = GetStrArgument(ParamDicKey_PrevSceneAddr) switch
        {
            SceneNames.Battle or ExpeditionAddr => StartInExpedition,
            EpisodeListAddr => StartInEpisodeList,
            _ => GetStrArgument(ParamDicKey_InitialScreen) == ParamDicValue_InitialScreen_JewelBuy ? StartInJewelStore : null,
        };

        MarkCurrent(Place.Home);
        // The opening voice and taps on the kenki belong to the home top, so both are off when
        // another screen is about to cover it.
        home_menu.Init(opVoicePlay: reopen is null);
        home_menu.CharaTapActivation(reopen is null);
        // Runs after the home top is set up, so that its window and its side-menu mark replace the
        // ones set above.
        reopen?.Invoke();
        Tutorial.SetEvent(TutorialControlModule.Event.Home_OnStart);
    }
}
