using System.Diagnostics;

namespace Skyvault.Dev;

/// <summary>
/// Records what the game's own sound device sends to the speakers, through OpenAL's WAV writer, while it goes through the
/// moments that used to click: music from silence, two changes of music, a pause, every effect at once, and a stop.
/// </summary>
internal static class Recording
{
    private const string FirstPiece = "em_bgm_intro_loop";
    private const float EffectsAt = 8;
    private const float StopAt = 10;

    /// <summary>Seconds after the first start, and the piece that takes over then.</summary>
    private static readonly (float Seconds, string Piece)[] Changes = [(2, "em_bgm_lobby_loop"), (4, "sv_bgm_ingame_beach_loop")];

    private static readonly (float From, float To) Pause = (6, 6.5f);

    /// <summary>A gap in a recording is a silence at least this long.</summary>
    private const float GapSeconds = 0.02f;

    public static bool Record(string folder)
    {
        var wav = Path.Combine(folder, "recording.wav");
        var settings = Path.Combine(folder, "recording.conf");
        // Floating point, with OpenAL's own limiter off, so that the recording shows whatever the game's mixer lets through.
        File.WriteAllLines(settings, ["[general]", "drivers=wave", "sample-type=float32", "output-limiter=false", "[wave]", $"file={wav}"]);
        File.Delete(wav);
        var start = new ProcessStartInfo("dotnet", [typeof(Recording).Assembly.Location, "sound", "--timeline"]);
        start.Environment["ALSOFT_CONF"] = settings;
        start.Environment.Remove("ALSOFT_DRIVERS");
        using (var process = Process.Start(start)!)
        {
            process.WaitForExit();
            if (process.ExitCode != 0)
                return false;
        }
        return Measure(wav);
    }

    /// <summary>Plays the moments in real time on the device, as the game's engine would ask for them.</summary>
    public static bool PlayTimeline()
    {
        Log.Written += (level, message) => Console.WriteLine($"{level}: {message}");
        using var device = AudioDevice.Open() ?? throw new StartupException("There is no sound device to record.");
        var library = SoundLibrary.Load();
        var ready = Stopwatch.StartNew();
        while (!device.IsReady)
            Thread.Sleep(10);
        Console.WriteLine($"Every sound was made {ready.Elapsed.TotalSeconds:0.0} s after the device opened.");

        var clock = Stopwatch.StartNew();
        var music = device.Start(FirstPiece, 1, 0);
        var effects = new List<IVoice?>();
        var changes = new Queue<(float Seconds, string Piece)>(Changes);
        bool paused = false, resumed = false, pile = false, stopped = false;
        while (clock.Elapsed.TotalSeconds < StopAt + 1)
        {
            var now = clock.Elapsed.TotalSeconds;
            if (changes.TryPeek(out var change) && now >= change.Seconds)
            {
                changes.Dequeue();
                music?.Stop();
                music = device.Start(change.Piece, 1, 0);
            }
            if (!paused && now >= Pause.From)
                music?.SetPaused(paused = true);
            if (!resumed && now >= Pause.To)
            {
                resumed = true;
                music?.SetPaused(false);
            }
            if (!pile && now >= EffectsAt)
            {
                pile = true;
                effects.AddRange(library.Recipes.Values.Where(recipe => !recipe.IsMusic).Select(recipe => device.Start(recipe.Id, 1, 0)));
                Console.WriteLine($"{effects.Count(voice => voice != null)} effects started at once.");
            }
            if (!stopped && now >= StopAt)
            {
                stopped = true;
                music?.Stop();
                effects.ForEach(voice => voice?.Stop());
            }
            device.Update();
            Thread.Sleep(4);
        }
        Console.WriteLine($"The sound card ran dry {device.Underruns} times.");
        return device.Underruns == 0;
    }

    /// <summary>Finds where the sound starts and stops, and the steps there and around each change of music.</summary>
    public static bool Measure(string path)
    {
        var (stereo, rate) = WaveFile.Read(path);
        var edge = (int)(rate * 0.002);
        var sounds = Steps.Sounds(stereo, (int)(rate * GapSeconds));
        var peak = Steps.Peak(stereo);
        Console.WriteLine($"{path}: {stereo.Length / 2.0 / rate:0.0} s at {rate} Hz, peak {Steps.Decibels(peak):+0.0;-0.0} dBFS");
        var worst = float.MinValue;
        foreach (var (start, end) in sounds)
        {
            var rise = Steps.Decibels(Steps.At(stereo, start, edge));
            var fall = Steps.Decibels(Steps.At(stereo, end - edge, edge + 1));
            worst = MathF.Max(worst, MathF.Max(rise, fall));
            Console.WriteLine($"  sound from {(float)start / rate,6:0.000} s to {(float)end / rate,6:0.000} s: starts with a step of {rise:0} dBFS, ends with {fall:0} dBFS");
        }
        if (sounds.Count > 0 && path.EndsWith("recording.wav"))
            MeasureChanges(stereo, rate, sounds[0].Start);
        Console.WriteLine($"Worst step where the sound starts or stops: {worst:0.0} dBFS (at most {SoundCommand.LargestStepDecibels}).");
        return peak < 1 && worst <= SoundCommand.LargestStepDecibels;
    }

    /// <summary>
    /// Within a change the music goes on, so a click there shows as a step larger than any that either piece makes on its
    /// own on either side. The recording's own latency is unknown, so the whole neighbourhood is searched.
    /// </summary>
    private static void MeasureChanges(float[] stereo, int rate, int firstStart)
    {
        var near = (int)(0.15 * rate);
        foreach (var (seconds, piece) in Changes)
        {
            var at = firstStart + (int)(seconds * rate);
            var around = Steps.At(stereo, at - near, 2 * near);
            var before = Steps.At(stereo, at - near - rate / 2, rate / 2);
            var after = Steps.At(stereo, at + near, rate / 2);
            var silent = Steps.Sounds(stereo.AsSpan(2 * (at - near), 4 * near), 1).Count - 1;
            Console.WriteLine(
                $"  change to {piece} at {(float)at / rate:0.00} s: largest step {Steps.Decibels(around):0.0} dBFS, against "
                + $"{Steps.Decibels(before):0.0} and {Steps.Decibels(after):0.0} dBFS in the half-seconds either side; {silent} silences");
        }
    }
}
