using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game;

/// <summary>A badge that shows while a mission of its kind can be claimed. It must start shown, or it is never created.</summary>
public sealed class MissionNoticeIcon(TYPE1 NotifyType) : Component
{
    /// <summary>Every live badge of the game, oldest first.</summary>
    private static readonly AppLocal<List<MissionNoticeIcon>> watchList = new(() => []);

    /// <summary>For the top right corner of its parent.</summary>
    public static MissionNoticeIcon Build(TYPE1 kind) => Kit.Badge().With(new MissionNoticeIcon(kind));

    /// <summary>After every reply that carries mission rows, and whenever the mission list is drawn.</summary>
    public static void RefreshAll()
    {
        foreach (var icon in watchList.Value.ToArray())
            icon.Refresh();
    }

    protected override void OnCreated()
    {
        watchList.Value.Add(this);
        Refresh();
    }

    protected override void OnDestroyed() => watchList.Value.Remove(this);

    private void Refresh() => Node.Active = UserDataManager.GetMission().CheckMissionNotification(NotifyType);
}
