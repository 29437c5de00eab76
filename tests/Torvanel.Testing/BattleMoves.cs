using Torvanel.Game;
using Torvanel.Model;
using Torvanel.Server;
using static Torvanel.Model.GameConst;

namespace Torvanel.Testing;

/// <summary>Short cuts into a battle, for journeys and the benchmark.</summary>
public static class BattleMoves
{
    public const int FirstStage = 100101;

    /// <summary>Two waves, then the lord of the forest.</summary>
    public const int BossStage = 100205;

    /// <summary>Owns the five main kenki, has them in team 1, and may enter <see cref="BossStage"/>.</summary>
    public static Account ReadyForBoss(this Account account, int level)
    {
        int[] forms = [MainCharaId.itonoko, MainCharaId.pench, MainCharaId.kanaduti, MainCharaId.nokogiri, MainCharaId.wp_pliers];
        var ids = Array.ConvertAll(forms, form => account.WithKenki(form, level).FindKenki(form)!.player_id);
        var team = account.Teams.Get(1);
        team.ClearMember();
        (team.player_id_front_upper, team.player_id_front_lower, team.player_id_middle_center) = (ids[0], ids[1], ids[2]);
        (team.player_id_rear_upper, team.player_id_rear_lower) = (ids[3], ids[4]);
        return account.Rich().WithClearedStages(100101, 100102, 100103, 100104, 100105, 100201, 100202, 100203, 100204);
    }

    /// <summary>Leaves the home scene for a battle without going through the expedition window.</summary>
    public static void Sortie(this RunningGame game, int stageId) =>
        game.Inside(() => SceneHome.Current!.MoveScene(SceneBattle.SceneAddr, SceneBattle.CreateSceneArguments(stageId, formationId: 1)));

    public static void EnterBattle(this RunningGame game, int stageId)
    {
        game.Sortie(stageId);
        game.WaitForScene(SceneNames.Battle);
    }

    public static void Retreat(this RunningGame game)
    {
        game.Tap("撤退", within: "Hud");
        game.Tap("はい");
    }
}
