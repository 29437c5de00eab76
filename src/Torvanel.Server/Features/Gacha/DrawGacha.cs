/*
 * Carries out one press of a draw button. Run settles which button it was, counts the play and
 * takes the price, and only then draws the lines, hires a kenki for each and grants the bonus. The
 * outcomes of the hires are kept by kenki until the end, where WithOption attaches them to the
 * rows in the reply.
 */
using System.Text.Json.Nodes;
using static Torvanel.Model.MasterDataParams_Gacha;
using Category = Torvanel.Model.GameConst.ObjectDataCategory;

namespace Torvanel.Server;

/// <summary>Charges for a single or multi draw, hires the kenki drawn and adds the gacha's bonus.</summary>
[Operation(ANO.BSC_GACHA)]
internal sealed class DrawGacha : IOperation
{
    public void Run(Call call)
    {
        var (account, id) = (call.Account, call.Request.Int("gachaid"));
        // An invalid gacha is refused just like one that does not exist.
        var gacha = call.Master.mdr1061.GetGacha(id) is { invalid: 0 } row ? row : throw Refusal.Unknown("gacha", id);
        var multi = IsMulti(gacha, call.Request.Int("count", min: 1));
        var draws = gacha.GetDrawCount(multi);
        Refusal.Unless(draws is >= 1 and <= MostCards, Errors.NotAllowed, "more cards than can be shown");
        Refusal.Unless(gacha.IsOpenAt(call.Now), Errors.OutOfPeriod, "the gacha is not on offer");
        CountPlay(account, gacha);
        Charge(call, gacha, gacha.GetPrice(multi));

        // The array fixes the result: a lazy sequence would draw again each time it was read, and
        // the lines are needed both for hiring and for the reply.
        var lines = Enumerable.Range(0, draws).Select(_ => DrawLine(call, gacha)).ToArray();
        // Several lines can lead to the same kenki, so a lookup gathers her outcomes under one id.
        // For a kenki who was not drawn it yields an empty sequence, not an error.
        var outcomes = Array.ConvertAll(lines, line => account.Hire(line.item_id))
            .ToLookup(hire => hire.Kenki.player_id, hire => hire.Outcome);
        account.CountMission(MissionControl.KENKI_GACHA_CNT, draws);
        call.Reply["gacha_item"] = lines;
        call.Reply["bonus_item"] = GrantBonus(call, gacha, draws);

        // This takes the place of the changed rows that the frame would send, so it has every kenki and not only those drawn.
        var rows = account.Kenki.Select(kenki => WithOption(account, kenki, outcomes[kenki.player_id]));
        call.Reply["usr_player"] = new RawJson(new JsonArray([.. rows]).ToJsonString());
    }

    private static bool IsMulti(MasterDataParams_Gacha gacha, int count)
    {
        // With a gacha_max of 10, a count of 1 is the single draw, 10 the multi draw, and 5 is
        // refused. A count of 1 with single draws disabled still passes as a multi draw if
        // gacha_max is 1.
        if (count == 1 && gacha.isEnableSingleRot)
            return false;

        Refusal.Unless(count == gacha.gacha_max && gacha.isEnableMultiRot, Errors.BadRequest, "the gacha has no such button");
        return true;
    }

    private static void CountPlay(Account account, MasterDataParams_Gacha gacha)
    {
        var plays = account.Gachas.GetOrAdd(gacha.gacha_id);
        // Tested before the increment, so the count is of the plays already made. A multi draw
        // adds one play, not one for each card.
        Refusal.Unless(!gacha.IsCountOverAt(plays.count), Errors.LimitReached, "no draws are left");
        plays.count++;
        if (!gacha.isStepUp)
            return;

        // Each step is a gacha of its own. The progress row is kept by group and names the gacha
        // that comes next, so it moves on only after this one has proved to be the current step.
        var progress = account.StepUpGachas.GetOrAdd(gacha.stepup_group_id);
        Refusal.Unless(gacha.CheckCurrentStep(progress.next_gacha_id), Errors.NotAllowed, "not the current step");
        progress.next_gacha_id = gacha.stepup_next;
    }

    private static void Charge(Call call, MasterDataParams_Gacha gacha, int price)
    {
        // The two amounts are added as long, since two large ints could overflow. A missing one
        // counts as 0: for a price of 300, 100 and 200 pass, while 299 alone is refused.
        var offered = (long)(call.Request.OptionalInt("amg") ?? 0) + (call.Request.OptionalInt("ams") ?? 0);
        Refusal.Unless(!gacha.isUseJewel || offered == price, Errors.BadRequest, "the player agreed to another price");
        // Any cost type not named here is paid in zeni.
        var category = gacha.cost_type switch
        {
            CostType_Jewel => Category.shop_value_jewel,
            CostType_PaidJewel => Category.jewel_paid,
            CostType_Item or CostType_Ticket => Category.item,
            _ => Category.zeni,
        };
        call.Account.SpendGoods(category, gacha.cost_id, price);
    }

    private static MasterDataParams_GachaItem DrawLine(Call call, MasterDataParams_Gacha gacha)
    {
        // The lot falls twice: first on a slot, whose ItemId names a table of lines, then on a
        // line within that table.
        var slots = gacha.Slots;
        var table = call.Master.mdr1061.GetGachaRotList(slots[call.Random.LotByWeight(Array.ConvertAll(slots, slot => slot.Rate))].ItemId);
        return table[call.Random.LotByWeight(Array.ConvertAll(table, line => line.gacha_ratio))];
    }

    /// <summary>The bonus's condition is the least number of draws that earns it.</summary>
    private static MasterDataParams_Bonus[] GrantBonus(Call call, MasterDataParams_Gacha gacha, int draws)
    {
        if (draws < gacha.add_bonus_condition || !DateText.Holds(gacha.add_bonus_term_start, gacha.add_bonus_term_end, call.Now))
            return [];

        // Filtered before granting, so that the reply lists the same bonuses that were granted.
        var bonuses = Array.FindAll(call.Master.mdr1011.GetBonusDataList(gacha.add_bonus_id), bonus => bonus.invalid == 0);
        call.Account.Grant(bonuses);
        return bonuses;
    }

    /// <summary>
    /// Outcomes of Awakened, Surplus and Surplus give awake = true and a qty of 2; no outcomes give
    /// false and 0.
    /// </summary>
    private static JsonNode WithOption(Account account, UserDataParams_Player kenki, IEnumerable<HireOutcome> outcomes)
    {
        var row = JsonNode.Parse(WireJson.Write(kenki))!;
        row["option"] = JsonNode.Parse(WireJson.Write(new GachaUserPlayerOption
        {
            awake = outcomes.Contains(HireOutcome.Awakened),
            awake_overflow = new GachaUserPlayerOverflow
            {
                item_id = account.SurplusKeys(account.FormOf(kenki))?.item_id ?? 0,
                qty = outcomes.Count(outcome => outcome == HireOutcome.Surplus),
            },
        }));
        return row;
    }
}
