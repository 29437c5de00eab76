/*
 * Gathers the readers of all master-data groups and fills them from JSON text. FromTables creates
 * an instance and runs Fill once per group: Fill asks for the text of each table by name, reads it
 * into a reply object, moves the reply into a new record and binds that to the reader. The static
 * lists describe the same groups and tables, found by reflection over the same reply classes.
 */
using System.Text.Json;

namespace Torvanel.Model;

/// <summary>One set of master tables, read through the reader of each group. A new one finds nothing.</summary>
public sealed partial class MasterData
{
    /// <summary>
    /// A new group needs an entry here, a reader property and a Fill call in FromTables. The
    /// compiler does not tie the three together, and a group without its Fill call would simply
    /// find nothing.
    /// </summary>
    public static IReadOnlyList<MasterGroup> Groups { get; } =
    [
        new(1001, typeof(MasterDataDeserializer_1001)),
        new(1011, typeof(MasterDataDeserializer_1011)),
        new(1021, typeof(MasterDataDeserializer_1021)),
        new(1022, typeof(MasterDataDeserializer_1022)),
        new(1023, typeof(MasterDataDeserializer_1023)),
        new(1031, typeof(MasterDataDeserializer_1031)),
        new(1041, typeof(MasterDataDeserializer_1041)),
        new(1051, typeof(MasterDataDeserializer_1051)),
        new(1061, typeof(MasterDataDeserializer_1061)),
        new(1071, typeof(MasterDataDeserializer_1071)),
    ];

    /// <summary>
    /// Must stay below Groups: static initializers run in textual order, and Groups would still be
    /// null if this came first.
    /// </summary>
    public static IReadOnlyList<MasterTable> Tables { get; } = [.. Groups.SelectMany(group => group.Tables)];

    /// <summary>
    /// The readers are created once and never replaced; loading only swaps the record inside them.
    /// </summary>
    public MasterDataReader_SystemConst mdr1001 { get; } = new();
    public MasterDataReader_GameConst mdr1011 { get; } = new();
    public MasterDataReader_CharaBase mdr1021 { get; } = new();
    public MasterDataReader_Characteristic mdr1022 { get; } = new();
    public MasterDataReader_CharaParamDef mdr1023 { get; } = new();
    public MasterDataReader_Battle mdr1031 { get; } = new();
    public MasterDataReader_Arch mdr1041 { get; } = new();
    public MasterDataReader_Episode mdr1051 { get; } = new();
    public MasterDataReader_ShopAndGacha mdr1061 { get; } = new();
    public MasterDataReader_Notices mdr1071 { get; } = new();

    /// <summary>Reads every table from its JSON array of rows; a table for which the text is null stays absent.</summary>
    /// <exception cref="JsonException">A table is malformed; the message names it.</exception>
    public static MasterData FromTables(Func<string, string?> jsonOfTable)
    {
        var master = new MasterData();
        // The type arguments have to be spelled out, because the reply type appears only in the
        // constraints and cannot be inferred.
        Fill<MasterDataSaveBase_1001, MasterDataDeserializer_1001>(master.mdr1001, jsonOfTable);
        Fill<MasterDataSaveBase_1011, MasterDataDeserializer_1011>(master.mdr1011, jsonOfTable);
        Fill<MasterDataSaveBase_1021, MasterDataDeserializer_1021>(master.mdr1021, jsonOfTable);
        Fill<MasterDataSaveBase_1022, MasterDataDeserializer_1022>(master.mdr1022, jsonOfTable);
        Fill<MasterDataSaveBase_1023, MasterDataDeserializer_1023>(master.mdr1023, jsonOfTable);
        Fill<MasterDataSaveBase_1031, MasterDataDeserializer_1031>(master.mdr1031, jsonOfTable);
        Fill<MasterDataSaveBase_1041, MasterDataDeserializer_1041>(master.mdr1041, jsonOfTable);
        Fill<MasterDataSaveBase_1051, MasterDataDeserializer_1051>(master.mdr1051, jsonOfTable);
        Fill<MasterDataSaveBase_1061, MasterDataDeserializer_1061>(master.mdr1061, jsonOfTable);
        Fill<MasterDataSaveBase_1071, MasterDataDeserializer_1071>(master.mdr1071, jsonOfTable);
        return master;
    }

    /// <summary>
    /// A table missing from the dictionary yields null and so counts as absent.
    /// </summary>
    public static MasterData FromTables(IReadOnlyDictionary<string, string> jsonByTable) => FromTables(jsonByTable.GetValueOrDefault);

    /// <summary>
    /// Loads one group. The reader is touched only at the end, after every table of the group has
    /// been read.
    /// </summary>
    private static void Fill<TRecord, TReply>(MasterDataReader<TRecord> reader, Func<string, string?> jsonOfTable)
        where TRecord : SaveData_base, IMasterRecord<TReply>, new()
        where TReply : new()
    {
        var reply = new TReply();
        // GetFields returns public fields only, so a property or a private field on a reply class
        // would be passed over.
        foreach (var table in typeof(TReply).GetFields())
        {
            try
            {
                // With null text the field keeps its initial null, and the look-ups treat that
                // table as having no rows.
                if (jsonOfTable(table.Name) is { } json)
                    table.SetValue(reply, WireJson.Read(json, table.FieldType));
            }
            catch (JsonException error)
            {
                // Adds the table's name and keeps the first error as the inner one. Other
                // exception types pass through unchanged, and either way the caller gets no
                // half-filled MasterData.
                throw new JsonException($"{table.Name}: {error.Message}", error);
            }
        }
        var record = new TRecord();
        record.Overwrite(reply);
        reader.SetMaster(record);
    }
}
