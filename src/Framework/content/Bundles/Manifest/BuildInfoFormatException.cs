namespace Vek;

/// <summary>"buildInfo.json" is not one JSON object of string arrays.</summary>
public sealed class BuildInfoFormatException : Exception
{
    public BuildInfoFormatException()
        : base("buildInfo.json is malformed: rebuild the content.")
    {
    }

    public BuildInfoFormatException(string message)
        : base(message)
    {
    }

    public BuildInfoFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
