/*
 * Keeps a version and a content hash per master group in the database, and raises the version when
 * the hash changes or on request.
 */
namespace Torvanel.Server;

/// <summary>The version of each master group, which rises whenever the group's content changes.</summary>
internal sealed class MasterVersions(Database database)
{
    public void Follow(MasterTables tables)
    {
        foreach (var group in MasterData.Groups)
        {
            // A new group starts at 1; an equal fingerprint fails the WHERE, so following the same
            // tables again leaves it at 1.
            database.Execute("""
                INSERT INTO master_versions VALUES ($1, 1, $2)
                ON CONFLICT DO UPDATE SET version = version + 1, fingerprint = $2 WHERE fingerprint <> $2
                """, group.Id, tables.Fingerprint(group));
        }
    }

    /// <summary>
    /// Leaves the fingerprint alone, so a later Follow with unchanged tables keeps the raised
    /// number.
    /// </summary>
    public void Raise(ANO group) => database.Execute("UPDATE master_versions SET version = version + 1 WHERE group_id = $1", (int)group);

    public List<MasterDataParams_DataVersion> All() => database.Query(
        row => new MasterDataParams_DataVersion { table_group_id = row.GetInt32(0), version = row.GetInt32(1) },
        "SELECT group_id, version FROM master_versions ORDER BY group_id");
}
