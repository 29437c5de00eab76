namespace Torvanel.Model;

/// <summary>The password that a player chooses to take the account over to another device.</summary>
public static class TakeOverPassword
{
    public const int Shortest = 6;
    public const int Longest = 12;
}
