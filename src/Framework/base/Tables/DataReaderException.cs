namespace Vek;

/// <summary>A binary table whose bytes do not fit what is being read: truncated, corrupt, or read with the wrong layout.</summary>
public sealed class DataReaderException : IOException
{
    public DataReaderException(string message)
        : base(message)
    {
    }

    public DataReaderException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public DataReaderException()
        : base("The table data is malformed: re-export the file.")
    {
    }
}
