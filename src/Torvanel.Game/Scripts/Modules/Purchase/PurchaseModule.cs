namespace Torvanel.Game;

/// <summary>Owns the purchase session for the whole run, and runs its routines.</summary>
public sealed class PurchaseModule : ServiceModule<PurchaseModule>
{
    public required IStoreSheet Sheet { get; init; }

    public PurchaseProcess_Base ProcessInstance { get; } = new PurchaseProcess();

    public void Reboot() => ProcessInstance.Reboot();

    public void RequestCoroutine(IEnumerator routine) => StartRoutine(routine);

    protected override void OnFirstFrame() => ProcessInstance.Init();
}
