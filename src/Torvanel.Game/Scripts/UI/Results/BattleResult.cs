/*
 * Fills the player's bar and two bars for each kenki with the battle's gains, all in step. Init
 * loads the bars from the user's rows and either starts at once or hides the screen until
 * PlayResult. ExpSupply then waits, raises the shared rate to 1, waits for a press, reports "end"
 * and destroys the node.
 */
namespace Torvanel.Game;

/// <summary>The first screen after a win: the bars of every kenki and of the player fill with what the battle earned.</summary>
public sealed partial class BattleResult : Component
{
    private const float SecondsBeforeFill = 1.5f;
    private const int FillSteps = 30;
    private const string LevelHeader = "Lv";

    /// <summary>
    /// PlayResult does nothing until Init has set this, as the bars would have no values to fill
    /// from.
    /// </summary>
    private bool flgInit;
    /// <summary>
    /// How many panels are in use: the smaller of the team's size and the panels built.
    /// </summary>
    private int kenkiNum;

    public delegate void OnCompleteDelegate(string result);

    public required BattleResultPanel[] character_obj { get; init; }
    public required UiSet UserExpUi { get; init; }
    public required Node TapPrompt { get; init; }

    /// <summary>Gets "end" when the player closes the screen, which then destroys itself.</summary>
    public OnCompleteDelegate? CompleteHandler { get; set; }

    /// <summary>Call it before the server's reply is applied: the bars start from the rows as they are now.</summary>
    public void Init(
        UserDataParams_Player[] usr_chara, Texture?[] chibi_chara_texture, int[] position_mark,
        int[] char_exp_num, int[] char_lk_num, int player_exp_num, bool autoStart)
    {
        (flgInit, kenkiNum) = (true, Math.Min(usr_chara.Length, character_obj.Length));
        // Panels past the team are switched off. The other arrays are read at the same index, so
        // each needs an entry for every kenki shown.
        foreach (var (i, panel) in character_obj.Index())
        {
            panel.Node.Active = i < kenkiNum;
            if (i >= kenkiNum)
                continue;

            InitBars(panel, usr_chara[i], char_exp_num[i], char_lk_num[i]);
            panel.CharaImageSet(position_mark[i], chibi_chara_texture[i]);
        }

        var (user, cap) = (UserDataManager.GetMainData(), MasterDataManager.mdr1001.GetSystemParams()!.level_cap);
        UserExpUi.Init(ExpMath.GetRequiredUserExp, user.userLevelNum, cap, user.userLevelExp, player_exp_num, LevelHeader);
        if (autoStart)
            PlayResult();
        else
            Node.Active = false;
    }

    public void PlayResult()
    {
        if (!flgInit)
            return;

        Node.Active = true;
        StartRoutine(ExpSupply());
    }

    private static void InitBars(BattleResultPanel panel, UserDataParams_Player kenki, int exp, int like)
    {
        // The soldier type picks the curve for both bars, experience as well as liking.
        var soldierType = kenki.GetMasterData()!.soldier_type;
        panel.Exp.Init(level => ExpMath.GetRequiredEXP(level, soldierType), kenki.level, kenki.max_level_num, kenki.exp, exp, LevelHeader);
        panel.Dear.Init(
            rank => ExpMath.GetRequiredLikeExp(rank, soldierType), kenki.like_rank, GameConst.Misc.kenkiLikeLevelMax, kenki.like_exp, like);
    }

    private IEnumerator ExpSupply()
    {
        yield return Wait.Seconds(SecondsBeforeFill);
        // Counting from 1 makes the first rate 1/30 and the last 30/30, so the bars end on the
        // full gain.
        for (var step = 1; step <= FillSteps; step++)
        {
            var progRate = step / (float)FillSteps;
            UserExpUi.SetPerformanceProg(progRate);
            foreach (var panel in character_obj.Take(kenkiNum))
                panel.SetPerformanceProg(progRate);

            // Gives way after each step, or the whole fill would be over before anything was
            // drawn.
            yield return null;
        }

        TapPrompt.Active = true;
        yield return Wait.Until(() => Input.PointerDown);
        AudioControlModule.Instance.PlaySeDecide();
        // The handler runs while the node still exists; the screen removes itself only afterwards.
        CompleteHandler?.Invoke("end");
        Node.Destroy();
    }
}
