/*
 * Plays an enemy's arrival and its end, chosen by unit kind and boss flag. WaitInTheWings first
 * puts the figure out of sight or reserves its rise, and PlayEnteringPerformance later brings it
 * in from there; Drop and SlideIn read the offset left in charaPosActOffset. Knockouts run as
 * ordinary actions through ActionRoutine_KO, and all but a building's finish by disabling the
 * figure.
 */
using static Torvanel.Game.BattleUnitBase;

namespace Torvanel.Game;

// How each kind of enemy enters the field, and how it leaves.
public sealed partial class BattleActorEnemy
{
    private const string SeRise = "Sounds/se/se_042";
    private const string SeThud = "Sounds/se/se_033";
    private const string SeFlyOff = "Sounds/se/se_085";
    private const string SeCollapse = "Sounds/se/se_086";

    private const float DropSpeed = 3072;
    /// <summary>
    /// Share of the way per second, so a slide takes about 0.89 s once it is moving.
    /// </summary>
    private const float SlideSpeed = 1.125f;
    private const float SlideDelayPerColumn = 0.03125f;
    private const float LongestSlideDelay = 0.0625f;
    private const float SlideScatter = 16;
    private const float CrumbleTime = 0.5f;
    private const float CollapseTime = 1.5f;
    private const float CollapseShake = 16;
    private const float CollapseDepth = 32;
    private const float FlightTime = 1;
    private const float FlightSpeed = 550;
    private const float FlightSpin = -950;

    public void PlayEnteringPerformance()
    {
        // Needs SetUnitParams first, as Row reads the unit. The routine starts outside SetAction,
        // so a later action does not stop it.
        if (Kind != UnitType.BUILD)
            StartRoutine(Kind == UnitType.MATERIAL ? Rise() : Row.IsBoss ? Drop() : SlideIn());
    }

    /// <summary>
    /// A building just flinches and stays on the field.
    /// </summary>
    protected override IEnumerator ActionRoutine_KO() => Kind switch
    {
        UnitType.BUILD => ActionRoutine_Damage(),
        UnitType.MATERIAL => Crumble(),
        _ => Row.IsBoss ? Collapse() : FlyOff(),
    };

    private static void PlaySe(string key) => AudioControlModule.Instance.PlaySe(key);

    private void WaitInTheWings()
    {
        var screen = AppSys.Define.screenSize;
        // Bosses wait one screen height above their place, other enemies half a screen to the
        // right with up to 16 of vertical scatter. A building stays where it is.
        if (Kind == UnitType.MATERIAL)
            chibiChara.ReserveEnteringPerformance_FromGround();
        else if (Kind == UnitType.ENEMY)
            Displace(Row.IsBoss ? new Vector2(0, screen.Y) : new Vector2(screen.X / 2, Rng.Range(-SlideScatter, SlideScatter)));
    }

    private IEnumerator Rise()
    {
        PlaySe(SeRise);
        return chibiChara.PlayEnteringPerformance_FromGround_Routine();
    }

    private IEnumerator Drop()
    {
        while (true)
        {
            // Clamping to exactly 0 makes the equality test below reliable, and the thud then
            // sounds in the frame of landing.
            Displace(charaPosActOffset with { Y = Math.Max(charaPosActOffset.Y - DropSpeed * Tween.Delta, 0) });
            if (charaPosActOffset.Y == 0)
                break;

            yield return null;
        }

        PlaySe(SeThud);
        Field.PlayFieldShakePerformance();
    }

    private IEnumerator SlideIn()
    {
        var (column, _) = unit!.GetUnitPositionOffset;
        var start = charaPosActOffset;
        // A negative start acts as a delay. Column 0 begins at -0.03125 and column 1 at 0, each
        // less a random part up to 0.0625, so higher columns tend to arrive first.
        var progress = -SlideDelayPerColumn * (1 - column) - Rng.Range(0, LongestSlideDelay);
        while (progress < 1)
        {
            progress += SlideSpeed * Tween.Delta;
            // While progress is below 0 the clamp holds the figure at its start; at 1 the offset
            // is exactly zero.
            Displace(start * (1 - Math.Clamp(progress, 0, 1)));
            yield return null;
        }
    }

    private IEnumerator Crumble()
    {
        yield return ActionRoutine_Damage();
        PlaySe(SeThud);
        yield return Tween.Over(CrumbleTime, share => chibiChara.SetColor(Color.White.WithAlpha(1 - share)));
        SetActorEnable(false);
    }

    private IEnumerator Collapse()
    {
        PlaySe(SeCollapse);
        yield return Tween.Over(CollapseTime, share =>
        {
            Displace(new Vector2(CollapseShake * Shiver(share * CollapseTime), -CollapseDepth * share));
            chibiChara.SetColor(Color.White.WithAlpha(1 - share));
        });
        SetActorEnable(false);
    }

    private IEnumerator FlyOff()
    {
        PlaySe(SeFlyOff);
        yield return Tween.Over(FlightTime, share =>
        {
            rotateAnchor.Rotation = FlightSpin * FlightTime * share;
            // The single value fills both axes, so the figure flies diagonally up and right, 550
            // along each, while the inner node spins.
            Displace(new Vector2(FlightSpeed * FlightTime * share));
        });
        SetActorEnable(false);
    }
}
