namespace Torvanel.Server;

/// <summary>Works out the columns of a kenki that follow from her form, level, awakening, improvement and characteristics.</summary>
public static class KenkiStats
{
    // The shrines' kinds follow the order of the statistics, from attack to building power.
    private const int AttackShrine = 4031;

    /// <summary>A statistic as skill effects name it. No effect names rapid fire, and <c>All</c> stops short of luck.</summary>
    private enum Stat
    {
        RapidFire = -1,
        Hp = 1,
        Attack,
        Defence,
        Hit,
        Avoid,
        Agile,
        Arch,
        Luck,
        All = 11,
    }

    /// <summary>Call after changing anything that a statistic depends on. The client takes each total as final.</summary>
    public static void Retotal(this Account account, UserDataParams_Player k)
    {
        var master = account.Master;
        var form = account.FormOf(k);
        var growth = master.mdr1023.GetGrowingCalculatorId(form.levelup_pattern_id)!;
        var awake = master.mdr1023.GetAwake(k.awake_level) ?? new();
        var effects = Effects(master, form.characteristic_id1, k.characteristic_lv_1)
            .Concat(Effects(master, form.characteristic_id2, k.characteristic_lv_2)).ToList();

        (k.hp_max, k.hp_max_awake, k.hp_max_total) = Columns(Stat.Hp, form.init_hp, growth.formula_hp, awake.corr_hp, k.hp_max_imprv);
        (k.attack, k.attack_awake, k.attack_total) =
            Columns(Stat.Attack, form.init_attack, growth.formula_attack, awake.corr_attack, k.attack_imprv);
        (k.defence, k.defence_awake, k.defence_total) =
            Columns(Stat.Defence, form.init_defence, growth.formula_defence, awake.corr_defence, k.defence_imprv);
        (k.hit, k.hit_awake, k.hit_total) = Columns(Stat.Hit, form.init_hit, growth.formula_hit, awake.corr_hit, k.hit_imprv);
        (k.avoid, k.avoid_awake, k.avoid_total) =
            Columns(Stat.Avoid, form.init_avoid, growth.formula_avoid, awake.corr_avoid, k.avoid_imprv);
        (k.agile, k.agile_awake, k.agile_total) =
            Columns(Stat.Agile, form.init_agile, growth.formula_agile, awake.corr_agile, k.agile_imprv);
        (k.arch, k.arch_awake, k.arch_total) = Columns(Stat.Arch, form.init_arch, growth.formula_arch, awake.corr_arch, k.arch_imprv);
        (k.luck, k.luck_awake, k.luck_total) = Columns(Stat.Luck, form.init_luck, growth.formula_luck, awake.corr_luck, k.luck_imprv);
        (k.rapid_fire, k.rapid_fire_awake, k.rapid_fire_total) =
            Columns(Stat.RapidFire, form.init_rapid_fire, growth.formula_rapid_fire, awake.corr_rapid_fire, k.rapid_fire_imprv);
        k.rapid_fire_total = Math.Max(1, k.rapid_fire_total);
        k.hp = k.hp_max_total;
        k.max_level_num = KenkiMath.MaxLevel(k);

        // The battle skips these two kinds of characteristic effect, so they are folded into the total here.
        (int Base, int Awakening, int Total) Columns(Stat stat, int initial, int formulaId, int awakening, int improvement)
        {
            var atLevel = master.StatAtLevel(initial, formulaId, k.level);
            var plain = atLevel + awakening + improvement;
            return (atLevel, awakening,
                plain + (int)(Raise(Proc.StatFlat, stat) + plain * Raise(Proc.StatPercent, stat) / 100) + Blessing(stat));
        }

        int Blessing(Stat stat) => stat is >= Stat.Attack and <= Stat.Arch ? account.BlessingOf(AttackShrine + (stat - Stat.Attack)) : 0;

        double Raise(int proc, Stat stat) =>
            effects.Where(effect => effect.proc_number == proc && Covers((Stat)effect.param1, stat)).Sum(effect => effect.param3);
    }

    private static bool Covers(Stat named, Stat stat) => named == stat || (named == Stat.All && stat is >= Stat.Hp and <= Stat.Arch);

    private static IEnumerable<MasterDataParams_BtlSkillEffect> Effects(MasterData master, int characteristicId, int level) =>
        master.mdr1022.GetParam(characteristicId, level) is { } row
            ? new[] { row.skill_btl1, row.skill_btl2 }.SelectMany(skillId => master.mdr1031.GetSkillParam(skillId)?.skillEffList ?? [])
            : [];
}
