namespace Torvanel.Server;

/// <summary>Catches an account up with the time that has passed. All run before each signed-in operation.</summary>
/// <remarks>
/// They run in the order of <see cref="Handlers.Settlements"/>, where a new one is added and its place explained. One that belongs to a
/// certain read starts by testing <see cref="Call.Reads"/>.
/// </remarks>
public interface ISettlement
{
    void Settle(Call call);
}
