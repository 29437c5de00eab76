/*
 * Puts together the defeat screen as a node tree and the two clips that move it. Build makes the
 * pieces, groups all but the backdrop under one node, and gives the animator and the tap prompt to
 * the BattleResultLose it returns. That component's FadeOut flag moves the animator from "In" to
 * "Out".
 */
namespace Torvanel.Game;

internal static class BattleResultLoseLayout
{
    private static readonly Texture Title = Lettering.Word("探索失敗…", 84, Tone.Other);

    /// <summary>Over the whole of its parent: dusk falls, and a helmet drops onto the title.</summary>
    public static BattleResultLose Build()
    {
        var title = BattleResultLayout.Word(Title, 0, 60);
        var helmet = Kit.Glyph("helmet").Centered(0, 170, 130, 130);
        var motes = new Particles(Lights.Glow)
        {
            Rate = 12, Life = (2, 4), Speed = (14, 40), Direction = (255, 285), Size = (8, 22), Color = Palette.Sky.WithAlpha(0.5f),
        }.Fill();
        var advice = Kit.DarkPanel(Kit.Row(24,
            Advice("hammer", "建姫を強化しよう"), Advice("swap", "編成を見直そう"), Advice("bath", "温泉でひと休み")).Fill(16)).Centered(0, -110, 680, 150);
        var prompt = BattleResultLayout.TapPrompt();
        // One parent for all but the backdrop lets a single alpha track fade them together in
        // "Out", while the dusk stays.
        var words = Node.Filling("Words", motes, title, helmet, advice, prompt);
        var dusk = Kit.Scrim();

        // The helmet falls from 420 to 166 between 0.8 and 1.3, bounces up to 190 and is back at
        // 166 by 1.6, when the advice starts to appear. Keep these times in step.
        var falling = new Clip("In", 2.2f)
            .Alpha(dusk, (0, 0), (1, 1))
            .Alpha(title, (0.2f, 0), (1, 1))
            .Y(title, (0.2f, 120), (1.2f, 60, Ease.Out))
            .Y(helmet, (0.8f, 420), (1.3f, 166, Ease.In), (1.45f, 190, Ease.Out), (1.6f, 166, Ease.In))
            .Rotation(helmet, (1.3f, 0), (1.7f, -16, Ease.Out))
            .Alpha(advice, (1.6f, 0), (2.2f, 1));
        var leaving = new Clip("Out", 1.5f).Alpha(words, (0, 1), (1.5f, 0));
        var layer = new AnimatorLayer("Base", falling, leaving).When("In", "Out", animator => animator.GetBool(BattleResultLose.FadeOut));
        var screen = Node.Filling("BattleResultLose", dusk, words);
        return screen.With(new BattleResultLose { Animator = screen.With(new Animator(layer)), TapPrompt = prompt });
    }

    private static Node Advice(string glyph, string text) =>
        new Node("Advice", Kit.Glyph(glyph).Centered(0, 18, 64, 64), Kit.Text(text, color: Palette.Cream).AlongBottom(30, 4))
            .Sized(190, 118);
}
