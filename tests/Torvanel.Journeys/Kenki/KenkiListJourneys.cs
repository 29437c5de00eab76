/*
 * Checks the kenki picker in its several uses: the plain list, the collection, the choice of a
 * favourite and the choice of a member for an event, and also the skill cut-in. The order of the
 * icons is read in two ways. Listed takes the last digit of the status line and so works only
 * while that line shows levels, whereas Ranked goes by the position of the icons and works under
 * any sort. IconFaces adds a check of the pixels that no plate hides a face.
 */
namespace Torvanel.Journeys;

public sealed class KenkiListJourneys : KenkiJourney
{
    [Fact]
    public void The_list_sorts_shows_details_and_opens_the_book_on_a_long_press_only()
    {
        var game = Start();
        Enter(game, "建姫一覧");
        // The list opens sorted by level, highest first, and levels rise with the player id.
        Assert.Equal([7, 6, 5, 4, 3, 2, 1], Listed(game));

        game.Tap("Sort");
        // The expected order comes from the stored account, so the test does not depend on the hit
        // points of particular kenki.
        var byHp = Journey.Stored(account => account.Kenki.OrderByDescending(kenki => kenki.hp_max_total).ToArray());
        Assert.Equal(byHp.Select(kenki => kenki.player_id), Ranked(game));
        Assert.Equal(
            ($"HP {byHp[0].hp_max_total}", $"Lv {byHp[0].level}"),
            (game.Read("Status", within: $"Kenki {byHp[0].player_id}"), game.Read("Level", within: $"Kenki {byHp[0].player_id}")));
        Pick(game, byHp[0].player_id);
        game.Settle();
        Assert.Equal($"{byHp[0].hp_max_total}", game.FindAll("HP", within: "Detail")[^1].Get<Label>().Text);
        game.Shot("kenki/picker-list");

        // The position is taken once and held twice, on either side of one second: 0.9 s merely
        // selects kenki 3, 1.1 s opens the book over the picker.
        var icon = game.Find("Kenki 3").WorldPosition;
        game.HoldAt(icon, seconds: 0.9f);
        Assert.Equal("カナヅチ", game.Read("Name", within: "Detail"));
        game.HoldAt(icon, seconds: 1.1f);
        Assert.False(game.Sees("KenkiPicker"));
        LeaveBook(game);
        game.WaitFor("KenkiPicker");
        Assert.Equal(byHp.Select(kenki => kenki.player_id), Ranked(game));

        // The sort must outlast closing the picker as well as the visit to the book.
        game.Tap("Back");
        game.Tap("建姫一覧");
        Assert.Equal(byHp.Select(kenki => kenki.player_id), Ranked(game));
    }

    [Theory]
    [InlineData("建姫一覧")]
    [InlineData("図鑑")]
    public void Under_every_sort_the_plates_leave_every_face_whole(string entry)
    {
        var game = Start();
        Enter(game, entry);
        // The keys are walked by pressing Sort once per round, so their numeric order must be the
        // order in which the button steps through them, beginning with the key the list opens
        // with. The status text confirms each step.
        foreach (var key in Enumerable.Range(0, KenkiMarks.SortButtons.Length).Select(key => (KenkiSortUtil.SortKey)key))
        {
            Assert.Contains(KenkiSortUtil.GetSortKeyName(key), game.Read("Status", within: "KenkiList"));
            // AssertWhole skips icons that are clipped or have no picture, so the count of 7 keeps
            // the check from passing on fewer faces.
            Assert.Equal(7, IconFaces.AssertWhole(game, "KenkiList", $"{entry} by {key}"));
            if (key == KenkiSortUtil.SortKey.Atk)
                game.Shot($"kenki/faces-{(entry == "図鑑" ? "collection" : "list")}-by-attack");
            game.Tap("Sort");
            game.Settle();
        }
    }

    [Fact]
    public void The_favourite_is_preselected_and_can_be_changed()
    {
        var game = Start();
        game.Tap("お気に入り");
        // Nothing has been picked yet: イトノコ is kenki 1, the favourite at the start.
        game.WaitFor("イトノコ", within: "Detail");
        game.Shot("kenki/picker-favourite");
        game.Tap("help");
        game.Shot("kenki/help-favourite");
        game.TapAt(568, 320);
        game.Settle();

        Pick(game, 6);
        game.Tap("決定");
        game.WaitUntilGone("KenkiPicker");
        Assert.Equal(6, Journey.Stored(account => account.Entry.favorite_player_id));
    }

    [Fact]
    public void For_an_event_the_switch_puts_the_kenki_with_a_bonus_first()
    {
        const int acornFestival = 2001;
        // The factor is shown as the gain over one: "1.125" appears as 12.5%.
        Backstage.EditMaster<MasterDataParams_EventBonusCharacter>(
            "mst_event_boost",
            rows => rows.Add(new() { event_id = acornFestival, character_id = GameConst.MainCharaId.pench, event_boost = "1.125" }));
        var game = Start(account => account.Episodes.GetOrAdd(EventMoves.AcornOpening));
        game.OpenEvent("どんぐり収穫祭");
        game.Tap("ステージ選択");
        game.Tap("編成変更");
        game.Tap("変更", within: "Member1");
        game.WaitFor("12.5%");

        game.Tap("イベントボーナス優先");
        // Kenki 6 and 2 move to the front; the others follow by falling level: 7, 5, 4, 3, 1.
        Assert.Equal([6, 2, 7, 5, 4, 3, 1], Ranked(game));
        Assert.Equal(7, IconFaces.AssertWhole(game, "KenkiList", "with the bonus first"));
        game.Shot("kenki/picker-event");
    }

    [Fact]
    public void The_collection_filters_by_evolution_and_keeps_its_sort_key_over_a_restart()
    {
        // The next character id is the evolved form, so kenki 2 alone passes the evolution filter.
        var game = Start(account => account.Kenki.Get(2).character_id++);
        Enter(game, "図鑑");
        Assert.Equal([7, 6, 5, 4, 3, 2, 1], Listed(game));
        game.Shot("kenki/collection");

        game.Tap("EvolutionFilter");
        Assert.Equal([2], Listed(game));
        game.Tap(game.FindAll("KenkiIcon")[1]);
        game.Tap("EvolutionFilter");
        Assert.Empty(Listed(game));
        // Sort is pressed while the list is empty. The key must still move on from level to HP and
        // be found again after the restart.
        game.Tap("Sort");
        game.Tap("Back");

        game = Journey.Restart();
        Enter(game, "図鑑");
        Assert.StartsWith("HP ", game.Read("Status", within: "KenkiList"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cut_in_shows_five_lines_at_most_reads_forwards_and_reports_its_end_once(bool isPlayerSide)
    {
        var game = Start();
        List<string> results = [];
        var address = MasterDataParams_Chara.ImageAddr_Stand(GameConst.MainCharaId.pench, GameConst.KenkiStandImageType.NORMAL);
        // The cut-in is built in the callback because its picture has to be loaded first, which is
        // why the test waits for it afterwards.
        game.Inside(() => AssetLoaderModule.Instance.LoadRequest(address, _ =>
        {
            var cutIn = SceneHome.Current!.DialogLayer.Add(SkillCutInLayout.Build());
            // Collecting the reports in a list, instead of setting a flag, would reveal a second
            // one.
            cutIn.CompleteHandler = results.Add;
            string[] names = isPlayerSide ? ["基礎固め", "段取り上手", "資材節約", "棟上げ", "仕上げ磨き", "六つ目"] : ["大回転"];
            cutIn.Init(AssetLoaderModule.Instance.GetSpriteAsset(address, AssetLoaderModule.Slot.SCENE), names, isPlayerSide);
        }, AssetLoaderModule.Slot.SCENE));
        game.WaitFor("SkillCutIn");
        game.Shot(isPlayerSide ? "kenki/cut-in" : "kenki/cut-in-enemy", settle: 0.8f);

        // The player's side passes six names and gets five lines; 棟上げ is the fourth, so it is
        // among those shown.
        Assert.Equal(isPlayerSide ? 5 : 1, game.FindAll("SkillLine").Count);
        // A positive scale means that the text is not mirrored on either side. The picture stands
        // left of x = 568 for the player and right of it for the enemy.
        Assert.True(game.Find(isPlayerSide ? "棟上げ" : "大回転").WorldScale.X > 0);
        Assert.Equal(isPlayerSide, game.Find("Picture", within: "SkillCutIn").WorldPosition.X < 568);
        game.WaitUntilGone("SkillCutIn");
        Assert.Equal(["end"], results);
    }

    /// <summary>The player ids in the picker, in the order of its icons.</summary>
    private static int[] Ranked(RunningGame game) =>
        [.. Enumerable.Range(1, 7).OrderBy(playerId => game.Find($"Kenki {playerId}", within: "KenkiList").SiblingIndex)];

    /// <summary>The player ids in the list, told by the levels on their status lines.</summary>
    private static int[] Listed(RunningGame game) =>
        [.. game.FindAll("Status", within: "KenkiList").Select(status => status.FindAll<Label>().Single().Text[^1] - '0')];
}
