/*
 * Draws the battle's reward packs and books each result twice: in granted, which becomes the
 * server's text, and as a slot for the result screen. CalcDropItem handles one pack at a time and
 * sends each row through Grant and then Show, except that event items of the Always pack go
 * through AddEventItem, which also counts them on the field. The constructor has to sum the
 * kenki's bonuses before the first draw, because the numbers are raised by them here. At the goal
 * of a challenge event AddChallengeRewards may draw two further packs.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

public static partial class BattleUtil
{
    public sealed partial class RewardData
    {
        /// <summary>The keys of <see cref="dicChallengeReward"/>.</summary>
        public const int ChallengeFirstClear = 0, ChallengeNoContinue = 1, ChallengeEarly = 2;

        /// <summary>Why a pack is drawn. Bonuses and boosts only touch <see cref="Always"/>.</summary>
        public enum DropType { FirstClear, Always, ChallengeEventNoCon, ChallengeEventEarly }

        /// <summary>One slot for each drawn row.</summary>
        public List<ItemDataSlot> resultItem_list_itemData { get; } = [];

        public bool flgChallengeEvent { get; }
        public bool flgChallengeReward_FirstClear { get; private set; }
        public bool flgChallengeReward_NoContinue { get; private set; }
        public bool flgChallengeReward_EarlyClear { get; private set; }

        /// <summary>The event item of each kind of challenge reward.</summary>
        public Dictionary<int, ItemDataSlot> dicChallengeReward { get; } = [];

        /// <summary>
        /// Tells that a challenge reward was earned, not that it has a slot: a pack that yields no
        /// event item leaves its key out of dicChallengeReward.
        /// </summary>
        public bool HasChallengeReward => flgChallengeReward_FirstClear || flgChallengeReward_NoContinue || flgChallengeReward_EarlyClear;

        /// <summary>
        /// False while another stage follows, so earlier stages of a challenge event get no
        /// challenge packs and no entries in dicChallengeReward.
        /// </summary>
        private bool IsChallengeGoal => battle is { IsChallengeEvent: true, nextStageId: 0 };

        private void AddChallengeRewards()
        {
            // Set before the run is looked up, so it holds even when there is no run. The
            // constructor has already drawn the first-clear pack, which is why none is drawn here.
            flgChallengeReward_FirstClear = battle.IsFirstClearTry;
            if (UserDataManager.GetChallengeEventStatus().GetStatus(battle.expeditionId) is not { } run)
                return;
            var expedition = battle.mdExpedition;
            flgChallengeReward_NoContinue = run is { no_continue_cleared: 0, continue_count: 0 };
            if (flgChallengeReward_NoContinue)
                CalcDropItem(expedition.no_continue_rewards_pack_id, DropType.ChallengeEventNoCon);

            flgChallengeReward_EarlyClear =
                run.early_cleared == 0 && expedition.IsEarlyClear(run.created, TimeKeeperModule.Instance.serverTime_UTC);
            if (flgChallengeReward_EarlyClear)
                CalcDropItem(expedition.early_rewards_pack_id, DropType.ChallengeEventEarly);
        }

        private void CalcDropItem(int packId, DropType type)
        {
            // Rows and numbers both come from battle.Random, so adding, removing or reordering a
            // draw shifts the results of those after it.
            foreach (var row in MasterDataManager.mdr1011.GetRewardsData(packId, battle.Random))
            {
                var num = row.DrawRewardNum(battle.Random);
                if (type == DropType.Always && row.category == RewardDataCategory.item && IsEventItem(row.target_id))
                {
                    AddEventItem(row, num);
                    continue;
                }
                // Raised before Grant and Show, so that server and screen get the same number.
                // Other categories keep the number drawn.
                if (type == DropType.Always && row.category is RewardDataCategory.zeni or RewardDataCategory.item)
                    num = WithBonus(num, row.category == RewardDataCategory.zeni ? bonusRateZeni : bonusRateDrop);
                Grant(row, num);
                Show(row, num, type);
            }
        }

        // The slot shows the drawn number with the multiplier beside it; the server gets the product.
        private void AddEventItem(MasterDataParams_Rewards row, int num)
        {
            // The field counts the number drawn, before any boost. A drop of 3 under a doubling
            // boost adds 3 here and shows as 3 beside the multiplier, while 6 are granted.
            battle.eventItemDropNum1 += row.target_id == battle.eventItemId1 ? num : 0;
            battle.eventItemDropNum2 += row.target_id == battle.eventItemId2 ? num : 0;
            var boost = battle.eventPointMultiplierPermyriad;
            if (boost <= 0)
                return;
            Grant(row, BattleRewardMath.BoostedEventItem(num, boost));
            var multiplier = boost == NoBoost ? null : "×" + MasterDataParams_EventBonusCharacter.eventBoostString_Multiply(boost, 2);
            Show(row, num, DropType.Always, multiplier);
        }

        private bool IsEventItem(int id) => id == battle.eventItemId1 || id == battle.eventItemId2;

        private void Grant(MasterDataParams_Rewards row, int num)
        {
            // Only items are held back below 1; other categories are passed on whatever their
            // number.
            if (row.category != RewardDataCategory.item || num >= 1)
                granted.Add(row.category, row.target_id, num);
        }

        private void Show(MasterDataParams_Rewards row, int num, DropType type, string? multiplier = null)
        {
            if (num < 1)
                return;
            var slot = new ItemDataSlot(row.category, row.target_id, num)
            {
                extraInfoTitle = type == DropType.FirstClear ? "初回報酬" : null,
                extraInfoValue = multiplier,
            };
            if (IsChallengeGoal && type != DropType.Always && IsEventItem(row.target_id))
            {
                slot.extraParam = type != DropType.FirstClear;
                // Keeps the first event item of each kind; a later one with the same key still
                // gets its slot in the list below.
                dicChallengeReward.TryAdd(ChallengeKey(type), slot);
            }
            resultItem_list_itemData.Add(slot);
            slot.LoadIcon();
        }

        /// <summary>
        /// Show never asks for Always, so the default case stands for FirstClear alone.
        /// </summary>
        private static int ChallengeKey(DropType type) => type switch
        {
            DropType.ChallengeEventNoCon => ChallengeNoContinue,
            DropType.ChallengeEventEarly => ChallengeEarly,
            _ => ChallengeFirstClear,
        };
    }
}
