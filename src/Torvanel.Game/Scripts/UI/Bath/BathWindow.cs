using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>The bath screen: the list of four baths with their residents, and the view of one of them.</summary>
public sealed partial class BathWindow : Component
{
    private const int PermitOffer = 10002;
    private const string SendOutSound = "Sounds/se/se_016";

    private static readonly int[] Voices = [VoiceId.bath_start, VoiceId.bath_touch_1, VoiceId.bath_touch_2, VoiceId.bath_touch_repeat];

    /// <summary>Set from the choice of a resident until her view has faded out.</summary>
    public bool side_menu_lock { get; private set; }

    /// <summary>The home scene, which is made after its windows.</summary>
    public required Func<SceneHome> Home { get; init; }

    public SceneHome scehe_home => Home();

    public required Node List { get; init; }
    public required BathSlot[] Slots { get; init; }
    public required Node help_button_obj { get; init; }

    /// <summary>The white plane of the fades. It blocks the screen while it is shown.</summary>
    public required Image Cover { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    private static TutorialControlModule Tutorial => TutorialControlModule.Instance;

    private HomeMenu home_menu => scehe_home.home_menu;

    public void Init()
    {
        help_button_obj.Active = true;
        Cover.Node.Active = false;

        var baths = UserDataManager.GetArchFloor().GetFloorDataListByType(FloorTypeId.subBath).Length;
        var permits = UserDataManager.GetItemList().GetItemNum(ItemId.build_ticket_bath);
        for (var index = 0; index < Slots.Length; index++)
        {
            var state = BathRules.SlotState(index, baths, permits, ResidentOf(index) is not null);
            if (index < baths)
                Log.Info((state == BathSlotState.Occupied ? "ok入浴中" : "ok入浴なし") + index);
            BathSelecterSet(state, index);
        }
    }

    public void OpenHelp() => scehe_home.Help.Open(HelpInfo.bath);

    public void Inspection(int index)
    {
        home_menu.wait_voice = false;
        help_button_obj.Active = false;
        side_menu_lock = true;
        StartRoutine(FadeIntoView(index));
    }

    public void KickOut(int index)
    {
        Audio.PlaySe(SendOutSound);
        BathSelecterSet(BathSlotState.Empty, index);
        RunBathEntering(index);
    }

    /// <summary>Offers a building permit, which only paid jewels buy.</summary>
    public void Purchase() => ShopDetailWindowOpen(PermitOffer, UserDataManager.GetMainData().jewelPaid, Init);

    /// <summary>Buys one permit at once, without the shop's dialog.</summary>
    public void PurchaseBuildingPermit()
    {
        SubWindowClose();
        var sent = ApiGateway.BuyShopItem(PermitOffer, 1, result =>
        {
            if (result.isSuccess)
                Reread(["usr_arch_item"], Init);
        });
        if (!sent)
            Log.Info("所持金不足");
    }

    /// <summary>Ends the bath of a slot without opening its view.</summary>
    public void BathingEffect(int index) => RunBathEntering(index);

    public void JewelInductionButton()
    {
        SubWindowClose();
        scehe_home.Button09();
        scehe_home.shop_menu_window_obj.ShopWindowOpen((int)ShopMenuWindow.WindowNumber.BuyJewel);
    }

    /// <summary>Null for an empty bath, and for a stored kenki who is no longer owned.</summary>
    private static UserDataParams_Player? ResidentOf(int index) =>
        UserDataManager.GetPlayer().GetChara(UserDataManager.GetPlayerIdInBathRoom(index));

    private static int SteamLevelOf(int index) =>
        BathRules.SteamLevel(
            UserDataManager.GetArchFloor().GetFloorDataListByType(FloorTypeId.buffToBath).ElementAtOrDefault(index)?.rank ?? 0);

    private static void Reread(string[] tables, Action onSuccess) => ApiGateway.UsrData(tables, result =>
    {
        if (result.isSuccess)
            onSuccess();
    });

    private void BathSelecterSet(BathSlotState state, int index)
    {
        Slots[index].Show(state);
        if (state != BathSlotState.Occupied || ResidentOf(index) is not { } kenki)
            return;

        Slots[index].ShowResident(kenki);
        foreach (var address in Voices.Select(voice => kenki.GetVoiceAddr(voice)).OfType<string>())
            AssetLoaderModule.Instance.LoadRequest(address, null, AssetLoaderModule.Slot.SCENE);
    }

    // Not a routine: one would die with the window, and leave a rested kenki in the bath of a player who moved on at once.
    private void RunBathEntering(int index) =>
        ApiGateway.BathEntering(UserDataManager.GetPlayerIdInBathRoom(index), SteamLevelOf(index), result =>
        {
            if (!result.isSuccess)
                return;

            UserDataManager.SavePlayerIdInBathRoom(index, 0, save: true);
            Reread(["usr_collection", "usr_item"], home_menu.BathRoomCheck);
        });

    private void ShopDetailWindowOpen(int shopId, int jewels, Action onBought)
    {
        SubWindowClose();
        if (MasterDataManager.mdr1061.GetInGameShopData(shopId) is { } offer)
            home_menu.shop_detail_window_obj.Open(
                ShopWindow.WINDOW_TYPE.JEWEL_PURCHASE, offer, null, jewels, () => Reread(["usr_arch_item"], onBought));
    }
}
