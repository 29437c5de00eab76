/*
 * Reads the built packages as archives and checks their bytes, so that every platform's package
 * can be tested on any system without unpacking or running it. Each test loads a package into a
 * table of names, contents and Unix modes, then passes the contents to a reader of the format
 * concerned: Binary for executables and Mac signatures, PeResources and VersionResource for what a
 * Windows launcher embeds. Files are cut to their first 64 KiB unless a test asks for them whole,
 * which it must do before following offsets deep into one. The theories skip themselves where no
 * packages were made, except in CI.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Xml.Linq;

namespace Torvanel.Desktop.Tests;

/// <summary>
/// What ./run package leaves for players: each package holds a launcher and native libraries for its own platform, the runtime,
/// and the baked content where the game looks for it.
/// </summary>
public class PackageTests
{
    private const string Contents = "Torvanel.app/Contents/";
    private const string MacLibraries = "libSDL3.dylib libSkiaSharp.dylib libe_sqlite3.dylib libcoreclr.dylib";

    [PackagedTheory]
    [InlineData("win-x64", "Torvanel/", "Torvanel.exe", "SDL3.dll libSkiaSharp.dll e_sqlite3.dll coreclr.dll", "Torvanel/baked/")]
    [InlineData("linux-x64", "Torvanel/", "Torvanel", "libSDL3.so libSkiaSharp.so libe_sqlite3.so libcoreclr.so", "Torvanel/baked/")]
    [InlineData("osx-arm64", Contents + "MacOS/", "Torvanel", MacLibraries, Contents + "Resources/baked/")]
    [InlineData("osx-x64", Contents + "MacOS/", "Torvanel", MacLibraries, Contents + "Resources/baked/")]
    public void A_package_holds_what_its_platform_runs_and_the_content(string platform, string program, string launcher, string natives, string baked)
    {
        var files = Package.Read(platform);
        var binary = Binary.For(platform);

        binary.AssertLauncher(files[program + launcher]);
        Assert.True(files.IsExecutable(program + launcher), $"{launcher} may not be run.");
        // The indexer throws with the file's name when it is absent, so this checks that each
        // library is there as well as its format.
        foreach (var native in natives.Split(' '))
            binary.AssertLibrary(files[program + native]);

        foreach (var catalog in (string[])["builtin/catalog.json", "remote/catalog.json", "master/mst_version.json"])
            Assert.True(files.Has(baked + catalog), $"The package lacks {baked + catalog}.");

        Assert.DoesNotContain(files.Names, name => name.Contains("/baked/."));
    }

    /// <summary>Symbols, and the runtime's pieces for debuggers, crash dumps and tracing, and for running inside IIS.</summary>
    [PackagedTheory]
    [InlineData("win-x64")]
    [InlineData("linux-x64")]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void A_package_holds_nothing_that_only_a_debugger_reads(string platform)
    {
        // Each part is looked for anywhere in the path and in any case, so "traceptprovider" finds
        // "libcoreclrtraceptprovider.so" and ".dSYM" finds everything inside such a folder.
        string[] unneeded = [".pdb", "createdump", "mscordbi", "mscordaccore", "DiaSymReader", "aspnetcorev2", "traceptprovider", ".dbg", ".dSYM"];
        var found = Package.Read(platform).Names.Where(name => unneeded.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase)));
        Assert.Empty(found);
    }

    [PackagedTheory]
    [InlineData("win-x64")]
    [InlineData("linux-x64")]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void A_package_carries_the_game_s_icon_where_its_system_looks_for_it(string platform)
    {
        switch (platform)
        {
            case "win-x64":
                // Windows shows the icon group that comes first in the launcher's resources.
                var launcher = Package.Read(platform, whole: name => name == "Torvanel/Torvanel.exe")["Torvanel/Torvanel.exe"];
                // Resource offsets can point anywhere in the program, which is why the launcher
                // was read whole.
                var resources = PeResources.Read(launcher);
                Assert.True(resources.Exists(resource => resource.Type == PeResources.GroupIcon), "Torvanel.exe holds no icon.");
                // The reader keeps the order of the table, so the first match is the group that
                // Windows picks.
                var group = resources.First(resource => resource.Type == PeResources.GroupIcon).Data;
                var sides = new List<int>();
                // A group has a six-byte header with the number of images at byte 4, then 14 bytes
                // for each image.
                for (var index = 0; index < BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4)); index++)
                {
                    var entry = group.AsSpan(6 + index * 14, 14);
                    // A side is stored in one byte, which cannot hold 256, so 0 stands for it.
                    sides.Add(entry[0] == 0 ? 256 : entry[0]);
                    // Inside a program an entry gives the id of a separate icon resource, not an
                    // offset as in an .ico file. Exactly one icon must have that id, and its
                    // length must agree with the entry.
                    var (size, id) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadUInt16LittleEndian(entry[12..]));
                    Assert.Equal(size, Assert.Single(resources, resource => resource.Type == PeResources.Icon && resource.Id == id).Data.Length);
                }

                // The first set is the least that is needed; further sizes are allowed.
                Assert.Superset(new HashSet<int> { 16, 32, 48, 256 }, sides.ToHashSet());
                break;

            case "linux-x64":
                var files = Package.Read(platform);
                // Only the main group is read. Stopping at the next "[" keeps out keys of later
                // groups, which could repeat Name or Exec and make ToDictionary throw. The split
                // is at the first "=", so a value may contain others.
                var entries = files.Text("Torvanel/torvanel.desktop").Split('\n').SkipWhile(line => line != "[Desktop Entry]").Skip(1)
                    .TakeWhile(line => !line.StartsWith('[')).Where(line => line.Contains('='))
                    .ToDictionary(line => line[..line.IndexOf('=')], line => line[(line.IndexOf('=') + 1)..]);
                Assert.Equal("Application", entries["Type"]);
                Assert.Equal("Torvanel", entries["Name"]);
                // Exec is joined to the folder as it stands, so it has to be the bare file name;
                // with arguments after it no file would be found and the lookup would throw.
                Assert.True(files.IsExecutable("Torvanel/" + entries["Exec"]), "The entry does not name the launcher.");
                Assert.Contains("Game", entries["Categories"].Split(';'));
                foreach (var side in (int[])[16, 32, 48, 64, 128, 256, 512])
                {
                    var png = files[$"Torvanel/icons/hicolor/{side}x{side}/apps/{entries["Icon"]}.png"];
                    // A PNG begins with the byte 0x89, and the letters follow it.
                    Assert.Equal("PNG"u8.ToArray(), png[1..4]);
                    // The header chunk comes first: after eight bytes of signature and eight of
                    // chunk length and type, the width is at 16 and the height at 20.
                    Assert.Equal((side, side), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
                }

                break;

            default:
                var bundle = Package.Read(platform, whole: name => name.EndsWith(".icns"));
                // The name is used exactly as Info.plist gives it, so it must include the .icns
                // ending.
                var icns = bundle[Contents + "Resources/" + Plist(bundle)("CFBundleIconFile")];
                Assert.Equal("icns"u8.ToArray(), icns[..4]);
                // The length at byte 4 counts the whole file with its header, so a truncated icon
                // fails. This needs the file read whole.
                Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
                break;
        }
    }

    /// <summary>A player unpacks the package for every user of the computer; only the launcher is a program to start.</summary>
    [PackagedTheory]
    [InlineData("win-x64", "Torvanel/Torvanel.exe")]
    [InlineData("linux-x64", "Torvanel/Torvanel")]
    [InlineData("osx-arm64", Contents + "MacOS/Torvanel")]
    [InlineData("osx-x64", Contents + "MacOS/Torvanel")]
    public void A_package_s_files_are_readable_by_all_and_only_its_launcher_runs(string platform, string launcher)
    {
        // These are 644 and 755 in octal.
        const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode Runnable = Readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        var files = Package.Read(platform);

        Assert.Contains(launcher, files.Names);
        // Modes are compared for equality, so an extra bit fails as a missing one does. A launcher
        // packed without its run bits is reported as "Torvanel/Torvanel 644".
        var wrong = files.Names.Where(name => files.ModeOf(name) != (name == launcher ? Runnable : Readable))
            .Select(name => $"{name} {Convert.ToString((int)files.ModeOf(name), 8)}").ToList();
        Assert.True(wrong.Count == 0, $"{wrong.Count} files have other modes, such as {string.Join(", ", wrong.Take(5))}.");
    }

    /// <summary>What Windows shows in the program's properties and in the Task Manager.</summary>
    [PackagedTheory]
    [InlineData("win-x64")]
    public void The_Windows_program_names_itself_Torvanel_with_the_version_of_the_packages(string platform)
    {
        const int VersionType = 16, ManifestType = 24;
        // The version is what is left of the archive's name: "Torvanel-1.2.0-win-x64.zip" loses 9
        // characters in front and 12 behind, giving "1.2.0".
        var packaged = Path.GetFileName(Assert.Single(Directory.GetFiles(Package.Folder, $"Torvanel-*-{platform}.zip")))["Torvanel-".Length..^$"-{platform}.zip".Length];
        var launcher = Package.Read(platform, whole: name => name == "Torvanel/Torvanel.exe")["Torvanel/Torvanel.exe"];
        var resources = PeResources.Read(launcher);

        var version = VersionResource.Read(Assert.Single(resources, resource => resource.Type == VersionType).Data);
        // The dictionaries must match completely, so a string that is not listed here fails as
        // well.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["CompanyName"] = "Torvanel", ["FileDescription"] = "Torvanel", ["FileVersion"] = packaged, ["InternalName"] = "Torvanel",
                ["OriginalFilename"] = "Torvanel.exe", ["ProductName"] = "Torvanel", ["ProductVersion"] = packaged,
            },
            version.Strings);
        // A three-part Version never equals a four-part one, even with a last part of 0, so the
        // fourth is left off.
        Assert.Equal(Version.Parse(packaged), new Version(version.File.Major, version.File.Minor, version.File.Build));

        var manifest = XDocument.Parse(System.Text.Encoding.UTF8.GetString(Assert.Single(resources, resource => resource.Type == ManifestType).Data));
        // Only direct children of the root count, as the manifest's dependencies have identities
        // of their own deeper down. Matching the local name passes over the XML namespace.
        var identity = manifest.Root!.Elements().Single(element => element.Name.LocalName == "assemblyIdentity");
        Assert.Equal(("Torvanel", $"{packaged}.0"), ((string?)identity.Attribute("name"), (string?)identity.Attribute("version")));
    }

    [PackagedTheory]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void A_mac_bundle_names_its_launcher_and_holds_signed_code_that_its_processor_runs(string platform)
    {
        // Signatures hash every page and lie late in the file, so possible native code is read
        // whole. The .dll files are left as openings, enough to tell that they are not Mach-O.
        var files = Package.Read(platform, whole: name => name.StartsWith(Contents + "MacOS/") && !name.EndsWith(".dll"));
        var Value = Plist(files);

        Assert.Equal("Torvanel", Value("CFBundleExecutable"));
        Assert.Equal("APPL", Value("CFBundlePackageType"));
        Assert.Matches(@"^\d+\.\d+\.\d+$", Value("CFBundleShortVersionString"));
        Assert.NotEmpty(Value("CFBundleIdentifier"));
        Assert.True(files.Has(Contents + "MacOS/" + Value("CFBundleExecutable")));

        // No code may be for another processor, and a Mac runs none whose signature does not match it, if only one that the build
        // made itself; an Apple processor runs none without one. Both bundles are signed alike, and a library for several
        // processors carries a signature in each part.
        var code = files.Names.Where(name => name.StartsWith(Contents + "MacOS/") && Binary.IsMachO(files[name])).ToList();
        // Without this an empty list would let the loop below pass with nothing checked.
        Assert.Contains(Contents + "MacOS/libcoreclr.dylib", code);
        var unsigned = new List<string>();
        foreach (var name in code)
        {
            // A wrong processor stops the test at once, while signature faults are gathered so
            // that one run names them all.
            Binary.For(platform).AssertLibrary(files[name]);
            foreach (var (part, slice) in Binary.Slices(files[name]))
            {
                if (Binary.SignatureFault(slice) is { } fault)
                    unsigned.Add($"{name}{part}: {fault}");
            }
        }

        Assert.True(unsigned.Count == 0, $"Not signed as a Mac checks: {string.Join("; ", unsigned)}.");
    }

    /// <summary>The values in a bundle's Info.plist, by key.</summary>
    private static Func<string, string> Plist(Package files)
    {
        // In a plist each key element is followed by its value as the next sibling, hence the step
        // of one below. Only the outer dictionary is listed, so a nested key of the same name is
        // not found.
        var keys = XDocument.Parse(files.Text(Contents + "Info.plist")).Root!.Element("dict")!.Elements().ToList();
        return key =>
        {
            var at = keys.FindIndex(element => element.Name == "key" && element.Value == key);
            Assert.True(at >= 0, $"Info.plist has no {key}.");
            return keys[at + 1].Value;
        };
    }

    /// <summary>The files of one package, read without unpacking it.</summary>
    private sealed class Package
    {
        // Only the openings of large files are kept: the headers are all that is looked at.
        private const int Opening = 64 * 1024;

        /// <summary>
        /// Keyed by the path inside the archive with forward slashes and no leading "./"; folders
        /// are left out.
        /// </summary>
        private readonly Dictionary<string, (byte[] Start, UnixFileMode Mode)> files = [];

        public static string Folder => Path.Combine(Artifacts.Root, "packages");

        public IEnumerable<string> Names => files.Keys;

        public byte[] this[string name] => files.TryGetValue(name, out var file) ? file.Start : throw new KeyNotFoundException($"The package lacks {name}.");

        /// <summary>Keeps only the opening of each file but those that <paramref name="whole"/> names.</summary>
        public static Package Read(string platform, Func<string, bool>? whole = null)
        {
            // Exactly one archive per platform may lie in the folder; packages of two versions
            // side by side fail here.
            var found = Directory.GetFiles(Folder, $"Torvanel-*-{platform}.*");
            var file = Assert.Single(found);
            var package = new Package();
            if (file.EndsWith(".tar.gz"))
            {
                using var tar = new TarReader(new GZipStream(File.OpenRead(file), CompressionMode.Decompress));
                // The compressed stream only runs forward, so each entry's contents are taken
                // before the next entry is asked for.
                while (tar.GetNextEntry() is { } entry)
                {
                    if (entry.EntryType is TarEntryType.RegularFile or TarEntryType.V7RegularFile)
                        package.files[entry.Name.TrimStart('.', '/')] = (Start(entry.DataStream!, whole?.Invoke(entry.Name.TrimStart('.', '/')) == true), entry.Mode);
                }
            }
            else
            {
                using var zip = ZipFile.OpenRead(file);
                foreach (var entry in zip.Entries.Where(entry => !entry.FullName.EndsWith('/')))
                {
                    // Zip keeps the Unix mode in the upper 16 bits of the external attributes,
                    // with the file type in its top four. The mask drops the type: 0x81ed becomes
                    // 0x1ed, which is 755 in octal.
                    using var data = entry.Open();
                    package.files[entry.FullName] = (Start(data, whole?.Invoke(entry.FullName) == true), (UnixFileMode)((entry.ExternalAttributes >> 16) & 0xfff));
                }
            }

            return package;
        }

        public bool Has(string name) => files.ContainsKey(name);

        public UnixFileMode ModeOf(string name) => files[name].Mode;

        /// <summary>
        /// Text longer than 64 KiB comes back cut unless the file was read whole.
        /// </summary>
        public string Text(string name) => System.Text.Encoding.UTF8.GetString(this[name]);

        public bool IsExecutable(string name) => files[name].Mode.HasFlag(UnixFileMode.UserExecute);

        private static byte[] Start(Stream data, bool whole)
        {
            if (whole)
            {
                using var copy = new MemoryStream();
                data.CopyTo(copy);
                return copy.ToArray();
            }

            var buffer = new byte[Opening];
            var length = 0;
            // A decompressing stream may return fewer bytes than asked for, so one read could stop
            // inside a header. The loop ends when the buffer is full or the stream has ended.
            for (int read; length < Opening && (read = data.Read(buffer, length, Opening - length)) > 0;)
                length += read;

            // Trimmed so that a file shorter than the buffer keeps its true length instead of
            // trailing zeros.
            return buffer[..length];
        }
    }

    /// <summary>How a platform's executables begin: the format, and the processor that they are for.</summary>
    private abstract record Binary
    {
        /// <summary>
        /// A platform not named here is taken for a Mac with an Intel processor.
        /// </summary>
        public static Binary For(string platform) => platform switch
        {
            "win-x64" => new Pe(),
            "linux-x64" => new Elf(),
            "osx-arm64" => new MachO(Arm64: true),
            _ => new MachO(Arm64: false),
        };

        public abstract void AssertLauncher(byte[] file);

        public abstract void AssertLibrary(byte[] file);

        /// <summary>
        /// The length is tested first because files of any kind are passed in, and reading four
        /// bytes from a shorter one would throw.
        /// </summary>
        public static bool IsMachO(byte[] file) => file.Length >= 4 && (MachO.IsThin(file) || IsUniversal(file));

        public static bool IsUniversal(byte[] file) => file.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(file) == MachO.Universal;

        /// <summary>The code for each processor in a Mach-O file, named by where it lies.</summary>
        public static IEnumerable<(string Part, byte[] Code)> Slices(byte[] file)
        {
            // A file for one processor counts as a single slice without a name, so callers treat
            // both kinds alike.
            if (!IsUniversal(file))
                return [("", file)];

            return Enumerable.Range(0, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4))).Select(index =>
            {
                // The table starts at byte 8 with 20 bytes an entry, and the offset and size are 8
                // and 12 bytes into each. The first entry has them at 16 and 20, the second at 36
                // and 40.
                var (offset, size) = (BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16 + index * 20)), BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20 + index * 20)));
                return ($" at {offset}", file[offset..(offset + size)]);
            });
        }

        /// <summary>
        /// What is wrong with the signature of one processor's code, if anything: it has to be named by a load command, and its code
        /// directory has to hold the hash of every page up to where the signature begins, as the code now stands.
        /// </summary>
        public static string? SignatureFault(byte[] code)
        {
            const int HeaderSize = 32;
            const uint CodeSignature = 0x1d, DirectoryMagic = 0xfade0c02;
            // Load commands follow the 32-byte header, and their number is at byte 16. Each starts
            // with its type and its own size, and that size leads to the next one.
            var count = BinaryPrimitives.ReadUInt32LittleEndian(code.AsSpan(16));
            var signature = -1;
            for (var (at, left) = (HeaderSize, count); left > 0; left--, at += (int)BinaryPrimitives.ReadUInt32LittleEndian(code.AsSpan(at + 4)))
            {
                if (BinaryPrimitives.ReadUInt32LittleEndian(code.AsSpan(at)) == CodeSignature)
                    signature = (int)BinaryPrimitives.ReadUInt32LittleEndian(code.AsSpan(at + 8));
            }

            if (signature < 0)
                return "no signature";

            // A set of blobs, each found by its slot; slot 0 is the code directory.
            var directory = Enumerable.Range(0, (int)BinaryPrimitives.ReadUInt32BigEndian(code.AsSpan(signature + 8)))
                .Where(index => BinaryPrimitives.ReadUInt32BigEndian(code.AsSpan(signature + 12 + index * 8)) == 0)
                .Select(index => signature + (int)BinaryPrimitives.ReadUInt32BigEndian(code.AsSpan(signature + 16 + index * 8)))
                .DefaultIfEmpty(-1).First();
            // The slot table starts 12 bytes into the signature with eight bytes an entry, and its
            // offsets count from the signature's start. -1 means that slot 0 is missing and must
            // be caught before it is used as an index.
            if (directory < 0 || BinaryPrimitives.ReadUInt32BigEndian(code.AsSpan(directory)) != DirectoryMagic)
                return "no code directory";

            var header = code.AsSpan(directory);
            // Unlike the load commands, everything inside the signature is big-endian.
            var (hashes, slots, limit) = ((int)BinaryPrimitives.ReadUInt32BigEndian(header[16..]), (int)BinaryPrimitives.ReadUInt32BigEndian(header[28..]),
                (int)BinaryPrimitives.ReadUInt32BigEndian(header[32..]));
            // The page size is stored as a power of two, so 12 means 4096 bytes.
            var (hashSize, hashType, pageSize) = (header[36], header[37], 1 << header[39]);
            // The hashes cannot cover the signature that holds them, and a partly filled last page
            // needs a slot too: 10000 bytes in pages of 4096 need (10000 + 4095) / 4096 = 3.
            if (limit > signature || slots != (limit + pageSize - 1) / pageSize)
                return $"the code directory covers {limit} bytes in {slots} pages, where the signature begins at {signature}";

            for (var page = 0; page < slots; page++)
            {
                // The last page is hashed only as far as the limit: for 10000 bytes, page 2 has
                // 10000 - 8192 = 1808.
                var data = code.AsSpan(page * pageSize, Math.Min(pageSize, limit - page * pageSize));
                // An unknown hash type yields no bytes, which differ from any stored hash of
                // non-zero length.
                byte[] hash = hashType switch { 1 => SHA1.HashData(data), 2 => SHA256.HashData(data), _ => [] };
                if (!hash.AsSpan().SequenceEqual(header.Slice(hashes + page * hashSize, hashSize)))
                    return $"page {page} does not match its hash";
            }

            return null;
        }

        private sealed record Pe : Binary
        {
            private const ushort Amd64 = 0x8664;
            /// <summary>
            /// The subsystem of a program that Windows starts without opening a console.
            /// </summary>
            private const ushort WindowsGui = 2;

            public override void AssertLauncher(byte[] file)
            {
                AssertLibrary(file);

                // The optional header follows the 4-byte signature and the 20-byte file header; the subsystem is 68 bytes in.
                Assert.Equal(WindowsGui, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(Header(file) + 24 + 68)));
            }

            public override void AssertLibrary(byte[] file)
            {
                Assert.Equal("MZ"u8.ToArray(), file[..2]);
                Assert.Equal("PE\0\0"u8.ToArray(), file.AsSpan(Header(file), 4).ToArray());
                Assert.Equal(Amd64, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(Header(file) + 4)));
            }

            /// <summary>
            /// Byte 0x3c of the old DOS header says where the PE signature begins; the other
            /// offsets here are counted from there.
            /// </summary>
            private static int Header(byte[] file) => BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3c));
        }

        private sealed record Elf : Binary
        {
            private const ushort X86_64 = 0x3e;
            private const ushort Executable = 2, SharedObject = 3;

            public override void AssertLauncher(byte[] file)
            {
                AssertLibrary(file);

                // A launcher built as position-independent code is a shared object too.
                Assert.Contains(BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(16)), (ushort[])[Executable, SharedObject]);
            }

            public override void AssertLibrary(byte[] file)
            {
                // The escape has four digits because \x would take the E after it as another
                // hexadecimal digit.
                Assert.Equal("\u007fELF"u8.ToArray(), file[..4]);
                // Byte 4 is the class, where 2 means 64-bit.
                Assert.Equal(2, file[4]);
                Assert.Equal(X86_64, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(18)));
            }

        }

        private sealed record MachO(bool Arm64) : Binary
        {
            /// <summary>
            /// The table in front of a universal file is big-endian, while the code for one
            /// processor is little-endian, so the two marks are read in different byte orders.
            /// </summary>
            public const uint Universal = 0xcafebabe;
            private const uint Magic64 = 0xfeedfacf;
            /// <summary>
            /// The leading 0x01 marks the 64-bit form of each processor family.
            /// </summary>
            private const uint CpuArm64 = 0x0100000c, CpuX86_64 = 0x01000007;
            private const uint Execute = 2;

            private uint Processor => Arm64 ? CpuArm64 : CpuX86_64;

            public static bool IsThin(byte[] file) => BinaryPrimitives.ReadUInt32LittleEndian(file) == Magic64;

            /// <summary>
            /// Stricter than for a library: the launcher must be for its one processor alone, so a
            /// universal file fails at the first check.
            /// </summary>
            public override void AssertLauncher(byte[] file)
            {
                Assert.Equal(Magic64, BinaryPrimitives.ReadUInt32LittleEndian(file));
                Assert.Equal(Processor, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)));
                Assert.Equal(Execute, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(12)));
            }

            /// <summary>A library may hold code for several processors, with a table of them in front.</summary>
            public override void AssertLibrary(byte[] file)
            {
                if (IsUniversal(file))
                {
                    var count = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4));
                    // Each 20-byte entry starts with its processor. It is enough that one of them
                    // is the platform's own.
                    var processors = Enumerable.Range(0, count).Select(index => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8 + index * 20)));
                    Assert.Contains(Processor, processors);
                    return;
                }

                Assert.Equal(Magic64, BinaryPrimitives.ReadUInt32LittleEndian(file));
                Assert.Equal(Processor, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)));
            }
        }
    }
}

/// <summary>The resources of a Windows program, such as its icons, from the table in its resource section.</summary>
internal static class PeResources
{
    public const int Icon = 3, GroupIcon = 14;

    /// <summary>
    /// Lists resources in the order of the table, walking from type to id to language. It needs the
    /// whole file, because the resource section usually lies far beyond the headers.
    /// </summary>
    public static List<(int Type, int Id, byte[] Data)> Read(byte[] file)
    {
        var header = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3c));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(header + 6));
        // The optional header follows the 4-byte signature and the 20-byte file header. Its own
        // size, read next, is what leads to the section table.
        var optional = header + 24;
        var sections = optional + BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(header + 20));

        // The third data directory of a 64-bit program's optional header locates the resources.
        var root = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(optional + 112 + 2 * 8));
        // An address of zero means that the program has no resources at all.
        Assert.NotEqual(0, root);
        // Turns an address in memory into a place in the file, as sections are laid out
        // differently in each. With a section at address 0x5000 whose data starts at 0x3200 in the
        // file, 0x5010 becomes 0x3210.
        int Offset(int address)
        {
            for (var index = 0; index < sectionCount; index++)
            {
                var section = file.AsSpan(sections + index * 40);
                var start = BinaryPrimitives.ReadInt32LittleEndian(section[12..]);
                if (address >= start && address < start + BinaryPrimitives.ReadInt32LittleEndian(section[8..]))
                    return address - start + BinaryPrimitives.ReadInt32LittleEndian(section[20..]);
            }

            throw new InvalidDataException($"No section holds address {address:x}.");
        }

        // Three levels of directories: type, id and language. The top bit of an entry's offset marks a directory.
        IEnumerable<(int Id, int Offset)> Entries(int directory)
        {
            // Offsets between directories count from the root of the resources, not from the start
            // of the file.
            var at = Offset(root) + directory;
            // Entries with names come first and numbered ones after, each kind with its own count.
            // A name has the top bit set and so reads as a negative id, which matches no numbered
            // type.
            var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at + 14));
            return Enumerable.Range(0, count).Select(index => (
                BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 16 + index * 8)),
                BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 20 + index * 8)) & 0x7fffffff)).ToList();
        }

        var resources = new List<(int, int, byte[])>();
        foreach (var (type, ids) in Entries(0))
        {
            foreach (var (id, languages) in Entries(ids))
            {
                // Only the first language of each resource is taken.
                var data = Offset(root) + Entries(languages).First().Offset;
                // The data entry holds an address in memory, unlike the directory offsets above
                // it, so it has to be converted once more.
                var start = Offset(BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(data)));
                resources.Add((type, id, file[start..(start + BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(data + 4)))]));
            }
        }

        return resources;
    }
}

/// <summary>
/// A Windows program's version resource: a tree of nodes, each with its length, the length of its value, whether that is text, and a
/// key, followed by the value and the children on boundaries of four bytes.
/// </summary>
internal sealed record VersionResource(Version File, Dictionary<string, string> Strings)
{
    /// <summary>
    /// The mark that opens the fixed part of the root's value, which holds the version as numbers.
    /// </summary>
    private const uint Signature = 0xfeef04bd;

    public static VersionResource Read(byte[] data)
    {
        var strings = new Dictionary<string, string>();
        Version? file = null;
        // Reads one node and then its children. The root at depth 0 supplies the numeric version,
        // and the text nodes at depth 3, below the string block and its language table, supply the
        // strings.
        void Node(int at, int depth)
        {
            var (length, valueLength, isText) = (Word(at), Word(at + 2), Word(at + 4) == 1);
            var key = Text(at + 6, out var end);
            var value = Aligned(end);
            // The length of a text value counts characters of two bytes, that of a binary value
            // counts bytes.
            var valueBytes = isText ? valueLength * 2 : valueLength;
            if (depth == 0)
            {
                Assert.Equal(("VS_VERSION_INFO", Signature), (key, BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(value))));
                // Each number packs two parts of 16 bits: 0x00010002 and 0x00030000 give 1.2.3.0.
                var (high, low) = (BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(value + 8)), BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(value + 12)));
                file = new Version((int)(high >> 16), (int)(high & 0xffff), (int)(low >> 16), (int)(low & 0xffff));
            }
            else if (depth == 3 && isText)
            {
                strings[key] = Text(value, out _);
            }

            // A node's length includes its children, so they end at at + length. It leaves out the
            // padding behind the node, so each step is rounded up to find the next one.
            for (var child = Aligned(value + valueBytes); child < at + length; child = Aligned(child + Word(child)))
                Node(child, depth + 1);
        }

        int Word(int at) => BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));
        // Rounds up to a multiple of four: 6 becomes 8, and 8 stays 8.
        static int Aligned(int at) => (at + 3) & ~3;
        // Reads up to the zero character and sets end just past it, from where the caller aligns
        // to find the value.
        string Text(int at, out int end)
        {
            end = at;
            while (Word(end) != 0)
                end += 2;

            var text = System.Text.Encoding.Unicode.GetString(data, at, end - at);
            end += 2;
            return text;
        }

        Node(0, 0);
        return new VersionResource(file!, strings);
    }
}

/// <summary>A theory about the packages that ./run package made. CI makes them first, and so never skips it.</summary>
public sealed class PackagedTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// A null Skip lets the theory run. In CI it runs even when the folder is missing, so packages
    /// that were not made show as failures instead of skipped tests.
    /// </summary>
    public PackagedTheoryAttribute() =>
        Skip = Directory.Exists(Path.Combine(Artifacts.Root, "packages")) || Environment.GetEnvironmentVariable("CI") == "true"
            ? null
            : "Needs the packages: make them with ./run package.";
}
