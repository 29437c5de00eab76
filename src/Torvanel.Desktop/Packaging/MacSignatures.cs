using System;
using System.Collections.Generic;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Gives every Mach-O file of a bundle that has no code signature one made here, with no identity behind it, as the linker gives
/// the code that it makes for Apple processors; a library for several processors has to come signed. Some libraries come from their packages signed only for one processor, and a Mac
/// checks the signature of whatever it loads, so both bundles are signed alike. A signature that a file already has is kept.
/// A signature here is a blob at the end of the file, inside its last segment and named by a load command: a code directory with
/// a hash of every page up to the blob, an empty list of requirements, and an empty envelope where a signer's identity would go.
/// </summary>
public sealed class MacSignatures : Task
{
    private const uint Magic64 = 0xfeedfacf, Universal = 0xcafebabe;
    private const uint Segment64 = 0x19, CodeSignature = 0x1d, Executable = 2;
    private const uint SuperBlobMagic = 0xfade0cc0, DirectoryMagic = 0xfade0c02, RequirementsMagic = 0xfade0c01, EnvelopeMagic = 0xfade0b01;
    private const uint DirectoryVersion = 0x20400, AdHoc = 0x2, MainBinary = 0x1;
    private const uint RequirementsSlot = 2, EnvelopeSlot = 0x10000;
    private const int HeaderSize = 32, SignatureCommandSize = 16, DirectoryHeaderSize = 88, HashSize = 32, SpecialSlots = 2;
    private const int PageShift = 12, PageSize = 1 << PageShift;
    private const byte Sha256 = 2;

    // Segments lie on the pages of the largest processor, 16 KB.
    private const long SegmentAlignment = 0x4000;

    [Required]
    public string Directory { get; set; } = "";

    [Output]
    public string[] Signed { get; set; } = new string[0];

    public override bool Execute()
    {
        var signed = new List<string>();
        foreach (var path in System.IO.Directory.GetFiles(Directory, "*", SearchOption.AllDirectories))
        {
            var file = File.ReadAllBytes(path);
            if (file.Length < HeaderSize || (Little(file, 0) != Magic64 && Big(file, 0) != Universal))
                continue;

            try
            {
                var result = Big(file, 0) == Universal ? CheckSlices(file) : Sign(file, Path.GetFileName(path));
                if (result == null)
                    continue;

                File.WriteAllBytes(path, result);
                signed.Add(path);
            }
            catch (InvalidDataException problem)
            {
                Log.LogError("Cannot sign {0}: {1}", path, problem.Message);
            }
        }

        Signed = signed.ToArray();
        foreach (var path in signed)
            Log.LogMessage(MessageImportance.Normal, "Signed {0}", path);

        return !Log.HasLoggedErrors;
    }

    /// <summary>
    /// A library for several processors. Those that the bundles take come with each part signed; one that does not is refused, as
    /// its parts would have to be laid out anew.
    /// </summary>
    private static byte[] CheckSlices(byte[] file)
    {
        for (var index = 0; index < (int)Big(file, 4); index++)
        {
            var entry = 8 + index * 20;
            var slice = new byte[Big(file, entry + 12)];
            Array.Copy(file, Big(file, entry + 8), slice, 0, slice.Length);
            if (Sign(slice, "") != null)
                throw new InvalidDataException($"its part {index + 1}, for several processors, has no signature.");
        }

        return null;
    }

    /// <summary>The file with a signature of its own, or null when it has one already.</summary>
    private static byte[] Sign(byte[] file, string identifier)
    {
        if (Little(file, 0) != Magic64)
            throw new InvalidDataException("a part is not 64-bit Mach-O code.");

        var (commands, commandsSize) = ((int)Little(file, 16), (int)Little(file, 20));
        int? linkEdit = null;
        ulong textOffset = 0, textSize = 0;
        var firstSection = long.MaxValue;
        for (var (at, left) = (HeaderSize, commands); left > 0; left--, at += (int)Little(file, at + 4))
        {
            var command = Little(file, at);
            if (command == CodeSignature)
                return null;
            if (command != Segment64)
                continue;

            var name = Encoding.ASCII.GetString(file, at + 8, 16).TrimEnd('\0');
            if (name == "__LINKEDIT")
                linkEdit = at;
            if (name == "__TEXT")
                (textOffset, textSize) = (Little64(file, at + 40), Little64(file, at + 48));

            for (var (section, sections) = (at + 72, (int)Little(file, at + 64)); sections > 0; sections--, section += 80)
            {
                var offset = Little(file, section + 48);
                if (offset != 0 && Little64(file, section + 40) != 0)
                    firstSection = Math.Min(firstSection, offset);
            }
        }

        var commandsEnd = HeaderSize + commandsSize;
        if (linkEdit is not { } edit)
            throw new InvalidDataException("it has no __LINKEDIT segment.");
        if (firstSection - commandsEnd < SignatureCommandSize)
            throw new InvalidDataException("its load commands leave no room for a signature's.");

        var editOffset = (long)Little64(file, edit + 40);
        if (editOffset + (long)Little64(file, edit + 48) != file.Length)
            throw new InvalidDataException("its __LINKEDIT segment does not end the file.");

        // The blob starts on a boundary of 16 bytes, and its size is known before the hashes are, as they cover the load commands
        // that give it.
        var codeLimit = (file.Length + 15) / 16 * 16;
        var identity = Encoding.UTF8.GetBytes(identifier + "\0");
        var pages = (codeLimit + PageSize - 1) / PageSize;
        var directorySize = DirectoryHeaderSize + identity.Length + (SpecialSlots + pages) * HashSize;
        const int Requirements = 12, Envelope = 8, Blobs = 3;
        var blobSize = 12 + Blobs * 8 + directorySize + Requirements + Envelope;
        var signatureSize = (blobSize + 15) / 16 * 16;

        var signed = new byte[codeLimit + signatureSize];
        Array.Copy(file, signed, file.Length);
        PutLittle(signed, 16, (uint)(commands + 1));
        PutLittle(signed, 20, (uint)(commandsSize + SignatureCommandSize));
        PutLittle(signed, commandsEnd, CodeSignature);
        PutLittle(signed, commandsEnd + 4, SignatureCommandSize);
        PutLittle(signed, commandsEnd + 8, (uint)codeLimit);
        PutLittle(signed, commandsEnd + 12, (uint)signatureSize);
        var editSize = (ulong)(signed.Length - editOffset);
        PutLittle64(signed, edit + 48, editSize);
        PutLittle64(signed, edit + 32, Math.Max(Little64(file, edit + 32), (editSize + SegmentAlignment - 1) / SegmentAlignment * SegmentAlignment));

        var requirements = new byte[Requirements];
        PutBig(requirements, 0, RequirementsMagic);
        PutBig(requirements, 4, Requirements);

        var directory = new byte[directorySize];
        var hashes = DirectoryHeaderSize + identity.Length + SpecialSlots * HashSize;
        PutBig(directory, 0, DirectoryMagic);
        PutBig(directory, 4, (uint)directorySize);
        PutBig(directory, 8, DirectoryVersion);
        PutBig(directory, 12, AdHoc);
        PutBig(directory, 16, (uint)hashes);
        PutBig(directory, 20, DirectoryHeaderSize);
        PutBig(directory, 24, SpecialSlots);
        PutBig(directory, 28, (uint)pages);
        PutBig(directory, 32, (uint)codeLimit);
        (directory[36], directory[37], directory[38], directory[39]) = (HashSize, Sha256, 0, PageShift);
        PutBig64(directory, 64, textOffset);
        PutBig64(directory, 72, textSize);
        PutBig64(directory, 80, Little(file, 12) == Executable ? MainBinary : 0);
        Array.Copy(identity, 0, directory, DirectoryHeaderSize, identity.Length);
        using (var sha = SHA256.Create())
        {
            // The slot before the code's is the requirements'; the one before it, for an Info.plist, stays empty.
            Array.Copy(sha.ComputeHash(requirements), 0, directory, hashes - HashSize, HashSize);
            for (var page = 0; page < pages; page++)
            {
                var start = page * PageSize;
                Array.Copy(sha.ComputeHash(signed, start, Math.Min(PageSize, codeLimit - start)), 0, directory, hashes + page * HashSize, HashSize);
            }
        }

        var blob = codeLimit;
        PutBig(signed, blob, SuperBlobMagic);
        PutBig(signed, blob + 4, (uint)blobSize);
        PutBig(signed, blob + 8, Blobs);
        var (first, second, third) = (12 + Blobs * 8, 12 + Blobs * 8 + directorySize, 12 + Blobs * 8 + directorySize + Requirements);
        var index = new (uint Slot, int Offset)[] { (0, first), (RequirementsSlot, second), (EnvelopeSlot, third) };
        for (var entry = 0; entry < Blobs; entry++)
        {
            PutBig(signed, blob + 12 + entry * 8, index[entry].Slot);
            PutBig(signed, blob + 16 + entry * 8, (uint)index[entry].Offset);
        }

        Array.Copy(directory, 0, signed, blob + first, directorySize);
        Array.Copy(requirements, 0, signed, blob + second, Requirements);
        PutBig(signed, blob + third, EnvelopeMagic);
        PutBig(signed, blob + third + 4, Envelope);
        return signed;
    }

    private static uint Little(byte[] data, long at) => (uint)(data[at] | data[at + 1] << 8 | data[at + 2] << 16 | data[at + 3] << 24);

    private static ulong Little64(byte[] data, long at) => Little(data, at) | (ulong)Little(data, at + 4) << 32;

    private static uint Big(byte[] data, long at) => (uint)(data[at] << 24 | data[at + 1] << 16 | data[at + 2] << 8 | data[at + 3]);

    private static void PutLittle(byte[] data, long at, uint value)
    {
        for (var index = 0; index < 4; index++)
            data[at + index] = (byte)(value >> (8 * index));
    }

    private static void PutLittle64(byte[] data, long at, ulong value)
    {
        PutLittle(data, at, (uint)value);
        PutLittle(data, at + 4, (uint)(value >> 32));
    }

    private static void PutBig(byte[] data, long at, uint value)
    {
        for (var index = 0; index < 4; index++)
            data[at + index] = (byte)(value >> (8 * (3 - index)));
    }

    private static void PutBig64(byte[] data, long at, ulong value)
    {
        PutBig(data, at, (uint)(value >> 32));
        PutBig(data, at + 4, (uint)value);
    }
}
