namespace Torvanel.Game;

/// <summary>Fetches a fixed picture of a layout from the asset host when it is first shown.</summary>
public sealed class RemotePicture : Component
{
    public required string Address { get; init; }
    public required Image Target { get; init; }

    protected override void OnCreated() => AssetLoaderModule.Instance.LoadAndSetSprite(Address, Target, objResize: false);
}
