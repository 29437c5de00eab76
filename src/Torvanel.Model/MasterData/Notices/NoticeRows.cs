/*
 * Defines the rows for news, terms of use and the privacy policy. A news row also works out how it
 * is shown, from its type and its image name; the other two only carry data.
 */
namespace Torvanel.Model;

/// <summary>A news item. Its period is in Japan time, unlike every other.</summary>
public sealed class MasterDataParams_NoticeNew
{
    public int notice_id;
    public int version;
    public string received_date = "";
    /// <summary>
    /// The period is kept as text, unlike created and modified, so it must be parsed before it is
    /// compared with a time.
    /// </summary>
    public string notice_start_date = "";
    public string notice_end_date = "";
    public int tab;
    public int notice_type;
    public string banner = "";
    public string img = "";
    public string title = "";
    public string message_content = "";
    /// <summary>
    /// The look-ups return a row whatever this holds.
    /// </summary>
    public int invalid;
    public DateTime created;
    public DateTime modified;

    public bool isDisplayAtStart => notice_type == 1;
    public bool isImageType => !string.IsNullOrEmpty(img);
    /// <summary>
    /// An img of "a" gives "notice/a"; without an image the result is null, not the bare prefix.
    /// </summary>
    public string? imageAddr => isImageType ? "notice/" + img : null;
}

/// <summary>The terms of use.</summary>
public sealed class MasterDataParams_Policy
{
    public int policy_id;
    public string start_date = "";
    public string end_date = "";
    public string message_content = "";
    public int invalid;
    public DateTime created;
    public DateTime modified;
}

/// <summary>The privacy policy.</summary>
public sealed class MasterDataParams_Privacy
{
    public int privacy_id;
    public string start_date = "";
    public string end_date = "";
    public string message_content = "";
    public int invalid;
    public DateTime created;
    public DateTime modified;
}
