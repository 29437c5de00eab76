namespace Torvanel.Server;

/// <summary>What one copy of a kenki came to.</summary>
public enum HireOutcome
{
    Joined,
    Awakened,

    /// <summary>She was fully awakened already, and the copy was traded for keys.</summary>
    Surplus,
}

/// <summary>Taking kenki on. An account has one kenki of each evolution line; further copies awaken her.</summary>
public static class Hiring
{
    private const int FirstImprovementPoints = 5;

    public static (UserDataParams_Player Kenki, HireOutcome Outcome) Hire(this Account account, int characterId)
    {
        var form = account.Form(characterId);
        if (account.FindKenki(characterId) is not { } kenki)
            return (Join(account, form), HireOutcome.Joined);

        if (kenki.awake_level >= KenkiMath.MaxAwakeLevel)
        {
            if (account.SurplusKeys(form) is { } keys)
                account.GrantItem(keys.item_id, keys.item_num);

            return (kenki, HireOutcome.Surplus);
        }

        kenki.awake_level++;
        account.AddExp(kenki, 0);
        account.CountMission(MissionControl.KENKI_AWAKE_REACH, kenki.awake_level, kenki.init_evo_char_id);
        return (kenki, HireOutcome.Awakened);
    }

    /// <summary>The owned kenki of the line that this form belongs to.</summary>
    public static UserDataParams_Player? FindKenki(this Account account, int characterId)
    {
        var firstFormId = account.Form(characterId).rootCharaId;
        return account.Kenki.FirstOrDefault(kenki => kenki.init_evo_char_id == firstFormId);
    }

    public static MasterDataParams_Chara FormOf(this Account account, UserDataParams_Player kenki) => account.Form(kenki.character_id);

    /// <summary>What a copy beyond full awakening is traded for. It follows the rarity that her line starts at, not a raised one.</summary>
    public static MasterDataParams_CharaSell? SurplusKeys(this Account account, MasterDataParams_Chara form) =>
        account.Master.mdr1023.GetSellRewardAtFullAwakened(form.init_rarity_id);

    /// <summary>The collection row of a form, which is entered in the book if it is new.</summary>
    public static UserDataParams_Collection Collect(this Account account, int characterId) =>
        account.Collection.Find(characterId)
        ?? account.Collection.Add(new() { item_type = UserDataParams_Collection.ItemType_Kenki, item_id = characterId });

    private static MasterDataParams_Chara Form(this Account account, int characterId) =>
        account.Master.mdr1021.GetChara(characterId) ?? throw Refusal.Unknown("character", characterId);

    private static UserDataParams_Player Join(Account account, MasterDataParams_Chara form)
    {
        var kenki = account.Kenki.Add(new UserDataParams_Player
        {
            player_id = account.Kenki.Count + 1,
            character_id = form.id,
            init_evo_char_id = form.rootCharaId,
            evol_rank = form.GetEvoIdx(account.Master),
            rarity_id = form.init_rarity_id,
            level = 1,
            like_rank = 1,
            characteristic_lv_1 = 1,
            characteristic_lv_2 = 1,
            remain_imprv_val = FirstImprovementPoints,
        });
        account.SetCondition(kenki, Condition.Fresh);
        account.Retotal(kenki);
        account.Collect(form.rootCharaId);
        account.Collect(form.id);
        account.CountMission(MissionControl.KENKI_BOOK_REGISTER_NUM, account.Kenki.Count);
        return kenki;
    }
}
