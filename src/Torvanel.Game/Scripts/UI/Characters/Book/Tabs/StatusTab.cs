namespace Torvanel.Game;

/// <summary>The status sheet, and the panel that explains a tapped skill until the next press anywhere.</summary>
public sealed class StatusTab : BookTab
{
    public required StatusSheet Sheet { get; init; }
    public required LabelAndValue sub_window { get; init; }

    public void SkillButton(int slot)
    {
        Audio.PlaySeDecide();
        var (name, comment) = StatusSheet.SkillText(Form, slot);
        sub_window.Set(name, comment);
        sub_window.Node.Active = true;
    }

    public override void ContentsUpdate() => Sheet.Show(Kenki, Form);

    protected override void Update()
    {
        if (!sub_window.Node.Active || !Input.PointerHeld)
            return;

        Audio.PlaySeDecide();
        sub_window.Node.Active = false;
    }
}
