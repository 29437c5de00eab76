namespace Torvanel.Game;

/// <summary>The account's main row.</summary>
public sealed class UserDataReader_MainData(UserDataSaveBase_Entry table)
{
    private static readonly UserDataParams_Entry Nobody = new();

    public UserDataParams_Entry? udMain { get; private set; } = table.entry.FirstOrDefault();

    /// <summary>Holds the first row of the array as it is now; a later change of the array waits for the next call.</summary>
    public void SetData(UserDataSaveBase_Entry table) => udMain = table.entry.FirstOrDefault();

    public string userName => Row.user_name;
    public int userLevelNum => Row.user_lv;
    public long userLevelExp => Row.user_exp;
    public int favoriteKenkiId => Row.favorite_player_id;
    public int inGameMoney => Row.game_money;
    public int jewelFree => Row.game_jewel;
    public int jewelPaid => Row.social_jewel;
    public int jewelTotal => jewelFree + jewelPaid;
    public int formationNumArch => Row.max_num_formation_arch;
    public int formationNumBattle => Row.max_num_formation_btl;
    public int tutorialProgManageParam => Row.tutorial_id;
    public string takeoverPassword_UserInput => Row.password;
    public string takeoverPassword_ServerGenerate => Row.takeover_pass;
    public string loginBonusNextDate_Usual => Row.next_irregular_login;
    public string loginBonusNextDate_Event => Row.next_irregular_login2;
    public string loginBonusNextDate_Begin => Row.next_irregular_login3;
    public int loginBonusCount_Usual => Row.irregular_login_count;
    public int loginBonusCount_Event => Row.irregular_login_count2;
    public int loginBonusCount_Begin => Row.irregular_login_count3;

    private UserDataParams_Entry Row => udMain ?? Nobody;

    /// <summary>The first kenki when no owned one is the favourite.</summary>
    public UserDataParams_Player? GetFavoriteKenki() =>
        UserDataManager.GetPlayer().GetPlayerData(favoriteKenkiId) ?? UserDataManager.GetPlayer().GetCharaByIndex(0);
}
