/*
 * Keeps one stat as separate parts and adds them up at each read of Value, so that effects can
 * change without touching the set-up. An overwrite hides the sum but does not stop the parts from
 * changing, and they count again after DelOverwrite. The suspend methods carry the parts rather
 * than the result, so a restored stat goes on reacting to effects.
 */
using ParamRecord = Torvanel.Game.BattleMain.SuspendData_CharaBase.Status.Param;

namespace Torvanel.Game;

public abstract partial class BattleUnitBase
{
    public sealed partial class StatusBase
    {
        /// <summary>One stat: fixed parts from set-up and variable parts from effects.</summary>
        public sealed class Param
        {
            public int BaseFix { get; private set; }

            /// <summary>Despite its name, a flat addition.</summary>
            public int MtplFix { get; private set; }

            /// <summary>A share of <see cref="BaseFix"/> alone.</summary>
            public float MtplVar { get; private set; }

            public int PlusFix { get; private set; }
            public int PlusVar { get; private set; }
            public bool OverwriteFlg { get; private set; }
            public int OverwriteVal { get; private set; }

            /// <summary>
            /// For example, 100 base, 5 and 10 fixed, -20 variable and a share of 0.25 give 100 + 5
            /// + 10 - 20 + 25 = 120. The share's product is cut towards zero, and the sum has no
            /// lower limit.
            /// </summary>
            public int Value => OverwriteFlg ? OverwriteVal : BaseFix + MtplFix + PlusFix + PlusVar + (int)(MtplVar * BaseFix);

            public void Init(int total, int add = 0, int mtpl = 0)
            {
                ChangeFixedData(total, add, mtpl);
                Reset();
            }

            /// <summary>
            /// Leaves the variable parts alone, so running effects stay and their share follows the
            /// new base. An omitted add or mtpl is set to 0, not kept.
            /// </summary>
            public void ChangeFixedData(int total, int add = 0, int mtpl = 0) => (BaseFix, PlusFix, MtplFix) = (total, add, mtpl);

            /// <summary>
            /// Clears only what effects have added; an overwrite survives this and Init.
            /// </summary>
            public void Reset() => (PlusVar, MtplVar) = (0, 0);

            public void AddPlus(int amount) => PlusVar += amount;

            /// <summary>
            /// Shares are summed: 0.25 twice adds half of the base.
            /// </summary>
            public void AddMtpl(float share) => MtplVar += share;

            public void SetOverwrite(int value) => (OverwriteFlg, OverwriteVal) = (true, value);

            public void DelOverwrite() => OverwriteFlg = false;

            public ParamRecord GetSuspendData() => new()
            {
                BaseFix = BaseFix,
                MtplFix = MtplFix,
                MtplVar = MtplVar,
                PlusFix = PlusFix,
                PlusVar = PlusVar,
                OverwriteFlg = OverwriteFlg,
                OverwriteVal = OverwriteVal,
            };

            public void SetSuspendData(ParamRecord record)
            {
                ChangeFixedData(record.BaseFix, record.PlusFix, record.MtplFix);
                (PlusVar, MtplVar) = (record.PlusVar, record.MtplVar);
                (OverwriteFlg, OverwriteVal) = (record.OverwriteFlg, record.OverwriteVal);
            }
        }
    }
}
