using System.Diagnostics;
using System.Runtime.InteropServices;
using NAudio.Wave;
using SDL;
using Xunit.Abstractions;
using static SDL.SDL3;

namespace Torvanel.Desktop.Tests;

/// <summary>
/// The game's sound as it leaves the device: played through a sound server whose only output is a recorder, on the title and in a
/// battle. The recordings are kept under artifacts/sound/ for people to listen to.
/// </summary>
[Collection("SDL")]
public sealed class SoundOutputTests(ITestOutputHelper output) : IDisposable
{
    private const int Rate = 48000;
    private static readonly TimeSpan Heard = TimeSpan.FromSeconds(5);

    private readonly SoundServer server = new();

    public void Dispose()
    {
        SDL_Quit();
        server.Dispose();
    }

    [LinuxFact]
    public void The_title_and_a_battle_sound_in_stereo_at_full_rate_over_the_whole_band_without_clipping()
    {
        SDL_setenv_unsafe("PULSE_SERVER", server.Address, 1);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "pulseaudio", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var device = SoundDevice.TryOpen() ?? throw new InvalidOperationException($"No sound device: {SDL_GetError()}");
        Assert.Equal($"{Rate} Hz, 2 channels", device.Format);
        using var journey = new Journey { SoundDevice = device };
        journey.GiveAccount();
        var game = journey.Launch();
        game.WaitFor("タップしてスタート");
        var title = Record("title", game, device);
        game.PressStart();
        game.SettleAtHome();
        game.EnterBattle(BattleMoves.FirstStage);
        var battle = Record("battle", game, device);

        foreach (var (name, sound) in new[] { ("title", title), ("battle", battle) })
        {
            output.WriteLine($"{name}: {sound}");
            Assert.InRange(sound.PeakDecibels, -40, -0.5);
            Assert.InRange(sound.RmsDecibels, -60, -15);
            Assert.InRange(sound.Correlation, 0.2, 0.98);
            Assert.InRange(sound.SideDecibels, -25, -2);
            Assert.InRange(sound.BandwidthHertz, 16000, Rate / 2);
        }
    }

    /// <summary>Plays on in real time, as the window would, while the sound server records.</summary>
    private Measurement Record(string name, RunningGame game, SoundDevice device)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Artifacts.Root, "sound")).FullName;
        var file = Path.Combine(folder, $"{name}.wav");
        using (var recorder = server.Record(file))
        {
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < Heard;)
            {
                var due = clock.Elapsed + TimeSpan.FromSeconds(Player.FrameTime);
                game.Frames(1);
                device.Update();
                if (due - clock.Elapsed is { Ticks: > 0 } spare)
                    Thread.Sleep(spare);
            }

            // Stopped so, the recorder finishes the file's header.
            recorder.Terminate();
            recorder.AssertEndsWell();
        }

        return Measurement.Of(file);
    }

    /// <summary>Loudness against full scale, how far left and right differ, and how high the sound reaches.</summary>
    private sealed record Measurement(double PeakDecibels, double RmsDecibels, double Correlation, double SideDecibels, double BandwidthHertz)
    {
        private const int Window = 4096;
        /// <summary>80 dB under the loudest frequency: the hiss of a cymbal lies above it, the recording's own noise far below.</summary>
        private const double Floor = 1e-8;

        public override string ToString() =>
            $"peak {PeakDecibels:F1} dBFS, RMS {RmsDecibels:F1} dBFS, L/R correlation {Correlation:F2}, sides {SideDecibels:F1} dB against the middle, "
            + $"within 80 dB of its loudest frequency up to {BandwidthHertz:F0} Hz";

        public static Measurement Of(string file)
        {
            using var reader = new WaveFileReader(file);
            Assert.Equal((Rate, 2, 16), (reader.WaveFormat.SampleRate, reader.WaveFormat.Channels, reader.WaveFormat.BitsPerSample));
            var bytes = new byte[reader.Length];
            reader.ReadExactly(bytes);
            var samples = MemoryMarshal.Cast<byte, short>(bytes).ToArray();

            // The recorder starts before the sound reaches it; what it heard begins with the first sample that is not silent.
            var start = Array.FindIndex(samples, sample => sample != 0) & ~1;
            Assert.True(start >= 0, "Nothing was heard.");
            var left = samples[start..].Where((_, i) => i % 2 == 0).Select(sample => sample / 32768.0).ToArray();
            var right = samples[start..].Where((_, i) => i % 2 == 1).Select(sample => sample / 32768.0).ToArray();
            double Power(IEnumerable<double> values) => values.Average(value => value * value);

            var mid = Power(left.Zip(right, (l, r) => (l + r) / 2));
            var side = Power(left.Zip(right, (l, r) => (l - r) / 2));
            return new(
                Decibels(Math.Sqrt(left.Concat(right).Max(value => value * value))),
                Decibels(Math.Sqrt((Power(left) + Power(right)) / 2)),
                left.Zip(right, (l, r) => l * r).Sum() / Math.Sqrt(left.Sum(l => l * l) * right.Sum(r => r * r)),
                10 * Math.Log10(side / mid),
                Bandwidth(left.Zip(right, (l, r) => (l + r) / 2).ToArray()));
        }

        private static double Decibels(double level) => 20 * Math.Log10(level);

        /// <summary>The highest frequency that is still heard well, from the spectra of Hann windows laid end to end.</summary>
        private static double Bandwidth(double[] samples)
        {
            var energy = new double[Window / 2];
            for (var start = 0; start + Window <= samples.Length; start += Window)
            {
                var bins = new Complex[Window];
                for (var i = 0; i < Window; i++)
                    bins[i] = samples[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Window));

                Transform(bins);
                for (var k = 0; k < energy.Length; k++)
                    energy[k] += bins[k].Magnitude * bins[k].Magnitude;
            }

            var loudest = energy.Max();
            return (double)Array.FindLastIndex(energy, bin => bin >= loudest * Floor) * Rate / Window;
        }

        /// <summary>A fast Fourier transform in place; the length is a power of two.</summary>
        private static void Transform(Complex[] values)
        {
            for (int i = 1, j = 0; i < values.Length; i++)
            {
                var bit = values.Length >> 1;
                for (; (j & bit) != 0; bit >>= 1)
                    j ^= bit;

                j ^= bit;
                if (i < j)
                    (values[i], values[j]) = (values[j], values[i]);
            }

            for (var length = 2; length <= values.Length; length <<= 1)
            {
                var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
                for (var first = 0; first < values.Length; first += length)
                {
                    var turn = Complex.One;
                    for (var k = 0; k < length / 2; k++, turn *= step)
                    {
                        var (even, odd) = (values[first + k], values[first + k + length / 2] * turn);
                        (values[first + k], values[first + k + length / 2]) = (even + odd, even - odd);
                    }
                }
            }
        }
    }

    /// <summary>A sound server of its own, on a private socket, whose only output records at 48 kHz in stereo.</summary>
    private sealed class SoundServer : IDisposable
    {
        private const string Sink = "recorder";

        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("torvanel-sound-");
        private readonly ChildProcess daemon;

        public SoundServer()
        {
            var socket = Path.Combine(folder.FullName, "native");
            Address = $"unix:{socket}";
            daemon = new ChildProcess(
                "pulseaudio",
                [
                    "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disable-shm",
                    "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1",
                    "-L", $"module-null-sink sink_name={Sink} rate={Rate} channels=2",
                ],
                ("HOME", folder.FullName), ("XDG_RUNTIME_DIR", folder.FullName), ("XDG_CONFIG_HOME", folder.FullName));
            ChildProcess.WaitUntil(() => File.Exists(socket) || daemon.HasExited, "the sound server");
            if (daemon.HasExited)
                Assert.Fail($"The sound server ended: {daemon.WaitForExit().Errors}");
        }

        public string Address { get; }

        /// <summary>Records what the output plays until disposed.</summary>
        public ChildProcess Record(string file) => new(
            "parecord",
            [$"--server={Address}", $"--device={Sink}.monitor", "--format=s16le", $"--rate={Rate}", "--channels=2", "--file-format=wav", file],
            ("HOME", folder.FullName));

        public void Dispose()
        {
            daemon.Dispose();
            folder.Delete(recursive: true);
        }
    }
}
