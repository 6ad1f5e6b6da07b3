using System.Diagnostics;

namespace Skyvault.Dev;

/// <summary>
/// Records what the game's own sound device sends to the speakers, through OpenAL's WAV writer, while it goes through the
/// moments that used to click or stutter: music from silence, changes of scene with their changes of music and the full
/// collection that the game makes there, a pause, every effect at once, a stop, and the fade when the game quits.
/// </summary>
internal static class Recording
{
    private const string FirstPiece = "em_bgm_intro_loop";
    private const float EffectsAt = 12;
    private const float StopAt = 18.5f;

    /// <summary>After the stop, a piece plays again, and the game quits while it does.</summary>
    private const float AgainAt = 20;

    private const float QuitAt = 21.5f;

    /// <summary>Seconds after the first start at which a scene ends, and the piece that the next one plays.</summary>
    private static readonly (float Seconds, string Piece)[] SceneChanges =
        [(4, "em_bgm_lobby_loop"), (8, "sv_bgm_ingame_beach_loop"), (14, "em_bgm_result_loop")];

    private static readonly (float From, float To) Pause = (10, 10.5f);

    /// <summary>The stretches of sound that the timeline makes: up to the pause, from there to the stop, and the last.</summary>
    private const int SoundsInTimeline = 3;

    /// <summary>A gap in a recording is a silence at least this long.</summary>
    private const float GapSeconds = 0.02f;

    /// <summary>Sound that holds still this long, or falls silent this long while music plays, has frozen.</summary>
    private const float FreezeSeconds = 0.001f;

    /// <summary>Where the music goes on through a change, a crossfade at equal power adds at most 3 dB to its steps.</summary>
    private const float ChangeAllowanceDecibels = 3;

    /// <summary>The limiter's ceiling, as it must stand after the device's own resampling.</summary>
    private const float TruePeakLimitDecibels = -1;

    /// <summary>A live heap of small objects as large as the game's own, which a full collection has to trace and move.</summary>
    private const int HeldObjects = 600_000;

    public static bool Record(string folder)
    {
        var wav = Path.Combine(folder, "recording.wav");
        var settings = Path.Combine(folder, "recording.conf");
        // Floating point, with OpenAL's own limiter off, so that the recording shows whatever the game's mixer lets through.
        File.WriteAllLines(
            settings, ["[general]", "drivers=wave", "sample-type=float32", "output-limiter=false", "[wave]", $"file={wav}"]);
        File.Delete(wav);
        var start = new ProcessStartInfo("dotnet", [typeof(Recording).Assembly.Location, "sound", "--timeline"]);
        start.Environment["ALSOFT_CONF"] = settings;
        start.Environment.Remove("ALSOFT_DRIVERS");
        bool played;
        using (var process = Process.Start(start)!)
        {
            process.WaitForExit();
            played = process.ExitCode == 0;
        }
        return File.Exists(wav) & Measure(wav) & played;
    }

    /// <summary>Plays the moments in real time on the device, as the game's engine would ask for them.</summary>
    public static bool PlayTimeline()
    {
        Log.Written += (level, message) => Console.WriteLine($"{level}: {message}");
        var heap = HeapLikeTheGames();
        var device = AudioDevice.Open() ?? throw new StartupException("There is no sound device to record.");
        var library = SoundLibrary.Load();
        var ready = Stopwatch.StartNew();
        while (!device.IsReady)
            Thread.Sleep(10);
        Console.WriteLine(
            $"Every effect was made and every piece measured {ready.Elapsed.TotalSeconds:0.0} s after the device opened.");

        var clock = Stopwatch.StartNew();
        var music = device.Start(FirstPiece, 1, 0);
        var effects = new List<IVoice?>();
        var changes = new Queue<(float Seconds, string Piece)>(SceneChanges);
        bool paused = false, resumed = false, pile = false, stopped = false, again = false;
        var pausedFor = TimeSpan.Zero;
        while (clock.Elapsed.TotalSeconds < QuitAt)
        {
            var now = clock.Elapsed.TotalSeconds;
            if (changes.TryPeek(out var change) && now >= change.Seconds)
            {
                changes.Dequeue();
                // As the game does between scenes: the old one is let go of, and the new one starts its music.
                var before = GC.GetTotalPauseDuration();
                device.FillAhead();
                ProcessMemory.ReturnUnused();
                pausedFor = pausedFor.Add(GC.GetTotalPauseDuration() - before);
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
                effects.AddRange(
                    library.Recipes.Values.Where(recipe => !recipe.IsMusic).Select(recipe => device.Start(recipe.Id, 1, 0)));
                Console.WriteLine($"{effects.Count(voice => voice != null)} effects started at once.");
            }
            if (!stopped && now >= StopAt)
            {
                stopped = true;
                music?.Stop();
                effects.ForEach(voice => voice?.Stop());
            }
            if (!again && now >= AgainAt)
            {
                again = true;
                music = device.Start(FirstPiece, 1, 0);
            }
            device.Update();
            Thread.Sleep(4);
        }
        var underruns = device.Underruns;
        device.Dispose();
        GC.KeepAlive(heap);
        Console.WriteLine(
            $"{SceneChanges.Length} changes of scene held every thread up for {pausedFor.TotalMilliseconds:0} ms in all.");
        Console.WriteLine($"The sound card ran dry {underruns} times.");
        return underruns == 0;
    }

    /// <summary>
    /// Finds where the sound starts and stops and the steps there; in a recording of the timeline, the steps around each
    /// change of scene against the music's own on either side; and anywhere, sound that froze and the true peak.
    /// </summary>
    public static bool Measure(string path)
    {
        var (stereo, rate) = WaveFile.Read(path);
        var edge = (int)(rate * 0.002);
        var sounds = Steps.Sounds(stereo, (int)(rate * GapSeconds));
        var truePeak = Steps.Decibels(TruePeakMeter.Of(stereo));
        Console.WriteLine(
            $"{path}: {stereo.Length / 2.0 / rate:0.0} s at {rate} Hz, peak {Steps.Decibels(Steps.Peak(stereo)):+0.0;-0.0} dBFS, "
            + $"true peak {truePeak:+0.00;-0.00} dBTP (at most {TruePeakLimitDecibels})");
        var worst = float.MinValue;
        var freezes = 0;
        foreach (var (start, end) in sounds)
        {
            var rise = Steps.Decibels(Steps.At(stereo, start, edge));
            var fall = Steps.Decibels(Steps.At(stereo, end - edge, edge + 1));
            worst = MathF.Max(worst, MathF.Max(rise, fall));
            var frozen = Steps.Freezes(stereo.AsSpan(2 * start, 2 * (end - start)), (int)(rate * FreezeSeconds));
            freezes += frozen.Count;
            Console.WriteLine(
                $"  sound from {(float)start / rate,6:0.000} s to {(float)end / rate,6:0.000} s: "
                + $"starts with a step of {rise:0} dBFS, "
                + $"ends with {fall:0} dBFS; {frozen.Count} freezes");
            foreach (var (at, frames) in frozen.Take(10))
                Console.WriteLine($"    frozen at {(float)(start + at) / rate:0.000} s for {1000f * frames / rate:0.0} ms");
        }
        var changesHold = true;
        if (path.EndsWith("recording.wav"))
        {
            changesHold = sounds.Count == SoundsInTimeline;
            Console.WriteLine($"  {sounds.Count} stretches of sound, as the timeline makes {SoundsInTimeline}");
            if (sounds.Count > 0)
                changesHold &= MeasureChanges(stereo, rate, sounds[0].Start);
        }
        Console.WriteLine(
            $"Worst step where the sound starts or stops: {worst:0.0} dBFS (at most {SoundCommand.LargestStepDecibels}); "
            + $"{freezes} freezes.");
        return truePeak <= TruePeakLimitDecibels && worst <= SoundCommand.LargestStepDecibels && freezes == 0 && changesHold;
    }

    /// <summary>
    /// Within a change the music goes on, so a click or a freeze there shows as a step larger than any that either piece
    /// makes on its own on either side. The new piece is made ready when it is asked for and crossfades in then, and
    /// the recording's own latency is unknown, so the whole of the next three seconds is searched.
    /// </summary>
    private static bool MeasureChanges(float[] stereo, int rate, int firstStart)
    {
        var (near, reach, side) = ((int)(0.15 * rate), 3 * rate - rate / 10, rate / 2);
        var holds = true;
        foreach (var (seconds, piece) in SceneChanges)
        {
            var at = firstStart + (int)(seconds * rate);
            var around = Steps.Decibels(Steps.At(stereo, at - near, reach));
            var before = Steps.Decibels(Steps.At(stereo, at - near - side, side));
            var after = Steps.Decibels(Steps.At(stereo, at - near + reach, side));
            var limit = MathF.Max(before, after) + ChangeAllowanceDecibels;
            holds &= around <= limit;
            Console.WriteLine(
                $"  change of scene to {piece} at {(float)at / rate:0.00} s: largest step {around:0.0} dBFS, against "
                + $"{before:0.0} and {after:0.0} dBFS in the half-seconds either side (at most {limit:0.0})");
        }
        return holds;
    }

    private static List<object[]> HeapLikeTheGames()
    {
        const int perArray = 1000;
        var heap = new List<object[]>();
        for (var made = 0; made < HeldObjects; made += perArray)
            heap.Add([.. Enumerable.Range(0, perArray).Select(i => (object)new[] { i, made })]);
        // Old by the time the game changes scene, as the game's own heap is.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return heap;
    }
}
