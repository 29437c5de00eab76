namespace Torvanel.Game;

/// <summary>Receives the outcome of a server operation.</summary>
public delegate void ApiResultDelegate(ApiResult result);

/// <summary>The outcome of one server operation: whether it succeeded, the reply's header and the whole reply.</summary>
public sealed class ApiResult(bool successFlg, ApiBasicResponseData? commonResultParam, string recieveData)
{
    public bool isSuccess => successFlg;

    /// <summary>The reply's header; null when no reply could be read.</summary>
    public ApiBasicResponseData? GetBasicResponseData() => commonResultParam;

    /// <summary>Reads the reply as a record of the caller's; without a reply the record is empty.</summary>
    public T GetDeserializeData<T>() where T : class, new() => recieveData == "" ? new T() : WireJson.Read<T>(recieveData);
}
