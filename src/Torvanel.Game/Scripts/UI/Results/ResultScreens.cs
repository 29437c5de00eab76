namespace Torvanel.Game;

/// <summary>Makes the screens that follow a battle, on a layer of the battle scene, and clears the controls from under them.</summary>
public sealed class ResultScreens(Node layer, Group hud) : IResultScreens
{
    private BattleResult? experience;
    private BattleResultLose? defeat;

    public void OpenExperience(BattleUtil.RewardData rewardData, Action<string> done)
    {
        experience = layer.Add(BattleResultLayout.Build());
        experience.CompleteHandler = done.Invoke;
        experience.Init(
            [.. rewardData.resultExp_list_kenkiParam], [.. rewardData.resultExp_list_kenkiChibiTex],
            [.. rewardData.resultExp_list_kenkiDeco], [.. rewardData.base_list_kenkiExpN], [.. rewardData.base_list_kenkiExpL],
            rewardData.base_playerExp, autoStart: false);
    }

    public void PlayExperience()
    {
        hud.Alpha = 0;
        experience?.PlayResult();
    }

    public void OpenBonus(BattleUtil.RewardData rewardData, Action<string> done)
    {
        var bonus = layer.Add(BattleResultBonusLayout.Build());
        bonus.Node.Active = true;
        bonus.CompleteHandler = done.Invoke;
        bonus.init(rewardData.resultItem_kenkiAceSprite, [.. rewardData.resultItem_list_itemData], rewardData.resultEvent);
    }

    public void OpenDefeat(Action<string> done)
    {
        hud.Alpha = 0;
        defeat = layer.Add(BattleResultLoseLayout.Build());
        defeat.CompleteHandler = done.Invoke;
    }

    public void CloseDefeat()
    {
        hud.Alpha = 1;
        defeat?.Node.Destroy();
    }
}
