/*
 * Builds the three kinds of button in the gacha menu: category tabs, page banners and draw
 * buttons. Each method makes the graphics, attaches the component that drives them, connects the
 * click to that component's own handler, and returns the component. The caller still has to give
 * it a callback and its data.
 */
namespace Torvanel.Game;

internal static class GachaButtonLayout
{
    private const float BannerPrint = TypeSize.Small + 1;

    public static GachaCategoryButton Category(string name)
    {
        var face = new Image(Tone.Other.Tab) { TakesHits = true };
        // The overlay marks the selected tab and starts hidden; SetSelecting shows it and disables
        // the face beneath.
        var (button, chosen) = (Kit.Pressable(face), new Image(Tone.Main.Tab).Named("Chosen").Fill().Hidden());
        var light = new Image(Tone.Alert.Tag).Named("NewLight").Pin(Anchor.TopRight, -2, -2, 20, 20).Hidden();
        // The overlay is held before the name, so the name stays readable on top of it.
        var tab = face.Named(name).Sized(168, 46).Holding(chosen, Kit.OutlinedText(name).Fill(8, 0, 8, 0), light)
            .With(new GachaCategoryButton
            {
                buttonComponent = button,
                buttonImage = face,
                selectingSymbol = chosen.Node,
                newMarkLight = light,
            });
        // Bound to the component, not to the menu's callback, so the callback can be changed later
        // without touching the click.
        button.Clicked += tab.ButtonEvent_Push;
        return tab;
    }

    public static GachaBannerButton Banner()
    {
        var picture = new Image { BlankWithoutSprite = true, TakesHits = true }.Sized(264, 116);
        var button = Kit.Pressable(picture);
        // A banner that is not chosen shrinks to 0.85, so its small print starts larger than elsewhere.
        var (title, days) = (Kit.OutlinedText(size: BannerPrint + 2), Kit.OutlinedText(size: BannerPrint + 1, color: Palette.Gold));
        // The three pieces take 36 + 24 + 20 = 80 of the tag's width of 96. The number stands
        // apart because it alone changes and has its own colour.
        var counting = Kit.Row(0,
            Kit.LightText("あと", BannerPrint).Sized(36, 26),
            days.Named("Days").Sized(24, 26),
            Kit.LightText("日", BannerPrint).Sized(20, 26)).Fill();
        // Shares the tag with the countdown; SetGachaPageStat shows one and hides the other.
        var lastDay = Kit.LightText("本日まで", BannerPrint).Fill(4, 0, 4, 0).Hidden();
        var limit = new Image(Tone.Other.Tag).Named("DaysLeft").Pin(Anchor.TopRight, -2, -4, 96, 28).Holding(counting, lastDay);
        var mark = Kit.Tag(Kit.OutlinedText("NEW", BannerPrint, outline: Tone.Alert.Shadow), Tone.Alert)
            .Pin(Anchor.TopLeft, -2, -4, 60, 28);
        // The title, the tag and the mark are held by the picture, so they shrink with it. The
        // outer node is not scaled and keeps its 264 by 122, so neighbouring banners need not
        // move.
        var banner = new Node("Banner", picture.Holding(title.AlongBottom(28, offset: 7, sides: 12), limit, mark)).Sized(264, 122)
            .With(new GachaBannerButton
            {
                ScalingAnchorObject = picture.Node,
                ButtonComponent = button,
                ImageComponent = picture,
                TitleText = title,
                TimeLimitArea = limit.Node,
                TimeLimitText = days,
                DaysCounting = counting.Node,
                LastDay = lastDay.Node,
                NewMark = mark.Node,
            });
        button.Clicked += banner._ButtonPushEvent;
        return banner;
    }

    public static GachaCourseButton Course()
    {
        var face = new Image(Tone.Main.Button) { TakesHits = true };
        var button = Kit.Pressable(face);
        var (title, icon, cost) = (Kit.OutlinedText(), Kit.Picture(), Kit.LightText(size: TypeSize.Body - 2, align: Anchor.Right));
        // The price runs in columns: the icon ends at 2 + 30 = 32, this label fills 32 to 64, and
        // the cost begins at 64. Change one and the others must follow.
        var paid = Kit.Text("有償", TypeSize.Tiny, color: Palette.Gold).Pin(Anchor.Left, 32, 0, 32, 22);
        var price = new Image(Skins.Pill).Named("Price").Pin(Anchor.Bottom, 0, 11, 150, 25)
            .Holding(icon.Pin(Anchor.Left, 2, 0, 30, 30), paid, cost.Fill(64, 0, 10, 1));
        var info = Kit.OutlinedText(size: TypeSize.Tiny, outline: Tone.Alert.Shadow);
        var badge = Kit.Tag(info, Tone.Alert).Pin(Anchor.TopLeft, -12, -12, 104, 22);
        // Hidden until SetCourse is given a draw. The list of textures is indexed by
        // buttonTextureIndex, so its length must agree with ButtonPictures in GachaExecInfo.
        var course = face.Named("Course").Sized(220, 74).Hidden().Holding(title.AlongTop(28, offset: 8, sides: 12), price, badge)
            .With(new GachaCourseButton
            {
                buttonTexture = [Tone.Main.Button, Tone.Teal.Button, Tone.Violet.Button],
                buttonComponent = button,
                buttonImage = face,
                titleText = title,
                costIconImage = icon,
                costSubInfoObject = paid.Node,
                costNumText = cost,
                infoRootObject = badge.Node,
                infoText = info,
            });
        button.Clicked += course.ButtonEvent_Push;
        return course;
    }
}
