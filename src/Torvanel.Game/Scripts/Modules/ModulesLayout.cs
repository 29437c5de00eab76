namespace Torvanel.Game;

/// <summary>
/// The scene that stays loaded for the whole run. Each module sits outside whatever it hides, or it would get no updates.
/// </summary>
internal static class ModulesLayout
{
    private const int ConnectingRetries = 2;

    public static IEnumerable<IElement> Build() =>
    [
        new Module(),
        new TimeKeeperModule(),
        new AssetLoaderModule(),
        new AudioControlModule(),
        new SaveDataControlModule(),
        new ZervaLinkModule(),
        new ApiConnectModule
        {
            connectingRetryCountLimit = ConnectingRetries,
            errorMessagesData = BuiltInAssets.Text("ErrorMessageTable.txt"),
        },
        new DebugModule(),
        new AdStarter().Also(new AttributionService()),
        .. Purchases(),
        InfoControlLayout.Build(),
        CostConfirmLayout.Build(),
        TutorialLayout.Build(),
        SceneControl(),
        BusyMark(),
        .. DialogLayout.Build(),
    ];

    private static IElement[] Purchases()
    {
        var sheet = StoreSheetLayout.Build();
        return [new PurchaseModule { Sheet = sheet }, ShopWindowLayout.JewelStore(), sheet];
    }

    private static SceneControlModule SceneControl()
    {
        var cover = new Image { Color = Palette.Night, TakesHits = true }.Named("TransitionCover").Fill();
        return new SceneControlModule { TransitionCover = cover }.Fill().OnLayer(Layers.TransitionCover).Holding(cover);
    }

    private static BusyAnimControlModule BusyMark()
    {
        const float lap = 0.5f;
        // In the middle of the screen, so that a dialog that opens while a request runs covers it.
        var hammer = Kit.Glyph("busy").Named("BusyMark").Centered(0, 0, 88, 88);
        var swing = new Clip("Default", lap, loop: true).Rotation(hammer, (0, 25), (lap * 0.65f, -35, Ease.Out), (lap, 25, Ease.In));
        var lockLayer = Kit.Blocker().Named("BusyLock");
        return new BusyAnimControlModule
        {
            ControlLockLayer = lockLayer.Node,
            AnimationImage = hammer,
            AnimationObject = hammer.With(new ClipPlayer(swing) { IgnoresTimeScale = true }),
        }.Fill().OnLayer(Layers.Busy).Holding(lockLayer, hammer);
    }
}
