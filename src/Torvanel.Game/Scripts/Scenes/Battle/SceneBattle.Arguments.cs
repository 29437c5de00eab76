/*
 * Builds the text arguments with which the battle scene is opened, under the keys that OnInit
 * reads back as integers. One form names a stage and a team, the other the event whose saved
 * battle is resumed.
 */
namespace Torvanel.Game;

public sealed partial class SceneBattle
{
    public const string SceneAddr = SceneNames.Battle;

    private const string ParamDicKey_StageId = "stageId";
    private const string ParamDicKey_FormationId = "formationId";
    private const string ParamDicKey_ResumeEventId = "resumeEventId";

    /// <summary>A <paramref name="formationId"/> below 1 means the team that is marked active.</summary>
    public static Dictionary<string, string?> CreateSceneArguments(int stageId, int formationId) =>
        new() { [ParamDicKey_StageId] = $"{stageId}", [ParamDicKey_FormationId] = $"{formationId}" };

    /// <summary>
    /// The stage of 0 is overwritten by TakeUpSavedBattle before the driver gets it. An event id of
    /// 0 would read as a fresh battle.
    /// </summary>
    public static Dictionary<string, string?> CreateSceneArguments_Resume(int resumeEventId) =>
        new(CreateSceneArguments(0, -1)) { [ParamDicKey_ResumeEventId] = $"{resumeEventId}" };
}
