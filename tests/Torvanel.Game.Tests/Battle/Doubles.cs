/*
 * Replaces chance, screen and sound in battle tests with objects that can be read afterwards. Dice
 * supplies the game's random numbers and keeps each range asked for, so a test can check both the
 * outcome and the order of the draws. Puppet implements the figure, panel and sound interfaces
 * together, which lets one object collect all that a unit shows or plays. Only its selected skill
 * feeds back into a unit's decisions.
 */
using NumberType = Torvanel.Game.BattleFieldUiDamageMgr.ValueType;

namespace Torvanel.Game.Tests;

/// <summary>Hands out the scripted numbers, then the middle of each range (for integers the first), and notes the ranges.</summary>
public sealed class Dice : IRandomSource
{
    private Queue<float> script = [];

    public List<string> Asked { get; } = [];

    /// <summary>
    /// Replaces any numbers left over and forgets the earlier ranges, so draws made during setup do
    /// not show up in Asked.
    /// </summary>
    public void Script(params float[] rolls)
    {
        script = new(rolls);
        Asked.Clear();
    }

    /// <summary>
    /// The cast drops the fraction of a scripted number. The number is not checked against the
    /// range, so a script can return values outside it.
    /// </summary>
    public int Range(int min, int max) => (int)Next($"[{min},{max})", min);

    public float Range(float min, float max) => Next($"{min}..{max}", (min + max) / 2);

    private float Next(string range, float otherwise)
    {
        // Noted before the script is consulted, so ranges answered by the default are listed too.
        // Tests compare this text literally.
        Asked.Add(range);
        return script.TryDequeue(out var roll) ? roll : otherwise;
    }
}

/// <summary>A unit's figure, panel and voice in one, which only notes what it is told.</summary>
public class Puppet : IKenkiFigure, IEnemyFigure, IKenkiPanel, IUnitSound
{
    public Node Node { get; } = new();
    public bool IsDestroyed => false;
    public bool IsActionProgressing => false;
    public int Hits { get; private set; }
    public BattleActorBase.Action Motion { get; private set; }
    /// <summary>
    /// Keeps one entry for each change, including those made during setup; a test interested in
    /// later changes clears it first.
    /// </summary>
    public List<int> Gauge { get; } = [];
    public List<int> Numbers { get; } = [];
    public List<int> Voices { get; } = [];
    public BattleUnitBase.SkillSlotData? Selected { get; set; }

    public Vector2 GetScale() => Vector2.One;
    public BattleUnitBase.SkillSlotData? GetSelectedSkill() => Selected;
    public void SetActorEnable(bool flgEnable) => Node.Active = flgEnable;
    public void SetAttackHitNum(int hitNum) => Hits = hitNum;
    public virtual void SetAction(BattleActorBase.Action act) => Motion = act;
    public void SetGaugeValue(int now, int max) => Gauge.Add(now);
    /// <summary>
    /// Hit by hit figures and the total go into the same list: three hits worth 10 give 3, 3, 4 and
    /// then 10.
    /// </summary>
    public void SetCurrentDamageValue(int value, NumberType type) => Numbers.Add(value);
    public void SetTotalDamageValue(int value, NumberType type, bool instantDeath, bool guts) => Numbers.Add(value);
    public void PlayVoice(UserDataParams_Player kenki, int voiceId, int channel) => Voices.Add(voiceId);

    /// <summary>
    /// The members below do nothing, since the interfaces demand them but no test reads their
    /// outcome. Give one a record only when a test needs it.
    /// </summary>
    public void Initialize(Node interfaceLayer) { }
    public void AddTouchDelegate(SimpleDelegate touched) { }
    public void SetVisibleGauge(bool visible) { }
    public void SetVisibleCharge(bool visible) { }
    public void SetCharge(int chargeNow, int chargeMax) { }
    public void SetDamageAvoid() { }
    public void SetUnitParams(BattleUnitKenki inputUnit, bool flgResume) { }
    public void SetUnitParams(BattleUnitEnemy inputUnit, bool flgResume) { }
    public void SetUnitParams(BattleUnitKenki unit) { }
    public void PlayEnteringPerformance() { }
    public void SetVisibleTargetMarker(bool visible) { }
    public void SetBerserk() { }
    public void CheckImageSwap() { }
    public void SetSkillButtonAreaVisibility(bool visible) { }
    public void UpdateButtonStatus() { }
    public void UpdateStatus() { }
    public void Resurrection() { }
    public void PlaySe(string key) { }
}
