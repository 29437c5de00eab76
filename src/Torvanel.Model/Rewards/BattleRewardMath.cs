namespace Torvanel.Model;

/// <summary>How a battle's rewards grow with bonuses, boosts and the part a kenki played. The client draws with these rules and the
/// server bounds what it is asked for with them.</summary>
public static class BattleRewardMath
{
    /// <summary>A multiplier in ten-thousandths: this is ×1.</summary>
    public const int NoBoost = 10000;

    /// <summary>The special-effect processes that raise a battle's drops, kenki experience and zeni by their third parameter, in
    /// per cent, and the one that raises another process.</summary>
    public const int DropBonusProc = 901, ExpBonusProc = 902, ZeniBonusProc = 903, MultiplierProc = 611;

    public const int AceExpPercent = 50;
    public const int KillExpPercent = 5;
    public const int FallenExpPercent = -25;

    /// <summary>An amount raised by a per-cent bonus, rounded up in single precision as the result screen shows it.</summary>
    public static int WithBonus(int amount, float percent) => amount + (int)MathF.Ceiling(percent * amount / 100);

    /// <summary>The experience of one kenki from the stage's share <paramref name="exp"/>, already raised by the bonus.</summary>
    public static int KenkiExp(int exp, bool isAce, int kills, bool isAlive)
    {
        var percent = (isAce ? AceExpPercent : 0) + KillExpPercent * kills + (isAlive ? 0 : FallenExpPercent);
        return exp + percent * exp / 100;
    }

    /// <summary>What an event item drawn <paramref name="drawn"/> times comes to under a boost; 0 drops the row.</summary>
    public static int BoostedEventItem(int drawn, int boostPermyriad)
    {
        if (boostPermyriad <= 0)
            return 0;

        if (boostPermyriad == NoBoost)
            return drawn;

        var boosted = (int)((long)drawn * boostPermyriad / NoBoost);
        return Math.Max(boosted, boostPermyriad > NoBoost ? drawn + 1 : 1);
    }

    /// <summary>The event points that a base earns under a multiplier; never negative.</summary>
    public static int EventPoints(int basePoints, int multiplierPermyriad) =>
        Math.Max(0, (int)((long)basePoints * multiplierPermyriad / NoBoost));
}
