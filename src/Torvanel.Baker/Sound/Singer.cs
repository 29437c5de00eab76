namespace Torvanel.Baker;

/// <summary>Sings a phrase in a voice: overtones of a gliding pitch, shaped by two resonances that move from vowel to vowel.</summary>
sealed class Singer
{
    const int SampleRate = 16000;
    const int SamplesPerFrame = 32;
    const double FrameSeconds = (double)SamplesPerFrame / SampleRate;
    const double BeatSeconds = .105;
    const double ConsonantSeconds = .04;
    const double ClosingSeconds = .09;
    const double HighestHertz = 6000;
    const double UpperResonance = 3300;
    const double Loudness = .45;
    const double VibratoHertz = 6.2;
    const double VibratoDepth = .3;

    /// <summary>The share of the way to its next shape that the mouth covers in one frame.</summary>
    const double Agility = .14;

    /// <summary>A shape of the mouth: its two resonances, how much of the voice gets out, and the hiss that it makes.</summary>
    readonly record struct Mouth(double Low, double High, double Voicing = 1, double Hiss = 0, double HissHertz = 2000)
    {
        public Mouth Towards(Mouth next, double share) => new(
            double.Lerp(Low, next.Low, share),
            double.Lerp(High, next.High, share),
            double.Lerp(Voicing, next.Voicing, share),
            double.Lerp(Hiss, next.Hiss, share),
            double.Lerp(HissHertz, next.HissHertz, share));
    }

    readonly Voice voice;
    readonly List<float> samples = [];
    readonly NoiseSource breath = new(SampleRate);
    readonly double[] levels = new double[24];
    Mouth mouth;
    double pitch;
    double phase;

    Singer(Voice voice, Syllable first)
    {
        this.voice = voice;
        mouth = Onset(first) with { Voicing = 0, Hiss = 0 };
        pitch = first.From;
    }

    public static Waveform Sing(Voice voice, Phrase phrase)
    {
        var singer = new Singer(voice, phrase.Syllables[0]);
        foreach (var syllable in phrase.Syllables)
        {
            singer.Hold(Onset(syllable), syllable.From, syllable.From, ConsonantSeconds);
            singer.Hold(Vowel(syllable.Vowel), syllable.From, syllable.To, syllable.Beats * BeatSeconds / voice.Pace);
        }
        singer.Hold(singer.mouth with { Voicing = 0 }, singer.pitch, singer.pitch, ClosingSeconds);

        // One singer stands in one place: her voice is a single channel, which the device plays in the middle.
        float[][] sung = [[.. singer.samples]];
        Mastering.Level(sung, SampleRate, Loudness);
        return new Waveform(Mastering.Trim(sung, SampleRate), SampleRate);
    }

    static Mouth Vowel(char vowel) => vowel switch
    {
        'a' => new(900, 1500),
        'i' => new(370, 2850),
        'u' => new(400, 1500),
        'e' => new(560, 2350),
        'o' => new(540, 950),
        _ => new(280, 1200, Voicing: .5),
    };

    static Mouth Onset(Syllable syllable) => syllable.Consonant switch
    {
        'h' => Vowel(syllable.Vowel) with { Voicing = .05, Hiss = .14, HissHertz = 1700 },
        'k' => new(400, 2200, Voicing: 0, Hiss: .12, HissHertz: 2500),
        's' => new(350, 1900, Voicing: 0, Hiss: .2, HissHertz: 5500),
        't' => new(350, 1900, Voicing: 0, Hiss: .08, HissHertz: 4200),
        'p' => new(350, 900, Voicing: 0),
        'm' => new(280, 1000, Voicing: .4),
        'n' => new(280, 1700, Voicing: .4),
        'r' => new(380, 1700, Voicing: .3),
        'w' => new(350, 750, Voicing: .6),
        'y' => new(330, 2800, Voicing: .6),
        _ => Vowel(syllable.Vowel) with { Voicing = .6 },
    };

    void Hold(Mouth shape, double from, double to, double seconds)
    {
        for (double time = 0; time < seconds; time += FrameSeconds)
        {
            mouth = mouth.Towards(shape, Agility);
            pitch = double.Lerp(pitch, double.Lerp(from, to, time / seconds), Agility);
            double vibrato = VibratoDepth * Math.Min(1, time / (2 * BeatSeconds)) * Sine.At(time * VibratoHertz);
            SingFrame(Pitch.Hertz(voice.HomePitch + pitch * voice.Liveliness + vibrato));
        }
    }

    void SingFrame(double hertz)
    {
        double[] targets = Spectrum(hertz);
        double hiss = mouth.Hiss + .08 * voice.Breath * mouth.Voicing;
        breath.Tune(mouth.HissHertz * voice.Colour, focus: 1.8);
        for (int i = 0; i < SamplesPerFrame; i++)
        {
            double sample = hiss * breath.Next();
            // Each overtone starts at another point of its cycle, which keeps the peaks low for the same loudness.
            for (int n = 0; n < levels.Length; n++)
                sample += double.Lerp(levels[n], targets[n], (double)i / SamplesPerFrame) * Sine.At(phase * (n + 1) + n * n * .13);
            samples.Add((float)sample);
            phase += hertz / SampleRate;
        }
        targets.CopyTo(levels, 0);
    }

    /// <summary>The level of each overtone, scaled so that all vowels are equally strong at every pitch.</summary>
    double[] Spectrum(double hertz)
    {
        var spectrum = new double[levels.Length];
        for (int n = 1; n <= spectrum.Length && n * hertz < HighestHertz; n++)
        {
            double at = n * hertz / voice.Colour;
            double resonance = Peak(at, mouth.Low, 150) + .6 * Peak(at, mouth.High, 200) + .2 * Peak(at, UpperResonance, 300);
            spectrum[n - 1] = (resonance + (n == 1 ? .3 : 0)) / Math.Pow(n, .3 + .6 * voice.Breath);
        }
        double scale = mouth.Voicing / Math.Sqrt(spectrum.Sum(level => level * level));
        return Array.ConvertAll(spectrum, level => level * scale);
    }

    static double Peak(double hertz, double centre, double width) => 1 / (1 + (hertz - centre) * (hertz - centre) / (width * width));
}
