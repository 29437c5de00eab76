/*
 * Builds the requests for tower construction and for the bath. The crew overload of BldTeamEdit
 * assembles a formation record and passes it to the overload that serializes it; the other methods
 * only name their fields and queue the request through Send.
 */
namespace Torvanel.Game;

public static partial class ApiGateway
{
    /// <summary>
    /// The server field takes an array, so the single formation is wrapped in one. It has to go
    /// through RawArray, since a plain string would be quoted and escaped as text.
    /// </summary>
    public static void BldTeamEdit(UserDataParams_FormationArch formationData, ApiResultDelegate? callback) =>
        Send(ANO.BLD_SAVE_TEAM, new() { ["frms"] = RawArray([WireJson.Write(formationData)]) }, callback);

    /// <summary>Saves a crew of up to five kenki. A crew that is at work stays on its floor.</summary>
    public static void BldTeamEdit(int formId, int[] cid, ApiResultDelegate? callback)
    {
        // Places without an id become 0 and ids after the fifth are ignored: three ids leave
        // player4 and player5 at 0.
        var crew = new UserDataParams_FormationArch
        {
            user_id = UserDataManager.userId,
            formation_no = formId,
            player1 = cid.ElementAtOrDefault(0),
            player2 = cid.ElementAtOrDefault(1),
            player3 = cid.ElementAtOrDefault(2),
            player4 = cid.ElementAtOrDefault(3),
            player5 = cid.ElementAtOrDefault(4),
        };
        // The record above is new and knows no floor, so the floor is copied from the stored
        // formation; without this the request would carry the record's default values instead.
        if (UserDataManager.GetArchFormation().GetFormationData(formId) is { } stored)
        {
            crew.now_building_floor_no = stored.now_building_floor_no;
            crew.now_building_floor_id = stored.now_building_floor_id;
        }

        BldTeamEdit(crew, callback);
    }

    /// <summary>
    /// The renovation flag travels as 1 or 0 through the conversion in PostValue.
    /// </summary>
    public static void BldStartWork(int floorNumber, int floorMasterDataId, bool renovateFlg, int formationId, ApiResultDelegate? callback)
    {
        var fields = new ApiRequestForm
        {
            ["fno"] = floorNumber,
            ["fid"] = floorMasterDataId,
            ["fmno"] = formationId,
            ["reconstruction"] = renovateFlg,
        };
        Send(ANO.BLD_EXEC_START, fields, callback);
    }

    public static void BldUseQuickenItem(int floorNumber, int itemId, ApiResultDelegate? callback) =>
        Send(ANO.BLD_USE_ITEM, new() { ["fno"] = floorNumber, ["it_id"] = itemId }, callback);

    public static void BathEntering(int pid, int smokeLv, ApiResultDelegate? callback) =>
        Send(ANO.BATH_IN, new() { ["pid"] = pid, ["spa_flag"] = smokeLv }, callback);
}
