namespace Torvanel.Game;

/// <summary>Brings the game's data up to date, shows the title menu, and signs the player in.</summary>
public sealed partial class SceneTitle : SceneBase
{
    private const string ParamDicKey_Mode = "mode";

    public enum SCENE_MODE { BOOT, UPDATE_MASTER, RE_LOGIN, CACHE_CLEAR }

    public required Image TitleImage { get; init; }
    public required Group MenuButtons { get; init; }
    public required Node StartAnimation { get; init; }

    /// <summary>Covers the menu, and blocks it, until the data is loaded.</summary>
    public required Node LoadingPicture { get; init; }

    public required Slider ProgressBar { get; init; }
    public required Image FadeMask { get; init; }
    public required AgreementDialog Agreement { get; init; }
    public required AgeCheckDialog AgeCheck { get; init; }
    public required Sprite?[] ResumeButtonSprites { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    public static Dictionary<string, string?> CreateSceneArguments(SCENE_MODE mode) => new() { [ParamDicKey_Mode] = $"{(int)mode}" };

    public override void OnDestroyScene() => Audio.ClearBootVoice();

    protected override void OnInit()
    {
        Module.SetRebooted();
        Audio.StopBgm();
        if ((SCENE_MODE)GetIntArgument(ParamDicKey_Mode) == SCENE_MODE.CACHE_CLEAR)
        {
            AssetLoaderModule.Instance.UnloadAllAssets(AssetLoaderModule.Slot.SCENE);
            flgStartLock = true;
            QuindleUtil.ClearCache(() => flgStartLock = false);
            Audio.LoadSeAll();
        }

        Audio.LoadBgm(GameConst.BgmId.opening);
        Audio.SetupBootVoice();
    }

    protected override void OnStart()
    {
        Audio.PlayBootVoice(0);
        ProgressBar.Value = 0;

        // The menu shows through the last fade, whose end would close a panel opened meanwhile.
        SetMenuEnabled(false);
        StartRoutine(LoadAndShowMenu());
    }
}
