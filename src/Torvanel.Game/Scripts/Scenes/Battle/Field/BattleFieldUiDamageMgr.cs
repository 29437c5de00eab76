namespace Torvanel.Game;

/// <summary>The pool of floating numbers. Its node lines up with the layers of the figures.</summary>
public sealed partial class BattleFieldUiDamageMgr : Component, IDamageNumbers
{
    private readonly List<BattleFieldUiDamageObj> damageValueObjList = [];

    public required Func<BattleFieldUiDamageObj> NewNumber { get; init; }

    /// <summary>A strip of the ten digits for each <see cref="ValueType"/>.</summary>
    public required Texture[] damageValueTextureList { get; init; }

    public required Texture missMessageTexture { get; init; }

    public void FireDamageObj(float px, float py, int value, ValueType type, bool totalMode, string? subMessage) =>
        GetObj(px, py).SetValue(damageValueTextureList[(int)type], value, totalMode, subMessage);

    public void FireMissObj(float px, float py) => GetObj(px, py).SetMiss(missMessageTexture);

    private BattleFieldUiDamageObj GetObj(float px, float py)
    {
        if (damageValueObjList.Find(pooled => !pooled.Node.Active) is not { } number)
            damageValueObjList.Add(number = NewNumber().Hidden());

        Node.Add(number).Node.LocalPosition = new Vector2(px, py);
        return number;
    }
}
