/*
 * Reverses the bytes of numbers and reads floats from byte arrays in a chosen byte order.
 * GetBigEndian and GetLittleEndian consult the machine's own order and call swapByteOrder when it
 * differs from the one asked for, so on a given machine one family swaps and the other returns its
 * input. ReadSingle does the checked buffer read behind both named float readers. The class holds
 * no state.
 */
using System.Buffers.Binary;

namespace Vek;

/// <summary>Byte-order conversion of numbers and float reads from byte buffers.</summary>
public static class Converter
{
    /// <summary>
    /// Reversing twice restores the value: 0x0102 becomes 0x0201, then 0x0102 again.
    /// </summary>
    public static short swapByteOrder(short value) => BinaryPrimitives.ReverseEndianness(value);

    public static ushort swapByteOrder(ushort value) => BinaryPrimitives.ReverseEndianness(value);

    public static int swapByteOrder(int value) => BinaryPrimitives.ReverseEndianness(value);

    public static uint swapByteOrder(uint value) => BinaryPrimitives.ReverseEndianness(value);

    public static long swapByteOrder(long value) => BinaryPrimitives.ReverseEndianness(value);

    public static ulong swapByteOrder(ulong value) => BinaryPrimitives.ReverseEndianness(value);

    /// <summary>
    /// The reversal is done on the raw 64-bit pattern, because a numeric cast to long would drop
    /// the fraction.
    /// </summary>
    public static double swapByteOrder(double value) =>
        BitConverter.Int64BitsToDouble(BinaryPrimitives.ReverseEndianness(BitConverter.DoubleToInt64Bits(value)));

    /// <summary>
    /// The same call converts in both directions, from machine order to big-endian and back.
    /// </summary>
    public static short GetBigEndian(short value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static ushort GetBigEndian(ushort value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static int GetBigEndian(int value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static uint GetBigEndian(uint value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static long GetBigEndian(long value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static ulong GetBigEndian(ulong value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    /// <summary>
    /// After a swap the double is just a carrier for reordered bytes; its numeric value means
    /// nothing until it is swapped back.
    /// </summary>
    public static double GetBigEndian(double value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static short GetLittleEndian(short value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static ushort GetLittleEndian(ushort value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static int GetLittleEndian(int value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static uint GetLittleEndian(uint value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static long GetLittleEndian(long value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static ulong GetLittleEndian(ulong value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static double GetLittleEndian(double value) => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static float ReadSingle(byte[] data, int offset, bool littleEndian)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Written as a subtraction so that a huge offset cannot overflow the test. A 10-byte
        // buffer accepts offsets 0 to 6; one under 4 bytes makes the limit negative and rejects
        // every offset.
        if (offset < 0 || offset > data.Length - 4)
            throw new ArgumentOutOfRangeException(nameof(offset), offset,
                $"A float needs 4 bytes at the offset but the buffer has {data.Length}: pass an offset from 0 to {data.Length - 4}.");
        // The span is a view of the four bytes, so nothing is copied.
        var bytes = data.AsSpan(offset, 4);
        return littleEndian ? BinaryPrimitives.ReadSingleLittleEndian(bytes) : BinaryPrimitives.ReadSingleBigEndian(bytes);
    }

    public static float ReadSingleBigEndian(byte[] data, int offset) => ReadSingle(data, offset, false);

    public static float ReadSingleLittleEndian(byte[] data, int offset) => ReadSingle(data, offset, true);
}
