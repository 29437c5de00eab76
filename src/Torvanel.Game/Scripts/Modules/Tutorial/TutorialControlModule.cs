namespace Torvanel.Game;

// TODO: only the entry points that the screens call; progress, guides and steps come with the tutorial.
public sealed partial class TutorialControlModule : ServiceModule<TutorialControlModule>
{
    public delegate void Delegate_UpdateTutorialProg();

    public bool LockSystem_Battle_Retire { get; set; }
    public bool LockSystem_Battle_Skill { get; set; }
    public bool LockSystem_Battle_Auto { get; set; }
    public bool LockSystem_Arch_Scroll { get; set; }

    public void SetEvent(Event e, Delegate_UpdateTutorialProg? afterProccess = null) => afterProccess?.Invoke();

    public void AddEventListener(DispatchEvent e, Action listener) { }

    public void RemoveEventListener(DispatchEvent e, Action listener) { }

    public void InitTutorialProgress() { }

    public int GetEpisodeId() => -1;

    public bool IsDialogProccessing() => false;

    public void SetEnable(bool flg) { }
}
