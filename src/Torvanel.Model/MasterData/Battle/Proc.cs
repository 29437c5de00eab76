namespace Torvanel.Model;

/// <summary>What an effect row does, by its <c>proc_number</c>. The amount is <c>param3</c> unless a line says otherwise.</summary>
public static class Proc
{
    // param1 names the stat.
    public const int StatFlat = 1;
    public const int StatPercent = 2;
    public const int StatRandomPercent = 3; // Drawn once, from param2 to param3.
    public const int StatPerAttribute = 11; // For each ally with the attribute param2.
    public const int StatAtHeadcount = 12; // While param2 allies stand.
    public const int StatInColumn = 13; // In the column param2: 1 front, 2 middle, 3 rear.

    public const int StageBonusBoost = 21;
    public const int LowHpRelief = 31;
    public const int TargetWeight = 101;
    public const int Cover = 102; // param2 is the neighbour: 1 in front, 2 behind, 3 above, 4 below.

    // param2 is the chance.
    public const int Confusion = 111;
    public const int Taunt = 112;
    public const int ActFirst = 131;
    public const int ActLast = 132;
    public const int SureHit = 201;
    public const int SureEvasion = 202;
    public const int Stun = 221;
    public const int Counter = 501;

    // param2 is the chance that the row's param3 counts.
    public const int ChanceDamage = 305;
    public const int Absorb = 431;
    public const int FixedCounter = 502;

    public const int CriticalChance = 211;
    public const int HitCount = 231;
    public const int SkillDamage = 301; // With the skill param2.
    public const int LowHpDamage = 302;
    public const int HighHpDamage = 303;
    public const int AttributeDamage = 304; // Against the attribute param2.
    public const int CriticalDamage = 311;
    public const int AttackFromTargetStat = 321;
    public const int AttackFromOwnStat = 322;
    public const int InstantDeath = 331;
    public const int ExtraDamage = 341; // param2 points, at most param3 per cent of the target's maximum HP.
    public const int Spread = 351; // Only as an instant row.

    public const int FlatReduction = 401;
    public const int DamageCut = 402;
    public const int DamageTakenUp = 403;
    public const int AttributeResistance = 404; // Only as an instant row of the attacker's skill.
    public const int CriticalResistance = 405;
    public const int Guts = 421;
    public const int Drain = 511;
    public const int Recoil = 512;

    public const int ExtendTurns = 601;
    public const int Multiplier = 611; // Raises the process param1; only from the skill in use.
    public const int CoolDownShorter = 621;
    public const int CoolDownLonger = 622;

    public const int RegenerationFlat = 701;
    public const int RegenerationPercent = 702;
    public const int PoisonFlat = 705;
    public const int PoisonPercent = 706;

    public const int RemoveBuffs = 801;
    public const int RemoveDebuffs = 802;
    public const int RemoveAll = 803;

    public const int DropBonus = 901;
    public const int ExpBonus = 902;
    public const int ZeniBonus = 903;
}
