/*
 * Fills the tower profile from user data, master data and the device's preferences, and lets the
 * player rename the tower. The caller runs init to bring the figures up to date; nothing else here
 * refreshes them. The tower's present name is the field's placeholder, and the field's text is
 * only a name being typed. Update keeps checking that text, through InputValue, until
 * ChangeTowerNameButton stores it and empties the field.
 */
using static Torvanel.Model.GameConst.FloorTypeId;

namespace Torvanel.Game;

/// <summary>Facts and figures of the player's tower, and its name, which only this device knows.</summary>
public sealed class ProfileWindow : Component
{
    private const string TowerNameKey = "TowerName";
    private const string DefaultTowerName = "Torvan";

    /// <summary>The floor types of production, storage and auxiliary floors.</summary>
    private static readonly int[] FacilityTypes = [2, 3, 4];

    private static readonly int[] Records = [50, 20, 50, 20, 20];

    /// <summary>
    /// Raised while the window is still active, since ReturnButton hides it only afterwards.
    /// </summary>
    public event Action? Returned;

    public required Label player_name { get; init; }
    public required TextField tower_name { get; init; }
    public required Button tower_name_button { get; init; }
    /// <summary>
    /// Index 0 is material 1. There must be a pair for each entry of Stock(), or init runs past the
    /// end.
    /// </summary>
    public required (Label Production, Label Capacity)[] materials { get; init; }
    /// <summary>
    /// In the order of FacilityTypes, with which it is paired by position.
    /// </summary>
    public required (Label Count, Label AverageRank)[] facility { get; init; }

    /// <summary>The bar of the floors' shares: production, storage and auxiliary, from the left.</summary>
    public required Node meter_obj { get; init; }
    public required Label BuiltFloors { get; init; }
    public required Label OwnedKenki { get; init; }
    public required Label[] record { get; init; }

    /// <summary>
    /// The text that InputValue last cut at a line break; other input leaves it unchanged.
    /// </summary>
    private string input_str = "";

    /// <summary>The storage capacity of materials 1 to 5.</summary>
    public static int[] Stock() => TowerMath.Stock(UserDataManager.GetArchFloor().GetFloorDataList(), MasterDataManager.mdr1041);

    public void init()
    {
        // Stored before it is read, so that the placeholder has a name on the first opening too.
        if (!Preferences.Has(TowerNameKey))
            Preferences.SetString(TowerNameKey, DefaultTowerName);

        player_name.Text = UserDataManager.GetMainData().userName;
        tower_name.Placeholder!.Text = Preferences.GetString(TowerNameKey);
        // Sets the button to match any text left in the field from an earlier opening.
        InputValue(tower_name.Text);
        foreach (var (index, capacity) in Stock().Index())
        {
            // Stock counts from 0 and the statistics from 1. A material without statistics shows
            // 0/h.
            materials[index].Production.Text = $"{UserDataManager.GetArchStat().GetArchStatData(index + 1)?.manufacture_item_qty ?? 0}/h";
            materials[index].Capacity.Text = $"{capacity}";
        }

        var usr_floor = UserDataManager.GetArchFloor().GetFloorDataList();
        ShowFacilities(usr_floor);
        // Floors numbered 0 or below are left out here, though ShowFacilities counts them if their
        // type fits.
        BuiltFloors.Text = $"{usr_floor.Count(floor => floor.floor_no > 0)}";
        OwnedKenki.Text = $"{UserDataManager.GetPlayer().charaNum}";
        foreach (var (label, value) in record.Zip(Records))
            label.Text = $"{value}";
    }

    public void ReturnButton()
    {
        AudioControlModule.Instance.PlaySeDecide();
        Returned?.Invoke();
        Node.Active = false;
    }

    /// <summary>A name is one line: whatever follows a line break is dropped.</summary>
    public void InputValue(string t)
    {
        // "AB\nCD" becomes "AB". The button below still goes by the uncut text, so "\nAB" empties
        // the field yet enables the button, until TowerNameChangedChecker turns it off.
        if (t.IndexOf('\n') is >= 0 and var lineBreak)
            tower_name.Text = input_str = t[..lineBreak];

        tower_name_button.Interactable = t.Length > 0;
    }

    public void TowerNameChangedChecker()
    {
        if (tower_name.Text != input_str)
            InputValue(tower_name.Text);

        if (tower_name_button.Interactable && tower_name.Text.Length == 0)
            tower_name_button.Interactable = false;
    }

    public void ChangeTowerNameButton()
    {
        if (tower_name.Text.Length == 0)
            return;

        AudioControlModule.Instance.PlaySeDecide();
        // The order matters: the text moves to the placeholder before the field is emptied, and
        // the name is then stored from the placeholder.
        tower_name.Placeholder!.Text = tower_name.Text;
        tower_name.Text = "";
        Preferences.SetString(TowerNameKey, tower_name.Placeholder.Text);
        AudioControlModule.Instance.PlaySeDecide();
        tower_name_button.Interactable = false;
        // Reports that a rename took place, without the name. It is sent even if the name is the
        // same as before.
        ApiGateway.MissionProgress(MasterDataParams_Mission.CTRL.UNIQUE_TOWER_NAME, 0, 0, 0, null);
    }

    protected override void Update() => TowerNameChangedChecker();

    private void ShowFacilities(UserDataParams_ArchFloor[] floors)
    {
        // Floors without master data fall under the null key, which no facility asks for. A type
        // without floors gives an empty group, not an error.
        var ranks = floors.ToLookup(floor => MasterDataManager.mdr1041.GetFlooeData(floor.mst_floor_id)?.type, floor => floor.rank);
        foreach (var (type, (count, averageRank)) in FacilityTypes.Zip(facility))
        {
            var floorCount = ranks[type].Count();
            count.Text = $"{floorCount}";
            // Ranks 1, 2 and 2 give 5 / 3, shown as 1.67. Dividing by at least 1 makes a kind
            // without floors show 0.00.
            averageRank.Text = $"{MathF.Round((float)ranks[type].Sum() / Math.Max(1, floorCount) * 100) / 100:0.00}";
        }

        MeterSet([.. FacilityTypes.Select(type => (float)ranks[type].Count())]);
    }

    /// <summary>Shares the bar out among the kinds by their number of floors; with none at all, equally.</summary>
    private void MeterSet(float[] counts)
    {
        var total = counts.Sum();
        var start = 0f;
        foreach (var (index, count) in counts.Index())
        {
            var bar = meter_obj[index];
            bar.AnchorMin = new Vector2(start, 0);
            // Each share starts where the last one ended: counts 2, 1 and 1 end at 0.5, 0.75 and
            // 1. The bar's children must be in the order of the counts.
            bar.AnchorMax = new Vector2(start += total > 0 ? count / total : 1f / counts.Length, 1);
        }
    }
}
