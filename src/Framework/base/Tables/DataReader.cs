using System.Globalization;
using System.Text;

namespace Vek;

/// <summary>Reads an exported binary table field by field, little-endian, never past the end of the file or of the structure being read.</summary>
/// <remarks>A reader made for a nested structure shares its parent's binary reader, so both move one position. One thread only.</remarks>
public class DataReader
{
    public const int SIZE_INT32 = 4;
    public const int SIZE_UINT32 = 4;
    public const int SIZE_INT64 = 8;
    public const int SIZE_UINT64 = 8;
    public const int SIZE_FLOAT = 4;
    public const int SIZE_BOOL = 1;
    public const int SIZE_BYTE = 1;
    public const string HEADER = "WEX";
    public const int VERSION = 2;

    public static readonly Encoding TextEncoding = new UTF8Encoding(false);

    private readonly BinaryReader _reader;
    private readonly long _boundPos;

    public DataReader(Stream stream)
        : this(stream, RequireSeekable(stream).Length)
    {
    }

    public DataReader(Stream stream, long boundpos)
    {
        RequireSeekable(stream);
        if (boundpos < stream.Position || boundpos > stream.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(boundpos), boundpos,
                $"The bound must lie between the stream's position {stream.Position} and its length {stream.Length}.");
        }
        _reader = new BinaryReader(stream, TextEncoding, leaveOpen: true);
        _boundPos = boundpos;
    }

    public DataReader(DataReader parent, long boundpos)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // A nested structure lies inside its parent: a longer one would let reads run over the parent's later fields.
        if (boundpos < parent.Position || boundpos > parent._boundPos)
        {
            throw new ArgumentOutOfRangeException(nameof(boundpos), boundpos,
                $"A nested bound must lie between the position {parent.Position} and the parent's bound {parent._boundPos}.");
        }
        _reader = parent._reader;
        _boundPos = boundpos;
    }

    public long Position => _reader.BaseStream.Position;

    public long BoundPos => _boundPos;

    public bool IsDataEnough(long size) => size >= 0 && Position + size <= _boundPos;

    public void ConsumeData(long size)
    {
        if (!IsDataEnough(size))
        {
            throw new DataReaderException(string.Format(CultureInfo.InvariantCulture,
                "Out of struct bound pos:{0}/{1} need size:{2}", Position, _boundPos, size));
        }
    }

    /// <summary>True for the text "WEX" followed by version 2; false for anything else, including a file too short to hold a header.</summary>
    public bool ReadHeader()
    {
        if (!IsDataEnough(SIZE_INT32))
            return false;
        int count = _reader.ReadInt32();
        if (count < 0 || !IsDataEnough(count))
            return false;
        string text = TextEncoding.GetString(_reader.ReadBytes(count));
        if (text != HEADER || !IsDataEnough(SIZE_INT32))
            return false;
        return _reader.ReadInt32() == VERSION;
    }

    public string ReadString()
    {
        int count = ReadCount("string byte count");
        ConsumeData(count);
        return count == 0 ? string.Empty : TextEncoding.GetString(_reader.ReadBytes(count));
    }

    public int ReadInt32()
    {
        ConsumeData(SIZE_INT32);
        return _reader.ReadInt32();
    }

    public long ReadInt64()
    {
        ConsumeData(SIZE_INT64);
        return _reader.ReadInt64();
    }

    public uint ReadUInt32()
    {
        ConsumeData(SIZE_UINT32);
        return _reader.ReadUInt32();
    }

    public ulong ReadUInt64()
    {
        ConsumeData(SIZE_UINT64);
        return _reader.ReadUInt64();
    }

    public float ReadFloat()
    {
        ConsumeData(SIZE_FLOAT);
        return _reader.ReadSingle();
    }

    public bool ReadBool()
    {
        ConsumeData(SIZE_BOOL);
        return _reader.ReadByte() != 0;
    }

    /// <summary>The next tag, or -1 at the end of the data (fewer than 4 bytes left).</summary>
    public int ReadTag() => IsDataEnough(SIZE_INT32) ? _reader.ReadInt32() : -1;

    public int[] ReadInt32Array(int length) => ReadArray(length, SIZE_INT32, r => r.ReadInt32());

    public long[] ReadInt64Array(int length) => ReadArray(length, SIZE_INT64, r => r.ReadInt64());

    public uint[] ReadUInt32Array(int length) => ReadArray(length, SIZE_UINT32, r => r.ReadUInt32());

    public ulong[] ReadUInt64Array(int length) => ReadArray(length, SIZE_UINT64, r => r.ReadUInt64());

    public float[] ReadFloatArray(int length) => ReadArray(length, SIZE_FLOAT, r => r.ReadSingle());

    public bool[] ReadBoolArray(int length) => ReadArray(length, SIZE_BOOL, r => r.ReadByte() != 0);

    public int[][] ReadInt32Array2(int length) => ReadCounted(length, ReadInt32Array);

    public long[][] ReadInt64Array2(int length) => ReadCounted(length, ReadInt64Array);

    public bool[][] ReadBoolArray2(int length) => ReadCounted(length, ReadBoolArray);

    public string[] ReadStringArray(int length)
    {
        CheckLength(length);
        RequireCounts(length);
        var result = new string[length];
        for (int i = 0; i < length; i++)
            result[i] = ReadString();
        return result;
    }

    public string[][] ReadStringArray2(int length) => ReadCounted(length, ReadStringArray);

    public T ReadEnum<T>() where T : struct, Enum => (T)Enum.ToObject(typeof(T), ReadInt32());

    /// <summary>Reads a nested structure of a 32-bit byte length into a new T through <paramref name="handler"/>.</summary>
    /// <remarks>
    /// The handler gets a reader bounded to the structure. Whatever it reads, this reader continues after the
    /// structure's last byte, so a handler that knows fewer fields than the file holds does not misalign the rest.
    /// </remarks>
    public T ReadStruct<T>(Action<T, DataReader> handler) where T : new()
    {
        ArgumentNullException.ThrowIfNull(handler);
        int length = ReadCount("structure length");
        long start = Position;
        ConsumeData(length);
        var value = new T();
        handler(value, new DataReader(this, start + length));
        _reader.BaseStream.Position = start + length;
        return value;
    }

    private int ReadCount(string what)
    {
        int count = ReadInt32();
        if (count < 0)
        {
            throw new DataReaderException(string.Format(CultureInfo.InvariantCulture,
                "Negative {0} {1} at pos:{2}: the table file is corrupt or read with the wrong layout.", what, count, Position - SIZE_INT32));
        }
        return count;
    }

    private void CheckLength(int length)
    {
        if (length < 0)
        {
            throw new DataReaderException(string.Format(CultureInfo.InvariantCulture,
                "Negative element count {0} at pos:{1}: the count read before this array is corrupt.", length, Position));
        }
    }

    // Every entry starts with a 4-byte count, so a count the data cannot hold fails before anything is allocated.
    private void RequireCounts(int length)
    {
        if (!IsDataEnough((long)length * SIZE_INT32))
            ConsumeData((long)length * SIZE_INT32);
    }

    private T[] ReadArray<T>(int length, int size, Func<BinaryReader, T> read)
    {
        CheckLength(length);
        // 64-bit product: a corrupt count times the element size must not wrap into a small, passing number.
        ConsumeData((long)length * size);
        var result = new T[length];
        for (int i = 0; i < length; i++)
            result[i] = read(_reader);
        return result;
    }

    private T[][] ReadCounted<T>(int length, Func<int, T[]> readInner)
    {
        CheckLength(length);
        RequireCounts(length);
        var result = new T[length][];
        for (int i = 0; i < length; i++)
            result[i] = readInner(ReadCount("element count"));
        return result;
    }

    private static Stream RequireSeekable(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (!stream.CanRead || !stream.CanSeek)
            throw new ArgumentException("The table stream must be readable and seekable: load the file into a MemoryStream or open a FileStream.", nameof(stream));
        return stream;
    }
}
