namespace Torvanel.Game;

/// <summary>The banners and cut-ins that play over the whole field.</summary>
public interface IScreenEffect
{
    bool IsPlaying { get; }

    void PlayTitle(string stageTitle);

    void PlayOpening();

    void PlayWaveNum(int num);

    void PlayWarning();

    void PlayEncounterEnemy();

    void PlayEncounterBoss();

    void PlayEncounterArch();

    void PlayEncounterGather();

    void PlayRestart(string message);

    void PlaySkillCutinSimple(string skillName);

    void PlaySkillCutinFull(Sprite? picture, string[] skillNames, bool isPlayerSide);

    void PlaySimpleMessage(string message);

    void PlayInjury(BattleUnitBase.DamageStat level, Sprite?[] pictures);

    void PlayStageClear();
}

/// <summary>Opens the screens that follow a battle. Each reports "end", or the defeat screen "continue", when it is done.</summary>
public interface IResultScreens
{
    /// <summary>Shows the experience screen with its bars at rest.</summary>
    void OpenExperience(BattleUtil.RewardData rewardData, Action<string> done);

    void PlayExperience();

    void OpenBonus(BattleUtil.RewardData rewardData, Action<string> done);

    void OpenDefeat(Action<string> done);

    void CloseDefeat();
}

/// <summary>What is shown after the last stage of a challenge event.</summary>
public interface IChallengeGoal : IElement
{
    void OpenCelebrationImage(int expeditionId, SimpleDelegate callback);

    void OpenRewardDialog(BattleUtil.RewardData rewardData, SimpleDelegate callback);
}
