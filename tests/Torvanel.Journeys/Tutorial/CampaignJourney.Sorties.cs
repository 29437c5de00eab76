/*
 * Plays the main story's stages through the game's own menus, one expedition per call of Explore.
 * Explore opens the chapter and stage, starts the fight and returns once the game is home again,
 * with the result read from the stored account. PlayUntil carries it over the stretches between,
 * tapping away pages, choices and rewards until a given condition holds.
 */
namespace Torvanel.Journeys;

public sealed partial class CampaignJourney
{
    /// <summary>
    /// With a look each Glance, PlayUntil gives up after 900 / 0.25 = 3600 looks.
    /// </summary>
    private const float LongFight = 900;
    private const float Glance = 0.25f;
    private const int MainStory = 1;

    private int fights;

    /// <summary>The normal stages of the main chapters, in order.</summary>
    private MasterDataParams_BtlStage[] Story =>
    [
        .. Master.mdr1031.md!.btlStage!.Where(stage => stage.difficulty == 0 && ChapterOf(stage).event_type == MainStory)
            .OrderBy(stage => stage.stage_id),
    ];

    private MasterDataParams_BtlExpedition ChapterOf(MasterDataParams_BtlStage stage) =>
        Master.mdr1031.GetBattleExpedition(stage.expedition_id)!;

    /// <summary>
    /// A stage with no stored entry counts as not cleared.
    /// </summary>
    private bool IsCleared(int stageId) => Journey.Stored(account => account.Stages.Find(stageId) is { IsCleared: true });

    private bool CanPay(MasterDataParams_BtlStage stage) => Owns(stage.required_cost1, stage.required_cost1_qty)
        && Owns(stage.required_cost2, stage.required_cost2_qty) && Owns(stage.required_cost3, stage.required_cost3_qty);

    /// <returns>Whether the stage is cleared afterwards.</returns>
    private bool Explore(MasterDataParams_BtlStage stage)
    {
        // Counting comes first, so the first expedition is number 1, which the switch to automatic
        // play below relies on.
        if (++fights > MostFights)
            game.Fail($"The story sticks near stage {stage.stage_id}.");

        game.Tap("探索", within: "SideMenu");
        game.Tap("メインストーリー");
        game.Tap(ChapterOf(stage).title);
        PlayUntil(() => game.CanTap("探索開始") || game.CanTap(stage.name, within: "Stage"));
        game.Tap(stage.name, within: "Stage");
        game.Tap("探索開始");
        PlayUntil(() => game.Scene == SceneNames.Battle);
        if (fights == 1)
            SwitchToAuto();

        PlayUntil(() => game.Scene == SceneNames.Home);
        game.SettleAtHome();
        GoHome();
        Note($"fight {fights}, {stage.stage_id} {(IsCleared(stage.stage_id) ? "won" : "lost")}");
        return IsCleared(stage.stage_id);
    }

    /// <summary>The switches are remembered, so every later battle runs by itself.</summary>
    private void SwitchToAuto()
    {
        game.WaitFor("BattleStart");
        game.Tap("オート開始");
        game.Tap("オートスキル");
        game.Tap("BattleStart");
    }

    /// <summary>Reads every page and taps through every result on the way.</summary>
    private void PlayUntil(Func<bool> arrived)
    {
        for (var waited = 0f; waited < LongFight; waited += Glance)
        {
            game.Wait(Glance);
            // Nothing is judged or tapped while the game is busy, but the time still counts
            // towards the limit.
            if (game.IsBusy)
                continue;

            // Arrival is tested before any tap, so no tap lands on the screen that was waited for.
            if (arrived())
                return;

            // A choice needs one of its buttons, so it comes before the tap on the open screen;
            // the first active button is taken.
            if (game.Sees("ChoiceSelect"))
                game.Tap(game.Find("ChoiceSelect").FindAll<Button>().First(choice => choice.Node.ActiveInTree).Node);
            else if (game.CanTap("OK", within: "Reward"))
                game.Tap("OK", within: "Reward");
            else if (game.Sees("PageMark") || game.Sees("タップして次へ"))
                game.TapAt(568, 60);
        }

        game.Fail("The expedition does not go on.");
    }
}
