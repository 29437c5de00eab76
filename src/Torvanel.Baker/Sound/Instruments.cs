/*
 * Holds one fixed table of timbres, each built from overtones, noise or both, and hands them out
 * by name. Harmonics and Chorus only run while the table is filled: Harmonics numbers the
 * overtones 1, 2, 3 and on, and Chorus appends a detuned copy of whatever it is given. Drums,
 * bells and mallets list their overtones directly, since their ratios need not be whole numbers,
 * and the entries built from noise alone have none. ScoreReader looks instruments up here and
 * takes HitPitch for its hit words, while Mixer reads Pan, scaled by the width of the piece, and
 * Wet, the share sent to the reverb.
 */
namespace Torvanel.Baker;

/// <summary>The instruments that scores and effects can name.</summary>
static class Instruments
{
    // Placed as a small band stands: bass, kick and tuba in the middle, the others to either side, so that parts seldom share a place.
    static readonly Dictionary<string, Instrument> ByName = new()
    {
        ["flute"] = new(Harmonics(0, 0, 1, .3, .14, .04, .02)) { Attack = .035, Vibrato = .13, Noise = new(2, .07, 5, 3), Pan = -.25 },
        ["reed"] = new(Harmonics(0, 0, .85, .06, .45, .05, .22, .03, .08)) { Attack = .025, Release = .06, Vibrato = .06, Pan = .3 },
        ["brass"] = new(Harmonics(.2, .25, .7, .55, .4, .27, .17, .1, .06, .03)) { Attack = .028, Vibrato = .08, Bend = -.5, Pan = .2 },
        ["horn"] = new(Harmonics(.1, .2, .85, .45, .2, .08, .03)) { Attack = .05, Release = .15, Vibrato = .04, Pan = -.35 },
        ["fiddle"] = new(Harmonics(0, 0, .8, .42, .3, .17, .15, .08, .05, .03)) { Attack = .04, Release = .12, Vibrato = .17, Pan = -.45 },
        ["accordion"] = new(Chorus(Harmonics(0, 0, .8, .35, .38, .14, .15, .06), .004)) { Attack = .02, Release = .05, Pan = .4 },
        ["strings"] = new(Chorus(Harmonics(0, 0, .8, .42, .25, .15, .09, .05), .003)) { Attack = .16, Release = .4, Vibrato = .05, Pan = -.3 },
        ["piano"] = new(Harmonics(1.3, .9, 1.2, .6, .3, .2, .1, .06, .03)) { Release = .25, Pan = -.15 },
        ["harp"] = new(Harmonics(2.4, 2.2, 1.3, .5, .22, .1, .05)) { Release = .7, Pan = .5 },
        ["guitar"] = new(Harmonics(3, 1.8, 1, .7, .45, .2, .2, .12, .07)) { Release = .1, Pan = .4 },
        ["koto"] = new(Harmonics(2.2, 1.6, 1, .55, .6, .3, .12, .2, .12, .06)) { Release = .6, Bend = .35, Pan = -.5 },
        ["pluck"] = new(Harmonics(9, 5, 1.4, .7, .35, .18, .08)) { Release = .12, Pan = .55 },
        ["marimba"] = new(new(1, 1.5, 6), new(4, .45, 22), new(9.9, .1, 50)) { Release = .25, Pan = -.35 },
        ["celesta"] = new(new(1, 1.2, 3), new(2, .2, 5), new(4, .22, 9), new(6.3, .05, 25)) { Release = .6, Pan = .6 },
        ["bell"] = new(new(1, 1, 2.5), new(2, .4, 3.5), new(2.76, .3, 6), new(5.4, .14, 10)) { Release = .9, Pan = -.55 },
        ["bass"] = new(Harmonics(1.5, 1.6, 1.1, .75, .4, .2, .1, .05)) { Attack = .006, Release = .05, Wet = .1 },
        ["tuba"] = new(Harmonics(1, .6, .85, .75, .45, .22, .1)) { Attack = .025, Release = .05, Bend = -.6, Wet = .2 },

        ["kick"] = new(new(1, 1.8, 16), new(2, .4, 30)) { Bend = 20, HitPitch = 34, Wet = .05, Attack = .001 },
        ["drum"] = new(new(1, 1.6, 7), new(1.5, .6, 11), new(2.3, .3, 18))
        {
            Bend = 6, HitPitch = 43, Release = .4, Noise = new(6, .4, 35, 1), Pan = -.2,
        },
        ["snare"] = new(new Overtone(1, .8, 30)) { Bend = 5, HitPitch = 54, Release = .15, Wet = .6, Noise = new(16, 1, 22, .6), Pan = .1 },
        ["hat"] = new() { HitPitch = 118, Attack = .001, Wet = .3, Noise = new(1, 1, 60, 1.5), Pan = .35 },
        ["shaker"] = new() { HitPitch = 113, Attack = .015, Wet = .3, Noise = new(1, 1.2, 35, 2), Pan = -.4 },
        ["cymbal"] = new() { HitPitch = 113, Release = 1, Noise = new(1, 1, 3, .8), Pan = -.3 },
        ["wood"] = new(new(1, 1.6, 45), new(2.6, .6, 80)) { HitPitch = 79, Attack = .001, Noise = new(2, .4, 150, 1), Pan = .45 },
        ["anvil"] = new(new(1, .9, 8), new(2.41, .6, 11), new(3.87, .4, 16), new(5.2, .25, 24)) { HitPitch = 86, Release = .4, Pan = .25 },

        ["tone"] = new(Harmonics(0, 0, 1, .12, .06)) { Attack = .005, Release = .04 },
        ["drop"] = new(new Overtone(1, 1.5, 22)) { Bend = -10 },
        ["buzz"] = new(Chorus(Harmonics(0, 0, .7, .5, .42, .34, .28, .22, .17, .12, .08), .02)) { Attack = .01, Vibrato = .4 },
        ["hit"] = new() { Attack = .001, Release = .1, Noise = new(1, 2, 22, .8) },
        ["blast"] = new() { Release = .5, Noise = new(1, 1.8, 3.5, .7) },
        ["swish"] = new() { Attack = .07, Release = .1, Noise = new(1, 1, 2, 2.5) },
        ["wind"] = new() { Attack = .35, Release = .5, Noise = new(1, 1, 0, 3) },
        ["hiss"] = new() { Attack = .1, Release = .4, Noise = new(1, 1, 0, .6) },
    };

    /// <summary>
    /// The name must match a key exactly, case included; anything else ends in a FormatException.
    /// Each call with the same name returns the same object, so notes of equal pitch and length on
    /// one instrument are equal tones, which Mixer groups and synthesises once. To see what a table
    /// entry means, take guitar: decay 3 and dulling 1.8 give its overtones the decays 3, 4.8, 6.6
    /// and so on. In strings, Chorus with .003 adds to the overtone at ratio 1 and level .8 a
    /// second at ratio 1.003 and level .32, with the same decay.
    /// </summary>
    public static Instrument Named(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument '{name}'");

    /// <summary>Whole-number overtones, each of which dies <paramref name="dulling"/> faster than the one below it.</summary>
    static Overtone[] Harmonics(double decay, double dulling, params double[] levels) =>
        [.. levels.Select((level, i) => new Overtone(i + 1, level, decay + dulling * i))];

    /// <summary>Adds a weaker copy slightly out of tune, which beats against the first as a second player would.</summary>
    static Overtone[] Chorus(Overtone[] overtones, double detune) =>
        [.. overtones, .. overtones.Select(o => o with { Ratio = o.Ratio * (1 + detune), Level = o.Level * .4 })];
}
