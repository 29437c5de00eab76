namespace Torvanel.Model;

/// <summary>The three login calendars, in the order in which they are shown.</summary>
public enum LoginBonusType
{
    Event = 1,
    Usual = 2,
    Beginner = 3,
}
