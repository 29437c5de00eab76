/*
 * Climbs from the present rank to the target one rank at a time, paying for each, and then has the
 * totals worked out anew. Both limits are checked before the first payment.
 */
namespace Torvanel.Server;

/// <summary>Raises a characteristic to the rank asked for, taking the keys of every rank on the way.</summary>
[Operation(ANO.KENKI_CHARACTERISTIC_LEVEL_SET)]
internal sealed class TuneCharacteristic : IOperation
{
    public void Run(Call call)
    {
        var account = call.Account;
        var kenki = account.Kenki.Get(call.Request.Int("pid"));
        var form = account.FormOf(kenki);
        // The request counts the slots from 1, the code from 0.
        var slot = call.Request.Int("tgt", 1, 2) - 1;
        var target = call.Request.Int("ch_lv");
        var id = slot == 0 ? form.characteristic_id1 : form.characteristic_id2;
        // A reference into the kenki's row, so raising it in the loop changes the kenki herself.
        ref var rank = ref slot == 0 ? ref kenki.characteristic_lv_1 : ref kenki.characteristic_lv_2;
        Refusal.Unless(target > rank, Errors.NotAllowed, $"rank {target} is no rise");
        Refusal.Unless(target <= call.Master.MaxCharacteristicRank(form, slot), Errors.LimitReached, $"rank {target} is beyond her");
        while (rank < target)
        {
            // Raised before the lookup, so the price is that of the rank being reached: from 2 to
            // 4, ranks 3 and 4 are paid.
            var cost = call.Master.mdr1022.GetTuneCost(id, ++rank) ?? throw Refusal.Unknown("characteristic", id);
            account.SpendItem(cost.requied_item_id, cost.required_item_num);
        }

        account.Retotal(kenki);
        account.CountMission(MissionControl.KENKI_TUNE_REACH, target, kenki.init_evo_char_id);
    }
}
