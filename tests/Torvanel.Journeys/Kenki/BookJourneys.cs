/*
 * Plays through a kenki's book: improving, tuning, evolving, choosing a voice set, the library,
 * and the preview reached from the gacha. Most tests prepare the account in OpenPench, which opens
 * her page by a long press in the list, and then switch between the book's tabs. Results are
 * checked twice, on the page through game.Read and in the account through Stored. Kenki are found
 * in lists by their level label, so the levels of the account's kenki have to be distinct. The
 * preview test is different in that it must send no request at all.
 */
using System.Text.RegularExpressions;
using static Torvanel.Model.GameConst;

namespace Torvanel.Journeys;

public sealed class BookJourneys : KenkiJourney
{
    private const string Book = "CharacterBook";
    /// <summary>
    /// She stands at level 10 plus this number, which is why the lists show her as "Lv 12".
    /// </summary>
    private const int Pench = 2;
    private const int FirstLevel = 2;

    /// <summary>
    /// Looked up in the stored account at each use, so a check after a tap sees what the server
    /// holds and not what the page shows.
    /// </summary>
    private UserDataParams_Player Stored => Journey.Stored(account => account.Kenki.Get(Pench));

    [Fact]
    public void A_kenki_is_improved_tuned_and_raised_in_rarity()
    {
        var game = OpenPench(account =>
            account.WithItem(2021, 3).WithItem(2022, 4).WithItem(2011, 5).WithItem(2001, 3).Entry.game_money = 90_000);
        var before = Stored;
        game.Shot("book/status");
        game.Tap("Skill 0");
        game.Shot("book/skill");
        // A tap on a free spot closes the skill window.
        game.TapAt(300, 500);
        Assert.False(game.Sees("SkillDetail"));

        game.Tap("改良", Book);
        // With no point placed there is nothing to take back and nothing to confirm.
        Assert.False(game.CanTap("minus", "Stat 0") || game.CanTap("決定"));
        // One point goes to stat 0. Stat 1 gets three and gives one back, which leaves two, so
        // three points are spent in all.
        foreach (var (button, stat) in new[] { ("plus", 0), ("plus", 1), ("plus", 1), ("plus", 1), ("minus", 1) })
            game.Tap(button, $"Stat {stat}");

        game.Shot("book/improvement");
        Backstage.RefuseNext(ANO.KENKI_ENFORCE_EXEC);
        game.Tap("決定");
        game.WaitFor("現在この操作は行えません");
        game.Tap("OK");
        // After a refusal the two points are still set out on the page while the account has none,
        // so the player can simply confirm again.
        Assert.Equal(("2", 0), (game.Read("Count", "Stat 1"), Stored.attack_imprv));
        game.Tap("決定");
        game.Settle();
        // One point of stat 0 is worth 20, and two points of attack are worth 5 each, which makes
        // 10. The remaining points drop by the three spent.
        Assert.Equal((20, 10, before.remain_imprv_val - 3), (Stored.hp_max_imprv, Stored.attack_imprv, Stored.remain_imprv_val));
        Assert.False(game.CanTap("決定"));

        game.Tap("調整", Book);
        game.Tap("Characteristic 1");
        game.Tap("Rank3", "RankPopup");
        game.Shot("book/tuning-ranks");
        game.Tap("決定");
        game.WaitFor("Rank3", "Characteristic 1");
        // The tuning has used up the first kind of key and left one of the second.
        Assert.Equal(("0", "1"), (game.Read("Owned", "Key 0"), game.Read("Owned", "Key 1")));
        game.Shot("book/tuning");
        game.Tap("Characteristic 2");
        game.Wait(0.3f);
        // With a kind of key gone, the window for Characteristic 2 opens but offers no rank that
        // can be chosen.
        Assert.False(game.CanTap("RankEntry"));
        game.Tap("閉じる");
        game.Tap("Characteristic 1");
        // Rank 3 is the highest, so the same characteristic now only shows this message.
        game.WaitFor("これ以上ランクを上げられません");
        game.Tap("閉じる");

        game.Tap("特殊改良", Book);
        game.Shot("book/special");
        game.Tap("特殊改良する");
        game.WaitFor("を消費して特殊改良しますか？");
        game.Shot("book/special-question");
        game.Tap("はい");
        // The special improvement lifts the limit to 60 and leaves her level at 12.
        game.WaitFor("Lv12/60");
        Assert.False(game.Sees("特殊改良する"));
        game.Shot("book/special-lacking");

        game.Tap("help", Book);
        // The help has three pages. The tap at the end of each round turns the page, and after the
        // third it closes the help.
        for (var page = 1; page <= 3; page++)
        {
            game.Settle();
            game.Shot($"book/help-{page}");
            // The cue says what the tap does, and sits under the page's lines rather than on them.
            Assert.True(game.Sees(page < 3 ? "タップして次へ" : "タップして閉じる", "Help"), $"page {page} has the wrong cue");
            Assert.False(game.Find("HelpCue").Parent!.WorldRect.Overlaps(game.Find("HelpText").WorldRect), "the cue lies on the lines");
            game.TapAt(568, 320);
        }
    }

    [Fact]
    public void The_improvement_tab_shows_the_bonus_as_stored_until_points_are_moved()
    {
        // Stored before the bonus for a point of attack was 5.
        var game = OpenPench(account => account.Kenki.Get(Pench).attack_imprv = 7);
        // A bonus of 7 holds one whole point of 5, so the page counts 1 but still shows the stored
        // 7.
        game.Tap("改良", Book);
        Assert.Equal(("7", "1"), (game.Read("Bonus", "Stat 1"), game.Read("Count", "Stat 1")));
        game.Tap("plus", "Stat 1");
        // Moving a point works the bonus out anew from the count: 2 points of 5 make 10, and the
        // odd 2 from before is gone.
        Assert.Equal(("10", "2"), (game.Read("Bonus", "Stat 1"), game.Read("Count", "Stat 1")));
    }

    [Fact]
    public void The_chosen_rank_is_marked_whatever_rank_she_has_reached()
    {
        // She starts at rank 2, so the ranks on offer do not begin with the first one.
        var game = OpenPench(account => account.WithItem(2022, 9).Kenki.Get(Pench).characteristic_lv_1 = 2);
        game.Tap("調整", Book);
        game.Tap("Characteristic 1");
        var entry = game.Find("RankEntry").Get<Button>().Target!;
        // The sprite is remembered before the choice and the same image is read again after it.
        // The first entry found has to be the one for Rank3 for this to hold.
        var unmarked = entry.Sprite;
        game.Tap("Rank3", "RankPopup");
        Assert.NotSame(unmarked, entry.Sprite);
    }

    [Fact]
    public void An_evolved_kenki_can_wear_her_old_look_and_has_both_forms_in_the_library()
    {
        var game = OpenPench(account => account.Rich().WithItem(2001, 3));
        // Name and attack are noted before the evolution, to be compared with the old look later.
        var (oldName, oldAttack) = (game.Read("Name", Book), Stored.attack_total);
        game.Tap("進化", Book);
        game.Shot("book/evolution-offer");
        var costs = game.FindAll("Cost", Book).Select(cost => cost.FindAll<Label>().Single()).ToList();
        Assert.NotEmpty(costs);
        // Each cost is written as owned/needed, and white means that the stock is enough.
        Assert.All(costs, label => Assert.Equal((Color.White, true), (label.Color, label.Text.Contains('/'))));
        var money = Journey.Stored(account => account.Entry.game_money);
        // The amount before the slash must be exactly the money in the account, which the anchored
        // pattern ensures.
        Assert.Contains(costs, label => Regex.IsMatch(label.Text, $"^{money}/[0-9]+$"));
        Assert.Matches(@"^Lv[1-9][0-9]*以上で進化できます$", game.Read("RequiredLevel"));
        game.Tap("進化する");
        game.Tap("はい");
        game.WaitFor("Before");
        // The picture is taken partway through the scene, before the tap that moves it on.
        game.Shot("book/evolution-strike", settle: 1.75f);
        game.TapAt(568, 320);
        game.WaitFor("TapPrompt");
        game.Shot("book/evolution-done");
        game.TapAt(568, 320);
        game.WaitUntilGone("FadeLayer");
        Assert.NotEqual(oldName, game.Read("Name", Book));
        game.Shot("book/evolution-looks");
        Assert.Empty(game.UngroupedAmounts());

        // The first look is the one from before the evolution. It brings back her old name and
        // picture, but the attack must stay that of the evolved form.
        game.Tap("Look 0");
        game.Settle();
        game.Tap("ステータス");
        Assert.Equal(oldName, game.Read("Name", Book));
        Assert.Contains($"{Stored.attack_total}", game.Texts("StatusSheet"));
        Assert.True(Stored.attack_total > oldAttack);
        Assert.Equal(MainCharaId.pench, Stored.using_char_asset);

        game.Tap("ホーム", "SideMenu");
        Enter(game, "図鑑");
        // With this filter on, the book opens at the evolved form, and the right arrow leads to
        // the form before it.
        game.Tap("EvolutionFilter");
        game.Tap("Lv 12", within: "KenkiList");
        Assert.Equal("進化後", game.Read("EvolutionName"));
        game.Tap("arrow_right");
        Assert.Equal("進化前", game.Read("EvolutionName"));
        Assert.Equal(oldName, game.Read("Name", Book));
    }

    [Fact]
    public void Each_skill_of_the_book_carries_the_glyph_of_its_kind()
    {
        // The pliers' kenki heals the team each turn and at once, and sprays her enemies.
        var game = Start();
        Enter(game, "建姫一覧");
        game.LongPress("Lv 15", within: "KenkiList");
        game.WaitFor(Book);
        game.Settle();
        string[] kinds = ["heal", "heal", "sword", "hammer"];
        // Both sides are lists of sprites in slot order, so a glyph in the wrong slot fails as
        // surely as a missing one.
        Assert.Equal(
            kinds.Select(kind => game.Inside(() => Kit.GlyphSprite(kind))),
            kinds.Select((_, slot) => game.Find(StatusSheetLayout.SkillGlyph, within: $"Skill {slot}").Get<Image>().Sprite));
        game.Shot("book/status-heals");
    }

    [Fact]
    public void The_library_shows_what_has_been_collected_and_turns_the_music_down_for_voices()
    {
        // The flag sets how many covers of steam the bath picture has: 2 here gives the two
        // counted below.
        var game = Start(account => account.Collection.Get(MainCharaId.pench).spa_flag = 2);
        OpenLibrary(game);
        game.Shot("book/library");
        // The injured picture has not been collected, and there is no form before this first one.
        Assert.Equal((false, false), (game.CanTap("負傷"), game.CanTap("arrow_left")));
        Assert.Equal(["通常"], Lit());
        game.Tap("入浴");
        game.Settle();
        Assert.Equal(2, game.FindAll("Steam").Count);
        Assert.Equal(["入浴"], Lit());
        game.Shot("book/library-bath");

        game.Tap("攻撃", "Library");
        var chibi = game.Find("Chibi").Get<RawImage>();
        // The figure is animated by moving the part of the texture that is shown. It begins at 0.5
        // and stands a quarter further after 1.2 seconds.
        Assert.Equal(0.5f, chibi.Uv.X);
        Assert.Equal(["攻撃"], Lit());
        game.Wait(1.2f);
        Assert.Equal(0.75f, chibi.Uv.X);

        game.Tap("ボイス", "Library");
        // The music drops to a quarter while the voices are open and must be back at 1 once the
        // player turns to another tab.
        Assert.Equal(0.25f, MusicGain(game));
        // A locked line shows its condition in place of its name, while the bath line is open
        // because that picture was collected.
        Assert.True(game.Sees("好感度5 & 酩酊絵登録で開放") && game.Sees("いい湯かげん") && !game.Sees("ほろ酔い 1"));
        game.Shot("book/library-voices");

        game.Tap("エピソード", Book);
        game.Settle();
        Assert.Equal(1, MusicGain(game));
        game.Tap("Back");
        game.Tap("sound", "VoiceLine");
        game.WaitUntil(() => game.Inside(() => AudioControlModule.Instance.CheckPlayingVoice(0)), 5, "the line");

        // The button of the picture on show wears the main tone, and no other does.
        string[] Lit()
        {
            var main = game.Inside(() => Tone.Main.Button);
            string[] choices = ["通常", "負傷", "酩酊", "入浴", "待機", "歩く", "建築", "攻撃", "思案"];
            return [.. choices.Where(name => game.Find(name, "Library").Get<Image>().Sprite == main)];
        }
    }

    [Fact]
    public void Every_forms_bath_picture_shows_her_face_above_all_three_covers_of_steam()
    {
        // Each kenki at her last form, which lets the book show all of hers.
        var forms = Backstage.Master.mdr1021.md!.chara!.GroupBy(form => form.personId).ToList();
        var game = Journey.StartAtHome(account =>
        {
            foreach (var (index, person) in forms.Index())
            {
                var first = MasterDataParams_Chara.ConvPersonId2BaseCharaMasterId(person.Key);
                // Each kenki gets a level of her own, 2 for the first, 3 for the next and so on,
                // so that the list label finds exactly one.
                var kenki = account.WithKenki(first, level: FirstLevel + index).FindKenki(first)!;
                (kenki.character_id, kenki.evol_rank) = (person.Single(form => form.evol_id == 0).id, person.Count() - 1);
                // Each form gets the thickest steam, the hardest case for keeping her face
                // visible.
                foreach (var form in person)
                    account.Collect(form.id).spa_flag = Steam.Thickest;
            }
        });
        Enter(game, "図鑑");
        foreach (var (index, person) in forms.Index())
        {
            game.Tap($"Lv {FirstLevel + index}", within: "KenkiList");
            game.WaitFor("Library");
            for (var shown = 0; shown < person.Count(); shown++)
            {
                // The first form is on show when the book opens, so the arrow is needed only from
                // the second on.
                if (shown > 0)
                    game.Tap("arrow_right", "Library");

                game.Tap("入浴", "Library");
                game.Settle();
                var form = person.ElementAt(shown).id;
                Assert.Equal(3, game.FindAll("Steam").Count);
                BathFace.AssertShown(game, game.Find("Stand", "StandRoot"), game.FindAll("Steam"), $"{form}");
                game.Shot($"book/bath-{form}", settle: 0);
            }

            // The next kenki is picked from the list, so the book has to be closed first.
            LeaveBook(game);
            game.WaitFor("KenkiList");
        }
    }

    [Fact]
    public void A_voice_set_is_sampled_bought_and_put_to_use()
    {
        // A gap in the numbers: set 2 becomes her first.
        Backstage.EditMaster<MasterDataParams_Voice>("mst_voice", rows => rows.RemoveAll(set => set.voice_index == 1));
        var game = OpenPench(account => account.Rich());
        game.Tap("ボイス変更");
        game.Tap("ささやきボイス");
        game.Tap("試聴");
        // A set that she does not own can be heard but not confirmed; the window offers it at its
        // price instead.
        Assert.Equal((false, "300で購入"), (game.Sees("決定", "VoiceChange"), game.Read("購入", "VoiceChange")));
        game.Shot("book/voice-sets");
        game.Tap("購入", "VoiceChange");
        game.Tap("購入する");
        game.Tap("はい");
        game.Settle();
        // The purchase itself puts the set to use, under its number 2 and not its place in the
        // list.
        Assert.Equal(2, Stored.voice_change);
        game.Tap("キャンセル", "VoiceChange");

        // The book must have heard of the shop's change, or going back to the normal voice would send nothing.
        foreach (var (name, index) in new[] { ("通常ボイス", 0), ("ささやきボイス", 2) })
        {
            game.Tap("ボイス変更", Book);
            game.Tap(name);
            game.Tap("決定", "VoiceChange");
            game.WaitUntilGone("VoiceChange");
            Assert.Equal(index, Stored.voice_change);
        }

        game.Tap("ホーム", "SideMenu");
        game.Tap("お気に入り");
        Pick(game, Pench);
        game.Tap("決定");
        // As the favourite she speaks at home, so the scene must load her line from the second
        // voice set.
        game.WaitUntil(
            () => game.Inside(() => AssetLoaderModule.Instance.CheckLoaded("Character_1001_voice02_010", AssetLoaderModule.Slot.SCENE)),
            Player.Patience,
            "her home lines in the new set");
    }

    [Fact]
    public void The_preview_shows_kenki_at_level_one_without_asking_the_server()
    {
        // Clears her third skill, which the preview calls "Skill 2" because it counts from 0.
        Backstage.EditMaster<MasterDataParams_Chara>("mst_character", rows => rows.Single(form => form.name == "カンナ").skill_3 = 0);
        var game = Start();
        game.Tap("ガチャ");
        game.Tap("ピックアップ", within: "Categories");
        game.Wait(0.6f);
        game.LongPress("arrow_down");
        game.Tap("仕上げ職人まつり");
        game.Settle();
        // Getting to the banner sends requests of its own. They are cleared here so that the empty
        // list at the end speaks of the preview alone.
        Backstage.ClearReceived();
        game.Tap("注目の建姫");
        game.WaitFor("Lv1/");
        Assert.Equal(("カンナ", ""), (game.Read("Name", "CharacterPreview"), game.Read("Skill 2").Trim()));
        // Her empty slot reads as a hollow, unlike the cards of the skills she has.
        var (empty, held) = (game.Find("Skill 2", "CharacterPreview").Get<Image>(), game.Find("Skill 1", "CharacterPreview").Get<Image>());
        Assert.NotEqual(held.Sprite, empty.Sprite);

        // The second switch comes while the first is still sliding in.
        game.Tap("Icon 1");
        Assert.NotEqual("カンナ", game.Read("Name", "CharacterPreview"));
        game.Tap("Icon 0");
        game.Settle();
        game.Shot("book/preview", settle: 1);
        Assert.Equal("カンナ", game.Read("Name", "CharacterPreview"));
        // The broken-off slide must leave nothing behind: the picture stands in its place at full
        // strength.
        Assert.Equal((0, 1), (game.Find("Stand").X, game.Find("Stand").Get<Image>().Alpha));
        var preview = game.Find("CharacterPreview").Get<CharacterPreviewMenu>();
        game.Tap("Back", "CharacterPreview");

        // An id that the tables do not know is left out; the rows and icons of the first opening are used again.
        game.Inside(() => preview.Open([99_999_999, MasterDataManager.mdr1021.GetCharaByIndex(0)!.id]));
        game.Settle();
        // The unknown id comes first, so its icon stays hidden and the second belongs to the known
        // kenki. The third, beyond the two ids, is hidden as well.
        Assert.Equal((false, true, false), (game.Sees("Icon 0"), game.Sees("Icon 1"), game.Sees("Icon 2")));
        // The visible icon moves to the start of the row and leaves no gap for the hidden one.
        Assert.Equal(0, game.Find("Icon 1").X);
        Assert.Equal(game.Inside(() => MasterDataManager.mdr1021.GetCharaByIndex(0)!.name), game.Read("Name", "CharacterPreview"));
        game.Tap("Back", "CharacterPreview");
        // With no known id there is nobody to show, so the preview does not open.
        game.Inside(() => preview.Open([99_999_999]));
        Assert.False(game.Sees("CharacterPreview"));
        Assert.Empty(Backstage.Received);
    }

    private static float MusicGain(RunningGame game) => game.Inside(() => AudioControlModule.Instance.currentBgmVolumeGain);

    /// <summary>
    /// Enters the library from the top and opens it at Pench, whose label is "Lv 12".
    /// </summary>
    private static void OpenLibrary(RunningGame game)
    {
        Enter(game, "図鑑");
        game.Tap("Lv 12", within: "KenkiList");
        game.WaitFor("Library");
        game.Settle();
    }

    /// <summary>
    /// The account is set up before the game starts. The long press opens her book, and settling
    /// lets the tests tap its tabs at once.
    /// </summary>
    private RunningGame OpenPench(Action<Account> setUp)
    {
        var game = Start(setUp);
        Enter(game, "建姫一覧");
        game.LongPress($"Lv {10 + Pench}", within: "KenkiList");
        game.WaitFor(Book);
        game.Settle();
        return game;
    }
}
