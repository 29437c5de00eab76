/*
 * Builds the overlay shown after a challenge event and wires it to BattleChallengeEventGoal. The
 * overlay, its picture, its tap area and its dialog all start hidden, and the goal turns them on
 * page by page.
 */
namespace Torvanel.Game;

internal static class ChallengeGoalLayout
{
    public static BattleChallengeEventGoal Build()
    {
        var picture = new Image { BlankWithoutSprite = true }.Named("Celebration").Fill().Hidden();
        // Invisible at first but already takes hits, so touches do not reach what lies beneath.
        // The goal fades its opacity.
        var cover = new Image { Alpha = 0, TakesHits = true }.Named("Cover").Fill();
        var onward = Kit.TapArea().Named("CloseCelebration").Holding(Kit.Pulsing(Kit.Ribbon("タップして次へ").Pin(Anchor.Bottom, 0, 24, 320, 48)));
        var close = Kit.MainButton("OK");
        // The order must match the goal's: first clear, no continue, early clear. The rows below
        // use the same indices.
        ItemIcon[] icons = [ItemIconLayout.Build(), ItemIconLayout.Build(), ItemIconLayout.Build()];
        var rows = Kit.Column(8,
            Row("crown", "初回報酬", "はじめて最後まで踏破しました", icons[0]),
            Row("shield", "ノーコンテニュー報酬", "コンテニューせずに踏破しました", icons[1]),
            Row("clock", "早期クリア報酬", "期限のうちに踏破しました", icons[2]));
        var dialog = Kit.Modal(Kit.Dialog("チャレンジ達成報酬", 640, 480, rows, close)).Named("ChallengeRewards").Hidden();
        // The cover comes after the picture so that it lies above it and hides the swap.
        var goal = Node.Filling("ChallengeGoal", picture, cover, onward.Hidden(), dialog).Hidden().With(new BattleChallengeEventGoal
        {
            TransitionCover = cover,
            CelebrationImage = picture,
            CelebrationButton = onward.Node,
            RewardDialogFilter = dialog.Node,
            RewardIcon = icons,
        });
        // Both ways onward share one handler, which ignores presses while no callback is waiting.
        onward.Clicked += goal.ButtonEvent_Prog;
        close.Clicked += goal.ButtonEvent_Prog;
        return goal;
    }

    /// <summary>
    /// The icon must be a direct child of the row, because the goal hides an unearned row through
    /// the icon's parent.
    /// </summary>
    private static Image Row(string glyph, string title, string note, ItemIcon icon) => Kit.Card(
        Kit.Glyph(glyph).Pin(Anchor.Left, 18, 0, 56, 56),
        Kit.Text(title, TypeSize.Heading, Anchor.Left).Pin(Anchor.Left, 88, 14, 340, 34),
        Kit.Note(note, Anchor.Left).Pin(Anchor.Left, 88, -18, 340, 24),
        icon.Pin(Anchor.Right, 16, 0, 80, 80)).Sized(560, 96);
}
