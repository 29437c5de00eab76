/*
 * Runs an episode script: Initialize sets the script and the phase callback, then each
 * ExecuteCommand takes one command, and Execute picks its handler by name. Instant handlers leave
 * the phase alone, so the caller can go on at once. Page waits, choices and picture loads change
 * it, and a tap, an answer or a finished load sets it back to MAIN. Numeric parameters go through
 * the script's variables, so a variable's name can stand where an id or a label is expected.
 */
using System.Globalization;
using Phase = Torvanel.Game.SceneEpisode.PROG_PHASE;

namespace Torvanel.Game;

/// <summary>Plays a script, one command a step. One that takes time leaves the phase MAIN, and its end returns there.</summary>
public sealed partial class CommandManager : Component
{
    /// <summary>The success level of an episode that was not drawn after an event battle.</summary>
    public const int NormalEpisode = -1;

    private readonly EpisodeVariables variables = new();
    private EpisodeScript script = new("");
    private Action<Phase> ChangePhaseCallback = _ => { };
    private int EpisodeId;
    private int LotteryResult = NormalEpisode;
    /// <summary>
    /// Kept when the music stops, so that RestartMusic can play the same piece again.
    /// </summary>
    private int BGMId;
    private bool IsWaitingForInput;

    /// <summary>The command last taken from the script.</summary>
    private EpisodeCommand? ExecutingCommand;

    public required Label Message { get; init; }
    public required Node NamePlateBase { get; init; }
    public required Label SpeakerName { get; init; }

    /// <summary>Shown while a page waits for its tap.</summary>
    public required Node PageMark { get; init; }

    /// <summary>What the script has multiplied an event's reward by.</summary>
    public float BoostRatio { get; private set; } = 1;

    public bool UseMochiPoten { get; private set; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    public void Initialize(int episodeId, string content, int lotteryResult, Action<Phase> changePhase)
    {
        (EpisodeId, script, LotteryResult, ChangePhaseCallback) = (episodeId, new EpisodeScript(content), lotteryResult, changePhase);
        (BoostRatio, IsWaitingForInput, UseMochiPoten) = (1, false, false);
    }

    /// <summary>
    /// Draws nothing: it returns the level that was handed to Initialize.
    /// </summary>
    public int GetRandomResult() => LotteryResult;

    public void ExecuteCommand()
    {
        // Past the last command an END is made up, so a script without one still finishes the
        // episode.
        ExecutingCommand = script.Next() ?? new EpisodeCommand("END");
        try
        {
            // Only faults of the script are caught here; any other exception reaches the caller.
            // The script has already moved past the faulty command, so the next call takes the one
            // after it.
            Execute(ExecutingCommand);
        }
        catch (EpisodeScriptException fault)
        {
            Log.Error($"Episode {EpisodeId} passes over [{ExecutingCommand}]: {fault.Message}.");
        }
    }

    public void OnTapButton()
    {
        // Taps count only during a PAGE wait. Without this check, a tap during a picture load or a
        // choice would set the phase to MAIN too early.
        if (!IsWaitingForInput)
            return;

        Audio.PlaySeDecide();
        PageMark.Active = IsWaitingForInput = false;
        ChangePhaseCallback(Phase.MAIN);
    }

    private void Execute(EpisodeCommand command)
    {
        // TXT only replaces the text; it is PAGE that waits for the reader. IF jumps to parameter
        // 2 when its condition holds and to parameter 3 otherwise. A name not listed is handed to
        // the variables as a calculation, so a misspelt command ends up there too.
        Action<EpisodeCommand> run = command.Name switch
        {
            "TXT" => text => Message.Text = text[1] ?? "",
            "PAGE" => WaitForTap,
            "TALK" => Talk,
            "IN" => Enter,
            "OUT" => Leave,
            "MOV" => Move,
            "CHANGE" => Change,
            "BG" => LoadBackground,
            "PNL" => ShowPanel,
            "SET_BG_FORE" => BringBackgroundForward,
            "SET_BG_BACK" => PutBackgroundBack,
            "BGM" => PlayMusic,
            "STOP_BGM" => StopMusic,
            "RESTART_BGM" => RestartMusic,
            "SE" => PlayEffect,
            "SCALE" => Scale,
            "DEFINE" => define => variables.Define(define[1], define[2]),
            "IF" => branch => Jump(branch[variables.JudgeCondition(branch[1] ?? "") ? 2 : 3]),
            "GOTO" => jump => Jump(jump[1]),
            "SELECT" => InitChoiceSelect,
            "POTEN" => InitChoicePoten,
            "END" => _ => ChangePhaseCallback(Phase.EPISODE_END),
            _ => formula => variables.VariableCalculation(formula.Name),
        };
        run(command);
    }

    private int IntParse(string? text) => variables.IntParse(text);

    /// <summary>
    /// A missing label raises a script fault, which ExecuteCommand logs before the script goes on
    /// with the next command. Choose avoids this by not calling Jump without a label.
    /// </summary>
    private void Jump(string? label) => script.JumpToLebel(IntParse(label ?? throw new EpisodeScriptException("it names no label")));

    private void WaitForTap(EpisodeCommand _)
    {
        PageMark.Active = IsWaitingForInput = true;
        ChangePhaseCallback(Phase.WAIT_INPUT);
    }

    // One who is no kenki is named by the parameter itself, so scripts define her name as a variable that holds her id.
    private void Talk(EpisodeCommand command)
    {
        var id = IntParse(command[1]);
        CharacterPositionManager.SetTalkerForegroundAndOtherBackground(id);
        NamePlateBase.Active = id != 0;
        SpeakerName.Text = id == 0 ? "" : MasterDataManager.mdr1021.GetChara(id)?.name ?? command[1]!;
    }

    /// <summary>
    /// Factors multiply up: 1.5 and then 2 give 3. A factor that cannot be read throws before the
    /// assignment, so the ratio keeps its value.
    /// </summary>
    private void Scale(EpisodeCommand command) =>
        BoostRatio *= EpisodeBoost.FactorOf(command[1]) ?? throw new EpisodeScriptException("the factor is no number");

    private void PlayMusic(EpisodeCommand command)
    {
        Log.Info($"Load BGM{command[1]}");
        Audio.PlayBgm(BGMId = IntParse(command[1]));
    }

    private static void StopMusic(EpisodeCommand _)
    {
        Log.Info("Stop BGM");
        Audio.StopBgm();
    }

    private void RestartMusic(EpisodeCommand _)
    {
        Log.Info("Restart BGM");
        Audio.PlayBgm(BGMId);
    }

    private void PlayEffect(EpisodeCommand command)
    {
        Log.Info($"Play SE {command[1]}");
        // The number is padded to three digits: 7 plays se_007.
        Audio.PlaySe($"Sounds/se/se_{IntParse(command[1]):000}");
    }
}
