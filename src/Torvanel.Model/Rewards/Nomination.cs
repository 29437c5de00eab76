namespace Torvanel.Model;

/// <summary>Hiring a kenki of one's choice with nomination tickets, one ticket for each copy.</summary>
public static class Nomination
{
    public const int Ticket = 3004;
    public const int TicketsPerCopy = 1;
    private const int NominatedRarity = 3;

    public static bool IsNominable(MasterDataParams_Chara form) => form is { init_rarity_id: NominatedRarity, change_enable: 1 };
}
