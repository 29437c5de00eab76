namespace Torvanel.Game;

/// <summary>A page or sub-page of the book, which knows the kenki and the forms that it shows.</summary>
public abstract class CharacterBookWindow_Base : Component
{
    public UserDataParams_Player udPlayer { get; private set; } = null!;
    public MasterDataParams_Chara mdCharaStatus { get; private set; } = null!;
    public MasterDataParams_Chara mdCharaVisual { get; private set; } = null!;

    /// <summary>The forms that she has reached, by evolution index.</summary>
    public IReadOnlyList<MasterDataParams_Chara> mdCharaList { get; private set; } = [];

    public void SetVisible(bool visible) => Node.Active = visible;

    public void CalcRef(int playerId, int evoIdx)
    {
        udPlayer = UserDataManager.GetPlayer().GetChara(playerId)!;
        mdCharaList = MasterDataManager.Data.ReachedForms(udPlayer);
        (mdCharaStatus, mdCharaVisual) = evoIdx == CharacterBookWindow.AsSheIs
            ? (udPlayer.GetMasterData()!, udPlayer.GetMasterDataForVisualCustom()!)
            : (mdCharaList[evoIdx], mdCharaList[evoIdx]);
    }

    public void SetRefFromParent(CharacterBookWindow_Base parent) =>
        (udPlayer, mdCharaStatus, mdCharaVisual, mdCharaList) =
            (parent.udPlayer, parent.mdCharaStatus, parent.mdCharaVisual, parent.mdCharaList);

    /// <summary>Runs each time the book is opened, before the kenki is known.</summary>
    public virtual void ContentsInit() { }

    public abstract void ContentsUpdate();

    public virtual void ContentsRelease() { }
}
