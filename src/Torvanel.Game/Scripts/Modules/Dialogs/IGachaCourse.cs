namespace Torvanel.Game;

/// <summary>What the cost panel tells of one draw button.</summary>
public interface IGachaCourse
{
    string mainTitleText { get; }

    int costValue { get; }

    int playCount { get; }

    MasterDataParams_Gacha mdGacha { get; }
}
