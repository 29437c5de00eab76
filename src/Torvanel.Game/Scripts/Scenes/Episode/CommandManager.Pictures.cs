using Phase = Torvanel.Game.SceneEpisode.PROG_PHASE;
using Position = Torvanel.Game.EpisodeCharacterManager.CharacterPosition;

namespace Torvanel.Game;

public sealed partial class CommandManager
{
    public const string PanelAnimation = "PanelAnimation";

    private const string EpisodeCharacterAddr = "scene_episode_EpisodeCharacter/";
    private const string EpisodeBgAddr = "scene_episode_EpisdoeBg/";
    private const int FirstKenkiId = 10010000;

    public required EpisodeCharacterManager CharacterPositionManager { get; init; }

    /// <summary>A sibling of <see cref="TapButton"/> and <see cref="SkipButtonObj"/>: scripts change their order.</summary>
    public required Image Background { get; init; }

    public required Node TapButton { get; init; }
    public required Node SkipButtonObj { get; init; }

    /// <summary>Its children are the picture panels.</summary>
    public required Animator Panel { get; init; }

    public static string GetAddrFromCharId(int id, int picture)
    {
        if (id < FirstKenkiId)
            return $"{EpisodeCharacterAddr}{id:000000}.png";

        var key = MasterDataParams_Chara.ImageAddr_Episode(id, picture);
        return AddressablesUtil.IsExistKey(key) ? key : MasterDataParams_Chara.ImageAddr_Episode(id, 0);
    }

    // Pictures 10 to 19 look to the left, which from the left slot would be off the stage.
    private static bool IsMirrored(int picture, Position position) => picture is >= 10 and <= 19 && position == Position.left;

    private static Position PositionOf(string? text) => Enum.TryParse<Position>(text, out var position) ? position : Position.none;

    private void Enter(EpisodeCommand command)
    {
        var (id, position, picture) = (IntParse(command[1]), PositionOf(command[2]), IntParse(command[3]));
        Log.Info($"Load Imange{id}");
        LoadPicture(GetAddrFromCharId(id, picture), sprite =>
        {
            Log.Info($"Set Image {command[2]}");
            CharacterPositionManager.SetCharacterImage(position, sprite, id, IsMirrored(picture, position));
        });
    }

    private void Change(EpisodeCommand command)
    {
        var (oldId, newId, picture) = (IntParse(command[1]), IntParse(command[2]), IntParse(command[3]));
        Log.Info($"Load Imange{newId}");
        LoadPicture(GetAddrFromCharId(newId, picture), sprite => CharacterPositionManager.ChangeCharacterImageDirectly(
            oldId, newId, sprite, IsMirrored(picture, CharacterPositionManager.GetPositionFromCharacterId(oldId))));
    }

    private void Leave(EpisodeCommand command)
    {
        if (IntParse(command[1]) is not 0 and var id)
        {
            Log.Info($"Delete Character {id}");
            CharacterPositionManager.DeleteCharacterImage(id);
        }
        else
        {
            CharacterPositionManager.DeleteCharacterImage(PositionOf(command[1]));
        }
    }

    private void Move(EpisodeCommand command)
    {
        if (IntParse(command[1]) is not 0 and var id)
            CharacterPositionManager.ChangeCharacterImage(id, PositionOf(command[2]), mirrored: false);
        else
            CharacterPositionManager.ChangeCharacterImage(PositionOf(command[1]), PositionOf(command[2]), mirrored: false);
    }

    private void LoadBackground(EpisodeCommand command)
    {
        Log.Info($"Load Background Image {command[1]}");
        LoadPicture($"{EpisodeBgAddr}{IntParse(command[1]):0000}.png", sprite => Background.Sprite = sprite);
    }

    // The phase changes first: a picture that is already there calls back inside the request.
    private void LoadPicture(string key, Action<Sprite?> show)
    {
        ChangePhaseCallback(Phase.LOAD_ASSET_WAIT);
        AssetLoaderModule.Instance.LoadRequestAddr(key, _ =>
        {
            show(AssetLoaderModule.Instance.GetSpriteAsset(key, AssetLoaderModule.Slot.SCENE));
            ChangePhaseCallback(Phase.MAIN);
        }, AssetLoaderModule.Slot.SCENE);
    }

    // Numbers 8 to 13 are a second name for 1 to 6. Any other number only takes the panel away, without the pop: scripts
    // write [PNL,0] for that, so it is no fault of theirs.
    private void ShowPanel(EpisodeCommand command)
    {
        Log.Info("Set Panel");
        var number = IntParse(command[1]);
        var chosen = Panel.Node.Children.ElementAtOrDefault(number <= 6 ? number - 1 : number - 8);
        foreach (var panel in Panel.Node.Children)
            panel.Active = panel == chosen;

        if (chosen is null)
            Log.Info($"No panel has the number {number}: all are hidden");
        else
            Panel.Play(PanelAnimation);
    }

    private void BringBackgroundForward(EpisodeCommand _)
    {
        Background.Node.MoveToLast();
        TapButton.MoveToLast();
    }

    // Coming from the front, the tap area always lands behind the skip button.
    private void PutBackgroundBack(EpisodeCommand _)
    {
        Background.Node.MoveToFirst();
        TapButton.MoveToLast();
        TapButton.SiblingIndex = SkipButtonObj.SiblingIndex;
    }
}
