namespace Torvanel.Model;

/// <summary>What the draw scene needs of the reply to a draw.</summary>
public sealed class GachaResultSerializer
{
    public MasterDataParams_GachaItem[]? gacha_item;
    public MasterDataParams_Bonus[]? bonus_item;
    public GachaUserPlayer[]? usr_player;
}

/// <summary>A drawn kenki after the whole draw. On the wire this is her whole row, with <see cref="option"/> added.</summary>
public sealed class GachaUserPlayer
{
    public int character_id;
    public int awake_level;
    public GachaUserPlayerOption? option;
}

/// <summary>What a draw did to a kenki.</summary>
public sealed class GachaUserPlayerOption
{
    public bool awake;
    public GachaUserPlayerOverflow? awake_overflow;
}

/// <summary>The copies that came after full awakening, and the item that they were traded for.</summary>
public sealed class GachaUserPlayerOverflow
{
    public int item_id;

    /// <summary>Copies, not items.</summary>
    public int qty;
}
