/*
 * Builds the profile window and hands its labels, name field and bar to a ProfileWindow, which
 * fills them in init. Each label is made before the body, because the same object goes both into
 * the layout and into the component. The tables here are matched with ProfileWindow's arrays by
 * position alone, so both sides have to change together.
 */
namespace Torvanel.Game;

internal static class ProfileWindowLayout
{
    /// <summary>
    /// ProfileWindow checks only for empty names and line breaks, so the length limit rests on the
    /// field.
    /// </summary>
    private const int LongestTowerName = 12;

    /// <summary>
    /// Must keep the order of ProfileWindow.FacilityTypes: it decides which tag stands beside which
    /// figures, and the colour of each share of the bar.
    /// </summary>
    private static readonly (string Name, Tone Tone)[] Facilities = [("生産", Tone.Green), ("貯蔵", Tone.Main), ("補助", Tone.Sky)];
    /// <summary>
    /// Captions for the numbers that ProfileWindow.init writes, paired by position.
    /// </summary>
    private static readonly string[] Records = ["探索", "討伐", "建築", "改築", "温泉"];

    public static ProfileWindow Build(Action onReturn)
    {
        ProfileWindow window = null!;
        var (name, towerName) = (Kit.Text(size: TypeSize.Heading, align: Anchor.Left), Kit.Field("", LongestTowerName).Named("TowerName"));
        // Both show names typed by players, so anything in them that looks like a tag has to
        // appear as plain text.
        name.ReadsTags = towerName.Placeholder!.ReadsTags = false;
        towerName.Placeholder.Color = Palette.SoftInk;
        var rename = Kit.MainButton("変更", () => window.ChangeTowerNameButton()).Sized(110, 52);

        (Label, Label)[] materials = [.. HomeMenu.MaterialNames.Select(_ => (Number(), Number()))];
        (Label Count, Label Rank)[] facilities = [.. Facilities.Select(_ => (Number(), Number()))];
        // All the pieces fill the whole bar at first; ProfileWindow.MeterSet gives them their
        // shares.
        var meter = new Node("Shares", [.. Facilities.Select(kind => new Image(kind.Tone.Bar).Fill())]).Fill(3);
        var (floors, kenki) = (Number(), Number());
        Label[] records = [.. Records.Select(_ => Number())];

        // The top row needs 76 + 290 + 76 + 340 + 110 and four gaps of 10, 932 of the window's
        // 980. Below it both columns end at 352: 66 + 286 on the left, 292 + 60 on the right.
        var body = new Node("Body",
            Kit.Row(10, Kit.Note("オヤカタ").Sized(76, 30), name.Sized(290, 40), Kit.Note("魔塔の名前").Sized(76, 30), towerName.Sized(340, 52),
                rename).AlongTop(56),
            Section("資材", ["生産量", "貯蔵量"], materials.Select((row, index) =>
                Line(Kit.Row(6, Kit.Glyph($"material_{index + 1}").Sized(36, 36), Caption(HomeMenu.MaterialNames[index], 74)), row.Item1,
                    row.Item2)))
                .Pin(Anchor.TopLeft, 0, 66, 450, 286),
            Section("施設", ["フロア数", "平均ランク"],
            [
                .. facilities.Select(
                    (row, index) => Line(Kit.Row(0, Kit.Tag(Facilities[index].Name, Facilities[index].Tone)), row.Count, row.Rank)),
                new Image(Skins.Track).Sized(400, 22).Holding(meter),
            ]).Pin(Anchor.TopRight, 0, 66, 470, 216),
            Kit.Well(Kit.Row(
                14, Caption("建築した階", 110), floors.Sized(70, 30), Caption("", 14), Caption("建姫の人数", 110), kenki.Sized(70, 30)).Fill())
                .Pin(Anchor.TopRight, 0, 292, 470, 60),
            Kit.Well(Kit.Row(12, [Kit.Tag("記録", Tone.Other), .. records.Select((value, index) =>
                Kit.Card(Kit.Note(Records[index]).AlongTop(24, offset: 6), Centred(value).AlongBottom(32, offset: 8)).Sized(150, 72))])
                    .Fill()).AlongBottom(96));

        window = Kit.Modal(Kit.Window("魔塔情報", () => window.ReturnButton(), body).Centered(0, 0, 980, 556)).Named("Profile").Hidden()
            .With(new ProfileWindow
            {
                player_name = name,
                tower_name = towerName,
                tower_name_button = rename,
                materials = materials,
                facility = facilities,
                meter_obj = meter,
                BuiltFloors = floors,
                OwnedKenki = kenki,
                record = records,
            });
        // Runs when the player goes back, just before the window hides itself.
        window.Returned += onReturn;
        return window;
    }

    private static Label Number() => Kit.Text(size: TypeSize.Body + 2, align: Anchor.Right);

    /// <summary>
    /// Changes the given label and returns the same one, so the label on the card is still the one
    /// that the window writes to.
    /// </summary>
    private static Label Centred(Label label)
    {
        label.Align = Anchor.Center;
        return label;
    }

    private static Label Caption(string text, float width) => Kit.Text(text, align: Anchor.Left).Sized(width, 30);

    /// <summary>
    /// Headings and figures both use this, which keeps the columns in line. The cells need 124 +
    /// 120 + 130 and two gaps of 10, 394 of the 410.
    /// </summary>
    private static Row Line(IElement head, Label first, Label second) =>
        Kit.Row(10, head.Sized(124, 40), first.Sized(120, 30), second.Sized(130, 30)).Sized(410, 44);

    /// <summary>
    /// Expects two column headings. With five materials, six lines of 44 and five gaps of 1 make
    /// 269, which with the margins of 4 fits the 286 given to that section.
    /// </summary>
    private static Image Section(string title, string[] columns, IEnumerable<IElement> lines) => Kit.Well(
        Kit.Column(1, [Line(Kit.Row(0, Kit.Tag(title, Tone.Other)), Kit.Note(columns[0], Anchor.Right), Kit.Note(columns[1], Anchor.Right)),
            .. lines]).Fill(4));
}
