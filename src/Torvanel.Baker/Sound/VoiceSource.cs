/*
 * Pairs each voice with each phrase and splits the phrase's ids by shelf, so that one rendering
 * serves many keys. Voices of set 0 are the cast, and only their lowest ids go on the built-in
 * shelf. Title persons outside the cast borrow a cast voice, whose built-in jobs then carry their
 * keys too.
 */
namespace Torvanel.Baker;

/// <summary>Plans the voices: one file for each voice and mood, under the keys of all the lines that have that mood.</summary>
sealed class VoiceSource : IAssetSource
{
    const string VoicesFile = "sound/voices.txt";
    const string PhrasesFile = "sound/phrases.txt";
    const int LastBootVoiceId = 3;

    /// <summary>The title screen draws its speakers from these persons, whether they are in the cast or not.</summary>
    static readonly int[] TitlePersons = [.. Enumerable.Range(1001, 153), 2001];

    public IEnumerable<BakeJob> Plan(ContentFolder content)
    {
        var voices = SoundLine.Of(content, VoicesFile).Select(Voice.Read).ToList();
        var phrases = SoundLine.Of(content, PhrasesFile).Select(Phrase.Read).ToList();
        var cast = voices.Where(voice => voice.Set == 0).ToList();
        // Without a cast nothing is planned, not even for voices of other sets; this also keeps
        // the remainder below from dividing by zero.
        if (cast.Count == 0)
            return [];
        // With 10 cast voices, person 1003 borrows the one at index 3, so adding or reordering
        // cast lines changes who borrows whom. The lookup gives an empty sequence for a voice that
        // nobody borrows.
        var understudied = TitlePersons.Except(cast.Select(voice => voice.Person)).ToLookup(person => cast[person % cast.Count]);

        // For a cast voice, ids 2, 3 and 8 make two jobs: 2 and 3 built in, 8 remote.
        return from voice in voices
               from phrase in phrases
               from ids in phrase.VoiceIds.GroupBy(id => voice.Set == 0 && id <= LastBootVoiceId ? Shelf.Builtin : Shelf.Remote)
               let keys = ids.Key == Shelf.Builtin ? BootKeys(understudied[voice].Prepend(voice.Person), ids) : RemoteKeys(voice, ids)
               select Job(voice, phrase, ids.Key, keys);
    }

    static IEnumerable<string> BootKeys(IEnumerable<int> persons, IEnumerable<int> ids) =>
        persons.SelectMany(person => ids.Select(id => $"Sounds/BootVoice/{person:0000}/voice/{id:000}"));

    /// <summary>
    /// Person 12 with id 8 gives "Character_0012_voice_008" in set 0, and
    /// "Character_0012_voice01_008" in set 1.
    /// </summary>
    static IEnumerable<string> RemoteKeys(Voice voice, IEnumerable<int> ids) =>
        ids.Select(id => $"Character_{voice.Person:0000}_voice{(voice.Set == 0 ? "" : $"{voice.Set:00}")}_{id:000}");

    /// <summary>
    /// A record's text lists its properties, so changing any number of a voice changes the
    /// fingerprint.
    /// </summary>
    static BakeJob Job(Voice voice, Phrase phrase, Shelf shelf, IEnumerable<string> keys) => new()
    {
        Keys = [.. keys],
        Shelf = shelf,
        Format = AssetFormat.Wav,
        Source = VoicesFile,
        Fingerprint = Fingerprints.Of(Fingerprints.OfCode("Sound"), voice.ToString(), string.Concat(phrase.Syllables)),
        Produce = () => Singer.Sing(voice, phrase).ToWav(),
    };
}
