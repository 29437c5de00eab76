namespace Torvanel.Server;

/// <summary>Stores any step, in any order: the client asks again for ever if this is refused.</summary>
[Operation(ANO.USR_TUTORIAL_PROG)]
internal sealed class SaveTutorialProgress : IOperation
{
    public void Run(Call call)
    {
        call.Account.Entry.tutorial_id = call.Request.Int("tutorial");
        call.Account.Entries.SendWhole();
    }
}
