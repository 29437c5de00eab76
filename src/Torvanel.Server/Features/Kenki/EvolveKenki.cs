/*
 * Checks that a next form exists and that the level suffices, takes the item and the zeni, and
 * then rewrites the kenki's row. The old form is held in a local throughout, because both the
 * costs and the new rank derive from it.
 */
namespace Torvanel.Server;

/// <summary>Turns a kenki into her next form, which she then looks like and which enters the book.</summary>
[Operation(ANO.KENKI_EVOLUTION_EXEC)]
internal sealed class EvolveKenki : IOperation
{
    public void Run(Call call)
    {
        var account = call.Account;
        var kenki = account.Kenki.Get(call.Request.Int("pid"));
        var form = account.FormOf(kenki);
        Refusal.Unless(form.evol_id > 0, Errors.LimitReached, "this is her last form");
        Refusal.Unless(kenki.level >= call.Master.LevelToEvolve(form), Errors.NotAllowed, "her level is too low");
        var cost = call.Master.mdr1023.GetEvoCost(form.id)!;
        account.SpendItem(cost.required_item_id, cost.required_item_num);
        account.SpendZeni(form.evol_cost_gamemoney);

        kenki.character_id_old = form.id;
        kenki.character_id = form.evol_id;
        // Counted from the form she leaves: index 0 gives rank 1.
        kenki.evol_rank = form.GetEvoIdx(call.Master) + 1;
        // Drops any look picked through ChooseLook.
        kenki.using_char_asset = 0;
        account.Retotal(kenki);
        account.Collect(kenki.character_id);
        account.CountMission(MissionControl.KENKI_EVO_CNT, subject: kenki.init_evo_char_id);
    }
}
