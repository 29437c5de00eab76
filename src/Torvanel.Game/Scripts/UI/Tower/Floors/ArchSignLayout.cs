using System.Globalization;

namespace Torvanel.Game;

internal static class ArchSignLayout
{
    private const float Above = 620;
    private const float DropSeconds = 0.4f;
    private const float LeaveSeconds = 0.25f;

    public static ArchSign Started() => Simple("建築開始！", "hammer", Tone.Other).Named("StartSign");

    public static ArchSign Completed() => Simple("建築完了！", "flag", Tone.Alert).Named("CompletionSign");

    /// <param name="before">The floor as it was when the work started, which names the picture.</param>
    /// <param name="floor">The floor as it is now, whose rank row names the rest.</param>
    public static ArchSign RankedUp(UserDataParams_ArchFloor before, UserDataParams_ArchFloor floor)
    {
        var reached = MasterDataManager.mdr1041.GetFloorRankData(floor.mst_floor_id, floor.rank);
        var (caption, value) = reached?.effect_tgt switch
        {
            1 => ("上限階数", string.Format(CultureInfo.InvariantCulture, "{0:0}階", reached.effect_qty)),
            2 => ("生産力", $"{reached.effect_qty}/h"),
            3 => ("備蓄量", $"{reached.effect_qty}"),
            _ => ("", ""),
        };
        var picture = reached?.effect_tgt switch
        {
            1 => $"Floor/03000_{Math.Min((floor.rank + 1) / 2, 10)}",
            2 or 3 or 4 => $"Floor/{before.mst_floor_id}_{Math.Min((floor.rank + 3) / 4, 5)}",
            _ => $"Floor/{before.mst_floor_id}_1",
        };

        // A picture that does not exist is left out; the texts still tell the new rank.
        var board = Board(
            Kit.Ribbon("ランクアップ！").Centered(0, 122, 300, 48),
            BuiltInAssets.Contains(picture)
                ? Kit.Picture(BuiltInAssets.Sprite(picture)).Centered(-116, 6, 280, 140)
                : new Node("NoPicture"),
            Kit.OutlinedText($"Rank{floor.rank}", TypeSize.Display, color: Palette.Gold).Named("Rank").Centered(140, 36, 220, 64),
            Kit.Text(caption, TypeSize.Heading).Named("Caption").Centered(140, -18, 220, 32),
            Kit.Text(value, TypeSize.Title + 4, color: Palette.Accent).Named("Value").Centered(140, -58, 220, 44));
        return Hang(board, ArchSign.SignMode.buildResult).Named("RankSign");
    }

    private static ArchSign Simple(string words, string glyph, Tone tone) => Hang(
        Board(
            Kit.Glyph(glyph).Centered(-190, 0, 96, 96),
            Kit.OutlinedText(words, TypeSize.Display * 1.6f, outline: tone.Bottom).Centered(52, 2, 390, 120)),
        ArchSign.SignMode.simpleSign);

    /// <summary>The picture's ropes reach beyond the top of the screen; the contents are measured from the middle of its plank.</summary>
    private static Node Board(params ReadOnlySpan<IElement> contents) =>
        new Node("Board", new Image(BuiltInAssets.Sprite("Tower/sign")).Centered(0, 140, 640, 560), new Node("Words", contents));

    private static ArchSign Hang(Node board, ArchSign.SignMode mode)
    {
        var sign = new ArchSign(mode);
        var scrim = Kit.Scrim();
        var stars = new Particles(Lights.Spark) { Speed = (200, 460), Size = (20, 46), Spin = (-200, 200), Color = Palette.Gold };
        // Under the plank, where it cannot be taken for a pointer at the tower; not in the scrim, which would fade it.
        var hint = Kit.TapPrompt("タップして次へ").Centered(0, -168, 260, 48);

        var arriving = new Clip("In", 1)
            .Y(board, (0, Above), (DropSeconds, 0, Ease.Back))
            .Rotation(board, (0, 5), (DropSeconds, -2.5f, Ease.InOut), (0.7f, 1, Ease.InOut), (1, 0, Ease.InOut))
            .Alpha(scrim, (0, 0), (0.2f, 0.6f))
            .Alpha(hint, (0, 0), (DropSeconds, 0), (DropSeconds + 0.2f, 1))
            .Event(DropSeconds / 2, ArchSign.SEPlay)
            .Event(DropSeconds / 2, () => stars.Burst(36));
        var leaving = new Clip("Out", LeaveSeconds)
            .Y(board, (0, 0), (LeaveSeconds, Above, Ease.In))
            .Alpha(scrim, (0, 0.6f), (LeaveSeconds, 0))
            .Alpha(hint, (0, 1), (LeaveSeconds, 0))
            .Event(LeaveSeconds, sign.ArchDestroy);
        var states = new AnimatorLayer("Sign", arriving, leaving).When("In", "Out", animator => animator.GetBool(ArchSign.OutParameter));
        return sign.Fill().Also(new Animator(states)).Holding(scrim, stars.Sized(480, 160), board, hint);
    }
}
