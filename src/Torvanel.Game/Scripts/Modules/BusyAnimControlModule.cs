namespace Torvanel.Game;

/// <summary>The mark, and the lock on all input, while a scene loads or a request runs.</summary>
public sealed class BusyAnimControlModule : Component
{
    private const float FadeOutSpeed = 4;

    private static readonly AppLocal<bool> markForAssets = new();

    private bool flgImageDisp;
    private float fadeOutTime;

    /// <summary>Makes asset loads count as busy too.</summary>
    public static bool AssetLoadingMarkDisplayMode { get => markForAssets.Value; set => markForAssets.Value = value; }

    public required Node ControlLockLayer { get; init; }
    public required Image AnimationImage { get; init; }
    public required ClipPlayer AnimationObject { get; init; }

    private static bool flgBusy => !SceneControlModule.IsBootingScene
        && (SceneControlModule.IsSceneLoading || ApiConnectModule.IsConnecting
            || (AssetLoadingMarkDisplayMode && AssetLoaderModule.Instance.flgLoading));

    protected override void OnFirstFrame() => SetShown(false);

    protected override void LateUpdate()
    {
        if (flgBusy)
        {
            SetShown(true);
            if (!flgImageDisp)
                AnimationObject.Play();

            (flgImageDisp, fadeOutTime, AnimationImage.Alpha) = (true, 1, 1);
        }
        else if (flgImageDisp)
        {
            AnimationImage.Alpha = fadeOutTime = Math.Max(0, fadeOutTime - FadeOutSpeed * TimeKeeperModule.DeltaTime);
            flgImageDisp = fadeOutTime > 0;
            if (!flgImageDisp)
                AnimationObject.Stop();
        }
        else
        {
            SetShown(false);
        }

        // A slowed game must not slow the mark that says it is working.
        if (AnimationObject.Node.ActiveInTree)
            AnimationObject.Speed = 1;
    }

    private void SetShown(bool shown) => ControlLockLayer.Active = AnimationObject.Node.Active = shown;
}
