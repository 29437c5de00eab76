namespace Torvanel.Game;

/// <summary>One effect on a figure. It hides itself at the end of its clip, which returns it to the pool.</summary>
public sealed class BattleFieldEffectObj : Component
{
    public required ClipPlayer spriteAnim { get; init; }
    public string? soundEffectKey { get; init; }
    public bool targetCharaScaleInherit { get; init; }
    public Vector2 positionRandomRange { get; init; }

    /// <summary>Degrees, half of them to either side.</summary>
    public float rotationRandomRange { get; init; }

    public bool playerSideMirroring { get; init; }
    public bool evenHitCountMirroring { get; init; }

    public bool IsPlaying => Node.Active;

    public void Play(BattleFieldEffectMgr.Args? args)
    {
        (Node.Position, Node.Scale, Node.Rotation) = (Vector2.Zero, Vector2.One, 0);
        if (args is not null)
            StandOnTarget(args);

        if (positionRandomRange is { X: not 0, Y: not 0 } range)
            Node.Position += new Vector2(Around(range.X), Around(range.Y)) * (args?.srcScale ?? Vector2.One);

        if (rotationRandomRange != 0)
            Node.Rotation = Around(Math.Min(rotationRandomRange, 360));

        spriteAnim.Play();
        Node.Active = true;
        if (!string.IsNullOrEmpty(soundEffectKey))
            AudioControlModule.Instance.PlaySe(soundEffectKey);
    }

    protected override void Update()
    {
        spriteAnim.Speed = TimeKeeperModule.GameSpeed;
        Node.Active = !spriteAnim.HasEnded;
    }

    private static float Around(float range) => Rng.Range(-range / 2, range / 2);

    private void StandOnTarget(BattleFieldEffectMgr.Args args)
    {
        // Moved only when it must be: leaving and joining a layer would shift the index that was worked out for it.
        if (args.dstLayer is { } layer && Node.Parent != layer)
            layer.Add(Node);

        if (args.dstSiblIdx >= 0)
            Node.SiblingIndex = args.dstSiblIdx - (Node.SiblingIndex < args.dstSiblIdx ? 1 : 0);

        var size = targetCharaScaleInherit ? Math.Max(args.srcScale.X, args.srcScale.Y) : 1;
        var mirrored = (playerSideMirroring && args.dstSideIsPlayer) != (evenHitCountMirroring && args.hitCountEven);
        (Node.LocalPosition, Node.Scale) = (args.pos, new Vector2(mirrored ? -size : size, size));
    }
}
