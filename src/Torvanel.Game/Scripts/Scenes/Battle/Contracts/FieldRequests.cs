namespace Torvanel.Game;

public abstract partial class BattleActorBase
{
    /// <summary>What a unit can ask of its figure.</summary>
    public enum Action { READY, WALK, THINK, ATTACK_CAST, ATTACK_JUMP, ATTACK_WALK, ATTACK_HEAL, ATTACK_END, DAMAGE, KO, AVOID, HEAL }
}

public sealed partial class BattleFieldUiDamageMgr
{
    /// <summary>The colour of a floating number.</summary>
    public enum ValueType { Normal, Critical, Heal, HealCritical }
}

public sealed partial class BattleFieldEffectMgr
{
    /// <summary>The effects that the rules name; the tables add further numbers as attack effects.</summary>
    public enum FieldEffectType
    {
        _None = -1,
        _Unavailable = 0,
        Heal = 10000,
        Support = 10100,
        Buff = 10200,
        DeBuff = 10300,
        StandardAttack = 20110,
        WorkAttack = 90000,
    }

    /// <summary>Where and how one effect plays.</summary>
    public sealed class Args
    {
        public Vector2 pos { get; init; }
        public bool hitCountEven { get; init; }
        public Vector2 srcScale { get; init; } = Vector2.One;
        public Node? dstLayer { get; init; }

        /// <summary>The place among the layer's children; -1 leaves it as it is.</summary>
        public int dstSiblIdx { get; init; } = -1;

        public bool dstSideIsPlayer { get; init; }
    }
}
