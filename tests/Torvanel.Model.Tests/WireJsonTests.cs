/*
 * Checks how WireJson writes records and reads them back under different degrees of strictness.
 * Read is lenient, TryRead answers null for text of the wrong shape, the strict flag rejects
 * unknown keys, and ReadWhole insists on a complete stored record. The small nested classes supply
 * the field kinds and initial values against which these rules show.
 */
using System.Text.Json;

namespace Torvanel.Model.Tests;

public class WireJsonTests
{
    /// <summary>
    /// The base class of Sample, there to show that inherited fields are written before the class's
    /// own.
    /// </summary>
    public class Header
    {
        public long time;
    }

    public sealed class Cell
    {
        /// <summary>
        /// Unlike zero, -999 shows that a field was left alone.
        /// </summary>
        public int slot = -999;
    }

    public sealed class Sample : Header, IAfterDeserialize
    {
        public string? text = "60,32,8";
        public float rate;
        public DateTime created;
        public Cell? cell;
        public Cell?[]? cells;

        /// <summary>
        /// Filled by the hook alone: it is a property, so it is not written, and a value for it in
        /// the text is ignored.
        /// </summary>
        public long Doubled { get; private set; }

        public void OnAfterDeserialize() => Doubled = time * 2;
    }

    public sealed class Kept
    {
        public int count;
        public string name = "";
        public List<Cell> cells = [];

        /// <summary>
        /// A stored record may lack this field, which then keeps its 7; the fields without the
        /// attribute have to be present.
        /// </summary>
        [AddedLater]
        public int since = 7;
    }

    [Fact]
    public void Writes_base_fields_first_and_blanks_for_what_is_missing()
    {
        // A missing text, date or array becomes its empty form, but a missing object is written as
        // a new Cell with its initial values.
        Assert.Equal(
            """{"time":5,"text":"","rate":0.7,"created":"","cell":{"slot":-999},"cells":[]}""",
            WireJson.Write(new Sample { time = 5, text = null, rate = 0.7f }));
        // The same goes for an empty place in an array.
        Assert.Equal("""[{"slot":-999}]""", WireJson.Write(new Cell?[1]));
        Assert.Equal("""{"a":"塔\"\\\n"}""", WireJson.Write(new Dictionary<string, object> { ["a"] = "塔\"\\\n" }));
    }

    [Fact]
    public void Reading_keeps_initial_values_ignores_strangers_and_runs_the_hook()
    {
        // The time is too large for an int, null leaves the initial text in place, the unknown
        // "rc" is skipped, and the quoted "3" is read as a number.
        var sample = WireJson.Read<Sample>("""{"time":5000000000,"text":null,"Doubled":1,"rc":{"x":[]},"cells":[{},{"slot":"3"}]}""");

        Assert.Equal((10000000000, "60,32,8"), (sample.Doubled, sample.text));
        Assert.Equal([-999, 3], sample.cells!.Select(cell => cell!.slot));
    }

    /// <summary>
    /// Year 1 is that of the default DateTime, which stands in for a day that does not exist, an
    /// empty text and null alike.
    /// </summary>
    [Theory]
    [InlineData("\"2030-02-03 04:05:06\"", 2030)]
    [InlineData("\"2030-02-30 04:05:06\"", 1)]
    [InlineData("\"\"", 1)]
    [InlineData("null", 1)]
    public void No_date_text_spoils_a_reply(string date, int year) =>
        Assert.Equal(year, WireJson.Read<Sample>($$"""{"created":{{date}}}""").created.Year);

    /// <summary>
    /// The last row has the right shape, but its number overflows an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"slot":3000000000}""")]
    public void Text_of_another_shape_is_no_record(string json) => Assert.Null(WireJson.TryRead<Cell>(json));

    /// <summary>
    /// Without strict, the unknown key would be skipped and the cell would silently keep -999.
    /// </summary>
    [Fact]
    public void Strict_reading_catches_a_mistyped_key() =>
        Assert.Throws<JsonException>(() => WireJson.Read("""[{"slto":1}]""", typeof(Cell[]), strict: true));

    /// <summary>A stored record, and what it writes once read; null where it is not whole.</summary>
    [Theory]
    [InlineData("""{"count":1,"name":"a","cells":[{"slot":2}],"since":3,"gone":0}""",
        """{"count":1,"name":"a","cells":[{"slot":2}],"since":3}""")]
    [InlineData("""{"count":1,"name":"a","cells":[]}""", """{"count":1,"name":"a","cells":[],"since":7}""")]
    [InlineData("""{"name":"a","cells":[]}""", null)]
    [InlineData("""{"count":1,"name":"a","cells":[{}]}""", null)]
    [InlineData("""{"count":1,"name":"a","cells":[],"count":2}""", null)]
    [InlineData("""{"count":"1","name":"a","cells":[]}""", null)]
    [InlineData("""{"count":1,"name":null,"cells":[]}""", null)]
    [InlineData("""{"count":1,"name":"a","cells":null}""", null)]
    public void A_whole_record_holds_each_field_as_the_writer_writes_it_but_those_added_later(string json, string? written)
    {
        // A missing, doubled, null or quoted value makes the record fail, and so does a gap inside
        // a nested cell. An unknown field such as "gone" is let through and is absent when the
        // record is written again.
        if (written is null)
            Assert.Throws<JsonException>(() => WireJson.ReadWhole(json, typeof(Kept)));
        else
            Assert.Equal(written, WireJson.Write(WireJson.ReadWhole(json, typeof(Kept))));
    }
}
