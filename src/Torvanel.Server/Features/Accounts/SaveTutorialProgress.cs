namespace Torvanel.Server;

/// <summary>Stores a later step. An earlier one changes nothing but is not refused: the client asks again for ever if this is.</summary>
[Operation(ANO.USR_TUTORIAL_PROG)]
internal sealed class SaveTutorialProgress : IOperation
{
    public void Run(Call call)
    {
        var entry = call.Account.Entry;
        entry.tutorial_id = Math.Max(entry.tutorial_id, call.Request.Int("tutorial"));
        call.Account.Entries.SendWhole();
    }
}
