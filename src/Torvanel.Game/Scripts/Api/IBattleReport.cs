namespace Torvanel.Game;

/// <summary>What the server is told about a finished battle.</summary>
public interface IBattleReport
{
    int base_playerExp { get; }

    /// <summary>The event points that the battle earned; null outside a point event.</summary>
    EventRewardCurrentResult? resultEvent { get; }

    bool flgChallengeEvent { get; }

    bool flgChallengeReward_NoContinue { get; }

    bool flgChallengeReward_EarlyClear { get; }

    /// <summary>A JSON array with each kenki's experience and injury.</summary>
    string GetApiParam_Player(bool isWin);

    /// <summary>The JSON of the battle's <see cref="ApiRewardParam"/>.</summary>
    string GetApiParam_Reward();
}
