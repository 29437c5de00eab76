/*
 * Tests the game's sound both in the wave files of the finished bake and in short scores rendered
 * on the spot. For baked files, a key pattern picks catalog entries, ChannelsOf decodes each into
 * one array per channel, and Rms and Correlation reduce these to figures that must lie within
 * bounds. Scores go through ScoreReader and, where sound is needed, on to Mixer. One test joins
 * the two sides by producing a few sounds again and comparing them with the baked bytes.
 */
using NAudio.Wave;

namespace Torvanel.Baker.Tests;

public class SoundTests
{
    /// <summary>
    /// Numbers of the tunes whose end must run into their beginning. They are padded to three
    /// digits in the key, so 1 gives bgm_001 and 1009 stays bgm_1009.
    /// </summary>
    static readonly int[] LoopedMusic = [1, 3, 7, 8, 11, 12, 13, 14, 20, 30, 33, 41, 42, 43, 44, 1009];

    [Fact]
    public void Every_sound_is_loud_and_none_clips() => Assert.All(Files("^[Ss]ounds/|^bgm/|^Character_.*_voice"), entry =>
    {
        float[][] channels = ChannelsOf(entry);
        // Full scale is 1, so the upper bound keeps the highest peak short of clipping and the
        // lower one fails a file that is nearly silent.
        Assert.InRange(channels.Max(channel => channel.Max(Math.Abs)), .3, .95);
        Assert.InRange(channels.Max(Rms), .04, .5);
    });

    [Fact]
    public void Sounds_that_end_begin_and_end_in_silence() =>
        Assert.All(Files("^Sounds/|^Character_.*_voice|^bgm/bgm_(009|9001)$"), entry => Assert.All(ChannelsOf(entry), samples =>
        {
            Assert.InRange(samples[0], -.02, .02);
            // A wave cut off away from zero is heard as a click, so the last 32 samples must have
            // all but died away.
            Assert.InRange(Rms(samples[^32..]), 0, .005);
            Assert.InRange(samples.Length, 1, 7 * Synthesiser.SampleRate);
        }));

    [Fact]
    public void Loops_join_without_a_click_or_a_gap() => Assert.All(LoopedMusic, number =>
        Assert.All(ChannelsOf(Baked.Matching($"/bgm_{number:000}$").Single()), samples =>
        {
            // The end is laid before the beginning, as a player hears it when the tune starts
            // over. These 128 samples give 127 steps, and step 63 is the one from the last sample
            // to the first.
            float[] around = [.. samples[^64..], .. samples[..64]];
            float[] steps = [.. around.Zip(around.Skip(1), (a, b) => Math.Abs(b - a))];
            Assert.True(steps[63] <= 1.5 * steps.Where((_, i) => i != 63).Max(), "The join is the sharpest edge near it.");
            // At 48000 samples a second this is the last 13 milliseconds or so.
            Assert.True(Rms(samples[^640..]) > .005, "The tune has died away before it starts over.");
        }));

    [Fact]
    public void A_loop_sounds_the_same_as_the_tune_played_twice()
    {
        // Both scores share these parts, which are shorter than the longer list of chords and
        // repeat to fill it.
        const string Parts = "\nbell 1: c5 . . g5\nbass 1 c2: 1 5";
        float[][] once = Mixer.Render(ScoreReader.Read("once", "tempo: 100\nchords: C | G" + Parts)).Channels;
        float[][] twice = Mixer.Render(ScoreReader.Read("twice", "tempo: 100\nchords: C | G | C | G" + Parts)).Channels;
        // A note still ringing at the end must carry over into the start of the loop. If it were
        // cut off, the longer tune would differ at the beginning of its second half.
        Assert.All(once.Zip(twice), pair => Assert.InRange(pair.First.Concat(pair.First).Zip(pair.Second, (a, b) => Math.Abs(a - b)).Max(), 0, .005));
    }

    // Music and effects fill the field from side to side, and no side is much louder; a voice is one singer in the middle.
    [Fact]
    public void Music_and_effects_are_stereo_at_full_rate_with_their_parts_placed_apart()
    {
        Assert.All(Files("^Sounds/se/|^[Ss]ounds/bgm|^bgm/"), entry =>
        {
            using var reader = new WaveFileReader(entry.File);
            Assert.Equal((48000, 2), (reader.WaveFormat.SampleRate, reader.WaveFormat.Channels));
        });
        Assert.All(Files("^[Ss]ounds/bgm|^bgm/"), entry =>
        {
            float[][] channels = ChannelsOf(entry);
            // Identical sides would give 1, so the upper bound demands some width, while the lower
            // one keeps the sides from drifting apart into unrelated sounds.
            Assert.InRange(Correlation(channels[0], channels[1]), .3, .95);
            Assert.InRange(Rms(channels[0]) / Rms(channels[1]), .6, 1.6);
        });
        Assert.All(Files("^Character_.*_voice").Take(20), entry => Assert.Single(ChannelsOf(entry)));
    }

    // A panned source alone would be the same wave on both sides, only louder on one: the room is what parts them.
    [Theory]
    [InlineData("koto", -1)]
    [InlineData("bass", 0)]
    [InlineData("harp", 1)]
    public void An_instrument_sounds_from_its_place_and_its_room_from_both_sides(string instrument, int side)
    {
        var channels = Mixer.Render(ScoreReader.Read("solo", $"tempo: 90\nreverb: .4\nchords: C | F\n{instrument} 1 c4: 1 3 5 8")).Channels;
        // Right over left: above 1.25 the sound leans right, below .8 (the inverse of 1.25) it
        // leans left, and anything between counts as the middle.
        double balance = Rms(channels[1]) / Rms(channels[0]);
        Assert.Equal(side, balance > 1.25 ? 1 : balance < .8 ? -1 : 0);
        Assert.InRange(Correlation(channels[0], channels[1]), side == 0 ? .5 : .2, side == 0 ? 1 : .9);
    }

    [Fact]
    public void All_effects_and_voices_that_the_game_can_ask_for_are_baked()
    {
        string[] lettered =
        [
            "se_007_60d", "se_083a", "vn001_se_03a", "vn001_se_07", "vn001_se_12",
            "vn003_se_06a", "vn003_se_06b", "vn003_se_06c", "vn003_se_07b",
        ];
        // Range takes a start and a count, so Range(82, 8) means 82 to 89, and Range(4, 113)
        // further down means 4 to 116.
        int[] numbered = [.. Enumerable.Range(1, 73), .. Enumerable.Range(82, 8), 200, 201, 202, 800, 801];
        string[] wanted =
        [
            .. numbered.Select(number => $"se_{number:000}").Concat(lettered).Select(name => $"Sounds/se/{name}"),
            .. from person in Enumerable.Range(1001, 153).Append(2001)
               from id in Enumerable.Range(1, 3)
               select $"Sounds/BootVoice/{person}/voice/{id:000}",
            .. Enumerable.Range(4, 113).Select(id => $"Character_1001_voice_{id:000}"),
            .. Enumerable.Range(1, 116).Select(id => $"Character_1001_voice02_{id:000}"),
        ];
        // Only wanted keys that are missing fail; the catalog may hold others.
        Assert.Empty(wanted.Except(Baked.Entries.Select(entry => entry.Key)));
    }

    [Fact]
    public void A_part_holds_its_notes_repeats_and_follows_the_chords()
    {
        var piece = ScoreReader.Read("tune", "tempo: 60\nchords: C | Am F\nbass 1 c3: 1 - 3 .\nflute 1 @2: . bb4");
        // Two bars of four beats at 60 beats a minute make 8 seconds.
        Assert.Equal(8, piece.LoopSeconds);
        // Each triple is pitch, start and length in seconds. The bass plays degrees of the current
        // chord: over C, 1 is 48, held for two beats by the dash, and 3 is 52. Its bar repeats
        // over Am and F, giving 45 and 57. The flute enters in bar 2 with two steps of two
        // seconds, a rest and then 70.
        Assert.Equal(
            [(48, 0, 2), (52, 2, 1), (45, 4, 2), (57, 6, 1), (70, 6, 2)],
            piece.Notes.Select(note => ((int)note.Tone.From, (int)note.Start, (int)note.Tone.Seconds)));
    }

    [Theory]
    [InlineData("chords: C\nkazoo 1: c4", 2, "kazoo")]
    [InlineData("chords: C | G\n\nflute 1: c4\n  | h4", 4, "h4")]
    [InlineData("// intro\nchords: Cx\nflute 1: c4", 2, "Cx")]
    [InlineData("chords: C\nflute 1: c4 d4 e4 f4 g4", 2, "5 steps")]
    [InlineData("chords: C | F | G\nflute 1: c4 | d4", 2, "2 bars")]
    [InlineData("chords: C\nflute 1 @1-2: c4", 2, "bar 1")]
    [InlineData("tempo: fast\nchords: C\nflute 1: c4", 1, "fast")]
    [InlineData("chords: C\nflute c4 d4", 2, "expected")]
    public void A_malformed_score_names_file_and_line(string score, int line, string culprit)
    {
        var error = Assert.Throws<ContentException>(() => ScoreReader.Read("tune.score", score)).Error;
        Assert.Equal(("tune.score", line), (error.File, error.Line));
        Assert.Contains(culprit, error.Message);
    }

    [Fact]
    public void A_fresh_rendering_gives_the_baked_bytes()
    {
        var jobs = new SoundSource().Plan(Baked.Content).Concat(new VoiceSource().Plan(Baked.Content));
        string[] keys = ["bgm/bgm_009", "Sounds/se/se_030", "Character_1001_voice_004"];
        // Byte equality holds only while rendering is repeatable, and Single also fails if two
        // jobs claim the same key.
        Assert.All(keys, key =>
            Assert.Equal(File.ReadAllBytes(Baked.Entry(key).File), jobs.Single(job => job.Keys.Contains(key)).Produce()));
    }

    /// <summary>
    /// Several keys may lead to one file, which is then examined once.
    /// </summary>
    static IEnumerable<CatalogEntry> Files(string keyPattern) => Baked.Matching(keyPattern).DistinctBy(entry => entry.File);

    static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>
    /// Loudness cancels out: a wave and a quieter copy of it give 1, unrelated waves come near 0.
    /// The sums are taken in double to keep precision over long files.
    /// </summary>
    static double Correlation(float[] left, float[] right) =>
        left.Zip(right, (l, r) => (double)l * r).Sum() / Math.Sqrt(left.Sum(l => (double)l * l) * right.Sum(r => (double)r * r));

    static float[][] ChannelsOf(CatalogEntry entry)
    {
        using var reader = new WaveFileReader(entry.File);
        var bytes = new byte[reader.Length];
        reader.ReadExactly(bytes);
        // Samples are 16-bit, so dividing by 32768 maps them to -1 up to just under 1; 16384
        // becomes .5.
        float[] samples = [.. bytes.Chunk(2).Select(pair => BitConverter.ToInt16(pair) / 32768f)];
        int channels = reader.WaveFormat.Channels;
        // Channels are interleaved: in stereo, samples 0, 2, 4 go to the first array and 1, 3, 5
        // to the second.
        return [.. Enumerable.Range(0, channels).Select(channel => samples.Where((_, i) => i % channels == channel).ToArray())];
    }
}
