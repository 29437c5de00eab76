/*
 * Drives scene changes and reboots through SceneControlModule and reads their order from Life,
 * where the noting scenes write their init, start and end. Requests to the scripted server show
 * what a change asks for on its way. Tests that look at a finished change use Move, which settles;
 * those that interrupt or time one call MoveScene themselves and count frames. Life and the number
 * of requests build up, so a test clears or notes them before the part it measures.
 */
using System.Text.RegularExpressions;

namespace Torvanel.Game.Tests;

public sealed class SceneChangeTests : ShellTest
{
    /// <summary>
    /// The first loaded scene is the modules scene, which stays throughout and is left out.
    /// </summary>
    private static IEnumerable<string> LoadedScenes => Scenes.Loaded.Skip(1).Select(scene => scene.Name);

    [Fact]
    public void A_scene_starts_once_its_assets_are_in_and_loses_them_when_it_is_left()
    {
        // The "load" argument makes the noting scene request this asset in its init, so "home
        // loaded" has to come before "home start".
        Move("home", new() { ["load"] = Effect });
        Assert.True(Loader.CheckLoaded(Effect, AssetLoaderModule.Slot.SCENE));
        Move("gacha");

        Assert.Equal(["boot end", "home init", "home loaded", "home start", "home end", "gacha init", "gacha start"], Life);
        Assert.False(Loader.CheckLoaded(Effect, AssetLoaderModule.Slot.SCENE));
    }

    [Theory]
    [InlineData("title", "home", 0)]
    [InlineData("home", "home", 0)]
    [InlineData("gachaMenu", "gacha", 0)]
    [InlineData("battle", "title", 0)]
    [InlineData("home", "episode", 1)]
    [InlineData("gacha", "home", 1)]
    public void Only_some_moves_ask_the_server_for_newer_master_data(string from, string to, int checks)
    {
        Move(from);
        var before = Server.Requests.Length;
        Move(to);

        // Counted from the arrival at the first scene, so the way there does not matter. Other
        // operations may be sent as well and are ignored.
        Assert.Equal(checks, OperationsSince(before).Count(operation => operation == 1001));
    }

    [Fact]
    public void The_check_is_asked_as_the_cover_fades_out_ahead_of_what_the_old_scene_sends_as_it_ends()
    {
        // "farewell" makes the battle scene ask for the server time as it ends, which gives the
        // old scene a request to compare with.
        Move("battle", new() { ["farewell"] = bool.TrueString });
        Life.Clear();
        var before = Server.Requests.Length;
        SceneControlModule.MoveScene("home", null);
        RunUntil(() => Life.Contains("home init"));

        // The master data check comes first, so it was sent before the old scene was destroyed and
        // not after.
        Assert.Equal([(int)ANO.MST_SYSTEM, (int)ANO.BSC_TIME], OperationsSince(before));
        Assert.Equal(["battle end", "home init"], Life);
    }

    [Fact]
    public void A_newer_change_takes_over_at_any_frame_of_an_older_one()
    {
        // Interrupts the change to battle after 0 to 69 frames, to meet it in its different
        // stages. After the first round each one starts from the gacha scene that the round before
        // left behind.
        for (var frames = 0; frames < 70; frames++)
        {
            Life.Clear();
            SceneControlModule.MoveScene("battle", null);
            Frames(frames);
            SceneControlModule.MoveScene("gacha", null);
            var cover = SceneControlModule.Instance.TransitionCover;
            for (var alpha = cover.Alpha; !Life.Contains("gacha start"); alpha = cover.Alpha)
            {
                Frames();
                // Until the new scene starts, the cover may only stay as it is or grow darker. A
                // drop in alpha would show the scenes being exchanged.
                Assert.True(Life.Contains("gacha start") || (cover.Enabled && cover.Alpha >= alpha), $"Uncovered after {frames} frames.");
                Assert.True(LoadedScenes.Count() <= 1);
            }

            Settle();
            Assert.Equal(["gacha"], LoadedScenes);
            // No event may occur twice, so neither scene is started or ended again by the
            // takeover.
            Assert.Equal(Life.Distinct(), Life);
        }
    }

    [Fact]
    public void A_scene_that_leaves_by_itself_during_a_reboot_does_not_divert_it()
    {
        Move("episode");
        Module.RebootApp();
        Frames(5);
        // The scene itself asks to leave, five frames into the reboot, and the title must still
        // win.
        Scenes.Get("episode")!.Roots[0].Find<SceneBase>()!.MoveScene("home", null);
        Settle();

        Assert.Equal(["title"], LoadedScenes);
        Assert.False(Module.isRebooting);
    }

    [Fact]
    public void A_reboot_takes_down_the_cost_panel_the_info_pages_and_the_jewel_store_without_calling_back()
    {
        Move("home");
        var answers = new List<string>();
        var info = InfoControlModule.Instance;
        var store = JewelSellMenuModule.Instance.shopWindow;
        info.OpenNotice([new MasterDataParams_NoticeNew { title = "お知らせ", message_content = "本文" }], () => answers.Add("news read"));
        CostConfirmDialog.Instance.Open("確認", "使いますか？", CostConfirmDialog.CostType.jewel_all, 0, 10, false, yes => answers.Add($"{yes}"));
        JewelSellMenuModule.Instance.Open(() => answers.Add("bought"), () => answers.Add("store closed"));
        // Makes sure that the store was really open, or the check after the reboot would prove
        // nothing.
        Assert.True(store.Node.ActiveInTree);
        Module.RebootApp();
        Settle();

        Assert.Equal(["title"], LoadedScenes);
        Assert.False(CostConfirmDialog.Instance.RootObject.ActiveInTree || info.windowModeRoot.ActiveInTree || store.Node.ActiveInTree);
        // An empty list calls back at once. As the only answer, it shows that the reboot dropped
        // the earlier callbacks and that the info pages still work.
        info.OpenNotice([], () => answers.Add("nothing to read"));
        Assert.Equal(["nothing to read"], answers);
    }

    [Fact]
    public void A_slow_fade_holds_for_one_change()
    {
        SceneControlModule.RequestSlowFade();
        Assert.InRange(FadeOutTime(), 1.5, 1.6);
        // The request was used up by the first change, so the second fades at the usual speed.
        Assert.InRange(FadeOutTime(), 0.375, 0.475);

        float FadeOutTime()
        {
            Life.Clear();
            SceneControlModule.MoveScene("title", null);
            // The first entry is the old scene's end, which comes when the cover has closed, so
            // this is the length of the fade-out alone.
            var seconds = RunUntil(() => Life.Count > 0);
            Settle();
            return seconds;
        }
    }

    [Fact]
    public void Input_stays_locked_until_the_busy_mark_has_faded()
    {
        Move("title");
        // An earlier lock must be gone first, or it could be mistaken for the one of the request
        // below.
        RunUntil(() => Scenes.Find("BusyLock") is null);
        ApiGateway.ServerTime(null);
        Frames();
        Assert.NotNull(Scenes.Find("BusyLock"));

        // Timing starts only when the connection is over, so the answer's own delay does not
        // count.
        RunUntil(() => !ApiConnectModule.IsConnecting);
        Assert.InRange(RunUntil(() => Scenes.Find("BusyLock") is null), 0.24, 0.3);
    }

    /// <summary>
    /// Reads the operation number from the JSON text. A request without a quoted number under "ano"
    /// would fail in int.Parse.
    /// </summary>
    private IEnumerable<int> OperationsSince(int count) =>
        Server.Requests.Skip(count).Select(json => int.Parse(Regex.Match(json, "\"ano\":\"(\\d+)\"").Groups[1].Value));

    private void Move(string scene, Dictionary<string, string?>? arguments = null)
    {
        SceneControlModule.MoveScene(scene, arguments);
        Settle();
    }
}
