using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game;

/// <summary>A badge that shows while a mission of its kind can be claimed. It must start shown, or it is never created.</summary>
public sealed class MissionNoticeIcon(TYPE1 NotifyType) : Component
{
    /// <summary>For the top right corner of its parent.</summary>
    public static MissionNoticeIcon Build(TYPE1 kind) => Kit.Badge().With(new MissionNoticeIcon(kind));

    protected override void OnCreated()
    {
        UserDataManager.GetMission().Changed += Refresh;
        Refresh();
    }

    protected override void OnDestroyed() => UserDataManager.GetMission().Changed -= Refresh;

    private void Refresh() => Node.Active = UserDataManager.GetMission().CheckMissionNotification(NotifyType);
}
