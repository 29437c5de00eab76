namespace Torvanel.Model;

/// <summary>The ids and limits that are compiled into the game rather than read from its tables.</summary>
public static partial class GameConst
{
    /// <summary>The character ids of the five kenki that every player starts with.</summary>
    public static class MainCharaId
    {
        public const int pench = 10010000;
        public const int itonoko = 10060000;
        public const int kanaduti = 10210000;
        public const int nokogiri = 10080000;
        public const int wp_pliers = 10020000;

        /// <summary>All five in the order of a new account's team, which the tutorial fills one by one.</summary>
        public static IReadOnlyList<int> Founders { get; } = [itonoko, pench, kanaduti, nokogiri, wp_pliers];
    }

    /// <summary>Music numbers.</summary>
    public static class BgmId
    {
        public const int opening = 33;
        public const int home = 1;
        public const int gachaPlay = 3;
        public const int bath = 7;
        public const int homeSub = 8;
        public const int gachaMenu = 8;
        public const int battle_lose_jingle = 9001;
        public const int battle_lose_loop = 30;
        public const int battle_win_intro = 9;
        public const int battle_win_main = 1009;
    }

    /// <summary>The condition levels of a kenki.</summary>
    public static class CharaCond
    {
        public const int perfect = 5;
        public const int great = 4;
        public const int good = 3;
        public const int normal = 2;
        public const int bad = 1;
        public const int poor = 0;
    }

    /// <summary>Rarity ids.</summary>
    public static class CharaRarity
    {
        public const int SSR = 3;
        public const int SR = 2;
        public const int R = 1;
    }

    /// <summary>The kinds of floor.</summary>
    public static class FloorTypeId
    {
        public const int sysTowerRoot = 1;
        public const int factoryFood = 2011;
        public const int factoryMana = 2021;
        public const int factoryGold = 2031;
        public const int factoryGem = 2041;
        public const int factoryFuel = 2051;
        public const int storageFood = 3011;
        public const int storageMana = 3021;
        public const int storageGold = 3031;
        public const int storageGem = 3041;
        public const int storageFuel = 3051;
        public const int buffToFactory = 4011;
        public const int buffToBath = 4021;
        public const int subOffice = 5011;
        public const int subBath = 5021;
    }

    /// <summary>The range and defaults of the sound settings.</summary>
    public static class Config
    {
        public const int volumeMin = 0;
        public const int volumeMax = 100;
        public const int defaultVolumeBgm = 28;
        public const int defaultVolumeSe = 30;
        public const int defaultVolumeVoice = 32;
        public const bool defaultNeglectVoiceFlg = true;
        public const float systemVolumeGainByPlatform = 0.25f;
    }

    /// <summary>The side that a battle effect applies to.</summary>
    public static class BtlCamp
    {
        public const int ones = 1;
        public const int away = 2;
        public const int all = 3;
    }

    /// <summary>The cells of the 3×3 grid that a battle effect covers.</summary>
    public static class BtlRange
    {
        public const int one = 1;
        public const int self = 2;
        public const int forward = 3;
        public const int backward = 4;
        public const int side = 5;
        public const int neighbor = 6;
        public const int colF = 7;
        public const int colM = 8;
        public const int colR = 9;
        public const int lineH = 11;
        public const int lineV = 12;
        public const int all = 15;
    }

    /// <summary>Help ids.</summary>
    public static class HelpInfo
    {
        public const int fav = 1;
        public const int takeover = 2;
        public const int adv = 3;
        public const int build = 4;
        public const int formation = 5;
        public const int status = 6;
        public const int bath = 7;
        public const int gacha = 8;
    }

    /// <summary>Small limits of a kenki.</summary>
    public static class Misc
    {
        public const int kenkiAttrNum = 8;
        public const int kenkiLikeLevelMax = 100;
        public const int kenkiCharSlotNum = 2;
        public const int kenkiCharEffSlotNum = 2;
    }

    /// <summary>A kenki's standing pictures; <c>_NUM</c> is their count.</summary>
    public enum KenkiStandImageType
    {
        NORMAL = 0,
        DAMAGE = 1,
        DRUNK = 2,
        BATH = 3,
        _NUM = 4,
    }
}
