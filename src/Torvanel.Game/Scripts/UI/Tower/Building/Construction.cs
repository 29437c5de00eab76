namespace Torvanel.Game;

/// <summary>The work that a crew is being picked for.</summary>
/// <param name="req_rank">1, or the present rank of a floor that is being extended.</param>
/// <param name="MenuTab">The tab of the build menu that the kind was chosen from.</param>
/// <param name="IsNewBuild">True for a new floor and for a renovation.</param>
public sealed record Construction(int req_floor_no, int req_floor_id, int req_rank, ArchMenuType MenuTab, bool IsNewBuild)
{
    public UserDataParams_ArchFloor? Floor => UserDataManager.GetArchFloor().GetFloorData(req_floor_no);

    public bool IsRenovation => Floor is { } floor && (IsNewBuild || floor.mst_floor_id != req_floor_id);

    public MasterDataParams_ArchFloorRank RankRow => MasterDataManager.mdr1041.GetFloorRankData(req_floor_id, req_rank) ?? new();

    public MasterDataParams_ArchFloorRank? NextRankRow => MasterDataManager.mdr1041.GetFloorRankData(req_floor_id, req_rank + 1);
}
