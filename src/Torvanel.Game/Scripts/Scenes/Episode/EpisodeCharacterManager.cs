/*
 * Keeps track of who stands in each of three places, and shows, moves, mirrors and dims their
 * pictures. The images and the id array run in parallel, both indexed by the position's number.
 * Callers name a character by id or by position; ids are first turned into positions, and the
 * changes then go through the setting and deleting methods, which keep image and id in step.
 */
namespace Torvanel.Game;

/// <summary>The three places where characters stand in an episode. Any other position has no place, and nothing happens there.</summary>
public sealed class EpisodeCharacterManager : Component
{
    private const int LastUndimmedId = 899998;

    private static readonly Color Dimmed = Color.Grey(0.5f);

    /// <summary>
    /// Indexed like Slots; 0 marks an empty place.
    /// </summary>
    private readonly int[] characterIds = new int[3];

    /// <summary>Scripts name a position as it is spelled here, or by its number.</summary>
    public enum CharacterPosition { center, left, right, none }

    public required Image CharacterPositionCenter { get; init; }
    public required Image CharacterPositionLeft { get; init; }
    public required Image CharacterPositionRight { get; init; }

    /// <summary>In the order of <see cref="CharacterPosition"/>.</summary>
    private Image[] Slots => [CharacterPositionCenter, CharacterPositionLeft, CharacterPositionRight];

    /// <summary>Id 0 finds the first empty place.</summary>
    public CharacterPosition GetPositionFromCharacterId(int id) =>
        Array.IndexOf(characterIds, id) is >= 0 and var index ? (CharacterPosition)index : CharacterPosition.none;

    public int GetCharacterIdFromPosition(CharacterPosition position) => characterIds.ElementAtOrDefault((int)position);

    public bool IsImageReverse(CharacterPosition position) => SlotAt(position)?.Node.Scale.X == -1;

    public void SetCharacterImage(CharacterPosition position, Sprite? picture, int id, bool mirrored)
    {
        if (SlotAt(position) is not { } slot)
            return;

        (slot.Sprite, slot.Color, characterIds[(int)position]) = (picture, Color.White, id);
        // The scale is set for the unmirrored case too, or a newcomer would inherit the mirroring
        // of the one who stood here before.
        slot.Scaled(mirrored ? -1 : 1, 1);
    }

    public void DeleteCharacterImage(CharacterPosition position)
    {
        if (SlotAt(position) is { } slot)
            (slot.Sprite, slot.Color, characterIds[(int)position]) = (null, Color.Clear, 0);
    }

    public void DeleteCharacterImage(int id) => DeleteCharacterImage(GetPositionFromCharacterId(id));

    public void ChangeCharacterImage(int id, CharacterPosition to, bool mirrored) => Move(GetPositionFromCharacterId(id), to, id, mirrored);

    /// <summary>
    /// The id is read as an argument, before Move empties the place it comes from.
    /// </summary>
    public void ChangeCharacterImage(CharacterPosition from, CharacterPosition to, bool mirrored) =>
        Move(from, to, GetCharacterIdFromPosition(from), mirrored);

    public void ChangeCharacterImageDirectly(int oldId, int newId, Sprite? picture, bool mirrored) =>
        SetCharacterImage(GetPositionFromCharacterId(oldId), picture, newId, mirrored);

    /// <summary>Dims all but the speaker and the townsfolk. Narration, id 0, changes nothing.</summary>
    public void SetTalkerForegroundAndOtherBackground(int id)
    {
        foreach (var (slot, standing) in Slots.Zip(characterIds))
        {
            // Empty places are skipped, since a colour would make their cleared image visible
            // again. Ids 1 to 899998 stay bright whoever speaks: when 10010000 talks, 500 stays
            // white and 10020000 turns grey.
            if (id != 0 && standing != 0)
                slot.Color = standing == id || standing is >= 1 and <= LastUndimmedId ? Color.White : Dimmed;
        }
    }

    private Image? SlotAt(CharacterPosition position) => Slots.ElementAtOrDefault((int)position);

    private void Move(CharacterPosition from, CharacterPosition to, int id, bool mirrored)
    {
        // The picture must be taken before the deletion, which clears it. Deleting before setting
        // also lets a character move to its own place, as with a changed mirroring, without
        // vanishing.
        var picture = SlotAt(from)?.Sprite;
        DeleteCharacterImage(from);
        SetCharacterImage(to, picture, id, mirrored);
    }
}
