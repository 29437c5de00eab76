namespace Torvanel.Game;

/// <summary>The cache file of one master-data group.</summary>
internal interface IMasterCache
{
    int Group { get; }

    /// <summary>False when the file is missing or unreadable, which leaves the tables absent.</summary>
    bool Load();

    void Bind();
    void Store(ApiResult reply);
    void Clear();
}

/// <summary>Keeps a group's record, its file and its reader together.</summary>
internal sealed class MasterCache<TRecord, TReply>(int group, MasterDataReader<TRecord> reader) : IMasterCache
    where TRecord : SaveData_base, IMasterRecord<TReply>, new()
    where TReply : class, new()
{
    private readonly SaveManager<TRecord> file = new($"{AppSys.Define.FilePrefix}md{group}.bin");

    public int Group => group;
    public TRecord Record => file.savedata;

    public bool Load() => file.CheckExist() && file.TryLoad();
    public void Bind() => reader.SetMaster(Record);
    public void Store(ApiResult reply) => Store(reply.GetDeserializeData<TReply>());

    public void Store(TReply reply)
    {
        Record.Overwrite(reply);
        file.Save();
        Bind();
    }

    public void Clear()
    {
        file.Delete();
        Record.Overwrite(new TReply());
        Bind();
    }
}
