/*
 * Passes what happens in the battle on to the units and views that show it. SetManager hands over
 * the layers, the effects and the scroller; until then effects and shakes are skipped. Attack
 * events go to the living units of both sides, while FireFieldEffectToUnit places one effect among
 * the figures of the target's side.
 */
using static Torvanel.Game.BattleFieldEffectMgr;

namespace Torvanel.Game;

public static partial class BattleUtil
{
    public sealed partial class FieldInfo
    {
        private Node? FieldKenkiLayer;
        private Node? FieldEnemyLayer;
        private IFieldScroll? FieldScrollArea;

        public IDamageNumbers? FieldUiDamageMgr { get; private set; }
        public IFieldEffects? FieldEffectMgr { get; private set; }
        public IUnitSound Sound { get; set; } = new UnitSound();

        public void SetManager(IDamageNumbers numbers, IFieldEffects effects, Node kenkiLayer, Node enemyLayer, IFieldScroll scroll) =>
            (FieldUiDamageMgr, FieldEffectMgr, FieldKenkiLayer, FieldEnemyLayer, FieldScrollArea) =
                (numbers, effects, kenkiLayer, enemyLayer, scroll);

        public void SendAttackEffectEvent(FieldEffectType type, int currentHitCount)
        {
            foreach (var unit in AliveUnits)
                unit.SetAttackEffect(type, currentHitCount);
        }

        public void SendAttackHitEvent(int hitCnt, int hitNum, FieldEffectType type)
        {
            foreach (var unit in AliveUnits)
                unit.SetReactionMove(hitCnt, hitNum, type);
        }

        public void FireFieldEffectToUnit(BattleUnitBase target, FieldEffectType type, int currentHitCount)
        {
            // Nothing is played without a manager, for a type it does not have, or when no living
            // figure gives a place (-1). Index 0 is a valid place.
            if (FieldEffectMgr?.CheckExist(type) != true || FigureUnderEffect(target) is not (>= 0 and var under))
                return;
            // Being inserted at under + 1, the effect covers that figure but stays behind those
            // drawn after it. The parity flag alternates from hit to hit: false for hit 3, true
            // for hit 4.
            FieldEffectMgr.Play(type, new Args
            {
                pos = target.GetActorObject.LocalPosition,
                hitCountEven = currentHitCount % 2 == 0,
                srcScale = target.GetActorScale,
                dstLayer = target.IsPlayerSide ? FieldKenkiLayer : FieldEnemyLayer,
                dstSiblIdx = under + 1,
                dstSideIsPlayer = target.IsPlayerSide,
            });
        }

        public void PlayFieldShakePerformance() => FieldScrollArea?.PlayShakePerformance();

        // The effect is drawn just over this sibling: one of the target's row or of the row below it.
        private int FigureUnderEffect(BattleUnitBase target)
        {
            // Within the target's row the highest index wins, but a unit one row below replaces
            // whatever was found before it. Same row 4, row below 6, then same row 5 give 4, 6 and
            // 6. Units of other rows change nothing.
            var index = -1;
            foreach (var unit in AliveUnitsOf(target.IsPlayerSide))
            {
                index = (target.status.posUCL - unit.status.posUCL) switch
                {
                    1 => unit.GetActorObject.SiblingIndex,
                    0 => Math.Max(index, unit.GetActorObject.SiblingIndex),
                    _ => index,
                };
            }
            return index;
        }
    }
}
