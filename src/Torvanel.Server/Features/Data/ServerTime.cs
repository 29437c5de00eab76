namespace Torvanel.Server;

/// <summary>The clock and the title's maintenance check. The header of the reply says it all.</summary>
[Operation(ANO.BSC_TIME, Anonymous = true)]
internal sealed class ServerTime : IOperation
{
    public void Run(Call call)
    {
    }
}
