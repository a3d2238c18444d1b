/*
 * Builds binary input for the table tests. Each call appends one value and returns the same
 * object, so calls chain in the order the reader will meet them; ToArray and ToStream hand out the
 * result.
 */
using System.Text;

namespace Framework.Tests.Tables;

// Writes table bytes the way the exporter lays them out (little-endian, strings with a 32-bit byte count).
internal sealed class TableBytes
{
    private readonly MemoryStream m_stream = new();
    private readonly BinaryWriter m_writer;

    public TableBytes() => m_writer = new BinaryWriter(m_stream, Encoding.UTF8, leaveOpen: true);

    public TableBytes Int(int value)
    {
        m_writer.Write(value);
        return this;
    }

    public TableBytes Long(long value)
    {
        m_writer.Write(value);
        return this;
    }

    public TableBytes Float(float value)
    {
        m_writer.Write(value);
        return this;
    }

    public TableBytes Byte(byte value)
    {
        m_writer.Write(value);
        return this;
    }

    public TableBytes Text(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        // The prefix counts UTF-8 bytes, not characters: "你好" has 2 characters and gives 6.
        m_writer.Write(bytes.Length);
        m_writer.Write(bytes);
        return this;
    }

    public TableBytes Struct(Action<TableBytes> body)
    {
        // The body goes into a separate buffer because its length has to be written before it.
        var inner = new TableBytes();
        body(inner);
        var bytes = inner.ToArray();
        m_writer.Write(bytes.Length);
        m_writer.Write(bytes);
        return this;
    }

    public byte[] ToArray()
    {
        m_writer.Flush();
        return m_stream.ToArray();
    }

    /// <summary>
    /// The stream starts at position 0 on a copy, so later appends do not reach it.
    /// </summary>
    public MemoryStream ToStream() => new(ToArray());
}
