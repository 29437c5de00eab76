namespace Torvanel.Game;

/// <summary>The sounds that units make themselves.</summary>
public interface IUnitSound
{
    void PlaySe(string key);

    void PlayVoice(UserDataParams_Player kenki, int voiceId, int channel);
}

/// <summary>Plays the units' sounds through the game's audio.</summary>
public sealed class UnitSound : IUnitSound
{
    public void PlaySe(string key) => AudioControlModule.Instance.PlaySe(key);

    public void PlayVoice(UserDataParams_Player kenki, int voiceId, int channel) =>
        AudioControlModule.Instance.LoadAndPlaySceneVoice(kenki, voiceId, channel);
}

/// <summary>The sound effects that mark the course of a battle.</summary>
public static class BattleSe
{
    public const string TargetReleased = "Sounds/se/se_006";
    public const string TurnStart = "Sounds/se/se_012";
    public const string March = "Sounds/se/se_017";
    public const string Warning = "Sounds/se/se_020";
    public const string Revival = "Sounds/se/se_038";
    public const string Encounter = "Sounds/se/se_063";
    public const string Banner = "Sounds/se/se_066";
    public const string Miss = "Sounds/se/se_082";
    public const string TargetChosen = "Sounds/se/se_084";
}
