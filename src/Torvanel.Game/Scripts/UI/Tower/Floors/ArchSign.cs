using Event = Torvanel.Game.TutorialControlModule.Event;

namespace Torvanel.Game;

/// <summary>A signboard that hangs over the screen until a tap anywhere sends it away.</summary>
public sealed class ArchSign(ArchSign.SignMode signMode) : Component
{
    public const string OutParameter = "out";

    public enum SignMode { simpleSign, buildResult }

    public static void SEPlay() => AudioControlModule.Instance.PlaySe("Sounds/se/se_014");

    /// <summary>Set from the tap that sends it away.</summary>
    public bool Leaving => Node.Get<Animator>().GetBool(OutParameter);

    public void ArchSignOut() => Node.Get<Animator>().SetBool(OutParameter, true);

    public void ArchDestroy()
    {
        Node.Destroy();
        TutorialControlModule.Instance.SetEvent(
            signMode == SignMode.simpleSign ? Event.Home_FinishCutIn_BuildBoard : Event.Home_FinishCutIn_BuildResult);
    }

    protected override void Update()
    {
        if (Input.PointerDown)
            ArchSignOut();
    }
}
