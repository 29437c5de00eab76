namespace Torvanel.Game;

/// <summary>The version in the title's corner. The user id is not shown there.</summary>
public sealed class TitleSubStatus : Component
{
    public required Label VersionText { get; init; }

    protected override void OnCreated() => VersionText.Text = VersionText.Text.Replace("[value]", AppWeb.Define.appVersion);
}
