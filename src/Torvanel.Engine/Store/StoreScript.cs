namespace Torvanel.Engine;

/// <summary>Lets a test make the store misbehave. Nothing sets it in play.</summary>
public sealed class StoreScript
{
    public static StoreScript Current => App.Current.Service<StoreScript>();

    public bool FailsToInitialize { get; set; }

    /// <summary>Answers the next start, with no sheet.</summary>
    public StoreFailure? NextFailure { get; set; }

    /// <summary>Is reported in place of the next product bought.</summary>
    public string? NextProduct { get; set; }

    public bool NextReceiptIsUnreadable { get; set; }
}
