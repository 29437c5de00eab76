/*
 * Holds the one record that the whole battle shares, reached through I. SceneBattle creates it on
 * opening and deletes it on leaving; in between, SetStageData fills in the stage and its
 * expedition, from which most of the properties here are read directly. SetResult notes the
 * outcome, which EndScene uses to choose the way out. The skills of the battle are collected by
 * id, so that its parts share one reader for each.
 */
namespace Torvanel.Game;

public static partial class BattleUtil
{
    /// <summary>The shared state of the battle under way: its stage, its skills and its two sides.</summary>
    public sealed partial class FieldInfo
    {
        private static readonly AppLocal<FieldInfo?> current = new();

        /// <summary>
        /// The attributes that the stage favours or marks, taken from its four columns.
        /// </summary>
        private readonly List<int> fieldAttrList = [];
        private readonly Dictionary<int, MasterDataParamReader_BtlSkill> skillList = [];

        /// <summary>Null outside the battle scene.</summary>
        public static FieldInfo I { get => current.Value!; private set => current.Value = value; }

        /// <summary>Where the rules draw their chances.</summary>
        public IRandomSource Random { get; set; } = GameRandom.Source;

        public bool IsFirstClearTry { get; private set; }
        /// <summary>
        /// Stays false until SetResult says otherwise, so a battle left without a result counts as
        /// not won.
        /// </summary>
        public bool IsClearThisTime { get; private set; }
        /// <summary>
        /// Begins as a default record, so the properties below can be read before SetStageData
        /// without failing on null.
        /// </summary>
        public MasterDataParams_BtlStage mdStage { get; private set; } = new();
        public MasterDataParams_BtlExpedition mdExpedition { get; private set; } = new();

        public int eventItemId1 => mdExpedition.event_item_1;
        public int eventItemId2 => mdExpedition.event_item_2;
        public int eventItemDropNum1 { get; set; }
        public int eventItemDropNum2 { get; set; }
        public int eventPointBaseValue => mdStage.event_point;
        public int eventPointMultiplierPermyriad { get; set; }

        public int stageId => mdStage.stage_id;
        public int expeditionId => mdStage.expedition_id;
        public string stageTitle => mdStage.name;
        public int limitTurn => mdStage.forced_termination_turn;
        public bool IsBattleStage => mdStage.IsBattleStage;
        public bool IsArchStage => mdStage.IsArchStage;
        public bool IsGatherStage => mdStage.IsGatherStage;
        public bool IsWorkTypeStage => IsArchStage || IsGatherStage;
        public bool IsChallengeEvent => mdExpedition.event_class == MasterDataParams_BtlExpedition.EventStyle_Challenge;
        public bool IsContinueEnable => mdStage.can_continue != 0;
        public int continueCost => mdStage.continue_jewel;
        public int nextStageId => mdStage.next_stage_id;
        public int Exp_Oyakata => mdStage.earned_exp_user;
        public int Exp_KenkiGrow => mdStage.earned_exp_player;
        public int Exp_KenkiLike => mdStage.earned_like_exp_user;
        public int RewardIdAlways => mdStage.rewards_pack_id;
        public int RewardIdFirst => mdStage.rewards_pack_id_at_first;

        /// <summary>
        /// Has no battle skill, which is what IsActionFailure tests; asking it for ActionBaseParam
        /// throws.
        /// </summary>
        public ActionParam actFailure { get; } = new(null, null);
        public ActionParam actNormalAttack { get; } = new(MasterDataParamReader_BtlSkill.NormalAttack, null);

        /// <summary>
        /// Keeps a record that is already there, along with its stage and skills; a fresh one needs
        /// Delete first.
        /// </summary>
        public static void Create() => I ??= new FieldInfo();

        public static void Delete() => I = null!;

        public void SetStageData(MasterDataParams_BtlStage stage)
        {
            mdStage = stage;
            int[] attributes = [stage.attribute_id_1, stage.attribute_id_2, stage.attribute_id_3, stage.attribute_id_4];
            // Unused columns hold 0 and are dropped: 2, 0, 5, 0 leaves 2 and 5. The ids are added
            // to those already held, so this expects a new record.
            fieldAttrList.AddRange(attributes.Where(id => id > 0));
            // A stage whose expedition is not found gets a default record, so the event properties
            // stay readable.
            mdExpedition = MasterDataManager.mdr1031.GetBattleExpedition(stage.expedition_id) ?? new();
            // Read once at this point and kept, so a clear recorded in the course of the battle
            // does not change the answer that EndScene gets.
            IsFirstClearTry = !UserDataManager.GetBattleStageStat().IsCleared(stage.stage_id);
        }

        public void SetResult(bool clear) => IsClearThisTime = clear;

        /// <summary>
        /// A stage that counts as both building and gathering gives BUILD, as that is tested first.
        /// </summary>
        public BattleUnitBase.UnitType GetEnemyType() =>
            IsArchStage ? BattleUnitBase.UnitType.BUILD : IsGatherStage ? BattleUnitBase.UnitType.MATERIAL : BattleUnitBase.UnitType.ENEMY;

        public bool CheckFieldAttr(MasterDataParams_BtlEnemy enemy) => fieldAttrList.Contains(enemy.attribute_id);

        /// <summary>
        /// One matching attribute is enough for a character that has several.
        /// </summary>
        public bool CheckFieldAttr(MasterDataParams_Chara chara) => BattleUnitKenki.AttributesOf(chara).Any(fieldAttrList.Contains);

        public void AddFixedSkillInfo(MasterDataReader_Battle mdBattle, int skillId)
        {
            // The first reader found for an id is kept. An unknown id is not stored, so it is
            // looked up again on the next call.
            if (!skillList.ContainsKey(skillId) && mdBattle.GetSkillParam(skillId) is { } skill)
                skillList[skillId] = skill;
        }

        /// <summary>
        /// Gives null for a skill that AddFixedSkillInfo has not stored; it does not go to the
        /// master data itself.
        /// </summary>
        public MasterDataParamReader_BtlSkill? GetFixedSkillInfo(int skillId) => skillList.GetValueOrDefault(skillId);
    }
}
