/*
 * Fills the panel of one floor in either of two forms, idle or under construction. ShowTitle sets
 * the name and rank; ShowIdle or ShowConstruction then picks the form through MiddleSet and fills
 * it. While a construction runs, ShowRemaining alone refreshes the countdown. Costs, progress and
 * actions are worked out on each call from the floor's row, its master data and the player's data,
 * so a changed row needs a new call.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>What a floor yields, what its next rank costs and what can be done with it.</summary>
public sealed class FloorPanel : Component
{
    /// <summary>
    /// About 0.5, for the quantity of a material that the player has too little of.
    /// </summary>
    private const float LackingAlpha = 128 / 255f;

    public required Label Name { get; init; }
    public required Label Rank { get; init; }
    public required (Label Caption, Label Value)[] Effects { get; init; }
    public required Node IdleForm { get; init; }
    public required Node CostBlock { get; init; }
    public required Label BuildTime { get; init; }
    public required (Image Icon, Label Name, Label Quantity)[] Materials { get; init; }
    public required Image FacilityPicture { get; init; }
    public required Node ConstructionForm { get; init; }
    public required Label Countdown { get; init; }
    public required Slider Gauge { get; init; }
    public required Label Points { get; init; }
    public required Button Renovate { get; init; }
    public required Button Extend { get; init; }
    public required Button Quicken { get; init; }
    public required Node NoCrewNotice { get; init; }
    public required Label Message { get; init; }

    private static MasterDataReader_Arch Master => MasterDataManager.mdr1041;

    public void ShowTitle(UserDataParams_ArchFloor floor)
    {
        Name.Text = Master.GetFlooeData(floor.mst_floor_id)?.name ?? "";
        Rank.Text = $"Rank{floor.rank}";
    }

    public void ShowIdle(UserDataParams_ArchFloor floor, bool crewIsFree, ArchBg view)
    {
        MiddleSet(idle: true);
        // Facilities have negative floor numbers. They show a picture where other floors have
        // rank, costs and gauge.
        var isFacility = floor.floor_no < 0;
        Rank.Node.Active = CostBlock.Active = Gauge.Node.Active = !isFacility;
        FacilityPicture.Node.Active = isFacility;
        FacilityPicture.Sprite = FloorArt.SpriteOf(floor.mst_floor_id, floor.rank);

        var current = RankOf(floor) ?? new();
        var next = RankOf(floor, above: 1);
        FloorEffects.Show(Effects, floor.mst_floor_id, floor.rank, BathNumberOf(floor));
        // The costs stand in the row of the current rank; the next row just tells whether there is
        // a rank to rise to. A floor at rank 3 shows the costs of row 3 if row 4 exists, and
        // dashes if not.
        ShowCosts(next is null ? null : current);
        ShowProgress(floor);
        ShowActions(floor, next, crewIsFree);
        // The listeners hold on to this row. Once a reply has replaced it, ShowIdle has to run
        // again, or Extend would pass on the old rank.
        Renovate.SetListener(() => view.RenovationButton(floor.floor_no));
        Extend.SetListener(() => view.ExtensionButton(floor.floor_no, floor.mst_floor_id, floor.rank));
    }

    /// <summary>Without <paramref name="quicken"/> the button for it is off.</summary>
    public void ShowConstruction(UserDataParams_ArchFloor floor, TimeSpan remaining, Action? quicken)
    {
        MiddleSet(idle: false);
        // ShowIdle switches these off for a facility, so they are switched on again here.
        Rank.Node.Active = Gauge.Node.Active = true;
        ShowRemaining(remaining);
        ShowProgress(floor);
        Quicken.Interactable = quicken is not null;
        Quicken.SetListener(() => quicken?.Invoke());
    }

    /// <summary>
    /// The format writes no minus sign, so without the limit a construction five seconds overdue
    /// would read 00:00:05.
    /// </summary>
    public void ShowRemaining(TimeSpan remaining) =>
        Countdown.Text = $"{(remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero):hh\\:mm\\:ss}";

    private static MasterDataParams_ArchFloorRank? RankOf(UserDataParams_ArchFloor floor, int above = 0) =>
        Master.GetFloorRankData(floor.mst_floor_id, floor.rank + above);

    /// <summary>The wind shrines serve the baths in order, from the bottom up.</summary>
    private static int BathNumberOf(UserDataParams_ArchFloor shrine) =>
        UserDataManager.GetArchFloor().GetFloorDataListByType(FloorTypeId.buffToBath).Count(other => other.floor_no <= shrine.floor_no);

    private void MiddleSet(bool idle)
    {
        IdleForm.Active = idle;
        ConstructionForm.Active = !idle;
    }

    private void ShowCosts(MasterDataParams_ArchFloorRank? plan)
    {
        // The time is given in minutes: 90 shows as 01:30:00, and 1500 as 1.01:00:00, with the day
        // in front.
        BuildTime.Text = plan is null ? "--:--:--" : $"{TimeSpan.FromMinutes(plan.required_time):c}";
        foreach (var ((icon, name, quantity), (id, needed)) in Materials.Zip((plan ?? new()).GetCosts()))
        {
            icon.Node.Active = name.Node.Active = id > 0;
            // Without a plan the quantities stay on to show their dashes, while icons and names
            // go.
            quantity.Node.Active = id > 0 || plan is null;
            quantity.Text = plan is null ? "---" : $"{needed:0}";
            quantity.Alpha = UserDataManager.GetItemList().GetItemNum(id) >= needed ? 1 : LackingAlpha;
            if (id <= 0)
                continue;
            name.Text = MasterDataManager.mdr1011.GetItemData(id)?.item_name ?? "";
            AssetLoaderModule.Instance.LoadAndSetSprite(ItemDataSlot.ItemIconAddr(id), icon, objResize: false);
        }
    }

    private void ShowProgress(UserDataParams_ArchFloor floor)
    {
        var start = RankOf(floor)?.achievement ?? 0;
        // Points add up over all ranks, so both figures count from the current rank's threshold.
        // With thresholds of 100 and 250, a floor with 160 points shows 60/150. At the top rank
        // the difference is null, which gives a full gauge and "-/-".
        var needed = RankOf(floor, above: 1)?.achievement - start;
        Gauge.Max = needed ?? 1;
        Gauge.Value = needed is null ? 1 : floor.arch_point - start;
        Points.Text = needed is null ? "-/-" : $"{floor.arch_point - start:0}/{needed:0}";
    }

    private void ShowActions(UserDataParams_ArchFloor floor, MasterDataParams_ArchFloorRank? next, bool crewIsFree)
    {
        // Comparing with null gives false, so this is also false at the top rank. The message for
        // floor 0 relies on that and tells the two cases apart by next.
        var levelSuffices = UserDataManager.GetMainData().userLevelNum >= next?.required_player_lv;
        Message.Text = floor.floor_no != 0 || levelSuffices ? ""
            : next is null ? "最大フロアランクに到達"
            : "増築を実施するにはオヤカタランクを上げる必要があります";

        // Floor 0 offers the extension once the level suffices; the floors above it offer it while
        // there is a next rank, greyed out if the level is too low.
        var canGrow = floor.floor_no == 0 ? levelSuffices : floor.floor_no > 0 && next is not null;
        Extend.Node.Active = canGrow && crewIsFree;
        Extend.Interactable = levelSuffices;
        Renovate.Node.Active = floor.floor_no > 0 && (crewIsFree || next is null);
        // Extend needs a free crew, and without one Renovate shows at the top rank alone, where
        // canGrow is false. So the notice never shares its place with either button.
        NoCrewNotice.Active = !crewIsFree && (canGrow || floor.floor_no < 0);
    }
}
