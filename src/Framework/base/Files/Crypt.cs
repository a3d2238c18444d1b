using System.Buffers.Binary;
using System.Numerics;

namespace Vek;

/// <summary>Block decryption for code modules: the 64-bit block cipher in electronic-code-book mode with 0x80 padding.</summary>
public static class Crypt
{
    private static readonly byte[] s_initialPermutation =
    [
        58, 50, 42, 34, 26, 18, 10, 2, 60, 52, 44, 36, 28, 20, 12, 4,
        62, 54, 46, 38, 30, 22, 14, 6, 64, 56, 48, 40, 32, 24, 16, 8,
        57, 49, 41, 33, 25, 17, 9, 1, 59, 51, 43, 35, 27, 19, 11, 3,
        61, 53, 45, 37, 29, 21, 13, 5, 63, 55, 47, 39, 31, 23, 15, 7,
    ];

    private static readonly byte[] s_finalPermutation =
    [
        40, 8, 48, 16, 56, 24, 64, 32, 39, 7, 47, 15, 55, 23, 63, 31,
        38, 6, 46, 14, 54, 22, 62, 30, 37, 5, 45, 13, 53, 21, 61, 29,
        36, 4, 44, 12, 52, 20, 60, 28, 35, 3, 43, 11, 51, 19, 59, 27,
        34, 2, 42, 10, 50, 18, 58, 26, 33, 1, 41, 9, 49, 17, 57, 25,
    ];

    private static readonly byte[] s_roundPermutation =
    [
        16, 7, 20, 21, 29, 12, 28, 17, 1, 15, 23, 26, 5, 18, 31, 10,
        2, 8, 24, 14, 32, 27, 3, 9, 19, 13, 30, 6, 22, 11, 4, 25,
    ];

    private static readonly byte[][] s_boxes =
    [
        [14, 4, 13, 1, 2, 15, 11, 8, 3, 10, 6, 12, 5, 9, 0, 7, 0, 15, 7, 4, 14, 2, 13, 1, 10, 6, 12, 11, 9, 5, 3, 8,
         4, 1, 14, 8, 13, 6, 2, 11, 15, 12, 9, 7, 3, 10, 5, 0, 15, 12, 8, 2, 4, 9, 1, 7, 5, 11, 3, 14, 10, 0, 6, 13],
        [15, 1, 8, 14, 6, 11, 3, 4, 9, 7, 2, 13, 12, 0, 5, 10, 3, 13, 4, 7, 15, 2, 8, 14, 12, 0, 1, 10, 6, 9, 11, 5,
         0, 14, 7, 11, 10, 4, 13, 1, 5, 8, 12, 6, 9, 3, 2, 15, 13, 8, 10, 1, 3, 15, 4, 2, 11, 6, 7, 12, 0, 5, 14, 9],
        [10, 0, 9, 14, 6, 3, 15, 5, 1, 13, 12, 7, 11, 4, 2, 8, 13, 7, 0, 9, 3, 4, 6, 10, 2, 8, 5, 14, 12, 11, 15, 1,
         13, 6, 4, 9, 8, 15, 3, 0, 11, 1, 2, 12, 5, 10, 14, 7, 1, 10, 13, 0, 6, 9, 8, 7, 4, 15, 14, 3, 11, 5, 2, 12],
        [7, 13, 14, 3, 0, 6, 9, 10, 1, 2, 8, 5, 11, 12, 4, 15, 13, 8, 11, 5, 6, 15, 0, 3, 4, 7, 2, 12, 1, 10, 14, 9,
         10, 6, 9, 0, 12, 11, 7, 13, 15, 1, 3, 14, 5, 2, 8, 4, 3, 15, 0, 6, 10, 1, 13, 8, 9, 4, 5, 11, 12, 7, 2, 14],
        [2, 12, 4, 1, 7, 10, 11, 6, 8, 5, 3, 15, 13, 0, 14, 9, 14, 11, 2, 12, 4, 7, 13, 1, 5, 0, 15, 10, 3, 9, 8, 6,
         4, 2, 1, 11, 10, 13, 7, 8, 15, 9, 12, 5, 6, 3, 0, 14, 11, 8, 12, 7, 1, 14, 2, 13, 6, 15, 0, 9, 10, 4, 5, 3],
        [12, 1, 10, 15, 9, 2, 6, 8, 0, 13, 3, 4, 14, 7, 5, 11, 10, 15, 4, 2, 7, 12, 9, 5, 6, 1, 13, 14, 0, 11, 3, 8,
         9, 14, 15, 5, 2, 8, 12, 3, 7, 0, 4, 10, 1, 13, 11, 6, 4, 3, 2, 12, 9, 5, 15, 10, 11, 14, 1, 7, 6, 0, 8, 13],
        [4, 11, 2, 14, 15, 0, 8, 13, 3, 12, 9, 7, 5, 10, 6, 1, 13, 0, 11, 7, 4, 9, 1, 10, 14, 3, 5, 12, 2, 15, 8, 6,
         1, 4, 11, 13, 12, 3, 7, 14, 10, 15, 6, 8, 0, 5, 9, 2, 6, 11, 13, 8, 1, 4, 10, 7, 9, 5, 0, 15, 14, 2, 3, 12],
        [13, 2, 8, 4, 6, 15, 11, 1, 10, 9, 3, 14, 5, 0, 12, 7, 1, 15, 13, 8, 10, 3, 7, 4, 12, 5, 6, 11, 0, 14, 9, 2,
         7, 11, 4, 1, 9, 12, 14, 2, 0, 6, 10, 13, 15, 3, 5, 8, 2, 1, 14, 7, 4, 10, 8, 13, 15, 12, 9, 0, 3, 5, 6, 11],
    ];

    private static readonly byte[] s_keyChoice1 =
    [
        57, 49, 41, 33, 25, 17, 9, 1, 58, 50, 42, 34, 26, 18, 10, 2, 59, 51, 43, 35, 27, 19, 11, 3, 60, 52, 44, 36,
        63, 55, 47, 39, 31, 23, 15, 7, 62, 54, 46, 38, 30, 22, 14, 6, 61, 53, 45, 37, 29, 21, 13, 5, 28, 20, 12, 4,
    ];

    private static readonly byte[] s_keyChoice2 =
    [
        14, 17, 11, 24, 1, 5, 3, 28, 15, 6, 21, 10, 23, 19, 12, 4, 26, 8, 16, 7, 27, 20, 13, 2,
        41, 52, 31, 37, 47, 55, 30, 40, 51, 45, 33, 48, 44, 49, 39, 56, 34, 53, 46, 42, 50, 36, 29, 32,
    ];

    // The two key-schedule tables: per-round left shifts and their running totals.
    private static readonly byte[] s_keyShifts = [1, 1, 2, 2, 2, 2, 2, 2, 1, 2, 2, 2, 2, 2, 2, 1];
    private static readonly byte[] s_keyRotations = RunningTotals(s_keyShifts);

    // Substitution followed by the round permutation, per box and 6-bit input.
    private static readonly uint[][] s_spBoxes = BuildSpBoxes();

    /// <summary>Decrypts whole 8-byte blocks and strips 0x80 padding; a single zero byte for empty input or a length that is not a multiple of 8.</summary>
    /// <remarks>Only an 8-byte key is scheduled; any other length leaves all round keys zero.</remarks>
    public static byte[] desdecode(byte[] key, byte[] text)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(text);
        uint[] subkeys = new uint[32];
        if (key.Length == 8)
        {
            ScheduleKey(key, subkeys);
        }

        ReverseForDecryption(subkeys);
        if (text.Length == 0 || text.Length % 8 != 0)
        {
            return [0];
        }

        byte[] output = new byte[text.Length];
        for (int offset = 0; offset < text.Length; offset += 8)
        {
            ulong block = BinaryPrimitives.ReadUInt64BigEndian(text.AsSpan(offset, 8));
            BinaryPrimitives.WriteUInt64BigEndian(output.AsSpan(offset, 8), ProcessBlock(block, subkeys));
        }

        return StripPadding(output);
    }

    /// <summary>Runs the 16 rounds with the subkeys in the order given; shared with the tests' round-trip checks.</summary>
    internal static ulong ProcessBlock(ulong block, uint[] subkeys)
    {
        ulong permuted = Permute(block, s_initialPermutation, 64);
        uint left = (uint)(permuted >> 32);
        uint right = (uint)permuted;
        for (int round = 0; round < 16; round++)
        {
            uint next = left ^ RoundFunction(right, subkeys[2 * round], subkeys[(2 * round) + 1]);
            left = right;
            right = next;
        }

        ulong preOutput = ((ulong)right << 32) | left;
        return Permute(preOutput, s_finalPermutation, 64);
    }

    /// <summary>The 32 round subkeys: per round the high and low 24 bits of its 48-bit key.</summary>
    internal static void ScheduleKey(byte[] key, uint[] subkeys)
    {
        ulong keyBits = BinaryPrimitives.ReadUInt64BigEndian(key);
        ulong chosen = Permute(keyBits, s_keyChoice1, 64);
        uint c = (uint)(chosen >> 28) & 0x0FFFFFFF;
        uint d = (uint)chosen & 0x0FFFFFFF;
        for (int round = 0; round < 16; round++)
        {
            int shift = s_keyRotations[round];
            uint cr = Rotate28(c, shift);
            uint dr = Rotate28(d, shift);
            ulong cd = ((ulong)cr << 28) | dr;
            ulong roundKey = Permute(cd, s_keyChoice2, 56);
            subkeys[2 * round] = (uint)(roundKey >> 24) & 0xFFFFFF;
            subkeys[(2 * round) + 1] = (uint)roundKey & 0xFFFFFF;
        }
    }

    private static void ReverseForDecryption(uint[] subkeys)
    {
        for (int low = 0, high = 15; low < high; low++, high--)
        {
            (subkeys[2 * low], subkeys[2 * high]) = (subkeys[2 * high], subkeys[2 * low]);
            (subkeys[(2 * low) + 1], subkeys[(2 * high) + 1]) = (subkeys[(2 * high) + 1], subkeys[(2 * low) + 1]);
        }
    }

    private static uint RoundFunction(uint right, uint keyHigh, uint keyLow)
    {
        ulong roundKey = ((ulong)keyHigh << 24) | keyLow;
        uint result = 0;
        for (int box = 0; box < 8; box++)
        {
            // Expansion: group i is 6 bits starting one bit before bit 4i (wrapping round the word).
            uint group = (BitOperations.RotateLeft(right, ((4 * box) - 1) & 31) >> 26) & 0x3F;
            uint keyPart = (uint)(roundKey >> (42 - (6 * box))) & 0x3F;
            result |= s_spBoxes[box][group ^ keyPart];
        }

        return result;
    }

    private static byte[] StripPadding(byte[] output)
    {
        int stop = Math.Max(0, output.Length - 8);
        for (int i = output.Length - 1; i >= stop; i--)
        {
            if (output[i] == 0)
            {
                continue;
            }

            return output[i] == 0x80 ? output[..i] : output;
        }

        return output;
    }

    // Bit numbers in the tables count from 1 at the most significant bit of a width-bit input.
    private static ulong Permute(ulong input, byte[] table, int width)
    {
        ulong output = 0;
        foreach (byte source in table)
        {
            output = (output << 1) | ((input >> (width - source)) & 1UL);
        }

        return output;
    }

    private static uint Rotate28(uint value, int shift) => ((value << shift) | (value >> (28 - shift))) & 0x0FFFFFFF;

    private static byte[] RunningTotals(byte[] shifts)
    {
        byte[] totals = new byte[shifts.Length];
        int sum = 0;
        for (int i = 0; i < shifts.Length; i++)
        {
            sum += shifts[i];
            totals[i] = (byte)sum;
        }

        return totals;
    }

    private static uint[][] BuildSpBoxes()
    {
        uint[][] tables = new uint[8][];
        for (int box = 0; box < 8; box++)
        {
            tables[box] = new uint[64];
            for (int input = 0; input < 64; input++)
            {
                int row = ((input >> 4) & 2) | (input & 1);
                int column = (input >> 1) & 0xF;
                uint substituted = (uint)s_boxes[box][(row * 16) + column] << (28 - (4 * box));
                tables[box][input] = (uint)Permute(substituted, s_roundPermutation, 32);
            }
        }

        return tables;
    }
}
