/*
 * Builds the battle's controls as node trees and, for all but the start button, hands back the
 * component that drives them. Panel makes its skill buttons through Skill, puts them in a hidden
 * area, and gives both to the status area, which later fills in the unit and shows the area. Skill
 * also ties the two kinds of press to the button's component, so the path from a touch to the game
 * logic starts here.
 */
namespace Torvanel.Game;

/// <summary>The controls around the field. The tutorial points at the start button and at the first panel's first skill.</summary>
internal static class BattleHudLayout
{
    private const float PanelWidth = 186;
    /// <summary>
    /// Distance from one panel's left edge to the next, which leaves a gap of 5 beside a width of
    /// 186. Index 2 gives x = 10 + 191 * 2 = 392.
    /// </summary>
    private const float PanelPitch = 191;
    private const float SkillSize = 62;

    public static BattleKenkiStatusArea Panel(int index)
    {
        var face = Kit.Picture();
        var name = Kit.Text(size: TypeSize.Small, align: Anchor.Left).At(78, 50, 102, 22);
        var hp = Kit.Text(size: TypeSize.Small, align: Anchor.Right).Named("Hp").At(78, 8, 98, 22);
        var gauge = FigureLayout.Gauge(width: 100).At(128, 39, 0, 0);
        // The position in this array is the slot number that the status area uses to look up a
        // skill, so the order must stay that of the slots.
        BattleSkillButton[] skills = [.. Enumerable.Range(0, BattleKenkiStatusArea.SkillSlotNum).Select(Skill)];
        // Starts hidden; the status area's SetSkillButtonAreaVisibility decides when it pops in.
        var area = Kit.PopIn(Node.Filling("Skills", skills)).Hidden();
        return Kit.Card(Kit.Tile(face, Tone.Gold).At(6, 6, 68, 68), name, gauge, hp, area)
            .Named($"Panel{index + 1}").At(10 + PanelPitch * index, 6, PanelWidth, 80)
            .With(new BattleKenkiStatusArea
            {
                SkillButtonArea = area,
                SkillButtons = skills,
                FaceImage = face,
                Name = name,
                HpValue = hp,
                HpGauge = gauge,
            });
    }

    public static Node StartButton(Action onClick)
    {
        var face = new Image(Tone.Main.RoundButton).Holding(
            Kit.Pulsing(Kit.Glyph("sword").Centered(0, 32, 56, 56)),
            Kit.OutlinedText("バトル", TypeSize.Body, outline: Tone.Main.Shadow).Centered(0, -4, 110, 28),
            Kit.OutlinedText("開始", TypeSize.Title, outline: Tone.Main.Shadow).Centered(0, -33, 110, 40));
        // Comes back hidden, so nothing can be pressed until the caller activates the node.
        return Kit.PopIn(Kit.Pressable(face, onClick)).Named("BattleStart").At(973, 12, 144, 144).Hidden().Node;
    }

    public static BattleWaveDisplay Wave()
    {
        var text = Kit.Text(color: Palette.Cream);
        return Plate("flag", text).Named("Wave").Pin(Anchor.TopLeft, 12, 12, 170, 44).With(new BattleWaveDisplay { waveText = text });
    }

    public static BattleTurnDisplay Turn()
    {
        var text = Kit.LightText();
        // The group goes on the plate's own node first, because the turn display needs it at
        // creation to set the opacity to 0.
        var group = Plate("clock", text).Named("Turn").Pin(Anchor.TopLeft, 190, 12, 184, 44).With(new Group());
        return group.With(new BattleTurnDisplay { alphaGroup = group, turnText = text });
    }

    public static ToggleButton Option(string caption, float width)
    {
        var button = Kit.Button(caption).Sized(width, 46);
        button.Caption!.FontSize = TypeSize.Small;
        return ToggleButton.From(button);
    }

    private static Image Plate(string glyph, Label text) =>
        Kit.DarkPanel(Kit.Glyph(glyph).Pin(Anchor.Left, 9, 0, 30, 30), text.Fill(42, 0, 12, 0));

    private static BattleSkillButton Skill(int slot)
    {
        var icon = Kit.Picture().Fill(4);
        var cover = new Image(Skins.Selection).Named("Chosen").Fill(-3)
            .Holding(Kit.Pulsing(Kit.Tag("発動", Tone.Main).Pin(Anchor.Top, 0, -18, 52, 24))).Hidden();
        var coolTime = Kit.OutlinedText(size: 36).Named("CoolTime").Fill().Hidden();
        var button = Kit.Pressable(new Image(Tone.Alert.Tile).Holding(icon, cover, coolTime));
        // Slot 0 stands at x = 12 and slot 1 at 12 + 74 = 86. The y of 86 is past the card's
        // height of 80, which keeps the buttons clear of the face and the HP.
        var skill = button.Named($"Skill{slot + 1}").At(12 + (SkillSize + 12) * slot, 86, SkillSize, SkillSize).With(new BattleSkillButton
        {
            button = button,
            icon = icon,
            selectingCover = cover.Node,
            coolTime = coolTime,
            imgButtonAttack = Tone.Alert.Tile,
            imgButtonDefence = Tone.Teal.Tile,
        });
        var press = button.With(new LongPushEventHandler());
        // Both presses come from the long-push handler and not from the button's click, so a tap
        // selects the skill while a hold opens its description.
        press.ShortPushEvent += skill.PushSkillButton;
        press.LongPushEvent += skill.HoldSkillButton;
        return skill;
    }
}
