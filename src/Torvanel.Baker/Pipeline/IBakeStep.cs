namespace Torvanel.Baker;

/// <summary>Work that follows the assets on every bake, such as tables and checks. Every implementing class is run.</summary>
interface IBakeStep
{
    IEnumerable<ContentError> Run(BakeContext bake);
}

/// <summary>The sources, the output folder and the keys on each shelf.</summary>
sealed record BakeContext(ContentFolder Content, string Output, IReadOnlySet<string> BuiltinKeys, IReadOnlySet<string> RemoteKeys);
