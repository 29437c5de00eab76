/*
 * Builds a small battle in memory for the battle tests: it fills the master data, creates the
 * shared FieldInfo and puts in Dice for chance and a Puppet for sound. Tests add units with Kenki
 * and Enemy, rows with Skill, Instant and Lasting, and then either work out single blows with
 * Damage and Strike or run whole actions with Plan and Act. A blow takes two steps: the target
 * first works out a result, and ApplyMove then makes the units carry theirs out. FieldInfo and the
 * master data are static, so each test's constructor sets them anew.
 */
using Effect = Torvanel.Model.MasterDataParams_BtlSkillEffect;

namespace Torvanel.Game.Tests;

/// <summary>A battle with no screen. Units have 1000 HP, attack 100, no defence and luck 50, so a plain blow deals 100.</summary>
public abstract class BattleTest : LocalDataTest
{
    protected const int Fire = 7;

    private readonly Dictionary<BattleUnitBase, Puppet> puppets = [];
    private readonly List<BattleUnitKenki> team = [];
    private readonly List<BattleUnitEnemy> enemies = [];
    /// <summary>
    /// One counter serves players, characters, skills, effects and enemies, so no two of those rows
    /// share an id by accident. It is raised before use, which keeps 0 free to mean no skill.
    /// </summary>
    private int lastId;

    protected BattleTest()
    {
        // The first module made in a game is its instance.
        _ = new AssetLoaderModule();
        MasterDataManager.mdr1023.SetMaster(new() { charaRange = [new()] });
        MasterDataManager.mdr1031.SetMaster(Tables);
        BattleUtil.FieldInfo.Create();
        (Field.Random, Field.Sound) = (Dice, Speaker);
        // The field works on these same lists, so a unit added to them later takes part without
        // another call.
        Field.SetUnitListRef(team, enemies);
        Field.SetStageData(new() { type = 1 });
    }

    protected static BattleUtil.FieldInfo Field => BattleUtil.FieldInfo.I;
    protected static MasterDataParamReader_BtlSkill Plain => MasterDataParamReader_BtlSkill.NormalAttack;

    /// <summary>
    /// The reader is given this object once, in the constructor. Helpers then replace its arrays
    /// with longer ones, so a row is found only if it is added here, not to a separate table.
    /// </summary>
    protected MasterDataSaveBase_1031 Tables { get; } = new() { btlSkill = [], btlSkillExt = [], btlSkillEffect = [], btlEnemy = [] };
    protected List<MasterDataParams_Chara> Characters { get; } = [];
    protected Dice Dice { get; } = new();
    protected Puppet Speaker { get; } = new();
    protected BattleTargeting Targeting { get; } = new();

    /// <summary>Works out a blow and returns its damage without applying it.</summary>
    protected static int Damage(BattleUnitBase actor, BattleUnitBase target, MasterDataParamReader_BtlSkill? skill = null)
    {
        target.ResetActionResult();
        target.CalcActionResult_GetDamage(actor, skill ?? Plain);
        return target.curActResult.damageVal;
    }

    /// <summary>
    /// Does not clear the target's earlier result as Damage does. A result that Damage left pending
    /// on another unit is carried out here as well.
    /// </summary>
    protected static void Strike(BattleUnitBase actor, BattleUnitBase target, MasterDataParamReader_BtlSkill? skill = null)
    {
        target.CalcActionResult_GetDamage(actor, skill ?? Plain);
        ApplyMove();
    }

    /// <summary>
    /// All units are told, not just the target, because a blow can change its attacker too, as
    /// drain and recoil do.
    /// </summary>
    protected static void ApplyMove() => Field.Units.ToList().ForEach(unit => unit.SetMoveResult());

    protected Puppet PuppetOf(BattleUnitBase unit) => puppets[unit];

    protected Effect Lasting(int proc, int p1 = 0, float p2 = 0, float p3 = 0, int turns = 3, bool buff = true)
    {
        // Instant has already put the row in the table; the changes below reach it there because
        // it is the same object.
        var row = Instant(proc, p1, p2, p3);
        (row.is_state_change, row.duration_turn, row.g_or_b) = (1, turns, buff ? 1 : 2);
        return row;
    }

    protected Effect Instant(int proc, int p1 = 0, float p2 = 0, float p3 = 0)
    {
        var row = new Effect { id = ++lastId, proc_number = proc, param1 = p1, param2 = p2, param3 = p3, target_camp = 2, range = 1 };
        Tables.btlSkillEffect = [.. Tables.btlSkillEffect!, row];
        return row;
    }

    protected void Give(BattleUnitBase unit, int proc, int p1 = 0, float p2 = 0, float p3 = 0) =>
        unit.AddEffect(Lasting(proc, p1, p2, p3), false);

    /// <summary>A skill that is the normal attack until changed.</summary>
    protected MasterDataParamReader_BtlSkill Skill(Action<MasterDataParams_BtlSkill>? change = null, params Effect[] effects)
    {
        var row = new MasterDataParams_BtlSkill(setNormalAttack: true) { id = ++lastId };
        change?.Invoke(row);
        Tables.btlSkill = [.. Tables.btlSkill!, row];
        Tables.btlSkillExt =
            [.. Tables.btlSkillExt!, .. effects.Select(effect =>
                new MasterDataParams_BtlSkillExt { skill_btl_id = row.id, skill_btl_effect_id = effect.id })];
        // The field looks the skill up by id, so its row and its links to effects must be in the
        // tables by now.
        Field.AddFixedSkillInfo(MasterDataManager.mdr1031, row.id);
        return Field.GetFixedSkillInfo(row.id)!;
    }

    protected BattleUnitKenki Kenki(
        int x = 2, int y = 1, int skill = 0, Action<UserDataParams_Player>? change = null, BattleMain.SuspendData? saved = null)
    {
        // The player and the character get the same id, since the counter is raised only once
        // here.
        var owned = new UserDataParams_Player { player_id = ++lastId, character_id = lastId, hp_max_total = 1000, rapid_fire_total = 1 };
        (owned.attack_total, owned.hit_total, owned.agile_total, owned.arch_total, owned.luck_total) = (100, 100, 100, 40, 50);
        change?.Invoke(owned);
        Characters.Add(new() { id = owned.character_id, attribute_id1 = Fire, skill_2 = skill });
        // Runs before SetUnitParams, so that the unit can find its character's attribute and
        // skill.
        MasterDataManager.Data.mdr1021.SetMaster(new() { chara = [.. Characters] });

        var puppet = new Puppet();
        var unit = new BattleUnitKenki(puppet, puppet);
        // The unit's index is the team's size before it joins, so the first kenki gets 0.
        unit.SetUnitParams(owned, team.Count);
        team.Add(unit);
        Place(unit, puppet, x, y);
        unit.FinalizeSetup(saved);
        return unit;
    }

    protected MasterDataParams_BtlEnemy EnemyRow(Action<MasterDataParams_BtlEnemy>? change = null)
    {
        var row = new MasterDataParams_BtlEnemy { enemy_id = ++lastId, attribute_id = Fire, hp = 1000, rapid_fire = 1 };
        (row.atk, row.hit, row.agile, row.luck) = (100, 100, 100, 50);
        change?.Invoke(row);
        Tables.btlEnemy = [.. Tables.btlEnemy!, row];
        return row;
    }

    protected BattleUnitEnemy Enemy(Action<MasterDataParams_BtlEnemy>? change = null, int x = 2, int y = 1)
    {
        var puppet = new Puppet();
        var unit = new BattleUnitEnemy(puppet);
        unit.SetUnitParams(EnemyRow(change), 1);
        enemies.Add(unit);
        Place(unit, puppet, x, y);
        unit.FinalizeSetup(null);
        return unit;
    }

    /// <summary>
    /// Picks the first skill on the puppet, which stands in for the panel, before the unit decides
    /// what to use. The kenki must have been made with a skill, or there is no element 0.
    /// </summary>
    protected void Plan(BattleUnitKenki kenki)
    {
        PuppetOf(kenki).Selected = kenki.GetActiveSkillList()[0];
        kenki.CalcUseSkillDecide();
    }

    /// <summary>Lets the next unit carry out its whole action or counter, and returns it.</summary>
    protected BattleUnitBase? Act(BattleUnitBase? selected = null)
    {
        if (Targeting.StartNextAction(selected) is not { } actor)
            return null;
        // The first move is made without a check. After it a counter goes on while its target
        // lives, and an ordinary action while moves are left.
        do
        {
            Targeting.CalcCurrentActionResult(actor);
            ApplyMove();
        }
        while (actor.CounterTarget is { } target ? target.IsAliveUnit : actor.IsLeftMoveCnt);
        // Effects set off by the action come only after its last move, and each living unit works
        // through its own until none is left.
        foreach (var unit in Field.AliveUnits)
        {
            while (unit.IsLeftSpecialEffectByAction())
                unit.SetSpecialEffectByAction();
        }
        return actor;
    }

    /// <summary>
    /// Expects the unit to be in its list already, as the head counts come from the lists' lengths.
    /// It runs before FinalizeSetup, so that setup sees the position, the counts and the
    /// attributes.
    /// </summary>
    private void Place(BattleUnitBase unit, Puppet puppet, int x, int y)
    {
        puppets[unit] = puppet;
        unit.SetUnitPosition(x, y);
        Field.SetAliveUnitNum(team.Count, enemies.Count);
        Field.UpdateCharaAttr();
    }
}
