/*
 * Shows damage, healing or a miss on one label, which pops in, holds and fades over one second,
 * each new message replacing the one before.
 */
namespace Torvanel.Game;

/// <summary>A damage number as plain text, for a layout without digit strips. The battle's own layout has none.</summary>
public sealed class BattleDamageValue(Label text) : Component
{
    private const float PopTime = 0.125f;
    private const float HoldTime = 0.75f;
    private const float Length = PopTime + HoldTime + PopTime;

    /// <summary>
    /// Kept from construction, because Show overwrites the label's colour and a normal hit after a
    /// red critical needs the first one back.
    /// </summary>
    private readonly Color defaultColor = text.Color;

    /// <summary>A negative value is healing.</summary>
    public void SetDamage(int value, bool critical, bool instantDeath, bool guts)
    {
        // Widened to long before negating, since the lowest int has no positive int counterpart.
        if (value < 0)
            Show($"{-(long)value}", Palette.HpHigh);
        else
            Show($"{(instantDeath ? "即死" : "")}\n{value}\n{(guts ? "食いしばり" : "")}", critical ? Color.Red : defaultColor);
    }

    public void SetAvoid() => Show("MISS", Color.White);

    protected override void OnCreated() => text.Enabled = false;

    private void Show(string message, Color color)
    {
        // An older run left going would switch the label off in the middle of the new message.
        StopAllRoutines();
        (text.Text, text.Color, text.Enabled) = (message, color, true);
        StartRoutine(PopAndFade());
    }

    private IEnumerator PopAndFade()
    {
        yield return Tween.Over(Length, share =>
        {
            // Shrinks from 1.5 to 1 within PopTime, then stays at 1.
            text.Node.Scale = new Vector2(1.5f - 0.5f * Math.Min(share * Length / PopTime, 1));
            text.Alpha = Math.Min((1 - share) * Length / PopTime, 1);
        });
        text.Enabled = false;
    }
}
