namespace Torvanel.Game;

/// <summary>The reply of <see cref="ApiGateway.ServerTime"/>.</summary>
public sealed class SarverTimeDeserializer
{
    /// <summary>Unix seconds.</summary>
    public long time;
}
