namespace Vek;

/// <summary>The argument of "metaDownloadFinish": the size text on success, or the failure.</summary>
public struct UpdateDataEntity
{
#pragma warning disable CA1051, IDE1006 // Read by name, as the update screen does.
    public string data;
    public Error? error;
#pragma warning restore CA1051, IDE1006

    public UpdateDataEntity(string data, Error? error)
    {
        this.data = data;
        this.error = error;
    }
}
