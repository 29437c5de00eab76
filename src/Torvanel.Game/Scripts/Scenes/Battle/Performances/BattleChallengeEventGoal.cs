/*
 * Drives an overlay with two pages, a picture and a reward dialog, each opened with a callback to
 * run when the player moves on. The picture page is a routine that covers the screen, swaps the
 * picture in and uncovers it before offering the button; the dialog is filled at once. Both end in
 * ButtonEvent_Prog, which hands control back to the caller.
 */
namespace Torvanel.Game;

/// <summary>What follows the last stage of a challenge event: its celebration picture, and the rewards that were earned.</summary>
public sealed class BattleChallengeEventGoal : Component, IChallengeGoal
{
    private const float FadeTime = 1;
    private const float WhiteTime = 0.5f;
    private const float AdmireTime = 2;

    /// <summary>
    /// Set when a page opens and cleared by the first press; null means that no press is awaited.
    /// </summary>
    private SimpleDelegate? progCallback;
    private bool flgInitVisibilityDone;

    public required Image TransitionCover { get; init; }
    public required Image CelebrationImage { get; init; }
    public required Node CelebrationButton { get; init; }
    public required Node RewardDialogFilter { get; init; }

    /// <summary>First clear, no continue and early clear. Each lies in a row of its own.</summary>
    public required ItemIcon[] RewardIcon { get; init; }

    public void OpenCelebrationImage(int expeditionId, SimpleDelegate callback)
    {
        Open(callback);
        (CelebrationImage.Node.Active, CelebrationButton.Active) = (false, false);
        StartRoutine(Celebrate(MasterDataManager.mdr1031.GetBattleExpedition(expeditionId)?.complete_wallpaper_addr ?? ""));
    }

    public void OpenRewardDialog(BattleUtil.RewardData rewardData, SimpleDelegate callback)
    {
        // Has to come before the flags below, since the first opening hides the dialog. Later
        // openings hide nothing, so a celebration picture already shown stays.
        Open(callback);
        (RewardDialogFilter.Active, CelebrationButton.Active) = (true, false);
        // The index is shared three ways: by these flags, by the icons and by the keys of the
        // reward dictionary. All must keep the order first clear, no continue, early clear.
        bool[] earned =
            [rewardData.flgChallengeReward_FirstClear, rewardData.flgChallengeReward_NoContinue, rewardData.flgChallengeReward_EarlyClear];
        foreach (var (kind, icon) in RewardIcon.Index())
        {
            // The icon's parent is its whole row, so an unearned reward vanishes with its caption.
            // An earned one without an entry keeps the row and hides just the icon.
            icon.Node.Parent!.Active = earned[kind];
            icon.Node.Active = rewardData.dicChallengeReward.TryGetValue(kind, out var slot);
            if (!earned[kind] || slot is null)
                continue;

            icon.SetItemSlot(slot);
            icon.HideExtraTitle();
        }
    }

    public void ButtonEvent_Prog()
    {
        if (progCallback is not { } callback)
            return;

        // Cleared before the call, so a double press runs the callback once, and a callback that
        // opens the next page does not have its own callback wiped.
        progCallback = null;
        AudioControlModule.Instance.PlaySeDecide();
        callback();
    }

    /// <summary>
    /// Poses once per frame with the share of time passed, capped at 1 so that a fade ends exactly
    /// on its goal. Over 1 second, frames of 0.4 give 0.4, 0.8 and 1.
    /// </summary>
    private static IEnumerator InRealTime(float seconds, Action<float>? pose = null)
    {
        for (var time = 0f; time < seconds;)
        {
            time += TimeKeeperModule.DeltaTime;
            pose?.Invoke(Math.Min(time / seconds, 1));
            yield return null;
        }
    }

    private void Open(SimpleDelegate callback)
    {
        progCallback = callback;
        InitVisibility();
    }

    // Once shown, the overlay stays up until the battle scene goes.
    private void InitVisibility()
    {
        if (flgInitVisibilityDone)
            return;

        flgInitVisibilityDone = Node.Active = true;
        (CelebrationImage.Node.Active, RewardDialogFilter.Active) = (false, false);
    }

    private IEnumerator Celebrate(string picture)
    {
        var loader = AssetLoaderModule.Instance;
        // Requested before the fade so that loading runs while the screen is being covered.
        loader.LoadRequest(picture, null, AssetLoaderModule.Slot.SCENE);
        yield return InRealTime(FadeTime, share => TransitionCover.Alpha = share);
        yield return InRealTime(WhiteTime);
        // Also ends when the loader has stopped without this picture, so a failed load does not
        // hold the player here. The swap that follows happens under the full cover.
        yield return Wait.While(() => loader.flgLoading && !loader.CheckLoaded(picture, AssetLoaderModule.Slot.SCENE));
        (CelebrationImage.Sprite, CelebrationImage.Node.Active) = (loader.GetSpriteAsset(picture, AssetLoaderModule.Slot.SCENE), true);
        yield return InRealTime(FadeTime, share => TransitionCover.Alpha = 1 - share);
        yield return InRealTime(AdmireTime);
        // Offered only after the picture has been uncovered and left to view for AdmireTime, so a
        // hasty tap cannot skip it.
        CelebrationButton.Active = true;
    }
}
