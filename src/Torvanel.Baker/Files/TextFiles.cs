namespace Torvanel.Baker;

/// <summary>Copies each file under <c>text/builtin</c> and <c>text/remote</c> under the key that its path spells.</summary>
sealed class TextFiles : IAssetSource
{
    public IEnumerable<BakeJob> Plan(ContentFolder content) =>
        from text in content.KeyedFiles("text")
        let bytes = content.ReadBytes(text.File)
        select new BakeJob
        {
            Keys = [text.Key],
            Shelf = text.Shelf,
            Format = AssetFormat.Txt,
            Source = text.File,
            Fingerprint = Fingerprints.OfBytes(bytes),
            Produce = () => bytes,
        };
}
