/*
 * Plays episode scripts, both those of the sample world and ones written here, and checks that
 * they end and draw what they should. Run swaps a script into an episode already on its first
 * page, while Play goes through a whole episode along a given path of answers and queues the
 * branches it passes. ReadOn, from EpisodeJourney, gives the panel that asks something, or null
 * once the game is home. Nearly all tests enter episodes from a game started at home.
 */
using Torvanel.Engine;
using Torvanel.Game;
using Torvanel.Model;
using Torvanel.Server;

namespace Torvanel.Journeys;

public sealed class ScriptJourneys : EpisodeJourney
{
    /// <summary>
    /// Searches the choices breadth first: each episode starts with the empty path, and Play adds a
    /// path for every answer it leaves aside, until the queue is empty.
    /// </summary>
    [Fact]
    public void Every_sample_script_plays_to_its_end_along_each_of_its_choices()
    {
        var episodes = Journey.Backstage.Master.mdr1051.md!;
        Game = Journey.StartAtHome(account => Array.ForEach(episodes.episode!, row => account.Episodes.GetOrAdd(row.episode_id)));
        foreach (var id in episodes.episode!.Select(row => row.episode_id))
        {
            // With a chapter in place of an event, a sudden episode settles nothing.
            var isSudden = episodes.suddenlyEpisodeGroup!.Any(row => row.episode_id == id);
            // Sudden episodes are played at levels 0 to 2, as in "0,1001,0,0,0,10000", which Enter
            // splits into expedition 1001, no items, no points and multiplier 10000. Others get a
            // single null, so that the loop still runs once.
            foreach (var suddenly in isSudden ? Enumerable.Range(0, 3).Select(level => $"{level},1001,0,0,0,10000") : [null!])
            {
                for (Queue<int[]> paths = new([[]]); paths.TryDequeue(out var path);)
                    Play(id, suddenly, path, paths);
            }
        }

        // One look at the log covers all the runs above.
        Assert.DoesNotContain("passes over", File.ReadAllText(Journey.PathOf(Log.FileName)));
    }

    /// <summary>
    /// Ending here means that ReadOn returns null, so the game came home without asking anything.
    /// </summary>
    [Fact]
    public void A_broken_script_ends_and_a_missing_one_is_not_reported_as_read()
    {
        Game = Journey.StartAtHome();
        // Both files have to be named before Enter tries to load them.
        Game.MayBeMissing.Add("scene_episode_Episode/99.txt");
        Game.MayBeMissing.Add("scene_episode_EpisdoeBg/0099.png");
        Enter(99);
        Assert.Null(ReadOn());
        Assert.DoesNotContain(ANO.EPI_SET_PLAYED, Journey.Backstage.Received);

        const string faulty = "[BG,99]\n[PNL,7]\n[SCALE,x]\n[GOTO]\n[IF,x>1,1,2]\n[j/=0]\n[MOV,5,9]\n[OUT]\n[oops\n[]";
        foreach (var script in (string[])["", "no end", faulty])
        {
            Run(script);
            Assert.Null(ReadOn());
        }

        // The first answer leads to label 1, where a second choice offers an answer with no label.
        // Taking that one must end the script too.
        Run("[SELECT,はい,1,いいえ,2]\n[1]\n[SELECT,ラベルなし]");
        Assert.Equal(("ChoiceSelect", "はい"), (ReadOn(), Game.Read("ChoiceSelect")));
        Game.Tap("はい");
        Game.Tap("ラベルなし");
        Assert.Null(ReadOn());
    }

    /// <summary>
    /// Figure gives brightness times horizontal scale, so "-1" is a bright mirrored figure and
    /// "0.5" a dimmed one that is not mirrored.
    /// </summary>
    [Fact]
    public void Figures_are_mirrored_moved_and_dimmed_and_the_interface_can_be_hidden()
    {
        Game = Journey.StartAtHome();
        Run("[BG,2]\n[IN,10010000,left,10]\n[IN,10060000,0,77]\n[IN,1,right]\n[TALK,10010000]\nやあ\n[PAGE]\n"
            + "[MOV,left,right]\n[CHANGE,0,10020000]\n[SET_BG_BACK]\n[PAGE]");
        Game.WaitFor("やあ");
        Game.WaitFor("PageMark");
        Assert.Equal(["-1", "0.5", "1", "ペンチ"], [Figure("Left"), Figure("Center"), Figure("Right"), Game.Read("NamePlate")]);

        Game.Tap("非表示");
        // Text and buttons must both be gone, and only the DisplayUI tap brings them back.
        Assert.False(Game.Sees("やあ") || Game.Sees("スキップ"));
        Game.Tap("DisplayUI");
        TurnPage();
        Game.WaitFor("PageMark");
        Assert.Equal(["1", "1"], [Figure("Left"), Figure("Right")]);
        Game.Tap("スキップ");
        Game.WaitForScene("home");

        // The brightness, negative when mirrored.
        string Figure(string slot) => Game.Find(slot, "Figures").Get<Image>() is { Sprite: not null } image
            ? FormattableString.Invariant($"{image.Color.R * image.Node.Scale.X}")
            : "empty";
    }

    /// <summary>
    /// Each step has a page of its own, so the script halts after every number. Of these numbers
    /// only 3 and 8 show a panel, 8 giving Panel1; the rest must leave none.
    /// </summary>
    [Fact]
    public void A_panel_number_that_names_no_panel_takes_the_panel_away_and_plays_no_pop()
    {
        (int Number, string? Shown)[] steps = [(3, "Panel3"), (0, null), (7, null), (-1, null), (14, null), (8, "Panel1")];
        Game = Journey.StartAtHome();
        Run(string.Concat(steps.Select(step => $"[PNL,{step.Number}]\n[PAGE]\n")));
        foreach (var (number, shown) in steps)
        {
            Game.WaitUntil(() => Game.Sees("PageMark") && !Game.IsBusy, Player.Patience, "a page");
            var panels = Game.Find("Panels");
            // Has to be read as soon as the page stands, while the pop is still growing. Waiting
            // first would make every panel look still.
            var popping = panels.Scale.X < 0.9f;
            // The number is in both tuples only so that a failure tells which step it was.
            // SingleOrDefault throws if two panels show at once.
            Assert.Equal((number, shown, shown is not null),
                (number, Enumerable.Range(1, 6).Select(n => $"Panel{n}").SingleOrDefault(name => Game.Sees(name, "Panels")), popping));
            if (shown is not null)
                Game.Shot($"episode/panel-{number}");

            // The pop ends before the next number is tried.
            Game.Wait(0.5f);
            TurnPage();
        }
    }

    /// <summary>
    /// The typed text must reach both the static EpisodeText and the log, although the episode that
    /// is played comes from a file which is missing here.
    /// </summary>
    [Fact]
    public void The_developers_script_scene_notes_the_text_and_plays_episode_0()
    {
        Game = Journey.StartAtHome();
        Game.MayBeMissing.Add("scene_episode_Episode/0.txt");
        Game.Inside(() => Scenes.Find(SceneBase.RootName)!.Get<SceneBase>().MoveScene(SceneNames.EpisodeScriptTest, null));
        Game.WaitForScene(SceneNames.EpisodeScriptTest);
        Game.Type("スクリプト", "[BGM,2]\nためし書き");
        Game.Shot("episode/script-test");
        Game.Tap("再生");

        // Episode 0 has no script in the sample world, so it ends at once.
        Game.WaitForScene("home");
        Assert.Equal("[BGM,2]\nためし書き", Game.Inside(() => EpisodeScriptTest.EpisodeText));
        Assert.Contains("ためし書き", File.ReadAllText(Journey.PathOf(Log.FileName)));
    }

    /// <summary>
    /// Needs a running episode, so it enters one and waits for its first page. The tap on the
    /// command manager comes before Initialize puts the new script in place, and both happen in one
    /// call inside the game.
    /// </summary>
    private void Run(string script)
    {
        Enter(1000101);
        Game.WaitForScene("episode");
        Game.WaitFor("PageMark");
        Game.Inside(() =>
        {
            var scene = Scenes.Find(SceneBase.RootName)!.Get<SceneEpisode>();
            scene.CommandManagerInstance.OnTapButton();
            scene.CommandManagerInstance.Initialize(0, script, CommandManager.NormalEpisode, scene.SetProgPhase);
        });
    }

    // Follows the path and then takes first answers, noting the other ones for later.
    private void Play(int id, string? suddenly, int[] path, Queue<int[]> paths)
    {
        Enter(id, suddenly);
        Game.WaitFor("PageMark");
        List<int> taken = [];
        while (ReadOn() is { } panel)
        {
            // Sorted, so that an index means the same answer in every run; the paths depend on it.
            // Texts with these words are left out, as they are not answers to tap.
            string[] answers = panel == "ChoicePoten"
                ? ["このまま挑戦する"]
                : [.. Game.Texts(panel).Where(text => !text.Contains("人形") && !text.Contains('個')).Order()];
            // Branches are noted only past the end of the given path, since earlier ones were
            // queued before. With three answers at the first panel, the empty path queues [1] and
            // [2]; path [1] queues nothing there, but [1,1] at a second panel with two.
            for (var other = 1; taken.Count >= path.Length && other < answers.Length; other++)
                paths.Enqueue([.. taken, other]);

            // Past the end of the path this gives 0, the first answer.
            taken.Add(path.ElementAtOrDefault(taken.Count));
            Game.Tap(answers[taken[^1]], panel);
        }
    }
}
