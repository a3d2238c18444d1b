namespace Vek;

public partial class ApkReader
{
    public delegate void OnCopyFinish(Error? error);

    public delegate void OnCopyProgress(int curCount, int totalCount);
}
