namespace Torvanel.Game;

// The places that the script points at, in the 1136 x 640 layout with y upwards.
public sealed partial class TutorialControlModule
{
    private void SetGuideArea_ExpeditionTop() => SetGuideArea(0, 500, 124, 56, 0);
    private void SetGuideArea_ExpeditionType() => SetGuideArea(179, 448, 562, 83, 30);
    private void SetGuideArea_ExpeditionChap() => SetGuideArea(179, 448, 562, 83, 30);
    private void SetGuideArea_ExpeditionTeam() => SetGuideArea(822, 41, 255, 57, 150);
    private void SetGuideArea_BattleStart() => SetGuideArea(973, 12, 144, 144, 135);
    private void SetGuideArea_BuildTop() => SetGuideArea(0, 440, 124, 56, 0);
    private void SetGuideArea_BuildMenu() => SetGuideArea(142, 212, 142, 142, 45);
    private void SetGuideArea_BuildCategory(int idx) => SetGuideArea(166 + 101 * idx, 585, 96, 38, -45);

    /// <summary>Four facility cards to a row.</summary>
    private void SetGuideArea_BuildTarget(int idx) => SetGuideArea(184 + 199 * (idx % 4), 335 - 248 * (idx / 4), 171, 234, 30);

    /// <summary>The two rows of facility cards, whole.</summary>
    private void SetGuideArea_BuildTargetAll() => SetGuideArea(184, 87, 768, 482, 0, rectMode: true);
    private void SetGuideArea_BuildTeam() => SetGuideArea(968, 43, 142, 142, 135);

    /// <summary>Floors above the third lie where the third does, the view having scrolled. The hole follows each floor's sway.</summary>
    private void SetGuideArea_TowerFloor(int idx) => SetGuideArea(320 + ArchBg.SwayOf(idx), Math.Min(88 + 78 * idx, 244), 202, 72, 150);

    /// <summary>A facility, numbered from one, in the facility area, whose floors stand where the tower's do.</summary>
    private void SetGuideArea_FacilityFloor(int idx) => SetGuideArea(320 + ArchBg.SwayOf(-idx), 88 + 78 * idx, 202, 72, 150);

    private void SetGuideArea_TowerChange() => SetGuideArea(140, 48, 90, 56, 45);
    private void SetGuideArea_BathTop() => SetGuideArea(0, 320, 124, 56, 0);
    /// <summary>The hand points from the rocks on the left, and so keeps off the resident and her name.</summary>
    private void SetGuideArea_BathRoom() => SetGuideArea(282, 360, 174, 53, 180);
    private void SetGuideArea_BathRoom_FujinIcon() => SetGuideArea(1015, 539, 86, 86, 225);
    private void SetGuideArea_BathRoom_FujinDecide() => SetGuideArea(624, 150, 161, 73, 45);
    private void SetGuideArea_GachaTop() => SetGuideArea(0, 260, 124, 56, 0);
    /// <summary>The first draw has one course, whose button lies at the foot of the first column; the hand keeps above the price.</summary>
    private void SetGuideArea_GachaSelect() => SetGuideArea(900, 30, 220, 74, 135);
    /// <summary>Both buttons of the confirmation, with even margins and clear of the amounts above them.</summary>
    private void SetGuideArea_GachaConfirm() => SetGuideArea(318, 94, 500, 92, 0);
}
