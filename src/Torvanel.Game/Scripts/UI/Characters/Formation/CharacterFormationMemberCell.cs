/*
 * Shows one slot of the team and passes its button presses up to the formation window. The window
 * calls SetCharacter or SetClear whenever it loads a team, and the handlers later send back the
 * player id and slot index stored then, so a press concerns whoever was shown last.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>One row of the formation's member column: a kenki with her buttons, the blank for one more, or nothing.</summary>
public sealed class CharacterFormationMemberCell : Component
{
    /// <summary>
    /// Is 0 while no kenki is shown.
    /// </summary>
    private int _pid;
    private int _cellIndex;

    public required Node ModeLayer_Chara { get; init; }
    public required Node ModeLayer_Blank { get; init; }
    public required Label CharaName { get; init; }
    public required Label CharaLv { get; init; }
    public required Image CharaImage { get; init; }
    public required Image CharaCond { get; init; }
    public required Button CharaEtherButton { get; init; }
    public required Button CharaCoffeeButton { get; init; }
    public required Sprite?[] ConditionIconSpriteList { get; init; }

    /// <summary>
    /// Looked up on first use and then kept, because the row is built before it is placed under the
    /// window.
    /// </summary>
    private CharacterFormationWindow REF_CharacterFormationWindow => field ??= Node.FindAbove<CharacterFormationWindow>()!;

    public void SetCharacter(UserDataParams_Player? udChara, int cellIndex)
    {
        ModeLayer_Chara.Active = udChara is not null;
        ModeLayer_Blank.Active = udChara is null;
        (_pid, _cellIndex) = (udChara?.player_id ?? 0, cellIndex);
        if (udChara is null)
            return;

        CharaName.Text = udChara.GetName();
        CharaLv.Text = $"Lv{udChara.level}";
        AssetLoaderModule.Instance.LoadAndSetSprite(udChara.GetImageAddr_Face_Affair(), CharaImage, objResize: false);
        // A condition outside the list yields null, which hides the icon instead of leaving the
        // previous one.
        CharaCond.Sprite = ConditionIconSpriteList.ElementAtOrDefault(udChara.condition);
        CharaCond.Node.Active = CharaCond.Sprite is not null;
        UpdateDrinkButton();
    }

    public void SetClear()
    {
        ModeLayer_Chara.Active = ModeLayer_Blank.Active = false;
        _pid = 0;
    }

    /// <summary>
    /// Reads the stored id, so SetCharacter must set that first. When no kenki is found the buttons
    /// stay as they were.
    /// </summary>
    public void UpdateDrinkButton()
    {
        if (UserDataManager.GetPlayer().GetChara(_pid) is not { } kenki)
            return;

        // A drink can be offered only while she has not had enough and at least one of that item
        // is left.
        var saturated = KenkiMath.HasHadEnough(kenki);
        CharaEtherButton.Interactable = !saturated && UserDataManager.GetItemList().GetItemNum(ItemId.drink_ether) > 0;
        CharaCoffeeButton.Interactable = !saturated && UserDataManager.GetItemList().GetItemNum(ItemId.drink_coffee) > 0;
    }

    /// <summary>
    /// Serves both the change button and the blank row, which sends player id 0 with its slot
    /// index.
    /// </summary>
    public void ButtonEvent_FormationEdit()
    {
        AudioControlModule.Instance.PlaySeSwitch();
        REF_CharacterFormationWindow.Request_SelectChara(_pid, _cellIndex);
    }

    public void ButtonEvent_ViewStatus()
    {
        AudioControlModule.Instance.PlaySeDecide();
        REF_CharacterFormationWindow.Request_ViewCharaStatus(_pid);
    }

    public void ButtonEvent_UseEther() => REF_CharacterFormationWindow.OpenDrinkUseDialog(_pid, ItemId.drink_ether);

    public void ButtonEvent_UseCoffee() => REF_CharacterFormationWindow.OpenDrinkUseDialog(_pid, ItemId.drink_coffee);
}
