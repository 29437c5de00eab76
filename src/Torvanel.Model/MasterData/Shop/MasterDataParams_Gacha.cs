/*
 * Holds one gacha row and derives from its raw columns what the screens ask: kind of cost,
 * buttons, price, number of cards, picture addresses and slot odds. Slots gathers the numbered
 * columns into one array, from which GetGachaItemDataTotalWeight and GetGachaItemData work out the
 * weights and percentages. GachaOdds builds its text on these. Only the picture addresses are
 * cached; the other derived values are worked out from the fields at each call.
 */
namespace Torvanel.Model;

/// <summary>A gacha on offer: period, cost, draw buttons and the tables that it draws from.</summary>
public sealed class MasterDataParams_Gacha
{
    public const int CostType_Item = 0;
    public const int CostType_Jewel = 1;
    public const int CostType_PaidJewel = 2;
    public const int CostType_Ticket = 3;
    public const int Type2_Daily = 1;
    public const int Type2_Limited = 2;
    public const int Type2_StepUp = 4;

    /// <summary>The most cards that one draw deals: the draw scene has a place for each.</summary>
    public const int MostCards = 11;

    public int gacha_id;
    public int gacha_type;
    public int gacha_rank;
    public string valid_term_start = "";
    public string valid_term_end = "";
    public string gacha_name = "";
    public int disp_type;
    public int gacha_disp;
    /// <summary>
    /// With 1, GachaOdds looks for raised kenki to mark; with any other value it marks none.
    /// </summary>
    public int pickup;
    /// <summary>
    /// A template: GachaOdds replaces &lt;perSSR&gt;, &lt;perSR&gt;, &lt;perR&gt; and
    /// &lt;perAll&gt; in it, so the raw text is not what the player should see.
    /// </summary>
    public string gacha_content = "";
    public string bg_img = "";
    public string thumbnail_img = "";
    public string banner_img = "";
    public string gacha_rate_content = "";
    public int gacha_type2;
    public int gacha_count;
    public int button_disp;
    public int cost_type;
    public int cost_id;
    public int spend_amount;
    public int spend_amount_max;
    public int gacha_exec_num;
    public int gacha_exec_num_max;
    public int gacha_max;
    public int disp_priority;
    public int disp_condition;
    public int special_flag;
    /// <summary>
    /// 0 means that the gacha is not a step-up one, and CheckCurrentStep is then false for any
    /// step.
    /// </summary>
    public int stepup_group_id;
    public int stepup_count;
    public int stepup_condition;
    public int stepup_next;
    public int add_bonus_condition;
    public int add_bonus_id;
    public string add_bonus_term_start = "";
    public string add_bonus_term_end = "";
    public int first_flag;
    public int special_function;
    public int reset_item_type;
    public int reset_item_id;
    /// <summary>
    /// Here begin the twelve numbered slots. An item_id names a draw table, matched with
    /// gacha_item_id in the table rows, and its rate is a weight relative to the sum of the twelve,
    /// not a percentage.
    /// </summary>
    public int item_id1;
    public int item_id1_rate;
    public int gacha_box1;
    public int item_id2;
    public int item_id2_rate;
    public int gacha_box2;
    public int item_id3;
    public int item_id3_rate;
    public int gacha_box3;
    public int item_id4;
    public int item_id4_rate;
    public int gacha_box4;
    public int item_id5;
    public int item_id5_rate;
    public int gacha_box5;
    public int item_id6;
    public int item_id6_rate;
    public int gacha_box6;
    public int item_id7;
    public int item_id7_rate;
    public int gacha_box7;
    public int item_id8;
    public int item_id8_rate;
    public int gacha_box8;
    public int item_id9;
    public int item_id9_rate;
    public int gacha_box9;
    public int item_id10;
    public int item_id10_rate;
    public int gacha_box10;
    public int item_id11;
    public int item_id11_rate;
    public int gacha_box11;
    public int item_id12;
    public int item_id12_rate;
    public int gacha_box12;
    public int retry_num;
    public int invalid;
    public string created = "";
    public string modified = "";

    /// <summary>
    /// The three addresses are filled on first read. An empty address is kept as well, so changing
    /// an image name after that has no effect.
    /// </summary>
    private string? _bgImageAddr;
    private string? _mainImageAddr;
    private string? _bannerAddr;

    /// <summary>
    /// Paid jewels count as jewels here too, so code that treats them differently must also ask
    /// isPaidJewelOnly.
    /// </summary>
    public bool isUseJewel => cost_type is CostType_Jewel or CostType_PaidJewel;
    public bool isPaidJewelOnly => cost_type == CostType_PaidJewel;
    public bool isUseTicket => cost_type == CostType_Ticket;
    public bool isStepUp => stepup_group_id != 0;

    // The ones digit of button_disp says which draw buttons there are, the tens digit which picture they carry.
    public bool isEnableSingleRot => button_disp % 10 is 0 or 1;
    /// <summary>
    /// A ones digit of 0 turns on both buttons and one above 2 turns on neither. For example, 12
    /// gives the multi button alone, with picture 1.
    /// </summary>
    public bool isEnableMultiRot => button_disp % 10 is 0 or 2;
    public int execButtonImgType => button_disp / 10 % 10;

    public string bgImageAddr => _bgImageAddr ??= ImageAddr(bg_img);
    public string mainImageAddr => _mainImageAddr ??= ImageAddr(thumbnail_img);
    public string bannerImageAddr => _bannerAddr ??= ImageAddr(banner_img);

    /// <summary>The twelve slots with their raw weights.</summary>
    public (int ItemId, int Rate)[] Slots =>
    [
        (item_id1, item_id1_rate), (item_id2, item_id2_rate), (item_id3, item_id3_rate),
        (item_id4, item_id4_rate), (item_id5, item_id5_rate), (item_id6, item_id6_rate),
        (item_id7, item_id7_rate), (item_id8, item_id8_rate), (item_id9, item_id9_rate),
        (item_id10, item_id10_rate), (item_id11, item_id11_rate), (item_id12, item_id12_rate),
    ];

    /// <summary>Whether this is the step that the player is on; a step id of 0 stands for the first step.</summary>
    public bool CheckCurrentStep(int currentStepId) => isStepUp && (currentStepId == 0 ? stepup_condition == 0 : currentStepId == gacha_id);

    /// <summary>
    /// Price and number of cards have separate multipliers. With spend_amount 5 and
    /// gacha_exec_num_max 10 a multi draw costs 50, while gacha_exec_num 1 and gacha_max 11 make it
    /// deal 11 cards.
    /// </summary>
    public int GetPrice(bool multi) => spend_amount * (multi ? gacha_exec_num_max : 1);
    public int GetDrawCount(bool multi) => gacha_exec_num * (multi ? gacha_max : 1);
    public bool IsOpenAt(DateTime utc) => DateText.Holds(valid_term_start, valid_term_end, utc);
    /// <summary>
    /// A gacha_count of 0 or less means no limit. With 3, the gacha is over once playCount reaches
    /// 3.
    /// </summary>
    public bool IsCountOverAt(int playCount) => gacha_count > 0 && playCount >= gacha_count;
    /// <summary>
    /// Adds the rates of slots without an item id too, so they still lower the percentages of the
    /// others.
    /// </summary>
    public int GetGachaItemDataTotalWeight() => Slots.Sum(slot => slot.Rate);

    /// <summary>The twelve slots with the odds shown for them; an empty slot shows 0.</summary>
    public List<(int ItemId, float Percent)> GetGachaItemData()
    {
        var total = GetGachaItemDataTotalWeight();
        // Both the id and the rate must be above 0. Rates of 3, 18 and 79 give 3, 18 and 79 per
        // cent; if the second has no id it shows 0 and the others stay as they are, adding up to
        // 82.
        return [.. Slots.Select(slot => (slot.ItemId, slot is ( > 0, > 0) ? slot.Rate * 100f / total : 0))];
    }

    /// <summary>
    /// Without a name the address is empty, not a bare folder, so a caller can test it for
    /// emptiness.
    /// </summary>
    private static string ImageAddr(string name) => string.IsNullOrEmpty(name) ? "" : "Gacha/" + name;
}
