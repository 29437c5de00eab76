namespace Torvanel.Server;

/// <summary>Makes a kenki look like one of the forms that she has reached.</summary>
[Operation(ANO.KENKI_EVOLUTION_IMAGE_SWITCH)]
internal sealed class ChooseLook : IOperation
{
    public void Run(Call call)
    {
        var kenki = call.Account.Kenki.Get(call.Request.Int("pid"));
        var formId = call.Request.Int("ch_id");
        Refusal.Unless(call.Master.ReachedForms(kenki).Exists(form => form.id == formId), Errors.NotAllowed, $"form {formId} is not hers");
        kenki.using_char_asset = formId;
        call.Account.Kenki.Send(kenki);
    }
}
