/*
 * Runs one experience bar from the values before a battle to those after it. Init takes the start
 * and the gain, then SetPerformanceProg is called with a rising share of that gain and climbs
 * through the levels that it reaches. Update draws whatever the fields hold after either call.
 */
namespace Torvanel.Game;

public sealed partial class BattleResult
{
    /// <summary>One bar with its level, its gain and what is left to the next level.</summary>
    public sealed class UiSet
    {
        private TargetFormula Formula = _ => 0;
        private string LevelTextHeader = "";
        private int LimitLevel;
        private int CurrentLevel;
        private long BeforeExp;
        private long RewardExp;
        /// <summary>
        /// The total experience at which the current level and the next one begin. Both stay unset
        /// when Init finds the level at its limit.
        /// </summary>
        private long CurrentExpBase;
        private long CurrentExpNext;
        private float CurrentExpPlus;

        /// <summary>The total experience that a level takes.</summary>
        public delegate long TargetFormula(int level);

        public required Slider ExpSlider { get; init; }
        public required Label ExpAddText { get; init; }
        public required Label ExpNextText { get; init; }
        public required Label LevelText { get; init; }
        public required Node LevelUpMark { get; init; }

        private bool IsAtLimit => CurrentLevel >= LimitLevel;

        public void Init(
            TargetFormula formula, int beforeLevel, int limitLevel, long beforeExp, long rewardExp, string levelTextHeader = "")
        {
            (Formula, CurrentLevel, LimitLevel) = (formula, beforeLevel, limitLevel);
            (BeforeExp, RewardExp, LevelTextHeader) = (beforeExp, rewardExp, levelTextHeader);
            ExpAddText.Text = $"+{(IsAtLimit ? 0 : rewardExp)}";
            if (!IsAtLimit)
                (CurrentExpBase, CurrentExpNext) = (formula(beforeLevel), formula(beforeLevel + 1));

            Update();
        }

        /// <summary>Shows this share of the gain. True when it passes a level, or several.</summary>
        public bool SetPerformanceProg(float progRate)
        {
            if (IsAtLimit)
                return false;

            var before = CurrentLevel;
            // Worked out from the whole gain on each call, not added up, so a repeated rate
            // changes nothing and the last step lands on the exact sum.
            CurrentExpPlus = Math.Min(progRate, 1) * RewardExp;
            // Say levels 3, 4 and 5 begin at 100, 250 and 450. From 200 with a gain of 300, half
            // the gain makes 350 and level 4, with 100 of 200 filled.
            while (!IsAtLimit && CurrentExpNext <= CurrentExpPlus + BeforeExp)
            {
                CurrentLevel++;
                // At the limit no further threshold is asked of the formula.
                if (!IsAtLimit)
                    (CurrentExpBase, CurrentExpNext) = (CurrentExpNext, Formula(CurrentLevel + 1));
            }

            Update();
            // Once lit, the mark stays lit through later steps that pass no level.
            LevelUpMark.Active |= CurrentLevel > before;
            return CurrentLevel > before;
        }

        private void Update()
        {
            // At the limit 1 of 1 draws a full bar with 0 left to go.
            var (span, shown) = IsAtLimit ? (1, 1) : (CurrentExpNext - CurrentExpBase, CurrentExpPlus + BeforeExp - CurrentExpBase);
            ExpSlider.Max = span;
            ExpSlider.Value = shown;
            ExpNextText.Text = $"{(long)(span - shown)}";
            LevelText.Text = $"{LevelTextHeader}{CurrentLevel}";
        }
    }
}
