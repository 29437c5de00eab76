/*
 * Loads the gacha menu's pictures and animates the change from one page to the next. StartPictures
 * must run once before the first page change, because it records the rest positions that the
 * slides are measured from. After that, each change restarts a background routine and a main
 * picture routine, and a change of tab also slides the banner list in. The routines read Page as
 * they go, so currentGachaPageStat has to be set before they start.
 */
using System.Collections;

namespace Torvanel.Game;

public sealed partial class SceneGachaMenu
{
    private const float BannerSlideDistance = 300;
    private const float BannerSlidePerFrame = 30;
    private const float BackgroundFadeSeconds = 0.15f;
    private const float MainFadeSeconds = 0.2f;
    private static readonly float MainSlideDistance = 0.75f * AppSys.Define.screenSize.X;

    private Routine? routineKeeper_bgImageChange;
    private Routine? routineKeeper_mainImageChange;
    private Routine? routineKeeper_bannerListSlideIn;
    private string? gachaBgImageCurrentDisplayingAddr;
    private float gachaMainImageDefaultPosition;
    private float gachaBannerListDefaultPosition;

    public required Image gachaBgImage { get; init; }

    /// <summary>Rests at x 0 of its parent.</summary>
    public required Image gachaMainImage { get; init; }

    /// <summary>Fades the main picture together with its texts.</summary>
    public required Group gachaMainGroup { get; init; }

    public required Label gachaMainImageTitleText { get; init; }
    public required Label gachaMainImageErrorText { get; init; }
    public required Label gachaMainImageEndTimeText { get; init; }

    private static void RequestPicture(string addr)
    {
        if (addr != "")
            Loader.LoadRequestAddr(addr, null, SceneSlot);
    }

    /// <summary>
    /// The wait ends when the picture is there or when the loader has gone idle, so a failed load
    /// cannot hold the routine up; ShowPicture then finds no sprite.
    /// </summary>
    private static Wait WhileLoading(string addr) => Wait.While(() => Loader.flgLoading && !Loader.CheckLoaded(addr, SceneSlot));

    private static bool ShowPicture(Image image, string addr)
    {
        image.Sprite = Loader.GetSpriteAsset(addr, SceneSlot);
        return image.Enabled = image.Sprite is not null;
    }

    /// <summary>
    /// Stopping the earlier run first keeps two routines from writing the same alpha and position
    /// in one frame.
    /// </summary>
    private void Restart(ref Routine? running, IEnumerator steps)
    {
        running?.Stop();
        running = StartRoutine(steps);
    }

    private void StartPictures()
    {
        gachaMainImageDefaultPosition = gachaMainImage.Node.X;
        gachaBannerListDefaultPosition = gachaBannerListSlideInAnchor.X;
        ShowBackground();
    }

    // A picture that failed is not remembered, and neither is the one before it: that page must load its own again.
    private void ShowBackground() =>
        gachaBgImageCurrentDisplayingAddr = ShowPicture(gachaBgImage, Page.bgImageAddr) ? Page.bgImageAddr : null;

    private static IEnumerator routine_scroolRectPosDelaySet(ScrollView sr, float vnp)
    {
        yield return null;
        sr.Position = vnp;
    }

    private IEnumerator routine_bannerListSlideIn()
    {
        // Runs by frames, not time: 300, 270 and so on down to 0 makes 11 positions. Zero is
        // included so that the list ends exactly at rest.
        for (var left = BannerSlideDistance; left >= 0; left -= BannerSlidePerFrame)
        {
            gachaBannerListSlideInAnchor.X = gachaBannerListDefaultPosition - left;
            yield return null;
        }
    }

    private IEnumerator routine_BgImageChange()
    {
        // Going back to the remembered page before its background was replaced skips the load and
        // only fades the old picture up from its present alpha.
        if (gachaBgImageCurrentDisplayingAddr != Page.bgImageAddr)
        {
            RequestPicture(Page.bgImageAddr);
            yield return FadeBackground(direction: -1);
            yield return WhileLoading(Page.bgImageAddr);
            ShowBackground();
        }

        yield return FadeBackground(direction: 1);
    }

    private IEnumerator FadeBackground(int direction)
    {
        while (direction > 0 ? gachaBgImage.Alpha < 1 : gachaBgImage.Alpha > 0)
        {
            var step = direction * TimeKeeperModule.DeltaTimeWithTimeScale / BackgroundFadeSeconds;
            // With a delta of 0.03 s the step is 0.2, a full fade in five frames. The clamp lands
            // on exactly 0 or 1, which ends the loop.
            gachaBgImage.Alpha = Math.Clamp(gachaBgImage.Alpha + step, 0, 1);
            yield return null;
        }
    }

    private IEnumerator routine_MainImageChange()
    {
        var picture = gachaMainImage.Node;
        RequestPicture(Page.mainImageAddr);
        while (gachaMainGroup.Alpha > 0)
        {
            var step = TimeKeeperModule.DeltaTimeWithTimeScale / MainFadeSeconds;
            gachaMainGroup.Alpha -= step;
            // Moves from wherever the picture is, so an entry cut short does not jump. Cut at
            // alpha 0.4, it stands 0.6 of the slide distance right of rest and leaves over the
            // remaining 0.4.
            picture.X -= step * MainSlideDistance;
            yield return null;
        }

        yield return WhileLoading(Page.mainImageAddr);
        var loaded = ShowPicture(gachaMainImage, Page.mainImageAddr);
        // Texts and visibility change only while the group is faded out, so the swap is not seen.
        gachaMainImageErrorText.Node.Active = !loaded;
        picture.Active = gachaMainImageEndTimeText.Node.Active = loaded;
        gachaMainImageEndTimeText.Text = Page.endTimeText;
        gachaMainImageTitleText.Text = Page.title;
        for (gachaMainGroup.Alpha = 0; gachaMainGroup.Alpha < 1;)
        {
            gachaMainGroup.Alpha = Math.Min(1, gachaMainGroup.Alpha + TimeKeeperModule.DeltaTimeWithTimeScale / MainFadeSeconds);
            // Position follows alpha: at 0.25 the picture is three quarters of the distance to the
            // right, and at 1 it is exactly at rest, whatever the exit left behind.
            picture.X = gachaMainImageDefaultPosition + (1 - gachaMainGroup.Alpha) * MainSlideDistance;
            yield return null;
        }
    }
}
