/*
 * Plays field effects by type from a pool that grows only when every instance of the wanted type
 * is busy; an instance is free again once it has hidden itself.
 */
namespace Torvanel.Game;

/// <summary>The pools of the effects that play on figures.</summary>
public sealed partial class BattleFieldEffectMgr : Component, IFieldEffects
{
    private readonly List<(FieldEffectType Type, BattleFieldEffectObj Effect)> effectInstanceList = [];

    public required IReadOnlyDictionary<FieldEffectType, Func<BattleFieldEffectObj>> effectTemplateDic { get; init; }

    public bool CheckExist(FieldEffectType type) => effectTemplateDic.ContainsKey(type);

    public void Play(FieldEffectType type, Args? args)
    {
        if (!effectTemplateDic.TryGetValue(type, out var template))
            return;

        // When nothing matches, Find returns a default tuple whose Effect is null, so the pattern
        // fails and a hidden new instance joins the pool.
        if (effectInstanceList.Find(pooled => pooled.Type == type && !pooled.Effect.IsPlaying).Effect is not { } effect)
            effectInstanceList.Add((type, effect = Node.Add(template().Hidden())));

        effect.Play(args);
    }

    public bool IsPlaying(FieldEffectType type) => effectInstanceList.Exists(pooled => pooled.Type == type && pooled.Effect.IsPlaying);

    public bool IsPlaying() => effectInstanceList.Exists(pooled => pooled.Effect.IsPlaying);
}
