namespace Torvanel.Game;

// The script. Each step matches on its sub-step and the event; anything that it does not expect changes nothing.
public sealed partial class TutorialControlModule
{
    private const Event Dialog = Event.Sys_Dialog_Prog;
    private const Event ProgFinish = Event.Sys_Api_ProgUpdate_Finish;

    private void React(Event e)
    {
        Action<Event>? step = tpLocal switch
        {
            TpStat.opening or TpStat.stage1_after or TpStat.stage2_after or TpStat.stage3_after => Episode,
            TpStat.stage1_start => FirstBattle,
            TpStat.stage2_start or TpStat.stage3_start => LaterBattle,
            TpStat.build_make_factory => BuildFactory,
            TpStat.build_tune_base => ExtendBase,
            TpStat.build_make_storage => BuildStorage,
            TpStat.build_make_bath => BuildBath,
            TpStat.bath_init => ReceiveCards,
            TpStat.bath_main => VisitBath,
            TpStat.gacha => FirstDraw,
            TpStat.ending => Ending,
            _ => null,
        };
        step?.Invoke(e);
    }

    // Each of these goes on to the sub-step given, or else to the following one.
    private void Next(int? subStep = null) => tpSubKey = subStep ?? tpSubKey + 1;

    private void Say(string line, int? next = null)
    {
        SetDialogText(line);
        Next(next);
    }

    private void Guide(Action setGuideArea, int? next = null)
    {
        setGuideArea();
        Next(next);
    }

    private void Mask(int? next = null)
    {
        SetGuideAreaMask();
        Next(next);
    }

    private void Hide()
    {
        SetEnableLayer(null);
        Next();
    }

    private void Finish() => UpdateTutorialProgress(HandOver());
}
