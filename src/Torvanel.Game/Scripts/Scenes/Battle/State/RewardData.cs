/*
 * Computes a battle's rewards once, in the constructor, and afterwards only hands them out. The
 * bonuses of all kenki are summed first, then experience is worked out for each, then the packs
 * are drawn, and event points come last. Whatever the server is to grant gathers in granted, from
 * which the jewel, zeni, item and character properties read, while the result lists feed the
 * screens. The event multiplier and the event item counts live on the shared FieldInfo, so
 * building a second object for the same battle would draw again and add to those counts again.
 */
namespace Torvanel.Game;

public static partial class BattleUtil
{
    /// <summary>What a battle has earned, drawn at its end: the texts for the server and all that the result screens show.</summary>
    public sealed partial class RewardData : IBattleReport
    {
        public const int AceMark = 2;

        private const int NoBoost = BattleRewardMath.NoBoost;

        private readonly FieldInfo battle = FieldInfo.I;
        private readonly ApiRewardParam granted = new();

        /// <summary>Draws the rewards, and adds the event items among them to the field's counts.</summary>
        public RewardData(IReadOnlyList<BattleUnitKenki> kenki)
        {
            // The multiplier lives on the field, so it is reset before the kenki add their shares;
            // otherwise those of an earlier calculation would stay in the sum.
            battle.eventPointMultiplierPermyriad = NoBoost;
            foreach (var unit in kenki)
                TakeBonuses(unit);
            // Has to be known before AddKenki, which compares each unit with it. An empty list
            // gives null, and the ace's sprite then stays null as well.
            resultItem_kenkiAceUnit = kenki.MaxBy(unit => unit.DamageScore);
            base_playerExp = battle.Exp_Oyakata;
            // A second loop, because each kenki's experience uses the rate of the whole team: with
            // experience bonuses of 10 and 5, both units get 15.
            foreach (var unit in kenki)
                AddKenki(unit);

            if (battle.IsFirstClearTry)
                CalcDropItem(battle.RewardIdFirst, DropType.FirstClear);
            CalcDropItem(battle.RewardIdAlways, DropType.Always);
            flgChallengeEvent = battle.IsChallengeEvent;
            if (IsChallengeGoal)
                AddChallengeRewards();
            // Without base points resultEvent stays null, and base_event_id and base_event_point
            // report 0.
            if (battle.eventPointBaseValue >= 1)
                AddEventPoints();
        }

        public int base_playerExp { get; }
        /// <summary>
        /// This list and the other kenki lists, here and among the results, run in parallel:
        /// AddKenki adds one entry to each, so an index means the same unit in all of them.
        /// </summary>
        public List<int> base_list_kenkiUid { get; } = [];
        public List<int> base_list_kenkiExpN { get; } = [];
        public List<int> base_list_kenkiExpL { get; } = [];
        public List<bool> base_list_kenkiInjury { get; } = [];
        public int base_jewel => granted.jwl;
        public int base_zeni => granted.znny;
        /// <summary>
        /// Built anew from granted at each read, in the same order as base_list_itemNum, so equal
        /// indexes belong to the same item.
        /// </summary>
        public IReadOnlyList<int> base_list_itemId => granted.itms.ConvertAll(item => item.item_id);
        public IReadOnlyList<int> base_list_itemNum => granted.itms.ConvertAll(item => item.qty);
        public IReadOnlyList<int> base_list_addCharaId => granted.chrs;
        public int base_event_id => resultEvent?.expeditionId ?? 0;
        public int base_event_point => resultEvent?.getPointFinal ?? 0;

        public List<UserDataParams_Player> resultExp_list_kenkiParam { get; } = [];
        public List<Texture?> resultExp_list_kenkiChibiTex { get; } = [];

        /// <summary><see cref="AceMark"/> for the ace, 0 for the others.</summary>
        public List<int> resultExp_list_kenkiDeco { get; } = [];

        /// <summary>The kenki who dealt the most damage; the earliest of equals.</summary>
        public BattleUnitKenki? resultItem_kenkiAceUnit { get; }

        public Sprite? resultItem_kenkiAceSprite { get; private set; }
        public EventRewardCurrentResult? resultEvent { get; private set; }

        public float bonusRateDrop { get; private set; }
        public float bonusRateExp { get; private set; }
        public float bonusRateZeni { get; private set; }

        private static AssetLoaderModule Loader => AssetLoaderModule.Instance;

        /// <summary>
        /// A lost battle sends 0 for both kinds of experience but still reports injuries. The lists
        /// keep the full values either way.
        /// </summary>
        public string GetApiParam_Player(bool isWin) => WireJson.Write(base_list_kenkiUid.Select((uid, index) => new ApiPlayerParam
        {
            pid = uid,
            pexp = isWin ? base_list_kenkiExpN[index] : 0,
            like_exp = isWin ? base_list_kenkiExpL[index] : 0,
            injury_flag = base_list_kenkiInjury[index] ? 1 : 0,
        }).ToArray());

        public string GetApiParam_Reward() => granted.ToJson();

        private static int WithBonus(int amount, float percent) => BattleRewardMath.WithBonus(amount, percent);

        private static Sprite? SceneSprite(string key) => Loader.GetSpriteAsset(key, AssetLoaderModule.Slot.SCENE);

        /// <summary>
        /// Adds one unit's shares to the team's totals. The shares are summed, not multiplied with
        /// each other, and nothing here asks whether the unit is still alive.
        /// </summary>
        private void TakeBonuses(BattleUnitKenki unit)
        {
            var effects = unit.GetSpecialEffectManager;
            bonusRateDrop += effects.GetStandardParam3(Proc.DropBonus);
            bonusRateExp += effects.GetStandardParam3(Proc.ExpBonus);
            bonusRateZeni += effects.GetStandardParam3(Proc.ZeniBonus);
            battle.eventPointMultiplierPermyriad +=
                MasterDataManager.mdr1031.GetEventBoostCharacterBonusPermyriad(battle.expeditionId, unit.charaUserStatus.init_evo_char_id);
        }

        private void AddKenki(BattleUnitKenki unit)
        {
            var owned = unit.charaUserStatus;
            var isAce = unit == resultItem_kenkiAceUnit;
            var exp = WithBonus(battle.Exp_KenkiGrow, bonusRateExp);
            base_list_kenkiUid.Add(owned.player_id);
            base_list_kenkiExpN.Add(BattleRewardMath.KenkiExp(exp, isAce, unit.KillScore, unit.IsAliveUnit));
            base_list_kenkiExpL.Add(battle.Exp_KenkiLike);
            base_list_kenkiInjury.Add(unit.isInjuried);
            resultExp_list_kenkiParam.Add(owned);
            // A missing sprite is added as null rather than skipped, which keeps the lists in
            // step.
            resultExp_list_kenkiChibiTex.Add(SceneSprite(owned.GetImageAddr_Chibi())?.Texture);
            resultExp_list_kenkiDeco.Add(isAce ? AceMark : 0);
            if (isAce)
                resultItem_kenkiAceSprite = SceneSprite(owned.GetImageAddr_Stand(GameConst.KenkiStandImageType.NORMAL));
        }

        // The ladder's rewards are granted with the drops, but shown on a page of their own.
        private void AddEventPoints()
        {
            resultEvent = EventDataUtil.CreatePointUpdateData(
                battle.expeditionId, battle.eventPointBaseValue, battle.eventPointMultiplierPermyriad);
            foreach (var cell in resultEvent.rewardItemList)
            {
                // Goes straight to granted, past Grant and Show, so these rewards take no drop or
                // zeni bonus and stay out of resultItem_list_itemData.
                granted.Add(cell.intCategory, cell.intId, cell.intNum);
                cell.LoadIcon();
            }
        }
    }
}
