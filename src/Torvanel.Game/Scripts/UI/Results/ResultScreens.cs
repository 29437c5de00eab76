/*
 * Adds the experience, bonus and defeat screens to one layer, passes each the caller's completion
 * handler, and controls the visibility of the battle controls. The experience screen takes two
 * calls: OpenExperience fills it without starting it, and PlayExperience starts it. Defeat is a
 * pair as well, since OpenDefeat hides the controls and CloseDefeat brings them back.
 */
namespace Torvanel.Game;

/// <summary>Makes the screens that follow a battle, on a layer of the battle scene, and clears the controls from under them.</summary>
public sealed class ResultScreens(Node layer, Group hud) : IResultScreens
{
    private BattleResult? resultUI_Win1Exp;
    private BattleResultBonus? resultUI_Win2Item;
    private BattleResultLose? resultUI_Lose;

    public void OpenExperience(BattleUtil.RewardData rewardData, Action<string> done)
    {
        resultUI_Win1Exp = layer.Add(BattleResultLayout.Build());
        resultUI_Win1Exp.CompleteHandler = done.Invoke;
        // With autoStart false the screen waits, filled in, until PlayExperience.
        resultUI_Win1Exp.Init(
            [.. rewardData.resultExp_list_kenkiParam], [.. rewardData.resultExp_list_kenkiChibiTex],
            [.. rewardData.resultExp_list_kenkiDeco], [.. rewardData.base_list_kenkiExpN], [.. rewardData.base_list_kenkiExpL],
            rewardData.base_playerExp, autoStart: false);
    }

    /// <summary>
    /// The controls vanish even if no experience screen was opened; only the playing is skipped
    /// then.
    /// </summary>
    public void PlayExperience()
    {
        hud.Alpha = 0;
        resultUI_Win1Exp?.PlayResult();
    }

    public void OpenBonus(BattleUtil.RewardData rewardData, Action<string> done)
    {
        resultUI_Win2Item = layer.Add(BattleResultBonusLayout.Build());
        resultUI_Win2Item.Node.Active = true;
        // The handler is set before init, so that it is in place whatever init sets going.
        resultUI_Win2Item.CompleteHandler = done.Invoke;
        resultUI_Win2Item.init(rewardData.resultItem_kenkiAceSprite, [.. rewardData.resultItem_list_itemData], rewardData.resultEvent);
    }

    public void OpenDefeat(Action<string> done)
    {
        hud.Alpha = 0;
        resultUI_Lose = layer.Add(BattleResultLoseLayout.Build());
        resultUI_Lose.CompleteHandler = done.Invoke;
    }

    public void CloseDefeat()
    {
        hud.Alpha = 1;
        resultUI_Lose?.Node.Destroy();
    }
}
