namespace Torvanel.Server;

/// <summary>Catches an account up with the time that has passed. Every one is found, and run before each signed-in operation.</summary>
/// <remarks>They run in no promised order. One that belongs to a certain read starts by testing <see cref="Call.Reads"/>.</remarks>
public interface ISettlement
{
    void Settle(Call call);
}
