namespace Vek;

public partial class Unzip
{
    public delegate void OnUnzipProgress(Unzip unzip, int current, int total);

    public delegate void OnUnzipFinish(Unzip unzip, Error? error);
}
