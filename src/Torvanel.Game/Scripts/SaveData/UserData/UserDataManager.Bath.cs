namespace Torvanel.Game;

// Who sits in the baths is known to this device only.
public static partial class UserDataManager
{
    private const int BathSlots = BathRules.Slots;
    private const int BestConditionThatBathes = 3;
    private const int BathChancePercent = 20;

    /// <summary>0 for an empty bath, and for one whose stored resident is no longer owned.</summary>
    public static int GetPlayerIdInBathRoom(int bathIndex) =>
        bathIndex is >= 0 and < BathSlots && BathSlot(Shown, bathIndex) is var id && udrPlayer.GetPlayerData(id) is not null ? id : 0;

    public static void SavePlayerIdInBathRoom(int bathIndex, int playerId, bool save)
    {
        if (Writable is not { } settings)
            return;

        if (bathIndex is >= 0 and < BathSlots)
            BathSlot(settings, bathIndex) = udrPlayer.GetPlayerData(playerId) is null ? 0 : playerId;

        if (save)
            SaveSdLocal();
    }

    /// <summary>After a battle each empty bath may draw a tired kenki; its matching floor's rank raises the chance.</summary>
    public static void LotPlayerIdInBathRoom()
    {
        var baths = udrArchFloor.GetFloorDataListByType(GameConst.FloorTypeId.subBath).Length;
        var buffs = udrArchFloor.GetFloorDataListByType(GameConst.FloorTypeId.buffToBath);
        var bathing = Enumerable.Range(0, BathSlots).Select(GetPlayerIdInBathRoom).ToArray();
        var candidates = udrPlayer.GetPlayerDataList()
            .Where(kenki => kenki.condition <= BestConditionThatBathes && !bathing.Contains(kenki.player_id)).ToList();
        var changed = false;
        for (var bath = 0; bath < baths && candidates.Count > 0; bath++)
        {
            if (GetPlayerIdInBathRoom(bath) != 0 || !QuindleUtil.Lot(BathChancePercent + (buffs.ElementAtOrDefault(bath)?.rank ?? 0)))
                continue;

            var chosen = Rng.Range(0, candidates.Count);
            SavePlayerIdInBathRoom(bath, candidates[chosen].player_id, save: false);
            candidates.RemoveAt(chosen);
            changed = true;
        }

        if (changed)
            SaveConfig();
    }

    private static ref int BathSlot(SaveDataLocal settings, int index) => ref index < 2
        ? ref index == 0 ? ref settings.pidInBathRoom1 : ref settings.pidInBathRoom2
        : ref index == 2 ? ref settings.pidInBathRoom3 : ref settings.pidInBathRoom4;
}
