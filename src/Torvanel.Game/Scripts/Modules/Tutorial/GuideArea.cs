namespace Torvanel.Game;

/// <summary>The part of the screen that the tutorial leaves open, and the direction from which the hand points at it.</summary>
/// <param name="RectMode">For an area of many controls, from which the hand keeps further off.</param>
public sealed record GuideArea(float X, float Y, float Width, float Height, float CursorDegrees, bool RectMode = false)
{
    public static readonly GuideArea ExpeditionTop = new(0, 500, 124, 56, 0);
    public static readonly GuideArea ExpeditionType = new(179, 448, 562, 83, 30);
    public static readonly GuideArea ExpeditionChap = ExpeditionType;
    public static readonly GuideArea ExpeditionTeam = new(822, 41, 255, 57, 150);
    public static readonly GuideArea BattleStart = new(973, 12, 144, 144, 135);
    public static readonly GuideArea BattleSkill = new(22, 92, 62, 62, 45);
    public static readonly GuideArea BuildTop = new(0, 440, 124, 56, 0);
    public static readonly GuideArea BuildMenu = new(142, 212, 142, 142, 45);
    public static readonly GuideArea BuildTargetAll = new(184, 100, 768, 460, 0, RectMode: true);
    public static readonly GuideArea BuildTeam = new(968, 43, 142, 142, 135);
    public static readonly GuideArea ExtendFloor = new(720, 51, 100, 46, 135);
    public static readonly GuideArea TowerChange = new(140, 48, 90, 56, 45);
    public static readonly GuideArea BathTop = new(0, 320, 124, 56, 0);
    public static readonly GuideArea BathRoom = new(282, 360, 174, 53, 60);
    public static readonly GuideArea BathRoom_FujinIcon = new(1015, 539, 86, 86, 225);
    public static readonly GuideArea BathRoom_FujinDecide = new(624, 150, 161, 73, 45);
    public static readonly GuideArea GachaTop = new(0, 260, 124, 56, 0);
    public static readonly GuideArea GachaSelect = new(900, 30, 220, 300, 225);
    public static readonly GuideArea GachaConfirm = new(318, 100, 500, 110, 0);

    public static GuideArea BuildCategory(int index) => new(166 + 101 * index, 585, 96, 38, -45);

    public static GuideArea BuildTarget(int index) => new(184 + 199 * (index % 4), 335 - 248 * (index / 4), 171, 234, 30);

    public static GuideArea TowerFloor(int index) => new(320, Math.Min(88 + 78 * index, 244), 202, 72, 150);

    public Rect Grown(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);
}
