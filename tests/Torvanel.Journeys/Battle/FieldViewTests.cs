/*
 * Calls the battle's views directly and inspects the nodes they leave: damage numbers, effects,
 * actors, backdrop, banners, cut-ins and the skill choice. The constructor brings each test to the
 * first command of a boss battle, where the waiting driver does not interfere. Live finds a view
 * in the running scene, and calls on it go through game.Inside. Between calls the tests let game
 * time pass, so many expectations depend on normal speed.
 */
using static Torvanel.Game.BattleFieldEffectMgr;
using NumberType = Torvanel.Game.BattleFieldUiDamageMgr.ValueType;

namespace Torvanel.Journeys;

/// <summary>The battle's views, called directly while the driver waits for the first command.</summary>
public sealed class FieldViewTests : IDisposable
{
    private readonly Journey journey = new();
    private readonly RunningGame game;

    public FieldViewTests()
    {
        game = journey.StartAtHome(account => account.ReadyForBoss(level: 1));
        game.EnterBattle(BattleMoves.BossStage);
        // Battles begin at double speed, and this tap returns them to normal, which the waits in
        // seconds below count on.
        game.Tap("倍速");
        game.WaitFor("BattleStart");
    }

    public void Dispose() => journey.Dispose();

    [Fact]
    public void Numbers_and_effects_return_to_their_pools_and_a_miss_keeps_no_old_caption()
    {
        game.Inside(() =>
        {
            // Five digits are expected from two numbers: 1284 lists its digits from the last to
            // the first as 4, 8, 2, 1, and the heal of 0 still shows a single 0.
            Live<BattleFieldUiDamageMgr>().FireDamageObj(-300, 40, -1284, NumberType.Critical, totalMode: true, "一撃必殺\n食いしばり");
            Live<BattleFieldUiDamageMgr>().FireDamageObj(0, 40, 0, NumberType.Heal, totalMode: false, null);
            foreach (var (index, type) in Live<BattleFieldEffectMgr>().effectTemplateDic.Keys.Index())
                Live<BattleFieldEffectMgr>().Play(type, new Args { pos = new Vector2(-450 + index % 6 * 180, index / 6 * 190 - 90) });
        });
        game.Shot("battle/effects", settle: 0.18f);
        // The digits share one picture, a tenth of its width each, so an offset of 0.8 means the
        // digit 8. Rounding removes the float error.
        var digits = game.FindAll("Digit").Select(digit => (int)MathF.Round(digit.Get<RawImage>().Uv.X * 10));
        Assert.Equal([4, 8, 2, 1, 0], digits);
        Assert.True(game.Sees("一撃必殺"));

        game.WaitUntilGone("Number", seconds: 1);
        Assert.False(game.Inside(() => Live<BattleFieldEffectMgr>().IsPlaying()));
        game.Inside(() => Live<BattleFieldUiDamageMgr>().FireMissObj(0, 0));
        Assert.False(game.Sees("一撃必殺"));
        Assert.Single(game.FindAll("Digit"));
        // Three numbers have been fired but two nodes exist: the miss took one back from the pool,
        // which is why an old caption could have shown through.
        Assert.Equal(2, game.Find("Number").Parent!.ChildCount);
    }

    /// <summary>
    /// With no hits there is no blow that could close the action, so it has to end by time: still
    /// running after 0.8 seconds and over after 1.0.
    /// </summary>
    [Fact]
    public void An_attack_without_hits_still_ends()
    {
        game.Inside(() =>
        {
            Live<BattleActorKenki>().SetAttackHitNum(0);
            Live<BattleActorKenki>().SetAction(BattleActorBase.Action.ATTACK_JUMP);
        });
        game.Wait(0.8f);
        Assert.True(game.Inside(() => Live<BattleActorKenki>().IsActionProgressing));
        game.Wait(0.2f);
        Assert.False(game.Inside(() => Live<BattleActorKenki>().IsActionProgressing));
    }

    [Fact]
    public void A_new_backdrop_reaches_every_tile_and_a_missing_one_changes_nothing()
    {
        // The texture is 512 wide, but the tiles must stay 640 apart. The wait lets the change
        // pass through, and the null given afterwards must leave the new texture in place.
        var narrow = new Texture("Narrow", new Vector2(512), _ => { });
        game.Inside(() => Live<BattleFieldScroll>().ChangeBgTexture(narrow));
        game.Wait(1.3f);
        game.Inside(() => Live<BattleFieldScroll>().SetBgTexture(null));
        var tiles = game.FindAll("Tile", within: "Field");
        Assert.Equal([0, 640, 1280], tiles.Select(tile => tile.X));
        Assert.All(tiles, tile => Assert.Same(narrow, tile.Get<RawImage>().Texture));
    }

    /// <summary>
    /// The second banner must remove the first at once, and a tap on the field must not end it; it
    /// leaves by itself within two seconds.
    /// </summary>
    [Fact]
    public void A_banner_replaces_the_last_and_cannot_be_tapped_away()
    {
        game.Inside(() => Live<BattleScreenEffect>().PlaySimpleMessage("イトノコは　ぼーっとしている。"));
        game.Shot("battle/message");
        game.Inside(() => Live<BattleScreenEffect>().PlayStageClear());
        game.TapAt(568, 560);
        game.Shot("battle/stage_clear");
        Assert.False(game.Sees("Message"));
        Assert.True(game.Inside(() => Live<BattleScreenEffect>().IsPlaying));
        game.WaitUntilGone("StageClear", seconds: 2);
    }

    /// <summary>
    /// Compares the text's natural width times its scale with the width of its field. A text of 800
    /// in a field of 600 would need the scale 0.75 to fill it exactly, while a text that fits must
    /// keep the scale 1. Half a unit is allowed for rounding.
    /// </summary>
    [Theory]
    [InlineData("イトノコは　ぼーっとしている。", false)]
    [InlineData("イトノコは　ぼーっとしていて、　しばらく　うごけそうにない。", true)]
    public void A_message_wider_than_its_plate_is_narrowed_and_a_short_one_keeps_its_scale(string message, bool narrowed)
    {
        game.Inside(() => Live<BattleScreenEffect>().PlaySimpleMessage(message));
        // The pattern with var always matches and serves to name the label, so its three values
        // are read in the same moment.
        var (scale, width, textWidth) = game.Inside(() =>
            Scenes.Find("Message")!.Get<BattleScreenEffect_TextReplacer>().textFieldList[0] is var label
                ? (label.Node.Scale.X, label.Node.Width, label.PreferredWidth) : default);

        Assert.InRange(textWidth * scale, 0, width + 0.5f);
        if (!narrowed)
            Assert.Equal(1, scale);
        else
            Assert.Equal(width, textWidth * scale, 0.5f);
        if (narrowed)
            game.Shot("battle/message_long", settle: 0.3f);
    }

    [Fact]
    public void The_warning_flashes_between_the_halves_of_its_sign_while_its_tapes_run_apart()
    {
        game.Inside(() => Live<BattleScreenEffect>().PlayWarning());
        // Gathers the vertical offsets seen over 40 frames. Just 0 and 0.5 may occur, so the sign
        // jumps between its two halves and never slides.
        var looks = new HashSet<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            looks.Add(game.Find("WARNING").Get<RawImage>().Uv.Y);
            game.Frames(1);
        }

        game.Shot("battle/warning", settle: 0);
        Assert.Equal([0, 0.5f], looks.Order());
        // Ordered from the top, the upper tape must have moved to the left and the lower one to
        // the right.
        var tapes = game.FindAll("Tape").OrderByDescending(tape => tape.Y).Select(tape => MathF.Sign(tape.X));
        Assert.Equal([-1, 1], tapes);
    }

    /// <summary>
    /// The expected values are the two side places and then the middle one, with -1 for an empty
    /// place: wave 3 gives -1, -1, 3 and wave 12 gives 1, 2, -1.
    /// </summary>
    [Theory]
    [InlineData(3, -1, -1, 3)]
    [InlineData(12, 1, 2, -1)]
    public void The_wave_number_is_one_digit_in_the_middle_or_two_side_by_side(int wave, int first, int second, int middle)
    {
        game.Inside(() => Live<BattleScreenEffect>().PlayWaveNum(wave));
        game.Shot($"battle/wave_{wave}", settle: 0.45f);
        Assert.Equal([first, second, middle], game.Inside(() => Shown(Scenes.Find("WaveBanner")!)));

        // The digits stand within the band's edges, not over them.
        var (band, places) = game.Inside(() =>
        {
            var banner = Scenes.Find("WaveBanner")!;
            return (banner.Find("Band")!.WorldRect, banner.Subtree().Where(node => node.Name == "Place").Select(node => node.WorldRect).ToList());
        });
        Assert.All(places, place => Assert.True(place.Y >= band.Y && place.Top <= band.Top, $"{place} leaves the band {band}"));
    }

    /// <summary>
    /// The cut-in's images are the band, the emblem and five figures, in that order. Six figures
    /// are passed with the second one null: the null keeps its place but is transparent, and the
    /// sixth is dropped.
    /// </summary>
    [Theory]
    [InlineData(BattleUnitBase.DamageStat.DAMAGED_LIGHT, "injury_band", "injury_hurt")]
    [InlineData(BattleUnitBase.DamageStat.DAMAGED_HEAVY, "injury_alarm", "injury_heavy")]
    [InlineData(BattleUnitBase.DamageStat.KO, "injury_alarm", "injury_down")]
    public void The_injury_cut_in_swaps_its_band_and_emblem_by_level_and_shows_the_first_five_figures(
        BattleUnitBase.DamageStat level, string band, string emblem)
    {
        // The sprites draw nothing, as they are compared by identity alone.
        var figures = Enumerable.Range(0, 6).Select(_ => new VectorSprite(new Vector2(517, 720), (_, _) => { })).ToArray();
        game.Inside(() => Live<BattleScreenEffect>().PlayInjury(level, [figures[0], null, .. figures[2..]]));
        var images = game.Inside(() => Scenes.Find("Injury")!.Get<BattleScreenEffect_ImageReplacer>().imageList);

        Assert.Equal(
            [BuiltIn(band), BuiltIn(emblem), figures[0], null, figures[2], figures[3], figures[4]], images.Select(image => image.Sprite));
        Assert.Equal([1, 1, 1, 0, 1, 1, 1], images.Select(image => image.Color.A));
        if (level == BattleUnitBase.DamageStat.KO)
            game.Shot("battle/injury_down", settle: 0.6f);

        Sprite? BuiltIn(string name) => game.Inside(() => BuiltInAssets.Sprite($"Battle/{name}"));
    }

    /// <summary>For each place of the banner, the digit that it shows, or -1 for none.</summary>
    private static int[] Shown(Node banner)
    {
        var digits = banner.FindAll<BattleScreenEffect_ImageReplacer>().Single();
        // An image without a sprite and with alpha 0 counts as empty. For others the digit is the
        // sprite's index in subSpriteList, which holds because the list is ordered by digit.
        return [.. digits.imageList.Select(image => image is { Sprite: null, Color.A: 0 } ? -1 : Array.IndexOf(digits.subSpriteList, image.Sprite))];
    }

    /// <summary>
    /// With four pictures, the rates 1 and 0.7 both give picture 0, then 0.5 gives 1, 0.2 gives 2
    /// and an HP of 0 gives the last, 3.
    /// </summary>
    [Fact]
    public void An_enemy_shows_the_picture_of_its_HP_band() => Assert.Equal(
        [0, 0, 1, 2, 3],
        ((float[])[1, 0.7f, 0.5f, 0.2f, 0]).Select(rate => BattleActorEnemy.PictureOfBand(imageNum: 4, rate)));

    /// <summary>
    /// On auto skill the healer in Panel5 picks another skill while the team is well and a heal
    /// once one kenki is down to 1 HP. A choice by hand then overrides it: tapping Skill2 after
    /// Skill1 leaves one skill chosen, and it is not the heal, though the danger remains.
    /// </summary>
    [Fact]
    public void Healing_is_chosen_automatically_only_once_someone_is_in_danger()
    {
        game.Tap("オートスキル");
        Assert.False(game.Inside(() => HealerHeals()));
        game.Inside(() => BattleUtil.FieldInfo.I.UnitListKenki[0].status.hp = 1);
        Assert.True(game.Inside(() => HealerHeals()));

        game.Tap("Skill1", within: "Panel5");
        game.Tap("Skill2", within: "Panel5");
        Assert.Single(game.FindAll("Chosen"));
        Assert.False(game.Inside(() => HealerHeals()));

        // Expects that some skill is selected, since a null selection would throw here.
        static bool HealerHeals() =>
            Scenes.Find("Panel5")!.Get<BattleKenkiStatusArea>().GetSelectedSkill()!.skillDataSet.ActionBaseParam.IsHealSkill;
    }

    /// <summary>
    /// Searches the first root of the scene loaded last and takes the first match, so for actors it
    /// returns one of several. It throws when the scene holds none.
    /// </summary>
    private static T Live<T>() where T : class => Scenes.Loaded[^1].Roots[0].FindAll<T>().First();
}
