namespace Torvanel.Model;

/// <summary>The kept tables of one master-data group.</summary>
public interface IMasterRecord<in TReply>
{
    /// <summary>Takes over the reply's tables. Nothing is merged: a table that the reply lacks becomes absent.</summary>
    void Overwrite(TReply reply);
}
