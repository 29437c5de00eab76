/*
 * Plays battles until a worn-out kenki goes to the bath by herself, then sends the bathers out
 * from the bath list and checks that they are rested. The number of bathers depends on the
 * battles, so it is counted on the screen and compared with the stored account at the end.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Journeys;

public sealed class BathAfterBattleJourneys : SortieJourney
{
    /// <summary>
    /// Ends the loop if no one goes to the bath; the count of residents below then fails the test.
    /// </summary>
    private const int MostBattles = 12;

    [Fact]
    public void Wins_send_a_tired_kenki_to_the_bath_and_sending_her_out_rests_her()
    {
        EditStage(100101, stage => stage.idle_ap_rate = 0);
        StartAtHome(level: 20, account =>
        {
            account.WithClearedStages(100101).Episodes.GetOrAdd(1000102);
            // The baths lie on the floors from -2 downwards, one for each slot, so there is room
            // for several bathers.
            for (var bath = 0; bath < BathRules.Slots; bath++)
                account.AddFinishedFloor(-2 - bath, FloorTypeId.subBath);
            foreach (var kenki in account.Kenki)
                account.SetCondition(kenki, 50);
        });
        OpenCourse("メインストーリー", "第1章 はじまりの丘");
        for (var battles = 0; battles < MostBattles && !Game.Sees("BathMark"); battles++)
        {
            Depart("丘の石ころ退治");
            FightUntil(Won);
            LeaveResults();
            Game.SettleAtHome();
        }

        Game.Tap("温泉", within: "SideMenu");
        Game.Shot("bath/list_after_battle");
        var residents = Game.FindAll("Occupied").Count;
        Assert.NotEqual(0, residents);
        // The number is taken before the loop because each tap empties a bath.
        for (var resident = 0; resident < residents; resident++)
        {
            Game.Tap("あがらせる");
            Game.Settle();
        }

        Game.WaitUntilGone("BathMark");
        Assert.False(Game.Sees("Occupied"));
        // The kenki began at 50, so equal counts show that the bathers reached 120 and that no one
        // else did.
        Assert.Equal(residents, Journey.Stored(account => account.Kenki.Count(kenki => kenki.condition_val == 120)));
    }
}
