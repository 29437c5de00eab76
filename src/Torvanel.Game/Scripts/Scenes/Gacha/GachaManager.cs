namespace Torvanel.Game;

/// <summary>Carries the last draw from the scene that asked for it to the scene that shows it.</summary>
public sealed class GachaManager
{
    private const int Unknown = -1;

    private static readonly AppLocal<GachaManager> instance = new(() => new());

    public static GachaManager Instance => instance.Value;

    public GachaResultParam? GachaResult { get; private set; }

    /// <summary>Asks for a draw and goes to its performance. False if the request was not even sent.</summary>
    public static bool Draw(SceneBase from, MasterDataParams_Gacha gacha, bool multi, Action onFailure) =>
        ApiGateway.BscGacha(gacha.gacha_id, multi, UserDataManager.GetMainData().tutorialProgManageParam, result =>
        {
            if (!result.isSuccess)
            {
                onFailure();
                return;
            }

            Instance.ConvertGachaResult(gacha.gacha_id, result);
            from.MoveScene(SceneNames.Gacha, null);
        });

    public void ConvertGachaResult(int gacha_id, ApiResult result)
    {
        var reply = result.GetDeserializeData<GachaResultSerializer>();
        var (drawn, owned) = (reply.gacha_item ?? [], reply.usr_player ?? []);

        // The reply tells how far a kenki has awakened after the whole draw, so her copies are counted back from the last.
        var items = new GachaItem[drawn.Length];
        for (var i = drawn.Length - 1; i >= 0; i--)
        {
            var id = drawn[i].item_id;
            var level = Array.Find(items[(i + 1)..], later => later.char_id == id)?.awake_level - 1 ?? Unknown;
            items[i] = new GachaItem(id, level == Unknown ? LevelAfterDraw(owned, id) : level);
        }

        GachaResult = new GachaResultParam(
            gacha_id, items, [.. (reply.bonus_item ?? []).Select(row => new GachaBonus(row.bonus_item_id, row.bonus_item_num))]);
    }

    // The forms of one kenki differ in their last digit only.
    private static int LevelAfterDraw(GachaUserPlayer[] owned, int id) =>
        Array.Find(owned, row => row.character_id / 10 == id / 10) is { } kenki
            ? kenki.awake_level + (kenki.option?.awake_overflow?.qty ?? 0)
            : int.MaxValue;

    public sealed record GachaResultParam(int gacha_id, GachaItem[] gacha_items, GachaBonus[] gacha_bonuses);

    /// <summary>One drawn copy. Its level is 0 for a new kenki, 1 to 4 for an awakening, and more for a surplus copy.</summary>
    public sealed record GachaItem(int char_id, int awake_level)
    {
        public MasterDataParams_Chara Form => MasterDataManager.mdr1021.GetChara(char_id)!;
        public UserDataParams_Player? Owned => UserDataManager.GetPlayer().GetPlayerDataByCharaId(Form.previous_id);
        public bool IsNew => awake_level == 0;
    }

    public sealed record GachaBonus(int bonus_item_id, int bonus_item_num);
}
