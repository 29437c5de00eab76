/*
 * Plans one bake job for each score file and one for each statement of the effects file. Plan
 * reads the texts and settles keys, shelves and fingerprints at once, while parsing and mixing
 * wait in each job's Produce. A badly named score or effect therefore stops the planning, but a
 * mistake inside a score or an effect's layers shows only when its job runs.
 */
namespace Torvanel.Baker;

/// <summary>Plans the music and the sound effects.</summary>
sealed class SoundSource : IAssetSource
{
    const string MusicFolder = "sound/music";
    const string EffectsFile = "sound/effects.txt";

    /// <summary>The title plays before anything is downloaded, so its tune ships with the game.</summary>
    const int TitleMusic = 33;

    public IEnumerable<BakeJob> Plan(ContentFolder content) =>
    [
        .. content.Files(MusicFolder, "*.score").Select(file => Music(file, content.ReadText(file))),
        .. SoundLine.Of(content, EffectsFile).Select(Effect),
    ];

    static BakeJob Music(string file, string score)
    {
        // "033-dawn.score" gives 33, which the keys below pad to three digits again.
        if (!int.TryParse(Path.GetFileNameWithoutExtension(file).Split('-')[0], out int number))
            throw new ContentException(file, "The name of a score must start with its music number.");
        return new BakeJob
        {
            Keys = [number == TitleMusic ? $"sounds/bgm_{number:000}" : $"bgm/bgm_{number:000}"],
            Shelf = number == TitleMusic ? Shelf.Builtin : Shelf.Remote,
            Format = AssetFormat.Wav,
            Source = file,
            Fingerprint = Fingerprints.Of(Fingerprints.OfCode("Sound"), score),
            Produce = () => Mixer.Render(ScoreReader.Read(file, score)).ToWav(),
        };
    }

    /// <summary>
    /// A statement without a colon has an empty Head, so it fails here like one with several words
    /// before the colon.
    /// </summary>
    static BakeJob Effect(SoundLine line) => new()
    {
        Keys = [line.Head is [var name] ? $"Sounds/se/{name}" : throw line.Fault("expected 'name: layers'")],
        Shelf = Shelf.Builtin,
        Format = AssetFormat.Wav,
        Source = line.File,
        Fingerprint = Fingerprints.Of(Fingerprints.OfCode("Sound"), line.Body),
        Produce = () => Mixer.Render(EffectReader.Read(line)).ToWav(),
    };
}
