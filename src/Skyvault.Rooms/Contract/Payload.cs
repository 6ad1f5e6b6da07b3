/*
 * Turns a list of items into bytes and back, for notices and for the content of events. Each value
 * is a tag byte and its content, with a two-byte length before text, bytes and lists, and numbers
 * are little-endian. Encode writes recursively into a reused buffer and returns a copy. Decode
 * reads recursively, moving its span past what it takes, and gives up at the first thing that does
 * not fit. For example, the list [5] becomes 8, 1, 0, 3, 5, 0, 0, 0.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Skyvault.Rooms;

/// <summary>Packs null, bool, int, long, float, string, byte[] and nested object[]. An enum comes back as an int.</summary>
public static class Payload
{
    /// <summary>
    /// The outer list is at depth 0, so lists at depths 0 to 3 are read and one at depth 4 is
    /// refused. This bounds the recursion that received bytes can cause.
    /// </summary>
    private const int MaxDepth = 4;

    /// <summary>
    /// One for each thread, so that encoding needs no lock. It starts as null on each thread, hence
    /// the ??= in Encode.
    /// </summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? scratch;

    /// <summary>
    /// A name's position is the byte that is sent, so a new tag goes last, or existing bytes would
    /// be read differently.
    /// </summary>
    private enum Tag : byte
    {
        Null,
        False,
        True,
        Int,
        Long,
        Float,
        Text,
        Bytes,
        Items,
    }

    /// <exception cref="ArgumentException">An item is of a type that cannot be sent.</exception>
    public static byte[] Encode(ReadOnlySpan<object?> items)
    {
        var output = scratch ??= new ArrayBufferWriter<byte>();
        // Also drops what an Encode that threw halfway left behind.
        output.ResetWrittenCount();
        WriteItems(output, items);
        return output.WrittenSpan.ToArray();
    }

    /// <summary>The items, or null when the bytes are anything but an encoded payload.</summary>
    public static object?[]? Decode(ReadOnlySpan<byte> bytes) =>
        TryRead(ref bytes, 0, out var value) && bytes.IsEmpty ? value as object?[] : null;

    private static void WriteItems(ArrayBufferWriter<byte> output, ReadOnlySpan<object?> items)
    {
        WriteLength(output, Tag.Items, items.Length);
        foreach (var item in items)
            Write(output, item);
    }

    private static void Write(ArrayBufferWriter<byte> output, object? item)
    {
        switch (item)
        {
            case null:
                Reserve(output, Tag.Null, 0);
                break;
            case bool flag:
                Reserve(output, flag ? Tag.True : Tag.False, 0);
                break;
            case int or Enum:
                // An enum value outside the range of an int throws an OverflowException.
                var number = Convert.ToInt32(item, CultureInfo.InvariantCulture);
                BinaryPrimitives.WriteInt32LittleEndian(Reserve(output, Tag.Int, sizeof(int)), number);
                break;
            case long wide:
                BinaryPrimitives.WriteInt64LittleEndian(Reserve(output, Tag.Long, sizeof(long)), wide);
                break;
            case float real:
                BinaryPrimitives.WriteSingleLittleEndian(Reserve(output, Tag.Float, sizeof(float)), real);
                break;
            case string text:
                // Counted in bytes, not characters: "é" takes two.
                WriteLength(output, Tag.Text, Encoding.UTF8.GetByteCount(text));
                Encoding.UTF8.GetBytes(text, output);
                break;
            case byte[] bytes:
                WriteLength(output, Tag.Bytes, bytes.Length);
                output.Write(bytes);
                break;
            // Array covariance lets a string[] in here too; it comes back as an object[].
            case object?[] items:
                WriteItems(output, items);
                break;
            default:
                throw new ArgumentException($"A {item.GetType().Name} cannot travel in a payload.", nameof(item));
        }
    }

    private static void WriteLength(ArrayBufferWriter<byte> output, Tag tag, int length)
    {
        // The length travels in two bytes, so 65535 is the most; beyond it the whole Encode fails.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, ushort.MaxValue);
        BinaryPrimitives.WriteUInt16LittleEndian(Reserve(output, tag, sizeof(ushort)), (ushort)length);
    }

    /// <summary>Writes the tag and returns the room behind it, to be filled before the next write.</summary>
    private static Span<byte> Reserve(ArrayBufferWriter<byte> output, Tag tag, int size)
    {
        var span = output.GetSpan(1 + size);
        span[0] = (byte)tag;
        output.Advance(1 + size);
        // A later GetSpan may move the buffer to a bigger array, and bytes written to this span
        // after that would be lost.
        return span.Slice(1, size);
    }

    /// <summary>
    /// Null is a legal value, so only the result tells success. A case whose guard fails ends in
    /// the default, and input may by then be partly consumed.
    /// </summary>
    private static bool TryRead(ref ReadOnlySpan<byte> input, int depth, out object? value)
    {
        value = null;
        if (!TryTake(ref input, 1, out var head))
            return false;

        switch ((Tag)head[0])
        {
            case Tag.Null:
                return true;
            case Tag.False or Tag.True:
                value = (Tag)head[0] == Tag.True;
                return true;
            case Tag.Int when TryTake(ref input, sizeof(int), out var bytes):
                value = BinaryPrimitives.ReadInt32LittleEndian(bytes);
                return true;
            case Tag.Long when TryTake(ref input, sizeof(long), out var bytes):
                value = BinaryPrimitives.ReadInt64LittleEndian(bytes);
                return true;
            case Tag.Float when TryTake(ref input, sizeof(float), out var bytes):
                value = BinaryPrimitives.ReadSingleLittleEndian(bytes);
                return true;
            case Tag.Text when TryReadLength(ref input, out var length) && TryTake(ref input, length, out var bytes):
                // Malformed UTF-8 does not fail here but turns into replacement characters.
                value = Encoding.UTF8.GetString(bytes);
                return true;
            case Tag.Bytes when TryReadLength(ref input, out var length) && TryTake(ref input, length, out var bytes):
                value = bytes.ToArray();
                return true;
            case Tag.Items when depth < MaxDepth && TryReadLength(ref input, out var count):
                var items = new object?[count];
                for (var i = 0; i < count; i++)
                {
                    if (!TryRead(ref input, depth + 1, out items[i]))
                        return false;
                }
                value = items;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Every item takes a byte at least, so a length beyond the input is a lie and allocates nothing.</summary>
    private static bool TryReadLength(ref ReadOnlySpan<byte> input, out int length)
    {
        var isPresent = TryTake(ref input, sizeof(ushort), out var bytes);
        length = isPresent ? BinaryPrimitives.ReadUInt16LittleEndian(bytes) : 0;
        // Compared with what is left behind the length: a count of 3 passes with three bytes left,
        // enough for three nulls, and fails with two.
        return isPresent && length <= input.Length;
    }

    private static bool TryTake(scoped ref ReadOnlySpan<byte> input, int count, out ReadOnlySpan<byte> taken)
    {
        var isEnough = input.Length >= count;
        taken = isEnough ? input[..count] : default;
        input = input[taken.Length..];
        return isEnough;
    }
}
