/*
 * Builds the string arguments that start an episode and reads them again when it ends. The longer
 * overload adds the following scene, that scene's own arguments packed into one string, and the
 * battle's results; the shorter one adds the episode id. Leave then unpacks them to choose where
 * to go.
 */
namespace Torvanel.Game;

public sealed partial class SceneEpisode
{
    public const string SceneAddr = SceneNames.Episode;
    public const string ParamDicKey_EpisodeId = "episodeId";
    public const string ParamDicKey_AfterSceneAddr = "afterSceneAddr";
    public const string ParamDicKey_AfterSceneDic = "afterSceneDic";
    public const string ParamDicKey_SuddenlyEpisodeParam = "suddenlyEpisodeParam";

    private const string ParamDicKey_PrevSceneAddr = "prevSceneAddr";

    /// <summary>An episode that goes on to another scene, with that scene's arguments.</summary>
    public static Dictionary<string, string?> CreateSceneArguments(
        int episodeId, string? afterSceneAddr, Dictionary<string, string?>? afterSceneDic, string? suddenlyEpisodeParam)
    {
        var arguments = CreateSceneArguments(episodeId, new()
        {
            [ParamDicKey_AfterSceneAddr] = afterSceneAddr,
            [ParamDicKey_SuddenlyEpisodeParam] = suddenlyEpisodeParam,
        });
        if (QuindleUtil.ConvDic2Str(afterSceneDic) is { Length: > 0 } text)
            arguments[ParamDicKey_AfterSceneDic] = text;

        return arguments;
    }

    /// <summary>An episode that returns home; <paramref name="from"/> may name the window to reopen.</summary>
    public static Dictionary<string, string?> CreateSceneArguments(int episodeId, Dictionary<string, string?>? from)
    {
        // A dictionary passed in is itself changed and returned, not copied.
        from ??= [];
        from[ParamDicKey_EpisodeId] = $"{episodeId}";
        return from;
    }

    /// <summary>
    /// Six integers in the order that EventEpisodeParam.Parse expects; change both together. A
    /// negative level makes Parse return null, which means a normal episode.
    /// </summary>
    public static string CreateSceneSubArguments_SuddenlyEpisodeParam(
        int successLv, int expeditionId, int evItem1Num, int evItem2Num, int evPointBase, int evPointMultPermyriad) =>
        FormattableString.Invariant($"{successLv},{expeditionId},{evItem1Num},{evItem2Num},{evPointBase},{evPointMultPermyriad}");

    private void Leave()
    {
        // A following scene wins over a window to reopen, and an empty address counts as none.
        // Without either, home opens with no arguments.
        if (GetStrArgument(ParamDicKey_AfterSceneAddr) is { Length: > 0 } scene)
            MoveScene(scene, QuindleUtil.ConvStr2Dic(GetStrArgument(ParamDicKey_AfterSceneDic)));
        else if (GetStrArgument(ParamDicKey_PrevSceneAddr) is { } window)
            MoveScene(SceneNames.Home, CreateSceneArguments(EpisodeId, new() { [ParamDicKey_PrevSceneAddr] = window }));
        else
            MoveScene(SceneNames.Home, null);
    }
}
