namespace Skyvault.Desktop;

/// <summary>
/// Plays one note on an instrument into mono samples, in as many parts as it is asked for: each layer keeps its oscillator,
/// filter and level from one part to the next, so the note sounds the same however it is cut up.
/// </summary>
internal sealed class NotePlayer
{
    /// <summary>Sweeps and envelopes are worked out once for this many samples (half a millisecond).</summary>
    private const int BlockSize = 16;

    /// <summary>What is left of a sound when its decay time has passed.</summary>
    private const float DecayedLevel = 0.01f;

    private const float TremoloDepth = 0.4f;

    private LayerPlayer[] layers;
    private int layerCount;
    private int position;

    /// <param name="layers">The most layers that an instrument it plays has.</param>
    public NotePlayer(int layers) => this.layers = new LayerPlayer[layers];

    /// <summary>How many samples the note takes, its release included.</summary>
    public int Frames { get; private set; }

    public bool IsFinished => position >= Frames;

    /// <summary>How many samples a note of the given length takes, its release included.</summary>
    public static int FramesOf(Layer[] instrument, float length)
    {
        var frames = 0;
        foreach (var layer in instrument)
            frames = Math.Max(frames, Pcm.FramesIn(layer.At) + FramesOf(layer, length));
        return frames;
    }

    /// <summary>Starts the note from its beginning; a player is used again for note after note.</summary>
    public void Start(Layer[] instrument, int pitch, float length)
    {
        if (layers.Length < instrument.Length)
            Array.Resize(ref layers, instrument.Length);
        layerCount = instrument.Length;
        Frames = 0;
        for (var index = 0; index < instrument.Length; index++)
        {
            var layer = instrument[index];
            var (offset, frames) = (Pcm.FramesIn(layer.At), FramesOf(layer, length));
            layers[index] = new LayerPlayer(layer, index, offset, frames, Notation.Hertz(pitch), length);
            Frames = Math.Max(Frames, offset + frames);
        }
        position = 0;
    }

    /// <summary>Adds the note's next samples to the given ones, as many as there are or as the note has left.</summary>
    public void AddTo(Span<float> samples)
    {
        var count = Math.Min(samples.Length, Frames - position);
        for (var index = 0; index < layerCount; index++)
            layers[index].AddTo(samples[..count], position);
        position += count;
    }

    private static int FramesOf(Layer layer, float noteLength) => Pcm.FramesIn((layer.Length ?? noteLength) + layer.Release);

    private static float Envelope(Layer layer, float time, float length)
    {
        var attack = MathF.Min(1, time / layer.Attack);
        var decayed = MathF.Max(0, time - layer.Attack) / (layer.Decay ?? MathF.Max(length - layer.Attack, layer.Release));
        var body = float.Lerp(layer.Sustain, 1, MathF.Pow(DecayedLevel, decayed));
        var release = Math.Clamp(1 - (time - length) / layer.Release, 0, 1);
        var tremolo = 1 - TremoloDepth * (1 - MathF.Cos(MathF.Tau * layer.Tremolo * time));
        return layer.Gain * attack * body * release * tremolo;
    }

    /// <summary>One layer of the note, which may start a little after the note and end on its own.</summary>
    private struct LayerPlayer
    {
        private readonly Layer layer;
        private readonly int offset;
        private readonly int frames;
        private readonly float noteHertz;
        private readonly float length;
        private readonly bool isFiltered;
        private Oscillator oscillator;
        private Filter filter;
        private int played;
        private int blockLeft;
        private float level;
        private float rise;
        private float step;
        private float fmDepth;

        public LayerPlayer(Layer layer, int index, int offset, int frames, float noteHertz, float noteLength)
        {
            this.layer = layer;
            this.offset = offset;
            this.frames = frames;
            this.noteHertz = noteHertz;
            length = layer.Length ?? noteLength;
            isFiltered = layer.Filter != null;
            oscillator = new Oscillator(layer.Wave, layer.FmRatio, noiseSeed: frames + index);
            filter = new Filter(layer.Filter?.Pass ?? default, layer.Resonance);
        }

        /// <summary>Adds to those of the note's samples from <paramref name="notePosition"/> on that the layer covers.</summary>
        public void AddTo(Span<float> samples, int notePosition)
        {
            var from = Math.Max(0, offset - notePosition);
            var count = Math.Min(samples.Length, offset + frames - notePosition) - from;
            for (var index = 0; index < count; index++)
            {
                if (blockLeft == 0)
                    BeginBlock();
                var value = oscillator.Next(step, fmDepth);
                level += rise;
                samples[from + index] += level * (isFiltered ? filter.Next(value) : value);
                blockLeft--;
                played++;
            }
        }

        /// <summary>Works out the sweeps and the envelope for the next block, which the level glides to over it.</summary>
        private void BeginBlock()
        {
            blockLeft = Math.Min(BlockSize, frames - played);
            var time = (float)(played + blockLeft) / Pcm.SampleRate;
            var progress = time / (layer.Glide ?? length);
            var bend = MathF.Pow(2, layer.Vibrato / 12 * MathF.Sin(MathF.Tau * layer.VibratoRate * time));
            var hertz = (layer.Hertz?.At(progress) ?? noteHertz * layer.Ratio.At(progress)) * bend;
            step = hertz / Pcm.SampleRate;
            fmDepth = layer.FmDepth?.At(progress) ?? 0;
            if (layer.Filter is var (_, cutoff))
                filter.Tune(cutoff.At(progress));

            // An overtone too high for the sample rate would fold back as a wrong note.
            var goal = hertz < Pcm.HighestHertz ? Envelope(layer, time, length) : 0;
            rise = (goal - level) / blockLeft;
        }
    }
}
