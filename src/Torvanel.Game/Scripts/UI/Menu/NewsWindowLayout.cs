/*
 * Builds the notice window: a page with tabs and a list, and a popup for a single notice, both
 * under one scrim that carries the NewsWindow. The position of a kind in Kinds ties the parts
 * together, being its tab number, the index of its sprites and the value of a notice's tab.
 * NewsWindow fills the list by calling Row, which it is given as news_obj.
 */
namespace Torvanel.Game;

internal static class NewsWindowLayout
{
    /// <summary>
    /// Entry 0 stands for all notices and is the fallback for unknown kinds. The order must follow
    /// the tab numbers in the notice data: a notice with tab 3 gets the fourth entry.
    /// </summary>
    private static readonly (string Name, string Glyph, Tone Tone)[] Kinds =
    [
        ("すべて", "news", Tone.Other), ("お知らせ", "news", Tone.Sky), ("イベント", "flag", Tone.Pink), ("ガチャ", "gacha", Tone.Violet),
        ("不具合", "warning", Tone.Alert),
    ];

    public static NewsWindow Build()
    {
        NewsWindow news = null!;
        // The lambda runs only on a click, when news is set. Five tabs take 5 × 170 + 4 × 6 = 874
        // of the window's 980.
        Button[] tabs = [.. Kinds.Select((kind, number) => Kit.Tab(kind.Name, () => news.ChangeTab(number)).Sized(170, 46))];

        // Here a disabled tab is an empty one, not the current one.
        Array.ForEach(tabs, tab => tab.States = default);
        var list = Kit.ScrollList();
        var listPage = Kit.Window(
            "お知らせ", () => news.ReturnMenuWindow(), new Node("Body", Kit.Row(6, tabs).AlongTop(46), Kit.InWell(list).Fill(0, 46, 0, 0)));

        var (title, text, picture) = (Kit.Text(size: TypeSize.Heading + 2), Kit.Paragraph(), Kit.Picture().Named("NoticePicture"));
        var scroll = Kit.ScrollText(text);
        var textPage = Node.Filling("Text", title.AlongTop(44), Kit.InWell(scroll).Fill(0, 52, 0, 0));
        // Picture and text fill the same page; NewsWindow turns the text off for notices of the
        // image type.
        var popup =
            Kit.Dialog("お知らせ", 880, 560, new Node("Page", picture.Fill(), textPage), Kit.Button("閉じる", () => news.PopUpWindowClose()));

        return news = Kit.Scrim(listPage.Centered(0, 0, 980, 600), Kit.PopIn(popup).Hidden()).Named("NewsWindow").Hidden()
            .With(new NewsWindow
            {
                tabs = tabs,
                tab_sprite = [.. tabs.Select(_ => Tone.Other.Tab)],
                tab_selected_sprite = [.. tabs.Select(_ => Tone.Main.Tab)],
                type_icon = [.. Kinds.Select(kind => Kit.GlyphSprite(kind.Glyph))],
                list = list,
                news_obj = Row,
                list_window_obj = listPage.Node,
                popup_window_obj = popup.Node,
                PopupTitle = title,
                PopupText = text,
                PopupScroll = scroll,
                PopupTextPage = textPage,
                PopupImage = picture,
            });
    }

    private static Button Row(MasterDataParams_NoticeNew notice, Sprite icon)
    {
        // A tab outside the table yields a default tuple whose Name is null, so the pattern fails
        // and entry 0 is used. NewsWindow.Init falls back in the same way for the icon.
        var (name, _, tone) = Kinds.ElementAtOrDefault(notice.tab) is { Name: not null } kind ? kind : Kinds[0];
        // The title's margins clear its neighbours: the icon ends at 10 + 64 = 74, before 88, and
        // the arrow takes 16 + 34 = 50 of the 64 on the right.
        return Kit.Pressable(Kit.Card(
            Kit.Tile(Kit.Glyph(icon), tone).Pin(Anchor.Left, 10, 0, 64, 64),
            Kit.Tag(name, tone).Pin(Anchor.TopLeft, 88, 10, 88, 24),
            Kit.Note($"{DateText.Parse(notice.notice_start_date):yyyy/MM/dd HH:mm}", Anchor.Left).Pin(Anchor.TopLeft, 188, 10, 240, 24),
            Kit.Text(notice.title, TypeSize.Body + 2, Anchor.Left).Fill(88, 36, 64, 8),
            Kit.Glyph("arrow_right").Pin(Anchor.Right, 16, 0, 34, 34)).Sized(0, 84));
    }
}
