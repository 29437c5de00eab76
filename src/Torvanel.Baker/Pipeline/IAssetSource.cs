namespace Torvanel.Baker;

/// <summary>An area of the Baker. Every class that implements this takes part in the bake.</summary>
interface IAssetSource
{
    /// <summary>Runs on every build, so it only reads and plans; the slow work belongs in <see cref="BakeJob.Produce"/>.</summary>
    IEnumerable<BakeJob> Plan(ContentFolder content);
}
