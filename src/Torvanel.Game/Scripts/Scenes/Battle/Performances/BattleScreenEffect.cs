/*
 * Starts the battle's performances and reports through IsPlaying whether one is still running. The
 * banner methods build a layout and pass it to Play, which clears the previous one, starts the new
 * one and returns the replacer that fills in its text or pictures. LateUpdate removes a banner
 * once its clip has ended, and a tap may do so sooner. The full skill cut-in is tracked by a flag
 * of its own instead.
 */
namespace Torvanel.Game;

/// <summary>Plays the banners and cut-ins. A new banner removes the last; only the full skill cut-in runs beside them.</summary>
public sealed class BattleScreenEffect : Component, IScreenEffect
{
    /// <summary>
    /// Images 0 and 1 of the injury layout are the band and the emblem, so the five figures take 2
    /// to 6.
    /// </summary>
    private const int FirstFigureImage = 2;
    private const int FiguresShown = 5;

    private ClipPlayer? performance;
    private bool extraAnimationObjectPlayingFlg;
    private float testTime;

    /// <summary>Covers the screen, and is shown only while a tap may cut the performance short.</summary>
    public required Node eventTrigger { get; init; }

    public required Label testMessageBox { get; init; }

    /// <summary>
    /// The debug message counts as well, which is how it holds up the battle.
    /// </summary>
    public bool IsPlaying => performance is not null || extraAnimationObjectPlayingFlg || testMessageBox.Node.Active;

    public void PlayTitle(string stageTitle) => Play<BattleScreenEffect_TextReplacer>(BannerLayout.Title())?.SetText(0, stageTitle, false);

    public void PlayOpening() => Play(BannerLayout.Sweep("Opening", "探索開始！", Tone.Gold, Tone.Other, "compass"));

    public void PlayWaveNum(int num)
    {
        if (Play<BattleScreenEffect_ImageReplacer>(BannerLayout.Wave()) is not { } digits)
            return;
        if (num < 10)
        {
            // Null picks the overload that takes a picture and clears the place; a number picks
            // the one that looks up a digit.
            digits.SetSprite(0, null);
            digits.SetSprite(1, null);
            digits.SetSprite(2, num);
        }
        else
        {
            // Wave 12 gives 1 and 2. The two places are meant for numbers up to 99.
            digits.SetSprite(0, num / 10);
            digits.SetSprite(1, num % 10);
            digits.SetSprite(2, null);
        }
    }

    public void PlayWarning() => Play(WarningLayout.Build());

    public void PlayEncounterEnemy() => Play(BannerLayout.Sweep("Encounter", "ガラクタ出現！", Tone.Main, Tone.Violet, "sword"));

    public void PlayEncounterBoss() => Play(BannerLayout.Sweep("BossEncounter", "強敵襲来！", Tone.Gold, Tone.Alert, "crown"));

    public void PlayEncounterArch() => Play(BannerLayout.Sweep("ArchEncounter", "作業開始！", Tone.Gold, Tone.Teal, "hammer"));

    public void PlayEncounterGather() => Play(BannerLayout.Sweep("GatherEncounter", "資材発見！", Tone.Gold, Tone.Green, "sparkle"));

    public void PlayRestart(string message) => Play(BannerLayout.Sweep("Restart", message, Tone.Sky, Tone.Other, "flag"));

    public void PlaySkillCutinSimple(string skillName) =>
        Play<BattleScreenEffect_TextReplacer>(BannerLayout.SkillName())?.SetText(0, skillName, false);

    /// <summary>
    /// The only text that is narrowed to fit, as true asks for; titles and skill names keep their
    /// scale.
    /// </summary>
    public void PlaySimpleMessage(string message) => Play<BattleScreenEffect_TextReplacer>(BannerLayout.Message())?.SetText(0, message, true);

    public void PlayStageClear() => Play(BannerLayout.StageClear());

    public void PlayInjury(BattleUnitBase.DamageStat level, Sprite?[] pictures)
    {
        if (Play<BattleScreenEffect_ImageReplacer>(InjuryLayout.Build(level)) is { } images)
        {
            if (level is BattleUnitBase.DamageStat.KO or BattleUnitBase.DamageStat.DAMAGED_HEAVY)
            {
                // Picture 0 is the alarm band, 1 the cracked heart and 2 the broken one. Lighter
                // levels keep the band and emblem they were built with.
                images.SetSprite(0, 0);
                images.SetSprite(1, level == BattleUnitBase.DamageStat.KO ? 2 : 1);
            }

            // Runs over all five places, so two pictures fill images 2 and 3 and clear 4 to 6. The
            // layout spreads out only the figures that have a picture.
            for (var figure = 0; figure < FiguresShown; figure++)
                images.SetSprite(FirstFigureImage + figure, pictures.ElementAtOrDefault(figure));
        }

        // Must follow Play, whose clean-up switches the tap area off.
        eventTrigger.Active = true;
    }

    public void PlaySkillCutinFull(Sprite? picture, string[] skillNames, bool isPlayerSide)
    {
        // Removes the current banner but does not take its place in the performance field, so a
        // banner started later leaves the cut-in running.
        deletePlayingScreenEffect();
        var cutIn = Node.Add(SkillCutInLayout.Build());
        // Set before Init, so the flag is sure to fall when the cut-in completes.
        cutIn.CompleteHandler = _ => extraAnimationObjectPlayingFlg = false;
        extraAnimationObjectPlayingFlg = true;
        cutIn.Init(picture, skillNames, isPlayerSide);
    }

    public void TriggerEvent_PointerClick()
    {
        if (eventTrigger.Active)
            deletePlayingScreenEffect();
    }

    /// <summary>For debugging: holds the battle as a banner would.</summary>
    public void testSetMessage(string str, float dispTimeSec) =>
        (testMessageBox.Text, testMessageBox.Node.Active, testTime) = (str, true, dispTimeSec);

    protected override void LateUpdate()
    {
        if (performance is { HasEnded: true })
            deletePlayingScreenEffect();

        // Set anew each frame, so a change of game speed also reaches a banner that is already
        // running.
        performance?.Speed = TimeKeeperModule.GameSpeed;
        if (testMessageBox.Node.Active && (testTime -= Tween.Delta) <= 0)
            testMessageBox.Node.Active = false;
    }

    private void Play(ClipPlayer next) => Play<ClipPlayer>(next);

    /// <summary>Starts a performance, and gives its filler of that kind when it carries one.</summary>
    private T? Play<T>(ClipPlayer next) where T : class
    {
        // The old banner goes first, because this also hides the tap area and the debug message,
        // which must not carry over.
        deletePlayingScreenEffect();
        performance = Node.Add(next);
        performance.Play();
        // Null when the performance carries no such component, hence the null checks in the
        // callers.
        return performance.Node.FindAll<T>().FirstOrDefault();
    }

    private void deletePlayingScreenEffect()
    {
        performance?.Node.Destroy();
        // Dropping the reference is what lets IsPlaying turn false.
        performance = null;
        (testMessageBox.Node.Active, eventTrigger.Active) = (false, false);
    }
}
