namespace Torvanel.Bench;

/// <summary>Eleven opened cards, each with its halo: the busiest frame of a draw. It should take under 16.7 ms.</summary>
internal sealed class ElevenCardDraw : BenchScene
{
    private readonly Journey journey = Played();

    public ElevenCardDraw()
    {
        var game = journey.StartAtHome(account => account.Rich());
        game.Tap("ガチャ");
        game.Tap("ゴールド");
        game.Tap("11回ガチャ");
        game.Tap("購入する");
        game.Tap("スキップ");
        while (!game.Sees("Bonus"))
        {
            game.TapAt(App.ScreenSize / 2);
            game.Wait(0.5f);
        }

        game.Tap("OK");
    }

    public override void Dispose() => journey.Dispose();
}
