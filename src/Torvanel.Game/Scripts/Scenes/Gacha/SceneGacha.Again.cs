using static Torvanel.Model.MasterDataParams_Gacha;

namespace Torvanel.Game;

public sealed partial class SceneGacha
{
    public required Node BackObj { get; init; }
    public required Node OnceMoreObj { get; init; }
    public required Node ConfirmWindowObj { get; init; }
    public required Label ConfirmTitle { get; init; }
    public required Label ConfirmMessage { get; init; }
    public required FundFrame FundsBefore { get; init; }
    public required FundFrame FundsAfter { get; init; }

    private MasterDataParams_Gacha MstGacha => MasterDataManager.mdr1061.GetGacha(result.gacha_id)!;
    private bool IsGachaCountMax => result.gacha_items.Length == MstGacha.gacha_max;
    private GachaMenuUtil.GachaExecInfo SameCourse => new(MstGacha, IsGachaCountMax);

    private bool IsPresentOneMoreButton =>
        MstGacha is { isCountOver: false, gacha_type2: not Type2_StepUp }
        && MstGacha.cost_type is CostType_Jewel or CostType_PaidJewel or CostType_Ticket
        && SameCourse.costEnough;

    public void BackButton()
    {
        Audio.PlaySeDecide();
        MoveScene(SceneNames.GachaMenu, SceneGachaMenu.CreateSceneArguments(result.gacha_id));
    }

    public void OnceMoreButton()
    {
        Audio.PlaySeDecide();
        OpenConfirmWindow(SameCourse);
    }

    public void ConfirmCancelButton()
    {
        Audio.PlaySeDecide();
        ConfirmWindowObj.Active = MaskObj.TakesHits = false;
    }

    public void ConfirmOKButton()
    {
        Audio.PlaySeDecide();
        ConfirmWindowObj.Active = false;
        MaskObj.TakesHits = GachaManager.Draw(this, MstGacha, IsGachaCountMax, onFailure: () => MaskObj.TakesHits = false);
    }

    private void SetLastResult() => (BackObj.Active, OnceMoreObj.Active) = (true, IsPresentOneMoreButton);

    private void OpenConfirmWindow(GachaMenuUtil.GachaExecInfo course)
    {
        var gacha = course.mdGacha;
        var currency = gacha.isUseTicket ? course.costItem?.item_name : gacha.isPaidJewelOnly ? "有料ジュエル" : "ジュエル";
        ConfirmWindowObj.Active = MaskObj.TakesHits = true;
        ConfirmTitle.Text = gacha.gacha_name;
        ConfirmMessage.Text = $"{currency}{course.costValue:#,0}個消費して\r\nガチャを{course.playCount}回購入します。";
        if (gacha.isUseTicket)
        {
            FundsBefore.SetItemMode(gacha.cost_id, 0);
            FundsAfter.SetItemMode(gacha.cost_id, course.costValue);
        }
        else
        {
            FundsBefore.SetJewelMode(0, isPaidOnlyOffset: false);
            FundsAfter.SetJewelMode(course.costValue, gacha.isPaidJewelOnly);
        }
    }
}
