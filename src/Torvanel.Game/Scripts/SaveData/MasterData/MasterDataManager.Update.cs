using System.Diagnostics.CodeAnalysis;

namespace Torvanel.Game;

public static partial class MasterDataManager
{
    /// <summary>Told true when groups were fetched; false when a request failed, and also when there was nothing to fetch.</summary>
    public delegate void ResultDelegate(bool result);

    /// <summary>The progress of the version update, from 0 to 1.</summary>
    public static float UpdateVersionProgRate { get => held.Value.UpdateVersionProgRate; set => held.Value.UpdateVersionProgRate = value; }

    /// <summary>Fetches the outdated groups, or all when forced. A reboot ends it without the callback.</summary>
    public static IEnumerator CoroutineMethod_UpdateVersion(bool forceUpdate, ResultDelegate? resultCallback)
    {
        UpdateVersionProgRate = 0;
        ApiResult? reply = null;
        ApiGateway.MstSystem(result => reply = result);
        var answered = Wait.Until(() => reply != null || Module.isRebooting);
        yield return answered;
        if (IsOver(reply, resultCallback))
            yield break;

        var versions = reply.GetDeserializeData<MasterDataDeserializer_1001>();
        var groups = (versions.mst_version ?? []).Where(row => forceUpdate || mdr1001.IsOutdated(row)).ToArray();
        foreach (var (index, group) in groups.Select(row => row.table_group_id).Index())
        {
            UpdateVersionProgRate = (index + 1f) / (groups.Length + 1);
            reply = null;
            ApiGateway.MstData(group, result => reply = result);
            yield return answered;
            if (IsOver(reply, resultCallback))
                yield break;

            // The version list is stored last: stored here, it would vouch for groups that may never arrive.
            if (group != SystemGroup)
                OverwriteMasterDataGroup(group, reply);
        }

        if (groups.Length > 0)
            OverwriteSystemData(versions);
        UpdateVersionProgRate = 1;
        resultCallback?.Invoke(groups.Length > 0);
    }

    private static bool IsOver([NotNullWhen(false)] ApiResult? reply, ResultDelegate? resultCallback)
    {
        if (reply is null || Module.isRebooting)
            return true;
        if (!reply.isSuccess)
            resultCallback?.Invoke(false);
        return !reply.isSuccess;
    }

    private sealed partial class Held
    {
        public float UpdateVersionProgRate;
    }
}
