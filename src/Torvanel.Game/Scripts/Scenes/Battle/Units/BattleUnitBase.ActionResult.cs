namespace Torvanel.Game;

public abstract partial class BattleUnitBase
{
    /// <summary>A unit's share in the action under way, as its actor, its target or both.</summary>
    public sealed class CurrentActionResult
    {
        public bool flgActor { get; set; }
        public BattleUtil.ActionParam? actParam { get; private set; }
        public int moveCountNow { get; private set; }
        public int moveCountMax { get; private set; }

        public bool flgTarget { get; set; }
        public bool flgHit { get; set; }
        public bool flgCritical { get; set; }
        public bool flgInstantDeath { get; set; }
        public bool flgGuts { get; set; }
        public bool flgKO { get; set; }

        /// <summary>Negative for healing.</summary>
        public int damageVal { get; set; }

        public KeepInfo keepInfo { get; } = new();

        public bool IsLastMove => moveCountNow + 1 >= moveCountMax;
        public bool IsCounterFixDamage => keepInfo.counterProcId.TryPeek(out var next) && next == Proc.FixedCounter;

        public void Initialize(bool completely, bool movingActor)
        {
            if (completely || !movingActor)
                (actParam, moveCountNow, moveCountMax, flgActor) = (null, 0, 0, false);
            flgTarget = flgHit = flgCritical = flgInstantDeath = flgGuts = flgKO = false;
            damageVal = 0;
            if (completely)
                keepInfo.Initialize();
        }

        public void Reset() => Initialize(completely: true, movingActor: false);

        /// <summary>Makes the unit the actor and draws the number of its moves.</summary>
        public void SetActionParam(BattleUtil.ActionParam action)
        {
            (actParam, moveCountNow, flgActor) = (action, 0, true);
            moveCountMax = action.IsActionFailure ? 0 : action.ActionBaseParam.GetAtkTimesNum(Field.Random);
        }

        /// <summary>Closes a move: the actor goes on to its next move or counter, or its action is over.</summary>
        public void SetMoveResult()
        {
            if (flgActor && !(keepInfo.counterTarget is null ? NextMove() : keepInfo.NextCounter()))
                Initialize(completely: false, movingActor: false);
            if (flgTarget)
                Initialize(completely: false, movingActor: flgActor);
        }

        /// <summary>Takes the next planned effect, which may be a blank.</summary>
        public MasterDataParams_BtlSkillEffect? SetSpecialEffectAddResult() => keepInfo.addEffect.TryDequeue(out var row) ? row : null;

        public void AddDamagePercentageBonus(float percentage) => damageVal += (int)(damageVal * percentage / 100);

        private bool NextMove() => ++moveCountNow < moveCountMax;

        /// <summary>What outlives a move: the counters that the unit owes and the effects that it is about to get.</summary>
        public sealed class KeepInfo
        {
            public BattleUnitBase? counterTarget { get; private set; }

            /// <summary>Each counter owed: 501 strikes back, 502 deals the fixed damage beside it in <see cref="counterParam"/>.</summary>
            public Queue<int> counterProcId { get; } = [];

            public Queue<int> counterParam { get; } = [];

            public Queue<MasterDataParams_BtlSkillEffect?> addEffect { get; } = [];

            public void Initialize()
            {
                counterTarget = null;
                counterProcId.Clear();
                counterParam.Clear();
                addEffect.Clear();
            }

            public void AddCounter(BattleUnitBase attacker, int procId, int fixedDamage)
            {
                counterTarget = attacker;
                counterProcId.Enqueue(procId);
                counterParam.Enqueue(fixedDamage);
            }

            /// <summary>Strikes off the counter just made; true while another is due.</summary>
            public bool NextCounter()
            {
                counterProcId.Dequeue();
                counterParam.Dequeue();
                if (counterProcId.Count == 0)
                    counterTarget = null;
                return counterProcId.Count > 0;
            }
        }
    }
}
