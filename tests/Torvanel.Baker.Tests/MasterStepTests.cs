/*
 * Bakes a temporary copy of the master tables with an extra file in it, and checks what the step
 * writes and which errors it reports. The constructor fills a new folder with the real tables, a
 * test adds or deletes files there, and Bake runs MasterStep over the folder and hands back its
 * errors. Sources lie under content and results under baked in the same root, which Dispose
 * deletes. xUnit builds a new instance for each test case, so a bad row never reaches another
 * case.
 */
using System.Text;

namespace Torvanel.Baker.Tests;

/// <summary>Adds one file to a copy of the real tables and bakes them.</summary>
public sealed class MasterStepTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("torvanel-master").FullName;

    public MasterStepTests()
    {
        foreach (var file in Baked.Content.Files("master"))
            Write(file, Baked.Content.ReadText(file));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_files_of_a_table_are_joined_and_a_table_that_is_gone_is_removed()
    {
        // A table takes its name from the file, not the folder, so this row must join those of the
        // mst_item.json in master/common.
        Write("master/extra/mst_item.json", """[{"item_id": 999999, "item_name": "おまけ"}]""");
        Write("master/extra/srv_extra.json", """[{"anything": true}]""");
        Assert.Empty(Bake());

        var master = MasterData.FromTables(table => File.ReadAllText(Output(table)));
        Assert.Equal("おまけ", master.mdr1011.GetItemData(999999)?.item_name);
        // An item of the copied tables must still be found, or the new file has replaced the table
        // instead of adding to it.
        Assert.NotNull(master.mdr1011.GetItemData(GameConst.ItemId.material_food));
        Assert.True(File.Exists(Output("srv_extra")));

        // Both bakes share one output folder, so the table from the first is still on disk until
        // the second removes it.
        File.Delete(Path.Combine(root, "content/master/extra/srv_extra.json"));
        Assert.Empty(Bake());
        Assert.False(File.Exists(Output("srv_extra")));
    }

    [Theory]
    [InlineData("mst_item", """{"item_id": 999999 "tab_id": 1}""", "is invalid after a value")]
    [InlineData("mst_item", """{"item_id": "999999"}""", "item_id")]
    [InlineData("mst_item", """{"item_id": 999999, "colour": 1}""", "colour")]
    [InlineData("mst_item", "7", "must be an object")]
    [InlineData("mst_item", """{"item_id": 1}""", "item_id 1 is already used in master/common/mst_item.json(2)")]
    [InlineData("mst_item", """{"item_id": 999999, "item_image": "nothing"}""", "'ItemIcon/nothing'")]
    [InlineData("mst_battle_enemy_group", """{"id": 9, "enemy_id_rear_lower": 77}""", "enemy_id_rear_lower 77 leads nowhere")]
    [InlineData("mst_rewards_pack", """{"id": 9, "category": 4, "target_id": 1}""", "no row of mst_character")]
    [InlineData("mst_rewards_pack", """{"id": 9, "category": 3}""", "target_id 0 leads nowhere")]
    [InlineData("mst_battle_wave", """{"stage_id": 100101, "wave_no": 9, "enemy_grp_id": 1001011, "bgm_no": 777}""", "'bgm/bgm_777'")]
    [InlineData("mst_voice", """{"person_id": 1001, "voice_index": 9, "item_id": 1}""", "'Character_1001_voice09_001' and 115 more")]
    [InlineData("mst_episode", """{"episode_id": 9}""", "'scene_episode_Episode/9.txt'")]
    [InlineData(
        "mst_character",
        """{"id": 10010007, "previous_id": 10010000, "soldier_type": 1, "init_rarity_id": 1, "levelup_pattern_id": 1}""",
        "'Character_10010007_img_icon'")]
    public void A_bad_row_is_named_by_file_and_line_and_nothing_is_written(string table, string row, string expected)
    {
        var file = $"master/zz/{table}.json";
        Write(file, $"[\n\n{row}\n]");

        var error = Assert.Single(Bake());
        Assert.Equal((file, 3), (error.File, error.Line));
        Assert.Contains(expected, error.Message);
        Assert.False(File.Exists(Output(table)));
    }

    [Theory]
    [InlineData("master/zz/mst_itme.json", "[]")]
    [InlineData("master/zz/mst_item.json", "{}")]
    [InlineData("master/zz/mst_item.json", "[] []")]
    [InlineData("master/zz/mst_item.json", "")]
    public void A_file_that_is_no_table_is_named(string file, string text)
    {
        Write(file, text);
        Assert.Equal(file, Assert.Single(Bake()).File);
    }

    [Fact]
    public void A_rule_about_a_field_that_does_not_exist_is_refused() =>
        Assert.Throws<ArgumentException>(() => new MayName("mst_enemy", "skil_?", "mst_skill_btl"));

    List<ContentError> Bake()
    {
        // The keys of the real catalog serve as both key sets, so pictures and sounds named by the
        // copied tables are found without being baked here.
        var keys = Baked.Entries.Select(entry => entry.Key).ToHashSet();
        var content = new ContentFolder(Path.Combine(root, "content"));
        // The spread reads the errors to the end, so the step has finished before a test looks at
        // its output.
        return [.. new MasterStep().Run(new BakeContext(content, Path.Combine(root, "baked"), keys, keys))];
    }

    string Output(string table) => Path.Combine(root, "baked", "master", table + ".json");

    void Write(string file, string text) => OutputFiles.Write(Path.Combine(root, "content", file), Encoding.UTF8.GetBytes(text));
}
