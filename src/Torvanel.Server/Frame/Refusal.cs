using System.Diagnostics.CodeAnalysis;

namespace Torvanel.Server;

/// <summary>Ends a request with an id of the client's error table. Whatever the request had changed is rolled back.</summary>
/// <remarks>The reason goes to the log and to failing tests, never to the client. Keep secrets out of it.</remarks>
public sealed class Refusal(string errorId, string reason) : Exception(reason)
{
    public string ErrorId => errorId;

    public static void Unless([DoesNotReturnIf(false)] bool condition, string errorId, string reason)
    {
        if (!condition)
            throw new Refusal(errorId, reason);
    }

    /// <summary>For look-ups by an id from the request: <c>GetRow(id) ?? throw Refusal.Unknown("stage", id)</c>.</summary>
    public static Refusal Unknown(string what, long id) => new(Errors.BadRequest, $"unknown {what} {id}");
}
