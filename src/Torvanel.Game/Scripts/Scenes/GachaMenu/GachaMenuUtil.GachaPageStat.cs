/*
 * Gathers the rows of one menu page and answers for it as a whole. AddGachaMaster is called for
 * each row: the one whose id equals disp_type becomes the base, which supplies title, images, term
 * and odds, and each row may add draw buttons. The page also keeps the NEW mark, which depends on
 * the display history. Texts and odds are worked out on first use and then kept.
 */
using System.Globalization;
using static Torvanel.Model.MasterDataParams_Gacha;

namespace Torvanel.Game;

public static partial class GachaMenuUtil
{
    /// <summary>One page of the menu: all rows of one <c>disp_type</c>. Only an enabled page may be asked anything.</summary>
    public sealed class GachaPageStat
    {
        /// <summary>
        /// Equals the number of places in GetGachaExecInfoByDataIndex.
        /// </summary>
        public const int MaxButtons = 8;
        private const int LastShownYear = 2099;
        private const int WhileTicketIsHeld = 1;

        /// <summary>
        /// The row under which the display history is kept. For a step-up it is the first step, so
        /// moving on to the next step does not make the page new again.
        /// </summary>
        private MasterDataParams_Gacha? mdGachaForLocalSave;

        // Each way of paying has two places, the multi draw first; the buttons stand in this order.
        private GachaExecInfo? geiMaterialM, geiMaterialS, geiTicketM, geiTicketS, geiAllJewelM, geiAllJewelS, geiPayJewelM, geiPayJewelS;
        private string? _endTimeString;
        private string? rateListText;

        public MasterDataParams_Gacha? mdGachaBase { get; private set; }
        public bool isNeedNewMark { get; private set; }
        public Category category => (Category)Base.gacha_disp;
        public string title => Base.gacha_name;
        public int priority => Base.disp_priority;
        public string bgImageAddr => Base.bgImageAddr;
        public string mainImageAddr => Base.mainImageAddr;
        public string bannerImageAddr => Base.bannerImageAddr;
        public bool jewelType => Base.isUseJewel;
        public int costId => Base.cost_id;
        public bool checkDispHist => UserDataManager.CheckGachaDispHist(mdGachaForLocalSave);
        /// <summary>
        /// Negative once the term is over. Both sides are in UTC.
        /// </summary>
        public TimeSpan leftTime => End - TimeKeeperModule.Instance.serverTime_UTC;
        public bool usePickUpButton => GetPickUpCharaIdList().Count > 0;

        /// <summary>
        /// False without a base row, so this can be asked before the properties that throw. A page
        /// with the ticket condition also needs at least one ticket in the player's items.
        /// </summary>
        public bool isEnable => mdGachaBase is { isOutOfTime: false, isCountOver: false } row
            && (row is not { disp_condition: WhileTicketIsHeld, isUseTicket: true }
                || UserDataManager.GetItemList().GetItemNum(costId) > 0);

        /// <summary>
        /// Empty for an end after 2099, which stands for no limit; otherwise the end in Japanese
        /// time, such as "2030/01/05 09:00まで".
        /// </summary>
        public string endTimeText => _endTimeString ??= End.Year > LastShownYear ? "" : EndTimeString(End.AddHours(JapanTime.HoursAheadOfUtc));

        private MasterDataParams_Gacha Base => mdGachaBase ?? throw new InvalidOperationException("The page has no base row.");
        private DateTime End => TimeKeeperModule.ParseDateTimeString(Base.valid_term_end, unlimitedFuture: true);
        /// <summary>
        /// Built on first use, so listing pages costs no odds; the base row must be known by then.
        /// </summary>
        private GachaOdds Odds => field ??= new GachaOdds(Base, MasterDataManager.Data);

        public void AddGachaMaster(MasterDataParams_Gacha row)
        {
            if (row.gacha_id == row.disp_type)
            {
                mdGachaBase = row;
                mdGachaForLocalSave = row.isStepUp ? FirstStepOf(row) ?? row : row;
                // Must follow the assignment above, since checkDispHist reads that row.
                isNeedNewMark = !checkDispHist;
            }

            var multi = row.isEnableMultiRot ? new GachaExecInfo(row, multi: true) : null;
            var single = row.isEnableSingleRot ? new GachaExecInfo(row, multi: false) : null;
            // A row fills only the places it has a draw for and leaves the others as they were: a
            // row with only a single draw keeps an earlier row's multi draw. Where two rows offer
            // the same place, the later one wins. Other cost types add no button.
            switch (row.cost_type)
            {
                case CostType_Item:
                    (geiMaterialM, geiMaterialS) = (multi ?? geiMaterialM, single ?? geiMaterialS);
                    break;
                case CostType_Ticket:
                    (geiTicketM, geiTicketS) = (multi ?? geiTicketM, single ?? geiTicketS);
                    break;
                case CostType_Jewel:
                    (geiAllJewelM, geiAllJewelS) = (multi ?? geiAllJewelM, single ?? geiAllJewelS);
                    break;
                case CostType_PaidJewel:
                    (geiPayJewelM, geiPayJewelS) = (multi ?? geiPayJewelM, single ?? geiPayJewelS);
                    break;
            }
        }

        public void SetNewMarkUsed() => isNeedNewMark = false;

        /// <summary>
        /// Writes only while the mark is still needed, so call it before SetNewMarkUsed, or nothing
        /// is saved.
        /// </summary>
        public void SaveDispHist()
        {
            if (isNeedNewMark)
                UserDataManager.UpdateGachaDispHist(mdGachaForLocalSave!);
        }

        public List<int> GetPickUpCharaIdList() => Odds.PickUps;

        public string GetRateListText() => string.IsNullOrEmpty(rateListText) ? rateListText = Odds.Text : rateListText;

        /// <summary>
        /// Fixes the order of the buttons; an unused place gives null.
        /// </summary>
        public GachaExecInfo? GetGachaExecInfoByDataIndex(int idx) => idx switch
        {
            0 => geiMaterialM,
            1 => geiMaterialS,
            2 => geiTicketM,
            3 => geiTicketS,
            4 => geiAllJewelM,
            5 => geiAllJewelS,
            6 => geiPayJewelM,
            7 => geiPayJewelS,
            _ => null,
        };

        /// <summary>
        /// Closes the gaps between used places. If only places 2 and 5 are filled, button 0 is
        /// place 2, button 1 is place 5, and button 2 gives null, which hides it in SetCourse.
        /// </summary>
        public GachaExecInfo? GetGachaExecInfoByButtonIndex(int idx) =>
            Enumerable.Range(0, MaxButtons).Select(GetGachaExecInfoByDataIndex).OfType<GachaExecInfo>().ElementAtOrDefault(idx);

        private static string EndTimeString(DateTime end) => string.Format(
            CultureInfo.InvariantCulture, "{0:D4}/{1:D2}/{2:D2} {3:D2}:{4:D2}まで", end.Year, end.Month, end.Day, end.Hour, end.Minute);
    }
}
