namespace Torvanel.Model;

/// <summary>Looks up bonuses, help pages, items, formulas, reward packs, missions and voice sets.</summary>
public sealed class MasterDataReader_GameConst(MasterDataSaveBase_1011? record = null) : MasterDataReader<MasterDataSaveBase_1011>(record)
{
    public MasterDataParams_Bonus[] GetBonusDataList(int bonusId) => [.. Where(md?.bonus, row => row.bonus_id == bonusId)];

    /// <summary>The last row with the id, unlike every other look-up.</summary>
    public MasterDataParams_Bonus? GetBonusData(int bonusId) => GetBonusDataList(bonusId).LastOrDefault();

    /// <summary>The pages of a help; null, not empty, without the table.</summary>
    public MasterDataParams_Info[]? GetInfoData(int infoId) => md?.info?.Where(row => row.id == infoId).OrderBy(row => row.page).ToArray();

    public MasterDataParams_Item? GetItemData(int itemId) => First(md?.item, row => row.item_id == itemId);

    public MasterDataParams_LoginBonus[] GetLoginBonusDataByBonusId(int loginBonusId) =>
        [.. Where(md?.loginBonus, row => row.login_bonus_id == loginBonusId).OrderBy(row => row.standard_days)];

    public MasterDataParams_LoginBonus[] GetLoginBonusDataByBonusType(int loginBonusType) =>
        [.. Where(md?.loginBonus, row => row.bonus_type == loginBonusType).OrderBy(row => row.standard_days)];

    public MasterDataParams_Formula? GetFormulaData(int formulaId) => First(md?.formula, row => row.id == formulaId);

    /// <summary>Every possible prize of a pack; nothing is drawn.</summary>
    public MasterDataParams_Rewards[] GetRewardsDataById(int rewardDataId) => [.. Where(md?.rewards, row => row.id == rewardDataId)];

    /// <summary>A pack's prizes by lottery group, the groups in order of first appearance; nothing is drawn.</summary>
    public List<List<MasterDataParams_Rewards>> GetRewardsOriginData(int rewardPackageId) =>
        [.. GetRewardsDataById(rewardPackageId).GroupBy(row => row.lottery_group, (_, rows) => rows.ToList())];

    /// <summary>The rows that one draw of a pack grants. Their quantities are drawn apart.</summary>
    public List<MasterDataParams_Rewards> GetRewardsData(int rewardPackageId, IRandomSource random) =>
        [.. GetRewardsOriginData(rewardPackageId).SelectMany(group => DrawGroup(group, random))];

    public List<MasterDataParams_Mission> GetMissionDataList(MasterDataParams_Mission.TYPE1 type1) =>
        [.. Where(md?.mission, row => !row.IsInvalid && (type1 == MasterDataParams_Mission.TYPE1.ALL || row.mission_type1 == (int)type1))];

    public MasterDataParams_Mission? GetMissionData(int missionId) =>
        First(md?.mission, row => !row.IsInvalid && row.mission_id == missionId);

    public List<MasterDataParams_Voice> GetVoiceDataList(int personId) =>
        [.. Where(md?.voice, row => row.person_id == personId).OrderBy(row => row.voice_index)];

    public MasterDataParams_Voice? GetVoiceData(int personId, int voiceIndex) =>
        First(md?.voice, row => row.person_id == personId && row.voice_index == voiceIndex);

    public bool CheckVoiceSetExist(int personId) => Where(md?.voice, row => row.person_id == personId).Any();

    public MasterDataParams_Voice? GetVoiceDataByItemId(int itemId) => First(md?.voice, row => row.item_id == itemId);

    // A negative weight means "granted without a draw", but only up to the drawn row: tables put such rows first.
    private static IEnumerable<MasterDataParams_Rewards> DrawGroup(List<MasterDataParams_Rewards> group, IRandomSource random)
    {
        var drawn = random.LotByWeight([.. group.Select(row => Math.Max(0, row.lottery_weight))]);
        var guaranteed = group.Take(drawn < 0 ? group.Count : drawn).Where(row => row.lottery_weight < 0);
        return drawn < 0 ? guaranteed : guaranteed.Append(group[drawn]);
    }
}
