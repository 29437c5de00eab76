/*
 * Builds one row of the formation's member column. The card for a kenki and the blank for adding
 * one fill the same space, and the row component switches between them. The component is created
 * once its parts exist, and the clicks are wired after that because they call its methods.
 */
namespace Torvanel.Game;

internal static class MemberCellLayout
{
    public static CharacterFormationMemberCell Build(int index)
    {
        var face = Kit.Picture();
        var name = Kit.Text(align: Anchor.Left).Named("Name").At(92, 46, 230, 30);
        var level = Kit.Text(size: TypeSize.Body - 2, align: Anchor.Left, color: Palette.Accent).Named("Level").At(92, 14, 62, 28);
        var condition = Kit.Picture().Named("Condition").At(152, 12, 32, 32);
        var coffee = DrinkButton("Coffee", GameConst.ItemId.drink_coffee).At(236, 6, 50, 46);
        var ether = DrinkButton("Ether", GameConst.ItemId.drink_ether).At(290, 6, 50, 46);
        var change = Kit.Button("変更", tone: Tone.Main).At(354, 43, 92, 39);
        var status = Kit.Button("詳細").At(354, 3, 92, 39);
        var portrait = Kit.Tile(face.Named("Face"), Tone.Sky).At(6, 5, 75, 75);
        var member = Kit.Card(portrait, name, level, condition, coffee, ether, change, status);
        // The whole blank is pressable, so a press anywhere on it asks for a new member.
        var blank = Kit.Pressable(new Image(Skins.DullCard)).Named("AddMember").Fill().Holding(
            Kit.Glyph("plus").Centered(-92, 0, 36, 36), Kit.Text("メンバーを追加").Centered(22, 0, 180, 32));
        var cell = new Node($"Member{index + 1}", member.Fill(), blank).Sized(452, 85).With(new CharacterFormationMemberCell
        {
            ModeLayer_Chara = member.Node,
            ModeLayer_Blank = blank.Node,
            CharaName = name,
            CharaLv = level,
            CharaImage = face,
            CharaCond = condition,
            CharaEtherButton = ether,
            CharaCoffeeButton = coffee,
            ConditionIconSpriteList = KenkiMarks.Conditions(),
        });

        change.Clicked += cell.ButtonEvent_FormationEdit;
        // The blank shares the change button's handler. The row's stored player id, 0 for a blank,
        // tells the two cases apart.
        blank.Clicked += cell.ButtonEvent_FormationEdit;
        status.Clicked += cell.ButtonEvent_ViewStatus;
        coffee.Clicked += cell.ButtonEvent_UseCoffee;
        ether.Clicked += cell.ButtonEvent_UseEther;
        return cell;
    }

    /// <summary>
    /// The picture depends only on the item id, so it is set up once here. The row later changes
    /// just whether the button can be pressed.
    /// </summary>
    private static Button DrinkButton(string name, int itemId)
    {
        var icon = Kit.Picture().Fill(4, 3, 4, 3 + Skins.Lip);
        // The button is returned at once, and RemotePicture is given the address and the image
        // that it is to fill.
        return Kit.Pressable(new Image(Tone.Teal.Button)).Named(name).Holding(icon)
            .Also(new RemotePicture { Address = ItemDataSlot.ItemIconAddr(itemId), Target = icon });
    }
}
