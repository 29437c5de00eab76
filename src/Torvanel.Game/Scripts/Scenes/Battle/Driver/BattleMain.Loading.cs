/*
 * Checks that the stage, the team and the enemies of all waves have their master data, and
 * requests their pictures, music, voices and skills before play begins. OnInit runs the Setup
 * methods in a chain that stops at the first failure, and each relies on what the earlier ones
 * stored: the waves and stage data from SetupStage, then the team from SetupFormation. OnStart
 * later builds the units from the same data. If a check fails, OnInitError holds the battle in
 * ERROR until the player closes the dialog.
 */
using System.Globalization;
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

public sealed partial class BattleMain
{
    private static readonly int[] ResultTracks =
        [BgmId.battle_lose_jingle, BgmId.battle_lose_loop, BgmId.battle_win_intro, BgmId.battle_win_main];

    private MasterDataParams_BtlWave[] mdWaveList = [];
    private UserDataParams_FormationBtl udFormation = new();

    private static MasterDataReader_Battle mdBattle => MasterDataManager.mdr1031;

    /// <summary>Checks the stage and the team, and asks for everything that the battle can need: nothing is loaded during play.</summary>
    public void OnInit(int stageId, int formationId)
    {
        Field.SetManager(FieldUiDamageMgr, FieldEffectMgr, UnitAnchorKenki.Node, UnitAnchorEnemy.Node, FieldScroll);
        // The order matters: LoadKenki asks Field for the stage type, which SetupStage provides,
        // and Team reads the formation that SetupFormation picks.
        var isLoading = SetupStage(stageId) && SetupFormation(formationId) && SetupLoadKenkiAssets() && SetupLoadEnemyAssets();
        if (!isLoading || !IsSuspendDataUsable())
        {
            OnInitError();
            return;
        }
        Array.ForEach(ResultTracks, Audio.LoadCurrentSceneBgm);
        SetGameUIEnables(false);
        ChallengeEventGoalController.Node.Active = false;
    }

    private static void Load(string key) => AssetLoaderModule.Instance.LoadRequest(key, null, AssetLoaderModule.Slot.SCENE);

    private static MasterDataParamReader_BtlSkill? CacheSkill(int skillId)
    {
        // The skill is stored in Field first and then read back from there; the result is null if
        // no skill is found under the number.
        Field.AddFixedSkillInfo(mdBattle, skillId);
        return Field.GetFixedSkillInfo(skillId);
    }

    private static void LoadKenki(UserDataParams_Player kenki, MasterDataParams_Chara chara)
    {
        Load(kenki.GetImageAddr_Chibi());
        Load(kenki.GetImageAddr_Face_Battle());
        Load(kenki.GetImageAddr_Stand(KenkiStandImageType.NORMAL));
        Load(kenki.GetImageAddr_Stand(KenkiStandImageType.DAMAGE));

        CacheSkill(chara.skill_1);
        // On a work stage the only button is skill_4, whose number first has to be translated into
        // a battle skill; 0 stands in when there is none. Other stages have skill_2 and skill_3 on
        // the buttons, and skill_1 is cached above without an icon.
        int[] onButtons = Field.IsWorkTypeStage
            ? [MasterDataManager.mdr1041.GetSkill(chara.skill_4)?.skill_btl_id ?? 0]
            : [chara.skill_2, chara.skill_3];
        foreach (var id in onButtons)
        {
            // A passive skill on a work stage is still cached by the call in this condition, but
            // its icon is not loaded.
            if (CacheSkill(id) is { } skill && !(Field.IsWorkTypeStage && skill.BaseParam.isPassive))
                AssetLoaderModule.Instance.LoadRequestAddr(skill.IconAddr, null, AssetLoaderModule.Slot.SCENE);
        }
        foreach (var id in BattleUnitKenki.CharacteristicSkillIds(kenki))
            CacheSkill(id);
        Audio.LoadBattleSceneVoice(kenki);
    }

    /// <summary>Loads an enemy and its berserk forms. A chain of forms that loops is followed once round.</summary>
    private static void LoadEnemy(MasterDataParams_BtlEnemy? form)
    {
        // The set ends a loop: if A turns into B and B into A, both are loaded once, and the
        // second A fails to be added. A null form loads nothing.
        for (HashSet<int> seen = []; form is not null && seen.Add(form.enemy_id); form = NextForm(form))
        {
            for (var index = 0; index < form.GetImageNum(); index++)
                Load(form.GetImageAddr(index));
            for (var index = 0; index < BattleUnitEnemy.SkillCount; index++)
                CacheSkill(form.GetSkillId(index));
        }
    }

    private static MasterDataParams_BtlEnemy? NextForm(MasterDataParams_BtlEnemy form) =>
        form.IsBerserkable ? mdBattle.GetEnemy(form.mad_enemy_id) : null;

    /// <summary>
    /// Lists what is missing for an enemy; an empty list means that it can be used. A missing enemy
    /// or growth entry ends the check at once, as the rest depends on it, while each missing
    /// formula gets its own message.
    /// </summary>
    private static string[] FaultsOfEnemy(int id)
    {
        if (mdBattle.GetEnemy(id) is not { } enemy)
            return [string.Format(CultureInfo.InvariantCulture, "エネミー[{0}]に対応するmst_enemyが未発見", id)];
        if (MasterDataManager.mdr1023.GetGrowingCalculatorId(enemy.param_by_lv_id) is not { } growth)
        {
            return [string.Format(
                CultureInfo.InvariantCulture, "エネミー[{0}]のparam_by_lv_id[{1}]に対応するmst_char_param_by_levelが未発見", id, enemy.param_by_lv_id)];
        }

        int[] formulas =
        [
            growth.formula_hp, growth.formula_attack, growth.formula_defence, growth.formula_hit,
            growth.formula_avoid, growth.formula_agile, growth.formula_luck,
        ];
        var missing = formulas.Where(formula => MasterDataManager.mdr1011.GetFormulaData(formula) is null);
        return [.. missing.Select(formula => string.Format(CultureInfo.InvariantCulture, "エネミー[{0}]のformulaId[{1}]に対応するformulaが未発見", id, formula))];
    }

    private bool SetupStage(int stageId)
    {
        if (mdBattle.GetStageParam(stageId) is not { } stage)
            return false;
        mdWaveList = mdBattle.GetStageWaves(stageId);
        Field.SetStageData(stage);
        Field.SetUnitListRef(UnitListKenki, UnitListEnemy);
        // At least one wave is required, because Wave reads the list at index 0 from the start.
        return mdWaveList.Length > 0;
    }

    private bool SetupFormation(int formationId)
    {
        var teams = UserDataManager.GetBattleFormation();
        // The team number of a saved battle takes precedence over the one passed in. Numbers below
        // 1 mean the active team, so 0 without a save picks that one.
        var number = suspendData?.fid ?? formationId;
        if ((number >= 1 ? teams.GetFormationData(number) : teams.GetActiveFormationData()) is not { } team)
            return false;
        udFormation = team;
        return true;
    }

    private bool SetupLoadKenkiAssets()
    {
        var team = Team.Select(member => member.Kenki).ToList();
        // Each member needs a status panel of its own, so the team may not outnumber the panels.
        // Master data is checked for the whole team before anything is loaded.
        if (team.Count == 0 || team.Count > KenkiStatusArea.Count || team.Any(kenki => kenki.GetMasterData() is null))
            return false;
        team.ForEach(kenki => LoadKenki(kenki, kenki.GetMasterData()!));
        return true;
    }

    private bool SetupLoadEnemyAssets()
    {
        // found becomes true with the first enemy, so a stage without any enemies fails while a
        // single empty wave does not. sound stays false after the first fault, but the loops run
        // on so that the faults of all waves reach the log.
        var (found, sound) = (false, true);
        foreach (var wave in mdWaveList)
        {
            foreach (var cell in EnemyCells(wave, CellsByColumn))
            {
                var faults = FaultsOfEnemy(cell.EnemyId);
                Array.ForEach(faults, Log.Warning);
                if (faults.Length == 0)
                    LoadEnemy(mdBattle.GetEnemy(cell.EnemyId));
                (found, sound) = (true, sound && faults.Length == 0);
            }
            Load(wave.GetImageAddr());
            Audio.LoadCurrentSceneBgm(wave.bgm_no);
        }
        return found && sound;
    }

    private void OnInitError()
    {
        DialogControlModule.Instance.OpenNoticeDialog(
            "エラー", "バトルの進行に問題が発生しました。\n探索を打ち切ります。", flgMsgCentering: true, () => SetStat(BattleStat.FINALIZE));
        // The stat stays at ERROR until the dialog's callback sets FINALIZE, and OnStart places
        // nobody meanwhile.
        ErrorMask.Active = true;
        SetStat(BattleStat.ERROR);
    }
}
