namespace Torvanel.Game;

/// <summary>Which wave of how many.</summary>
public sealed class BattleWaveDisplay : Component, IWaveDisplay
{
    public required Label waveText { get; init; }

    public void SetWaveNum(int now, int max) => waveText.Text = $"WAVE {now}/{max}";
}
