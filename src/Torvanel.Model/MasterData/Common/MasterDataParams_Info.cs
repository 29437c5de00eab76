namespace Torvanel.Model;

/// <summary>One page of a help text; the pages of one help share their id.</summary>
public sealed class MasterDataParams_Info
{
    public int id;
    public int type;
    public int page;
    public string asset = "";
    public string title = "";
    public string text = "";
    public int invalid;
    public string created = "";
    public string modified = "";

    public bool isImageType => !string.IsNullOrEmpty(asset);
    public string? imageAddr => isImageType ? "help/" + asset : null;
}
