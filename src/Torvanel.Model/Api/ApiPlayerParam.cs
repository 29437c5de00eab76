namespace Torvanel.Model;

/// <summary>What one kenki takes from a battle: an entry of the request field "plrs".</summary>
public sealed class ApiPlayerParam
{
    public int pid;
    public int pexp;
    public int like_exp;
    public int injury_flag;
}
