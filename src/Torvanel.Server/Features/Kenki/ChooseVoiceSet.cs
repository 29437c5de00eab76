namespace Torvanel.Server;

/// <summary>Gives a kenki her normal voice, or a set of her person that the player has bought.</summary>
[Operation(ANO.KENKI_VOICE_SET_CHANGE)]
internal sealed class ChooseVoiceSet : IOperation
{
    public void Run(Call call)
    {
        var account = call.Account;
        var kenki = account.Kenki.Get(call.Request.Int("pid"));
        var index = call.Request.Int("voiceIndex");
        if (index > 0)
        {
            var set = call.Master.mdr1011.GetVoiceData(account.FormOf(kenki).personId, index) ?? throw Refusal.Unknown("voice set", index);
            Refusal.Unless(account.ItemCount(set.item_id) > 0, Errors.NotEnough, $"voice set {index} is not owned");
        }

        kenki.voice_change = index;
        account.Kenki.Send(kenki);
    }
}
