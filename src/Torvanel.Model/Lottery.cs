namespace Torvanel.Model;

/// <summary>The common draws. Which of them use up a random number matters: runs are replayed from a seed.</summary>
public static class Lottery
{
    extension(IRandomSource random)
    {
        /// <summary>Succeeds with the given chance in per cent. A certain outcome uses no random number.</summary>
        public bool Lot(float hitPercent) => hitPercent > 0 && (hitPercent >= 100 || random.Range(0f, 100f) < hitPercent);

        /// <summary>One draw over <paramref name="maxIndex"/> equal chances; -1 when none is hit.</summary>
        public int LotFlatPer(float eachHitPercent, int maxIndex)
        {
            var roll = random.Range(0f, 100f);
            for (var index = 0; index < maxIndex; index++)
            {
                if (roll <= eachHitPercent)
                    return index;
                roll -= eachHitPercent;
            }
            return -1;
        }

        public int LotFlatPer(int[] list) => list[random.Range(0, list.Length)];

        /// <summary>An integer between the bounds, both included and in either order. Equal bounds use no random number.</summary>
        public int RandI(int min, int max) => min == max ? min : random.Range(Math.Min(min, max), Math.Max(min, max) + 1);

        /// <summary>An index drawn in proportion to its weight; -1 when all weights are 0.</summary>
        public int LotByWeight(IReadOnlyList<int> weights)
        {
            var roll = random.Range(0, Math.Max(0, weights.Sum()));
            for (var index = 0; index < weights.Count; index++)
            {
                roll -= weights[index];
                if (roll < 0)
                    return index;
            }
            return -1;
        }
    }
}
