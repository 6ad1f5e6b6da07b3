/*
 * Turns one command line into one sound job and reports success as a bool. The options are tried
 * in the order --timeline, --record, --wav, --levels, and the first one present decides the job.
 * With none of them, the music pieces and a pile-up of every effect are rendered in memory and
 * measured. Music goes through Score, Synthesiser and MusicTrial, effects through Synthesiser and
 * PileUp, and both end in Steps for the figures and WaveFile for files to listen to.
 */
using System.Diagnostics;

namespace Skyvault.Dev;

/// <summary>Measures the clicks and the loudness of the sound as the game mixes it, or of a recording of its output.</summary>
internal sealed class SoundCommand : Command
{
    /// <summary>A step this small is below the hiss of a quiet room.</summary>
    public const float LargestStepDecibels = -50;

    public override string Usage => "sound [filter...] [--out DIR] [--record] [--wav FILE] [--timeline] [--levels]";

    public override string Summary =>
        "Mixes every piece's start, pause, change and stop and a pile-up of every effect, and measures their steps; "
        + "--record records the game's own sound doing the same, --wav measures a recording; --levels works out how loud "
        + "each piece is played, after its score has changed.";

    public override bool Run(CommandLine line)
    {
        // A given --out is resolved against the working directory; the default lies beside the
        // content root, since the ".." steps out of it.
        var folder = Path.GetFullPath(line["--out"] ?? Path.Combine(ContentFolder.Root, "..", "artifacts", "sound"));
        Directory.CreateDirectory(folder);
        // Recording.Record starts this program again with --timeline, so this branch is also the
        // playing half of --record, in a process of its own.
        if (line.Has("--timeline"))
            return Recording.PlayTimeline();
        if (line.Has("--record"))
            return Recording.Record(folder);
        if (line["--wav"] is { } path)
            return Recording.Measure(path);
        if (line.Has("--levels"))
            return WriteLevels();

        var library = SoundLibrary.Load();
        // The order matters beyond the printed table: MeasureMusic lets each piece change into the
        // next one in this list, so sorting by id keeps the pairs the same from run to run.
        var pieces = library.Recipes.Values.Where(recipe => recipe.IsMusic && IsChosen(recipe.Id, line))
            .OrderBy(recipe => recipe.Id).ToList();
        // An empty list would go through MeasureMusic without a single step measured and count as
        // a pass, so a filter that matches nothing has to stop here.
        if (pieces.Count == 0)
            throw new StartupException("No piece of music has such a name.");
        // The single & runs both measurements, so the pile-up is still measured and written when
        // the music has failed.
        return MeasureMusic(pieces, Path.Combine(folder, "music")) & MeasurePileUp(library, folder);
    }

    private static bool WriteLevels()
    {
        var path = ContentFolder.PathOf(Path.Combine("audio", SoundLibrary.LevelsFile));
        // The text is worked out before the file is opened, so a library that fails to load leaves
        // the old levels file as it was.
        File.WriteAllText(path, SoundLibrary.Load().LevelsText());
        Console.WriteLine($"The levels of every piece are in {path}.");
        return true;
    }

    private static bool MeasureMusic(List<SoundRecipe> pieces, string folder)
    {
        Directory.CreateDirectory(folder);
        // Each recipe is scored twice: the first score serves to work out the levels, and the
        // second carries them, so that what is rendered and tried is at its played loudness. The
        // seconds cover only the first score and its levels, not the rendering. ToList matters
        // because the result is gone through more than once, and each pass would otherwise render
        // everything again.
        var made = pieces.Select(recipe =>
        {
            var clock = Stopwatch.StartNew();
            var score = new Score(recipe);
            var levels = Synthesiser.LevelsOf(score);
            var seconds = clock.Elapsed.TotalSeconds;
            var played = new Score(recipe with { Levels = levels });
            return (recipe.Id, Score: played, Pcm: Synthesiser.Render(played.Recipe), Seconds: seconds,
                Block: MicrosecondsPerBlock(score, levels));
        }).ToList();
        Console.WriteLine($"Steps in dBFS, each piece played as it goes through the mixer with fades of "
            + $"{MixerVoice.MusicFadeSeconds} s; 'raw' is the piece once round, started at full level; 'levels' the time "
            + "to work out how loud it is played; 'block' the time to play a block of it.");
        // Names are padded to six characters, as the figures below are; the columns match only
        // while StepOfEach yields its values in the order of EventNames.
        var events = string.Join(" ", MusicTrial.EventNames.Select(name => $"{name,6}"));
        Console.WriteLine($"{"piece",-28} {"levels",7} {"block",6} {"raw",6} {events}  silence in the change, LUFS, dBTP");
        var worst = float.MinValue;
        foreach (var (index, (id, score, pcm, seconds, block)) in made.Index())
        {
            // The piece to change to is the next one, wrapping round: of three pieces, the last
            // (index 2) changes to (2 + 1) % 3 = 0. A piece chosen alone changes to itself.
            var trial = new MusicTrial(score, made[(index + 1) % made.Count].Score);
            var steps = trial.StepOfEach();
            // Two samples make a frame, hence the doubled length. Dividing by 32768 brings 16-bit
            // samples into the range from -1 to 1 that Steps expects.
            float[] raw = [.. pcm.Samples[..(2 * Steps.EdgeFrames)].Select(sample => sample / 32768f)];
            var rawStep = Steps.Decibels(Steps.At(raw, 0, Steps.EdgeFrames));
            var figures = string.Join(" ", steps.Values.Select(step => $"{Steps.Decibels(step),6:0}"));
            float[] whole = [.. pcm.Samples.Select(sample => sample / 32768f)];
            var truePeak = Steps.Decibels(TruePeakMeter.Of(whole));
            Console.WriteLine(
                $"{id,-28} {seconds,6:0.00}s {block,4:0}µs {rawStep,6:0} {figures}  {1000 * trial.SilenceInChange(),6:0.0} ms "
                + $"{Loudness.Of(pcm),6:0.0} {truePeak,6:0.0}");
            // Only the steps of the trial's events decide the result; the raw step, loudness and
            // true peak are printed for information.
            worst = MathF.Max(worst, steps.Values.Max(Steps.Decibels));
            WaveFile.Write(Path.Combine(folder, $"{id}.wav"), trial.Render(), Pcm.SampleRate);
            // The piece once round, as it was made, for a second opinion on its loudness.
            WaveFile.Write(Path.Combine(folder, $"{id}.whole.wav"), whole, Pcm.SampleRate);
        }
        var megabytes = made.Sum(piece => piece.Pcm.Samples.Length * sizeof(short)) / 1e6;
        Console.WriteLine($"Worst step {worst:0.0} dBFS (at most {LargestStepDecibels}); "
            + $"made whole, the pieces would take {megabytes:0} MB; files in {folder}");
        return worst <= LargestStepDecibels;
    }

    /// <summary>What the sound's thread spends on a block of a piece that it plays as it goes.</summary>
    private static double MicrosecondsPerBlock(Score score, MusicLevels levels)
    {
        // One block is too short to time well, so the mean of a thousand is taken. The player and
        // its buffers are made before the clock starts and are not counted.
        const int blocks = 1000;
        var player = ScorePlayer.At(score, levels, 0);
        var (left, right) = (new float[Mixer.BlockFrames], new float[Mixer.BlockFrames]);
        var clock = Stopwatch.StartNew();
        for (var block = 0; block < blocks; block++)
            player.Read(left, right);
        return clock.Elapsed.TotalMicroseconds / blocks;
    }

    private static bool MeasurePileUp(SoundLibrary library, string folder)
    {
        var effects = library.Recipes.Values.Where(recipe => !recipe.IsMusic)
            .Select(recipe => (recipe, Synthesiser.Render(recipe))).ToList();
        var pile = new PileUp(effects);
        var peak = Steps.Peak(pile.Mix);
        // The sum may well pass full scale before the limiter: a sum of 2 shows as +6.0 dBFS.
        Console.WriteLine(
            $"{pile.Voices} effects at once: the sum peaks at {Steps.Decibels(pile.HighestSum):+0.0;-0.0} dBFS, "
            + $"the limited output at {Steps.Decibels(peak):+0.0;-0.0} dBFS "
            + $"(gain down to {Steps.Decibels(pile.LowestGain):0.0} dB); "
            + $"mixing takes {pile.MicrosecondsPerBlock:0} µs a block of {1000f * Mixer.BlockFrames / Pcm.SampleRate:0} ms");
        WaveFile.Write(Path.Combine(folder, "pileup.wav"), pile.Mix, Pcm.SampleRate);
        // Only the limited mix is judged, and it must stay strictly below full scale.
        return peak < 1;
    }
}
