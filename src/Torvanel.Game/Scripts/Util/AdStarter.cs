namespace Torvanel.Game;

/// <summary>Starts the attribution service on its node, when there is one.</summary>
public sealed class AdStarter : Component
{
    protected override void OnFirstFrame()
    {
        if (Node.Find<AttributionService>() is { } service)
            service.Start(service.Settings with { AllowSuppressedLog = service.Settings.LogLevel == AttributionService.SuppressedLog });
    }
}

/// <summary>Stands where a store edition reports its installs. It keeps its configuration and sends nothing anywhere.</summary>
public sealed class AttributionService : Component
{
    public const string SuppressedLog = "suppress";

    public Configuration Settings { get; init; } = new();

    public Configuration? StartedWith { get; private set; }

    public void Start(Configuration configuration) => StartedWith ??= configuration;

    public sealed record Configuration(
        string AppToken = "", string Environment = "local", string LogLevel = SuppressedLog, bool AllowSuppressedLog = false,
        bool SendInBackground = false, bool EventBuffering = false, bool LaunchDeferredDeepLink = false);
}
