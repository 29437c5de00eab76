/*
 * Builds a tone by adding fading overtones, and noise if the instrument has any, into one buffer.
 * They share one pitch curve, so they slide, waver and bend together. The envelope comes last, as
 * it scales the finished sum.
 */
namespace Torvanel.Baker;

/// <summary>Turns one tone into samples.</summary>
static class Synthesiser
{
    public const int SampleRate = 48000;
    /// <summary>
    /// This is 21,600 Hz, under the 24,000 Hz that the sample rate can carry; an overtone above
    /// that would fold back as a false lower tone.
    /// </summary>
    const double HighestHertz = SampleRate * .45;
    const double Inaudible = 1e-4;
    const double VibratoHertz = 5.4;
    const double VibratoOnset = .35;
    const double BendDecay = 45;
    const int SamplesPerRetuning = 16;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float[] Render(Tone tone)
    {
        // The release is added to the tone's length, so the fade-out starts where the tone's own
        // time ends.
        var samples = new float[Samples(tone.Seconds + tone.Instrument.Release)];
        double[] hertz = PitchCurve(tone, samples.Length);
        foreach (var overtone in tone.Instrument.Overtones)
            AddOvertone(samples, hertz, overtone);
        if (tone.Instrument.Noise is { } noise)
            AddNoise(samples, hertz, noise);
        ApplyEnvelope(samples, tone);
        return samples;
    }

    static double[] PitchCurve(Tone tone, int length)
    {
        // The extra point serves a last, partial block: 100 samples reach index 99 / 16 = 6, and
        // 100 / 16 + 1 makes 7 points.
        var hertz = new double[length / SamplesPerRetuning + 1];
        for (int i = 0; i < hertz.Length; i++)
        {
            double time = (double)i * SamplesPerRetuning / SampleRate;
            // The slide arrives at To after tone.Seconds and stays there through the release.
            double slide = double.Lerp(tone.From, tone.To, Math.Min(1, time / tone.Seconds));
            double vibrato = tone.Instrument.Vibrato * Math.Min(1, time / VibratoOnset) * Sine.At(time * VibratoHertz);
            hertz[i] = Pitch.Hertz(slide + vibrato + tone.Instrument.Bend * Math.Exp(-BendDecay * time));
        }
        return hertz;
    }

    static void AddOvertone(float[] samples, double[] hertz, Overtone overtone)
    {
        double level = overtone.Level;
        // The factor for one sample; over a second of samples it multiplies up to exp(-Decay).
        double fading = Math.Exp(-overtone.Decay / SampleRate);
        double phase = 0;
        for (int i = 0; i < samples.Length && level > Inaudible; i++)
        {
            double frequency = hertz[i / SamplesPerRetuning] * overtone.Ratio;
            if (frequency < HighestHertz)
                samples[i] += (float)level * Sine.At(phase);
            // Phase is summed in cycles, so the wave has no jumps when the pitch changes. It
            // advances for a muted overtone too.
            phase += frequency * (1.0 / SampleRate);
            level *= fading;
        }
    }

    static void AddNoise(float[] samples, double[] hertz, NoiseBand noise)
    {
        var source = new NoiseSource(SampleRate);
        double level = noise.Level;
        double fading = Math.Exp(-noise.Decay / SampleRate);
        for (int i = 0; i < samples.Length && level > Inaudible; i++)
        {
            if (i % SamplesPerRetuning == 0)
                source.Tune(hertz[i / SamplesPerRetuning] * noise.Ratio, noise.Focus);
            samples[i] += (float)(level * source.Next());
            level *= fading;
        }
    }

    static void ApplyEnvelope(float[] samples, Tone tone)
    {
        float attack = Samples(tone.Instrument.Attack);
        float release = Samples(tone.Instrument.Release);
        for (int i = 0; i < samples.Length; i++)
        {
            // Stays 1 until the release begins, then falls to 1 / release at the last sample.
            // Squaring it makes half way a quarter of the volume. A release of zero divides to
            // infinity, so nothing fades.
            float left = Math.Min(1, (samples.Length - i) / release);
            samples[i] *= Math.Min(1, i / attack) * left * left;
        }
    }
}
