/*
 * Converts between WAV files and interleaved stereo floats from -1 to 1. Write puts out a fixed
 * 44-byte header and 16-bit samples. Read walks the chunks, remembers the format from "fmt " and
 * returns at the first "data" chunk, where Stereo decodes the bytes and brings any channel count
 * to two.
 */
using System.Text;

namespace Skyvault.Dev;

/// <summary>Reads and writes stereo WAV files: 16-bit, or the 32-bit floating point of a recording of the mixer.</summary>
internal static class WaveFile
{
    /// <summary>
    /// Format codes as they stand in the "fmt " chunk. Extensible says that the real code comes
    /// later in that chunk.
    /// </summary>
    private const short Integer = 1;
    private const short FloatingPoint = 3;
    private const ushort Extensible = 0xfffe;

    public static void Write(string path, ReadOnlySpan<float> stereo, int sampleRate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The size of all that follows this field: 4 bytes for "WAVE", 24 for the format chunk, 8
        // for the data chunk's header, and two per sample.
        writer.Write(36 + stereo.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Integer);
        writer.Write((short)2);
        writer.Write(sampleRate);
        // Bytes per second: two channels of two bytes make 4 bytes a frame, which is also the
        // block size written next.
        writer.Write(sampleRate * 4);
        writer.Write((short)4);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(stereo.Length * 2);
        // Clamping keeps a sample beyond full scale from wrapping round to the other sign in the
        // cast. Full scale is written as 32767 but read back over 32768, so 1 returns as about
        // 0.99997.
        foreach (var sample in stereo)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }

    /// <summary>A recording may have been cut off before its sizes were written: then its data runs to the end.</summary>
    public static (float[] Stereo, int SampleRate) Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "RIFF")
            throw new StartupException($"{path} is not a WAV file.");
        reader.ReadBytes(8);
        int channels = 0, sampleRate = 0, bits = 0, format = 0;
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var chunk = Encoding.ASCII.GetString(reader.ReadBytes(4));
            var size = reader.ReadInt32();
            if (chunk == "fmt ")
            {
                var fields = new BinaryReader(new MemoryStream(reader.ReadBytes(size)));
                format = fields.ReadUInt16();
                channels = fields.ReadInt16();
                sampleRate = fields.ReadInt32();
                fields.ReadBytes(6);
                bits = fields.ReadInt16();
                // The sub-format's code sits at bytes 24 and 25, so the chunk needs at least 26.
                // Sixteen are read by now, and the 8 skipped hold the extension's size, valid bits
                // and channel mask.
                if (format == Extensible && size >= 26)
                {
                    fields.ReadBytes(8);
                    format = fields.ReadUInt16();
                }
            }
            else if (chunk == "data")
            {
                // A size above 2 GB reads as a negative number and is treated like a missing one.
                var length = size <= 0 || size > reader.BaseStream.Length - reader.BaseStream.Position
                    ? (int)(reader.BaseStream.Length - reader.BaseStream.Position)
                    : size;
                // The format chunk has to come before the data; otherwise the format is still 0
                // and Stereo throws.
                return (Stereo(reader.ReadBytes(length), format, bits, channels), sampleRate);
            }
            else
            {
                reader.ReadBytes(size);
            }
        }
        throw new StartupException($"{path} holds no sound.");
    }

    private static float[] Stereo(byte[] data, int format, int bits, int channels)
    {
        // Integer division drops an incomplete sample at the end, as a recording cut short may
        // have.
        float[] samples = (format, bits) switch
        {
            (FloatingPoint, 32) => [.. Enumerable.Range(0, data.Length / 4).Select(i => BitConverter.ToSingle(data, 4 * i))],
            (Integer, 16) => [.. Enumerable.Range(0, data.Length / 2).Select(i => BitConverter.ToInt16(data, 2 * i) / 32768f)],
            _ => throw new StartupException($"WAV format {format} with {bits}-bit samples is not read here."),
        };
        if (channels == 2)
            return samples;
        // Mono sounds the same on both sides; more channels keep only the front pair.
        return [.. Enumerable.Range(0, samples.Length / channels).SelectMany(frame =>
            new[] { samples[frame * channels], samples[frame * channels + Math.Min(1, channels - 1)] })];
    }
}
