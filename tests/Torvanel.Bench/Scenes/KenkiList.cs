using System.Diagnostics;

namespace Torvanel.Bench;

/// <summary>The picker with 300 kenki, scrolling up and down. It should open within 100 ms and scroll within 16.7 ms a frame.</summary>
internal sealed class KenkiList : BenchScene
{
    private const int KenkiCount = 300;
    private const int FramesEachWay = 200;

    private readonly Journey journey = Played();
    private readonly ScrollView list;

    public KenkiList()
    {
        var game = journey.StartAtHome(Crowd);
        game.Tap("建姫");
        var first = TimeOpening(game);
        game.Tap("Back");
        Console.WriteLine($"({KenkiCount} kenki open in {first:F0} ms, and again in {TimeOpening(game):F0} ms)");
        list = game.Find("KenkiList").FindAll<ScrollView>().Single();
    }

    public override void Step(int frame) => list.Position = Math.Abs(frame % (2 * FramesEachWay) - FramesEachWay) / (float)FramesEachWay;

    public override void Dispose() => journey.Dispose();

    // The sample world has far fewer, so the same forms come round again.
    private static void Crowd(Account account)
    {
        var forms = account.Master.mdr1021.md!.chara!;
        for (var playerId = account.Kenki.Count + 1; playerId <= KenkiCount; playerId++)
        {
            var kenki = WireJson.Read<UserDataParams_Player>(WireJson.Write(account.Kenki.Get(1)));
            var form = forms[playerId % forms.Length];
            (kenki.player_id, kenki.character_id, kenki.init_evo_char_id) = (playerId, form.id, form.previous_id);
            kenki.level = 1 + playerId % 40;
            account.Kenki.Add(kenki);
        }
    }

    /// <summary>The milliseconds of the frame that takes the click, builds the list and draws it.</summary>
    private static double TimeOpening(RunningGame game)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)App.ScreenSize.X, (int)App.ScreenSize.Y));
        game.Settle();
        Draw();
        game.App.Input.MoveTo(game.Find("建姫一覧", within: "KenkiMenu").WorldPosition);
        game.App.Input.SetButton(true);
        game.Frames(1);
        game.App.Input.SetButton(false);
        var start = Stopwatch.GetTimestamp();
        Draw();
        var elapsed = Stopwatch.GetElapsedTime(start);
        game.Settle();
        return elapsed.TotalMilliseconds;

        void Draw() => game.App.Frame(Player.FrameTime, surface.Canvas, new Viewport(1, 0, 0));
    }
}
