/*
 * Runs the story and battle steps of the tutorial script. React hands each event to Episode,
 * FirstBattle or LaterBattle according to tpLocal, and these match it together with tpSubKey,
 * which they move on as they show a line or a guide. LeadToStage is the way out to the battle that
 * both battle methods share, and Repair holds the lessons of the third stage. A won battle or a
 * finished episode ends the step through UpdateTutorialProgress, which sets tpSubKey back to 0.
 */
using static Torvanel.Game.TutorialControlModule.Event;

namespace Torvanel.Game;

public sealed partial class TutorialControlModule
{
    private void Episode(Event e)
    {
        if (e != Episode_PlayEnd || tpSubKey != 0)
            return;

        // A refused team does not hold up the story: the next step sets it again.
        var afterwards = HandOver();
        // Stage 1 is fought with one founder and the later stages with three, so the larger team
        // is sent here and the step advances in the reply to it.
        if (tpLocal == TpStat.stage1_after)
            SetDefaultBattleTeam(BattleTeamOrganizePhase.member3, () => UpdateTutorialProgress(afterwards));
        else
            UpdateTutorialProgress(afterwards);
    }

    /// <summary>From the home top to the stage's start button, in four sub-steps from <paramref name="first"/> on.</summary>
    private void LeadToStage(Event e, int first, BattleTeamOrganizePhase team)
    {
        // Counts from the caller's first sub-step. FirstBattle passes 1, so its sub-step 0 gives
        // -1, which the upper bounds below still accept: a player who opens the expeditions early
        // joins the route at sub-step 3.
        var reached = tpSubKey - first;
        switch (reached, e)
        {
            case (_, Home_OnInit):
                // Whoever comes home without having won is led out again.
                tpSubKey = reached > 4 ? 0 : tpSubKey;
                SetDefaultBattleTeam(team);
                break;
            case ( <= 1, Home_OpenExpeditionTop): Guide(SetGuideArea_ExpeditionType, first + 2); break;
            case ( <= 2, Home_OpenExpeditionChapterList): Guide(SetGuideArea_ExpeditionChap, first + 3); break;
            case ( <= 3, Home_OpenExpeditionStageAndTeam): Guide(SetGuideArea_ExpeditionTeam, first + 4); break;
            case (4, Home_StartExpedition):
                LockSystem_Battle_Retire = true;
                // Only the first stage locks skills and auto play, and FirstBattle unlocks each
                // after its lesson. The retire lock holds in each stage.
                LockSystem_Battle_Skill = LockSystem_Battle_Auto = tpLocal == TpStat.stage1_start;
                Hide();
                break;
        }
    }

    /// <summary>
    /// Sub-steps 1 to 5 are the way to the stage and 6 to 21 the battle. Events without a case
    /// here, Home_OnInit among them, fall through to LeadToStage.
    /// </summary>
    private void FirstBattle(Event e)
    {
        switch (tpSubKey, e)
        {
            case (0, Home_OnStart): Say(TutorialLines.SetOut); break;
            case ( <= 1, Dialog): Guide(SetGuideArea_ExpeditionTop, 2); break;
            case (6, Battle_InitFirstTurn): Say(TutorialLines.StartBattle); break;
            case (7, Dialog) or (15, Battle_TapSkill): Guide(SetGuideArea_BattleStart); break;
            case (8 or 16, Battle_TapStart): Hide(); break;
            case (9, Battle_InitFirstTurn): Say(TutorialLines.Targeting); break;
            case (10, Dialog):
                LockSystem_Battle_Skill = false;
                Hide();
                break;
            // The sub-step also picks the line: 11, 12 and 13 show Skills[0], [1] and [2], and the
            // tap after the last arrives at 14.
            case (11, Battle_InitFirstTurn or Battle_InitTurn) or (12 or 13, Dialog): Say(TutorialLines.Skills[tpSubKey - 11]); break;
            // Must stand before the unguarded case for 14. It jumps to 16, because no
            // Battle_TapSkill would come to lead on from 15.
            case (14, Dialog) when !IsFirstSkillReady: Guide(SetGuideArea_BattleStart, 16); break;
            case (14, Dialog): Guide(() => SetGuideArea(22, 92, 62, 62, 45)); break;
            case (17, Battle_InitFirstTurn or Battle_InitTurn) or (18 or 19, Dialog): Say(TutorialLines.CoolTime[tpSubKey - 17]); break;
            case (20, Dialog):
                LockSystem_Battle_Auto = false;
                Hide();
                break;
            // The cool-time lesson needs another turn, so a win at 17, before one begins, ends the
            // step as well.
            case (17 or 21, Battle_EndBattleAtWon): Finish(); break;
            default: LeadToStage(e, first: 1, BattleTeamOrganizePhase.init); break;
        }
    }

    // A skill that was used before its lesson is still cooling down and cannot be tapped, so the lesson goes on to the start.
    private static bool IsFirstSkillReady =>
        BattleUtil.FieldInfo.I?.UnitListKenki.FirstOrDefault() is { IsAliveUnit: true } kenki
        && kenki.GetActiveSkillList().FirstOrDefault() is { IsUsable: true };

    private void LaterBattle(Event e)
    {
        switch (tpSubKey, e)
        {
            case (0, Home_OnStart): Guide(SetGuideArea_ExpeditionTop); break;
            // Home_OnInit is caught at any sub-step, so that coming home from an unfinished battle
            // resets to 0 before Repair could swallow the event.
            case ( < 5, _) or (_, Home_OnInit): LeadToStage(e, first: 0, BattleTeamOrganizePhase.member3); break;
            case (_, _) when tpLocal == TpStat.stage3_start: Repair(e); break;
            case (5, Battle_EndBattleAtWon): Finish(); break;
        }
    }

    /// <summary>
    /// Three lessons, each opened by a turn and closed by Hide: 5 to 9, 10 to 12 and 13 to 15. A
    /// win at 13 comes before the turn that would open the last one.
    /// </summary>
    private void Repair(Event e)
    {
        switch (tpSubKey, e)
        {
            case (5, Battle_InitFirstTurn) or ( >= 6 and <= 8, Dialog): Say(TutorialLines.Repair[tpSubKey - 5]); break;
            case (10, Battle_InitTurn) or (11, Dialog): Say(TutorialLines.BuildSkills[tpSubKey - 10]); break;
            case (13, Battle_InitTurn) or (14, Dialog): Say(TutorialLines.Deadline[tpSubKey - 13]); break;
            case (9 or 12 or 15, Dialog): Hide(); break;
            case (13 or 16, Battle_EndBattleAtWon): Finish(); break;
        }
    }
}
