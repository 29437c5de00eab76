/*
 * Names the episode group types as plain ints, which compare with the field uncast.
 */
namespace Torvanel.Model;

/// <summary>The values of <see cref="MasterDataParams_EpisodeList.type"/>.</summary>
public static class EpisodeGroupType
{
    public const int Main = 1;
    public const int Character = 2;
    public const int Event = 3;
    public const int Side = 4;
}
