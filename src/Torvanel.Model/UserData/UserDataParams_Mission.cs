/*
 * Holds one mission row and tells from its status whether it can be closed or already is.
 */
namespace Torvanel.Model;

/// <summary>The player's progress on a mission.</summary>
public sealed class UserDataParams_Mission
{
    public const int StatusAchieved = 1;
    public const int StatusCollected = 2;

    public int user_id;
    public int mission_id;
    public int status;
    public int count;
    public string extime = "";
    public int invalid;
    public string created = "";
    public string modified = "";

    /// <summary>
    /// Achieved only: at status 2 this is false again and isClosed is true, and at 0 both are
    /// false.
    /// </summary>
    public bool isClosable => status == StatusAchieved;
    public bool isClosed => status == StatusCollected;
}
