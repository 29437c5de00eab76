/*
 * Builds the shop menu: a counter scene on the left, a wide jewel entry at the top right and a
 * grid of six shop entries below it. Build creates the ShopMenuWindow first, because each entry's
 * click handler calls its ShopWindowOpen. Each entry gets its caption from ShopPage, so the menu
 * and the page it leads to share one title.
 */
using static Torvanel.Game.ShopMenuWindow;

namespace Torvanel.Game;

internal static class ShopMenuLayout
{
    private const float EntryWidth = 286;
    private const float EntryHeight = 114;
    private const float Gap = 12;

    public static ShopMenuWindow Build(ShopWindow shop)
    {
        // Hidden until the side menu's shop button has looked for a running sale.
        var saleMark = Kit.Pulsing(Kit.Tag("SALE", Tone.Alert).Named("SaleMark").Pin(Anchor.TopRight, 14, 12, 84, 32)).Hidden();
        var menu = new ShopMenuWindow { ShopWindow = shop, JewelSaleMark = saleMark.Node };
        var jewels = Entry(WindowNumber.BuyJewel, "ジュエルを買い足せます", Tone.Main, "ShopJewelImage/jewel_chest").Holding(saleMark);
        // Six entries in two columns make three rows, which is where the 3 * EntryHeight + 2 * Gap
        // = 366 of the grid's height below comes from. Another row needs that height changed as
        // well.
        var shops = new Grid(EntryWidth, EntryHeight, Gap) { Columns = 2 }.Holding(
            Entry(WindowNumber.PayJewel, "お得な品がそろいます", Tone.Pink, GameConst.ItemAssetAddr.jewel),
            Entry(WindowNumber.PayZeny, "ふだん使いの品々", Tone.Teal, GameConst.ItemAssetAddr.zeni),
            Entry(WindowNumber.PayKey, "歯車を成長のカギに", Tone.Other, "ItemIcon/item_icon_2023"),
            Entry(WindowNumber.PayTradeTicket, "券で仲間を迎えます", Tone.Violet, "ItemIcon/item_icon_3004"),
            Entry(WindowNumber.PayEventItem, "集めた品を景品に", Tone.Green, "ItemIcon/item_icon_6002"),
            Entry(WindowNumber.BuyVoiceSkin, "いつもと違う声を", Tone.Sky, "ItemIcon/item_icon_7001"));
        var body = new Node("Body",
            Counter().Pin(Anchor.Left, 0, 0, 354, 494),
            jewels.Pin(Anchor.TopRight, 0, 2, 2 * EntryWidth + Gap, EntryHeight),
            shops.Pin(Anchor.BottomRight, 0, 2, 2 * EntryWidth + Gap, 3 * EntryHeight + 2 * Gap));
        return menu.Named("ShopMenu").Holding(Kit.Window("問屋", onBack: null, body).Fill());

        Button Entry(WindowNumber number, string hint, Tone tone, string icon)
        {
            // The cast goes by number alone, so WindowNumber and WINDOW_TYPE must give the same
            // shop the same value. Otherwise the entry would carry another shop's title.
            var caption = ShopPage.Of((ShopWindow.WINDOW_TYPE)number).Title;
            return Kit.Pressable(new Image(tone.Button), () => menu.ShopWindowOpen((int)number)).Named(caption).Holding(
                Remote(icon).Pin(Anchor.Left, 12, 3, 84, 84),
                Kit.OutlinedText(caption, TypeSize.Heading, Anchor.Left, outline: tone.Shadow).Fill(102, 20, 10, 56),
                Kit.OutlinedText(hint, TypeSize.Small, Anchor.Left, outline: tone.Shadow).Fill(102, 60, 10, 28));
        }
    }

    private static Image Counter()
    {
        var greeting = Kit.Text("まいど！　ええ品そろえてまっせ。\nゆっくり見ていってや。", TypeSize.Body - 2);
        // The backdrop is 860 wide and the counter only 354, so the mask is needed to cut off what
        // would otherwise spill over the entries.
        var scene = new ClipMask().Fill(7).Holding(
            Remote("scene_episode_EpisdoeBg/0003.png").Centered(0, 0, 860, 484),
            Remote("scene_episode_EpisodeCharacter/000003.png").Pin(Anchor.Top, 0, -10, 414, 576));
        return new Image(Tone.Gold.Tile).Holding(scene, Kit.Card(greeting.Fill(12)).AlongBottom(80, 16, 16));
    }

    // The picture's node is hidden while it loads, so the loader sits on a node above it.
    private static RemotePicture Remote(string address)
    {
        var picture = Kit.Picture().Fill();
        return new RemotePicture { Address = address, Target = picture }.Holding(picture);
    }
}
