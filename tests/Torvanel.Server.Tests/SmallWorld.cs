/*
 * Sets up a server on a small set of master tables, for test classes that need exact numbers. Bake
 * writes the tables as JSON under the test output folder, and the TestServer of each test starts
 * from there. Given adds rows for one test, while Line builds the fields of a plain item change.
 */
namespace Torvanel.Server.Tests;

/// <summary>A server on a few master rows with round numbers, so that tuning the sample world breaks none of these tests.</summary>
public abstract class SmallWorld : IDisposable
{
    protected const int Founder = GameConst.MainCharaId.itonoko;
    protected const int Stranger = 10030000;
    protected const int Key = 3001;
    protected const int OldUserId = 7001;

    /// <summary>
    /// Static, so the tables are written once per test run, before the first server needs them, and
    /// then shared. Tests must therefore change rows through Given and leave these files alone.
    /// </summary>
    private static readonly string Baked = Bake();

    protected TestServer World { get; } = new(Baked);

    public void Dispose() => World.Dispose();

    /// <summary>Adds rows to a master table of this test's server.</summary>
    protected void Given<TRow>(params TRow[] rows) =>
        World.Backstage.EditMaster<TRow>(MasterData.Tables.Single(table => table.RowType == typeof(TRow)).Name, all => all.AddRange(rows));

    /// <summary>
    /// A positive count gives and a negative one takes away, so Line(1, Key, -6) spends six keys.
    /// Shop number 0 marks no offer.
    /// </summary>
    protected static object Line(int type, int id, long count) => new { shpid = 0, shpqty = 0, it_tp1 = type, it_id1 = id, it_nm1 = count };

    private static string Bake()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "small-world");
        int[] kenki = [Founder, 10010000, 10210000, 10080000, 10020000, Stranger];
        int[] items = [1, 2, 3, 4, 5, Key, 3102, 3502, 3503];

        Write("remote/catalog", new { version = "small" });
        Table("mst_system", new MasterDataParams_System { app_ver_android = 57, level_cap = 5, level_calc_formula_id = 1 });

        // A level takes 128 experience, and a statistic grows by 2 a level.
        Table("mst_formula", Linear(1, slope: 1f / 128, start: 1), Linear(2, slope: 2, start: 0));
        Table("mst_item", [.. items.Select(id => new MasterDataParams_Item { item_id = id })]);
        // Formula 2 yields 2 at level 1, which added to 98, 8 and -2 makes round values of 100, 10
        // and 0.
        Table("mst_character", [.. kenki.Select(id => new MasterDataParams_Chara
        {
            id = id, previous_id = id, init_rarity_id = 1, soldier_type = 1, levelup_pattern_id = 1, characteristic_id1 = 1,
            init_attack = 98, init_luck = 8, init_rapid_fire = -2,
        })]);
        Table("mst_char_soldier_type", new MasterDataParams_CharaSoldierType { id = 1, lv_exp_formula = 1, like_exp_formula = 1 });
        Table("mst_char_param_by_level", new MasterDataParams_CharaParamByLv
        {
            id = 1, formula_hp = 2, formula_attack = 2, formula_defence = 2, formula_hit = 2, formula_avoid = 2, formula_agile = 2,
            formula_arch = 2, formula_luck = 2, formula_rapid_fire = 2,
        });
        // Four overlaps are the most that awaken a kenki, and the shop and storage tests count on
        // that 4.
        Table("mst_char_awake", new MasterDataParams_CharaAwake { overlap_num = 4, corr_attack = 40 });
        Table("mst_char_sell", new MasterDataParams_CharaSell { rarity_id = 1, item_id = Key, item_num = 3 });
        // Conditions 0 to 5 get the values 0, 24, 48 and so on up to 120.
        Table("mst_char_condition", [.. Enumerable.Range(0, 6)
            .Select(n => new MasterDataParams_CharaCond { condition = n, condition_val = 24 * n })]);
        Table("mst_arch_floor_rank", [.. Enumerable.Range(1, 3)
            .Select(n => new MasterDataParams_ArchFloorRank { floor_id = 1, rank = n })]);
        Table("srv_old_account", new OldAccount { user_id = OldUserId, user_name = "むかしの親方" });
        Table("srv_package", new PackageLine { package_id = 1, item_type = 1, item_id = Key, item_num = 2 });
        return root;

        // A lone row is wrapped by params, so a table file holds a JSON array even for one row.
        void Table(string name, params object[] rows) => Write($"master/{name}", rows);

        void Write(string name, object json)
        {
            var path = Path.Combine(root, name + ".json");
            // The names contain a folder, such as master/mst_item, and WriteAllText does not
            // create folders itself.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, WireJson.Write(json));
        }
    }

    /// <summary>
    /// A line through start: with a slope of 1/128 and a start of 1, 128 experience gives 2. That
    /// slope is a power of two, so a float holds it exactly and levels change at precise points.
    /// </summary>
    private static MasterDataParams_Formula Linear(int id, float slope, float start) =>
        new() { id = id, formula_type = MasterDataParams_Formula.Linear, const_a = slope, const_c = start };
}
