using System.Security.Cryptography;

namespace Torvanel.Server;

/// <summary>A stored reply holds the live session token, so it is encrypted under the request that it answers.</summary>
/// <remarks>That request holds the previous token, which is stored nowhere: only a true re-send can open the reply.</remarks>
internal static class SealedReply
{
    private const int TagSize = 16;

    // A token is accepted once, so no key seals two replies and the nonce can be fixed.
    private static readonly byte[] Nonce = new byte[12];

    public static byte[] Seal(byte[] reply, byte[] request)
    {
        var box = new byte[TagSize + reply.Length];
        using var cipher = Cipher(request);
        cipher.Encrypt(Nonce, reply, box.AsSpan(TagSize), box.AsSpan(0, TagSize));
        return box;
    }

    public static byte[]? Open(byte[] box, byte[] request)
    {
        var reply = new byte[box.Length - TagSize];
        using var cipher = Cipher(request);
        try
        {
            cipher.Decrypt(Nonce, box.AsSpan(TagSize), box.AsSpan(0, TagSize), reply);
            return reply;
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    private static AesGcm Cipher(byte[] request) => new(SHA256.HashData(request), TagSize);
}
