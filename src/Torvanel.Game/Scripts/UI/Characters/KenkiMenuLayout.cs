/*
 * Builds the menu of the kenki screens: three tall tiles in a row, in the shared window frame and
 * with no back button. Build makes the tiles through Entry, giving each a tone, a glyph and a
 * hostess. The presses call home() inside their lambdas, because the scene does not exist yet
 * while its windows are being built.
 */
namespace Torvanel.Game;

internal static class KenkiMenuLayout
{
    public static Node Build(Func<SceneHome> home)
    {
        var entries = Kit.Row(
            18,
            Entry("編成", "探索に出るチームを\n組みます", Tone.Main, "flag", GameConst.MainCharaId.nokogiri, () => home().CharacterMenuButton01()),
            Entry("建姫一覧", "仲間の能力を確かめ、\n育てます", Tone.Teal, "helmet", GameConst.MainCharaId.kanaduti, () => home().CharacterMenuButton02()),
            Entry("図鑑", "出会った建姫の\n姿と声を楽しめます", Tone.Violet, "book", GameConst.MainCharaId.wp_pliers, () => home().CharacterMenuButton03()));
        return KenkiWindowLayout.Frame(Kit.LightText("建姫メニュー", TypeSize.Heading), back: null, entries).Named("KenkiMenu").Node;
    }

    private static Button Entry(string caption, string hint, Tone tone, string glyph, int hostess, Action onClick)
    {
        var figure = Kit.Picture().Pin(Anchor.Top, 8, -30, 352, 490);
        var rays = Kit.Spinning(new RawImage(Lights.Rays) { Color = tone.Top }.Centered(0, 30, 560, 560), 40);
        var portrait = new ClipMask().Named("Portrait").Fill(7, 7, 7, 130).Holding(rays, figure);
        // Measured from the tile's foot, the hint takes 16 to 76 and the plate 82 to 148, so they
        // stay 6 apart; changing one height means moving the other.
        var plate = new Image(tone.Button).AlongBottom(66, 82, 10)
            .Holding(Kit.Glyph(glyph).Pin(Anchor.Left, 16, 2, 44, 44))
            .Holding(Kit.OutlinedText(caption, TypeSize.Title, outline: tone.Shadow).Fill(56, 0, 28, 4));
        var address = MasterDataParams_Chara.ImageAddr_Stand(hostess, GameConst.KenkiStandImageType.NORMAL);
        return Kit.Pressable(new Image(tone.Tile), onClick).Named(caption).Sized(300, 490)
            .Holding(portrait, plate, Kit.Text(hint, TypeSize.Body - 2).AlongBottom(60, 16, 16))
            .Also(new RemotePicture { Address = address, Target = figure });
    }
}
