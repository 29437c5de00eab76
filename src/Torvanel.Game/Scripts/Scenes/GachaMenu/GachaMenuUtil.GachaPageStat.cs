using static Torvanel.Model.MasterDataParams_Gacha;

namespace Torvanel.Game;

public static partial class GachaMenuUtil
{
    /// <summary>One page of the menu: all rows of one <c>disp_type</c>. Only an enabled page may be asked anything.</summary>
    public sealed class GachaPageStat
    {
        public const int MaxButtons = 8;
        private const int LastShownYear = 2099;
        private const int WhileTicketIsHeld = 1;

        // Each way of paying has two places, the multi draw first.
        private static readonly int[] CostOrder = [CostType_Item, CostType_Ticket, CostType_Jewel, CostType_PaidJewel];

        private readonly GachaExecInfo?[] buttons = new GachaExecInfo?[MaxButtons];
        private MasterDataParams_Gacha? mdGachaForLocalSave;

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
        public TimeSpan leftTime => End - TimeKeeperModule.Instance.serverTime_UTC;
        public bool usePickUpButton => GetPickUpCharaIdList().Count > 0;

        public bool isEnable => mdGachaBase is { isOutOfTime: false, isCountOver: false } row
            && (row is not { disp_condition: WhileTicketIsHeld, isUseTicket: true }
                || UserDataManager.GetItemList().GetItemNum(costId) > 0);

        public string endTimeText =>
            End.Year > LastShownYear ? "" : $"{End.AddHours(JapanTime.HoursAheadOfUtc):yyyy'/'MM'/'dd HH':'mm}まで";

        private MasterDataParams_Gacha Base => mdGachaBase ?? throw new InvalidOperationException("The page has no base row.");
        private DateTime End => TimeKeeperModule.ParseDateTimeString(Base.valid_term_end, unlimitedFuture: true);
        private GachaOdds Odds => field ??= new GachaOdds(Base, MasterDataManager.Data);

        public void AddGachaMaster(MasterDataParams_Gacha row)
        {
            if (row.gacha_id == row.disp_type)
            {
                mdGachaBase = row;
                mdGachaForLocalSave = row.isStepUp ? FirstStepOf(row) ?? row : row;
                isNeedNewMark = !checkDispHist;
            }

            var place = 2 * Array.IndexOf(CostOrder, row.cost_type);
            if (place < 0)
                return;

            if (row.isEnableMultiRot)
                buttons[place] = new GachaExecInfo(row, multi: true);
            if (row.isEnableSingleRot)
                buttons[place + 1] = new GachaExecInfo(row, multi: false);
        }

        public void SetNewMarkUsed() => isNeedNewMark = false;

        public void SaveDispHist()
        {
            if (isNeedNewMark)
                UserDataManager.UpdateGachaDispHist(mdGachaForLocalSave!);
        }

        public List<int> GetPickUpCharaIdList() => Odds.PickUps;

        public string GetRateListText() => Odds.Text;

        public GachaExecInfo? GetGachaExecInfoByButtonIndex(int idx) => buttons.OfType<GachaExecInfo>().ElementAtOrDefault(idx);
    }
}
