/*
 * Lists the groups of the main story, side stories and events, and the episodes inside one group.
 * ListGroups shows the groups and SubSet replaces them with the episodes of the group pressed.
 * Events are further split by tag: ShowTags rebuilds tagList from the groups at hand, and
 * YearButton moves currentTagIndex and lists again. The index outlives each listing, so Back
 * returns to the tag last used.
 */
namespace Torvanel.Game;

public sealed partial class EpisodeWindowA
{
    private const string OtherTag = "その他";

    private List<string> tagList = [];
    private int currentTagIndex;

    public required Node year_selecter { get; init; }
    public required Label yearText { get; init; }
    public required Button yearButtonL { get; init; }
    public required Button yearButtonR { get; init; }

    /// <summary>
    /// May step the index out of range; ShowTags clamps it during the new listing, before it is
    /// used.
    /// </summary>
    public void YearButton(int move)
    {
        if (move == 0)
            return;

        Audio.PlaySeSwitch();
        currentTagIndex += move;
        ListGroups();
    }

    private static string TagOf(MasterDataParams_EpisodeList group) => string.IsNullOrEmpty(group.filter_tag) ? OtherTag : group.filter_tag;

    // Side stories are open from the start; the others are listed once the player has come by them.
    private static IEnumerable<MasterDataParams_Episode> Released(MasterDataParams_EpisodeList group) =>
        Episodes.GetEpisodeDataList(group.episode_group_id)
            .Where(episode => group.type == EpisodeGroupType.Side || History.IsExistHist(episode.episode_id));

    /// <summary>
    /// Groups of the main story don't carry the mark, though their episodes still can.
    /// </summary>
    private static bool GroupNewMark(MasterDataParams_EpisodeList group) =>
        group.type != EpisodeGroupType.Main && Released(group).Any(episode => History.IsNotPlayed(episode.episode_id));

    private void ListGroups()
    {
        BeginList(window_type switch { WINDOW_TYPE.MAIN => "メインストーリー", WINDOW_TYPE.SIDE => "サイドストーリー", _ => "イベント" });
        FavCharaImageSet();
        var isSide = window_type == WINDOW_TYPE.SIDE;
        // Side groups are listed even when they have no episodes; others need at least one
        // released episode. Tags are drawn from what is left, so no tag leads to an empty list.
        var groups = Episodes.GetEpisodeGroupList(currentType, flgSort: isSide).Where(group => isSide || Released(group).Any()).ToList();
        if (window_type == WINDOW_TYPE.EVENT && groups.Count > 0)
        {
            // Has to run before the filter, which reads the tag list and index that it sets.
            ShowTags(groups);
            groups.RemoveAll(group => TagOf(group) != tagList[currentTagIndex]);
        }

        foreach (var group in groups)
            AddCell(group.title, GroupNewMark(group), () => SubSet(group));
    }

    private void ShowTags(List<MasterDataParams_EpisodeList> groups)
    {
        // False sorts before true and the sort is stable, so the catch-all tag moves to the end
        // while the others keep the order of their groups: A, その他, B becomes A, B, その他.
        tagList = [.. groups.Select(TagOf).Distinct().OrderBy(tag => tag == OtherTag)];
        // Assumes at least one tag, which ListGroups ensures by checking the count. An index of 4
        // left from a longer list becomes 2 when three tags remain.
        currentTagIndex = Math.Clamp(currentTagIndex, 0, tagList.Count - 1);
        (year_selecter.Active, yearText.Text) = (true, tagList[currentTagIndex]);
        (yearButtonL.Interactable, yearButtonR.Interactable) = (currentTagIndex > 0, currentTagIndex < tagList.Count - 1);
    }

    private void SubSet(MasterDataParams_EpisodeList group)
    {
        sub_flg = true;
        BeginList(group.title);
        foreach (var episode in Released(group))
            AddEpisode(episode);

        // For an event, the index is set to the group's own tag, because init can open a group
        // whose tag was not the one showing. Back then lists the groups around it. A tag that is
        // not in the list falls back to the last one.
        if (group.type == EpisodeGroupType.Side)
            Audio.PlaySeSwitch();
        else if (group.type == EpisodeGroupType.Event)
            currentTagIndex = tagList.IndexOf(TagOf(group)) is >= 0 and var index ? index : tagList.Count - 1;
    }
}
