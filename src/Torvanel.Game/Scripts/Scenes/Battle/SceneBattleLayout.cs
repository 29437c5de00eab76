/*
 * Builds the node tree of the battle scene and wires its parts together. Build makes the two unit
 * grids, the layers and the displays first, hands them to BattleMain, gives that to SceneBattle,
 * and last nests everything under one root that carries both. Field puts backdrop, shade and units
 * under one scroller, and Grid sets the places of one side. The order in which children are listed
 * matters, because a later sibling is drawn over an earlier one.
 */
namespace Torvanel.Game;

internal static class SceneBattleLayout
{
    private const int TeamSize = 5;

    public static IEnumerable<IElement> Build()
    {
        // The buttons need the scene before it exists. Their lambdas read this variable only when
        // pushed, by which time it has been assigned; a method group such as
        // scene.PushButton_Config reads it at once and so must stay below the assignment.
        SceneBattle scene = null!;
        var (kenki, enemies) = (Grid("Kenki", facing: 1), Grid("Enemies", facing: -1));
        var (gauges, numbers, effects) = (Node.Filling("Gauges"), FigureLayout.Numbers().Fill(), FieldEffectLayout.Build().Fill());
        // Effects start out under the gauges, and the damage numbers lie over both.
        var field = Field(kenki, enemies).Holding(effects, gauges, numbers);

        var panels = Enumerable.Range(0, TeamSize).Select(BattleHudLayout.Panel).ToArray();
        var start = BattleHudLayout.StartButton(() => scene.battleMainInstance.pushButtonStart());
        var (wave, turn) = (BattleHudLayout.Wave(), BattleHudLayout.Turn());
        var (screenEffect, goal) = (BannerLayout.ScreenEffect(), ChallengeGoalLayout.Build());
        // The same Group goes to ResultScreens and onto the hud node below, so the result screens
        // can act on the hud as a whole.
        var (results, hudFade) = (Node.Filling("Results"), new Group());
        // Hidden until the scene or the driver reports an error; its blocker then keeps input from
        // what lies beneath.
        var errorMask = Kit.Backdrop("Ui/window_backdrop").Named("ErrorMask").Holding(Kit.Blocker()).Hidden();
        var main = new BattleMain
        {
            FieldScroll = field,
            ScreenEffect = screenEffect,
            UnitAnchorKenki = kenki,
            UnitAnchorEnemy = enemies,
            NewKenkiFigure = FigureLayout.Kenki,
            NewEnemyFigure = FigureLayout.Enemy,
            KenkiStatusArea = panels,
            btnStart = start,
            FieldUiLayer = gauges,
            turnDisplay = turn,
            waveDisplay = wave,
            FieldUiDamageMgr = numbers,
            FieldEffectMgr = effects,
            ChallengeEventGoalController = goal,
            ResultScreens = new ResultScreens(results, hudFade),
            ErrorMask = errorMask.Node,
        };

        scene = new SceneBattle
        {
            battleMainInstance = main,
            optionButtonAutoStart = BattleHudLayout.Option("オート開始", 120),
            optionButtonAutoSkill = BattleHudLayout.Option("オートスキル", 132),
            optionButtonGameAccel = BattleHudLayout.Option("倍速", 76),
            optionButtonDamageCutinCut = BattleHudLayout.Option("被弾演出カット", 146),
            soundOptionWindow = SoundOptionLayout.Build(),
            retireButton = Kit.Button("撤退", () => scene.PushButton_Retire(), Tone.Alert).Sized(84, 46),
        };
        // The width of 634 is the sum of the six controls, 120 + 132 + 76 + 146 + 46 + 84 = 604,
        // and five gaps of 6. Adding or resizing a control means changing it too.
        var options = Kit.Row(6,
            scene.optionButtonAutoStart, scene.optionButtonAutoSkill, scene.optionButtonGameAccel, scene.optionButtonDamageCutinCut,
            Kit.IconButton("sound", scene.PushButton_Config).Sized(46, 46), scene.retireButton).Pin(Anchor.TopRight, 12, 12, 634, 46);
        var hud = Node.Filling("Hud", panels).Also(hudFade).Holding(start, wave, turn, options);
        // The error mask comes last so that it covers everything, the sound window included.
        return
        [
            scene.Named(SceneBase.RootName).Also(main).Fill()
                .Holding(field, hud, screenEffect, results, goal, scene.soundOptionWindow, errorMask),
        ];
    }

    private static BattleFieldScroll Field(BattleFieldUnitAnchor kenki, BattleFieldUnitAnchor enemies)
    {
        var backdrop = Node.Filling("Backdrop");
        // Lies between backdrop and units, so it darkens the scenery but not the figures.
        var shade = new Image { Color = Color.Black, Enabled = false }.Named("Shade").Fill();
        return Node.Filling("Field", backdrop, shade, kenki, enemies).With(new BattleFieldScroll
        {
            BgLayerRT = backdrop,
            BgShade = shade,
            KenkiLayerRT = kenki.Node,
            EnemyLayerRT = enemies.Node,
            NewTile = () => new RawImage().Named("Tile").Pin(Anchor.Left, 0, 0, 0, AppSys.Define.screenSize.Y),
        });
    }

    // The rows lean towards the middle as they go back, so that no figure stands right behind another. The lowest cell of the
    // rear column lies nearest the window's side, and leaves room there for a whole picture as it sways.
    internal static BattleFieldUnitAnchor Grid(string name, int facing)
    {
        // Facing mirrors the x values only. With columns and rows counted from -1 to 1, the
        // kenki's rear lower cell lies at x = -288 - 134 - 67 = -489 and the front upper one at
        // -288 + 134 + 67 = -87; for the enemies these become 489 and 87.
        var grid = new BattleFieldUnitAnchor
        {
            offsetCenter = new Vector2(-288 * facing, -6),
            offsetToFront = new Vector2(134 * facing, 0),
            offsetToTop = new Vector2(67 * facing, 82),
        }.Named(name).Fill();
        BattleCharaAnchorVisualiser.For(grid.Node);
        return grid;
    }
}
