namespace Torvanel.Game;

// The field names and their order are the keys of the saved text.
public sealed partial class BattleMain
{
    /// <summary>An interrupted battle. The digits of a cell are its column (0 rear to 2 front) and its row (0 lower to 2 upper).</summary>
    public sealed class SuspendData
    {
        public int fid;
        public int wav;
        public int trn;
        public SuspendData_Kenki k00 = new(), k10 = new(), k20 = new();
        public SuspendData_Kenki k01 = new(), k11 = new(), k21 = new();
        public SuspendData_Kenki k02 = new(), k12 = new(), k22 = new();
        public SuspendData_Enemy e00 = new(), e10 = new(), e20 = new();
        public SuspendData_Enemy e01 = new(), e11 = new(), e21 = new();
        public SuspendData_Enemy e02 = new(), e12 = new(), e22 = new();

        /// <summary>Where a leftover of an earlier wave shares a cell with a unit of this one, the earlier in the list is saved.</summary>
        public void CreateSuspendData(IEnumerable<BattleUnitKenki> kenki, IEnumerable<BattleUnitEnemy> enemies)
        {
            foreach (var unit in kenki.DistinctBy(unit => unit.GetUnitPositionOffset))
                GetKenkiByOffset(unit.status.posFMR, unit.status.posUCL)?.SetCharaData(unit);
            foreach (var unit in enemies.DistinctBy(unit => unit.GetUnitPositionOffset))
                GetEnemyByOffset(unit.status.posFMR, unit.status.posUCL)?.SetCharaData(unit);
        }

        public SuspendData_Kenki? GetKenkiByPosition(int px, int py) => Cell([k00, k10, k20, k01, k11, k21, k02, k12, k22], px, py);

        public SuspendData_Enemy? GetEnemyByPosition(int px, int py) => Cell([e00, e10, e20, e01, e11, e21, e02, e12, e22], px, py);

        public SuspendData_Kenki? GetKenkiByOffset(int dx, int dy) => GetKenkiByPosition(dx + 1, dy + 1);

        public SuspendData_Enemy? GetEnemyByOffset(int dx, int dy) => GetEnemyByPosition(dx + 1, dy + 1);

        private static T? Cell<T>(ReadOnlySpan<T> cells, int px, int py) where T : class =>
            px is >= 0 and < 3 && py is >= 0 and < 3 ? cells[py * 3 + px] : null;
    }

    /// <summary>A saved kenki; <see cref="uid"/> is 0 in an empty cell.</summary>
    public sealed class SuspendData_Kenki : SuspendData_CharaBase
    {
        public int uid;
        public int cnd;
        public int inj;

        public void SetCharaData(BattleUnitKenki cd)
        {
            (uid, cnd, inj) = (cd.charaUserStatus.player_id, cd.charaUserStatus.condition, cd.isInjuried ? 1 : 0);
            SetCharaDataBase(cd);
        }
    }

    /// <summary>A saved enemy in its present form; <see cref="mid"/> is 0 in an empty cell.</summary>
    public sealed class SuspendData_Enemy : SuspendData_CharaBase
    {
        public int mid;

        public void SetCharaData(BattleUnitEnemy cd)
        {
            mid = cd.charaMasterData.enemy_id;
            SetCharaDataBase(cd);
        }
    }

    /// <summary>What is saved of a unit of either side.</summary>
    public class SuspendData_CharaBase
    {
        public Status st = new();

        public void SetCharaDataBase(BattleUnitBase cd) => st = cd.GetSuspendData();

        /// <summary>Hit points, stats, skill slots and held effects.</summary>
        public sealed class Status
        {
            private const int ParamCount = 10;

            public int hp;
            public Param[] prm = [];
            public Skill[] sklP = [];
            public Skill[] sklA = [];
            public Skill sklX = new();
            public Effect[] eff = [];

            /// <summary>Whether a unit can be rebuilt from this. The text comes from outside, so its lists may hold nulls.</summary>
            public bool IsComplete =>
                prm.Length == ParamCount && HasNoGap([.. prm, .. sklP, .. sklA, .. eff])
                    && eff.All(held => HasNoGap([.. held.bp, .. held.mp]));

            private static bool HasNoGap(object?[] records) => !records.Contains(null);

            /// <summary>The parts of one stat.</summary>
            public sealed class Param
            {
                public int BaseFix;
                public int MtplFix;
                public float MtplVar;
                public int PlusFix;
                public int PlusVar;
                public bool OverwriteFlg;
                public int OverwriteVal;
            }

            /// <summary>A skill slot: battle skill, building skill, turns to wait and slot type.</summary>
            public sealed class Skill
            {
                public int apB;
                public int apA;
                public int wc;
                public int typ;
            }

            /// <summary>The held effects and multipliers of one process.</summary>
            public sealed class Effect
            {
                public int pid;
                public Stat[] bp = [];
                public Stat[] mp = [];

                /// <summary>One held effect: its row, the turns left (-1 for ever) and its drawn amount.</summary>
                public sealed class Stat
                {
                    public int mid;
                    public int lt;
                    public float rnd;
                }
            }
        }
    }

    /// <summary>Carries a saved battle to the server as one text member of the request.</summary>
    public sealed class SuspendDataPackage
    {
        public string battle_data = "";

        /// <summary>The member alone, without the braces of an object.</summary>
        public static string MakeData(SuspendData sd) => WireJson.Write(new SuspendDataPackage { battle_data = WireJson.Write(sd) })[1..^1];

        /// <summary>Reads the saved text itself; null when it is not one.</summary>
        public static SuspendData? ReadData(string dat) => WireJson.TryRead<SuspendData>(dat);
    }
}
