/*
 * Builds the effect manager with a table from effect type to factory, so an effect's nodes are
 * made only when the pool needs another instance. Three shapes cover the table: Blow for hits,
 * Aura for healing and status changes, Circle for casting. Each assembles pictures under a root,
 * writes a clip of timed keys for them, and hands both to a BattleFieldEffectObj, which plays the
 * clip and the sound.
 */
using static Torvanel.Game.BattleFieldEffectMgr;

namespace Torvanel.Game;

/// <summary>What each field effect looks and sounds like. An attack's casting effect is numbered one above it.</summary>
internal static class FieldEffectLayout
{
    private const FieldEffectType Slash = (FieldEffectType)20120;
    private const FieldEffectType Flame = (FieldEffectType)20130;
    /// <summary>
    /// Height of the feet measured from the figure's middle; auras stand here and their motes start
    /// or end just above it.
    /// </summary>
    private const float Ground = -FigureLayout.FeetBelowMiddle;

    /// <summary>
    /// Each factory call makes new nodes, since instances of one type can play at the same time and
    /// must not share pictures.
    /// </summary>
    public static BattleFieldEffectMgr Build() => new()
    {
        effectTemplateDic = new Dictionary<FieldEffectType, Func<BattleFieldEffectObj>>
        {
            [FieldEffectType.Heal] = () => Aura(Tone.Green, "mend", "se_039", rising: true),
            [FieldEffectType.Support] = () => Aura(Tone.Gold, "twinkle", "se_053", rising: true),
            [FieldEffectType.Buff] = () => Aura(Tone.Main, "raise", "se_040", rising: true),
            [FieldEffectType.DeBuff] = () => Aura(Tone.Violet, "lower", "se_041", rising: false),
            [FieldEffectType.StandardAttack] = () => Blow("impact", "twinkle", Tone.Gold, "se_024", turn: 360),
            [FieldEffectType.StandardAttack + 1] = () => Circle(Tone.Gold),
            [Slash] = () => Blow("slash", "twinkle", Tone.Sky, "se_021", turn: 50),
            [Flame] = () => Blow("flame", "ember", Tone.Main, "se_034", turn: 0),
            [Flame + 1] = () => Circle(Tone.Alert),
            [FieldEffectType.WorkAttack] = () => Blow("dust", "chip", Tone.Gold, "se_028", turn: 40),
            [FieldEffectType.WorkAttack + 1] = () => Circle(Tone.Teal),
        },
    };

    /// <summary>
    /// The turn is the full random spread in degrees: 50 means up to 25 to either side, and 0
    /// leaves the picture upright. Flash and ring are gone by 0.3 seconds, while the shards fly on
    /// to the end of the clip.
    /// </summary>
    private static BattleFieldEffectObj Blow(string picture, string shard, Tone tone, string sound, float turn)
    {
        const float length = 0.42f;
        const int shards = 7;
        var (ring, flash) = (Piece("ring", 190, 190, tone.Top), Piece(picture, 170, 170));
        var root = new Node("Effect", ring, flash);
        var clip = OneShot.Clip(length)
            .Scale(flash, (0, 0.35f), (0.07f, 1, Ease.Out), (0.3f, 1.1f)).Alpha(flash, (0.16f, 1), (0.3f, 0))
            .Scale(ring, (0, 0.2f), (0.3f, 1, Ease.Out)).Alpha(ring, (0.08f, 1), (0.3f, 0));
        for (var i = 0; i < shards; i++)
        {
            var piece = root.Add(Piece(shard, 34, 34));
            // Seven shards share the full circle, about 51 degrees apart.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / shards);
            // Alternating long and short flights keep the burst from looking like a plain ring;
            // shards 0 and 6 are neighbours and both fly far.
            var reach = i % 2 == 0 ? 120 : 88;
            clip.X(piece, (0, 0), (length, cos * reach, Ease.Out)).Y(piece, (0, 0), (length, sin * reach, Ease.Out))
                .Rotation(piece, (0, 50 * i), (length, 50 * i + 160)).Scale(piece, (0.15f, 1), (length, 0.1f, Ease.In));
        }

        // Target scale is not inherited, so a blow has the same size on every figure. With both
        // mirrorings on, an even hit on the player's side is flipped twice and looks unflipped.
        return root.With(new BattleFieldEffectObj
        {
            spriteAnim = root.With(OneShot.Player(clip)),
            soundEffectKey = $"Sounds/se/{sound}",
            positionRandomRange = new Vector2(56, 44),
            rotationRandomRange = turn,
            playerSideMirroring = true,
            evenHitCountMirroring = true,
        });
    }

    private static BattleFieldEffectObj Aura(Tone tone, string mote, string sound, bool rising)
    {
        const float length = 0.7f;
        // Tied to the clip's length: the sixth mote starts at 0.25 and lives 0.45, ending exactly
        // at 0.7. More motes, a wider spacing or a longer life would need a longer clip.
        const float moteLife = 0.45f;
        var pillar = Piece("pillar", 130, 190, tone.Top).Pin(Anchor.Bottom, 0, Ground - 14, 130, 190);
        var ring = Piece("ring", 170, 56, tone.Top).Centered(0, Ground, 170, 56);
        var root = new Node("Effect", pillar, ring);
        var clip = OneShot.Clip(length)
            .Track(height => pillar.Scaled(1, height), (0, 0.1f), (0.2f, 1, Ease.Out)).Alpha(pillar, (0.35f, 1), (length, 0))
            .Scale(ring, (0, 0.4f), (0.4f, 1, Ease.Out)).Alpha(ring, (0.3f, 1), (length, 0));
        // A falling aura uses the same two heights with the ends exchanged.
        var (from, to) = rising ? (Ground + 16, 80f) : (80f, Ground + 16);
        foreach (var (i, x) in ((float[])[-44, 36, -8, 52, -30, 14]).Index())
        {
            var piece = root.Add(Piece(mote, 40, 40).Centered(x, 0, 40, 40));
            var start = 0.05f * i;
            // Each mote moves for its whole life but shows in full only from 0.08 to 0.3 seconds
            // after its start, fading in before and out after.
            clip.Y(piece, (start, from), (start + moteLife, to, Ease.Out))
                .Alpha(piece, (start, 0), (start + 0.08f, 1), (start + 0.3f, 1), (start + moteLife, 0));
        }

        return OnWholeFigure(root, clip, sound);
    }

    /// <summary>
    /// Starts oversized at 1.3, settles to 1, then shrinks to half while turning 150 degrees; the
    /// last 0.15 seconds fade it out.
    /// </summary>
    private static BattleFieldEffectObj Circle(Tone tone)
    {
        const float length = 0.55f;
        var circle = Piece("circle", 150, 150, tone.Top);
        var clip = OneShot.Clip(length)
            .Scale(circle, (0, 1.3f), (0.25f, 1, Ease.Out), (length, 0.5f, Ease.In))
            .Rotation(circle, (0, 0), (length, -150))
            .Alpha(circle, (0, 0), (0.12f, 1), (0.4f, 1), (length, 0));
        return OnWholeFigure(new Node("Effect", circle), clip, "se_047");
    }

    /// <summary>
    /// Takes the larger of the target's two scale factors, so that the effect fits a figure drawn
    /// bigger or smaller. Random offset, turn and mirroring keep their defaults, which leaves it
    /// exactly where the caller places it.
    /// </summary>
    private static BattleFieldEffectObj OnWholeFigure(Node root, Clip clip, string sound) => root.With(new BattleFieldEffectObj
    {
        spriteAnim = root.With(OneShot.Player(clip)), soundEffectKey = $"Sounds/se/{sound}", targetCharaScaleInherit = true,
    });

    /// <summary>
    /// Without a tint the colour is white, which leaves the sprite's own colours unchanged.
    /// </summary>
    private static Image Piece(string name, float width, float height, Color? tint = null) =>
        new Image(BattleArt.Sprite(name)) { Color = tint ?? Color.White }.Named(name).Sized(width, height);
}
