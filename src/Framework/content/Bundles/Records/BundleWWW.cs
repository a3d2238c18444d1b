using System.Collections;
using Engine;

namespace Vek;

/// <summary>A bundle named by an address; the engine offers no downloads, so such a bundle always fails to open.</summary>
public class BundleWWW : Bundle, IEnumerator
{
    private IAsyncOperation? _request;

    public BundleWWW(string? path, Hash128 version)
        : base(path, version)
    {
    }

    public override bool isDone => error != null || (_request?.IsDone ?? false);

    public override AssetContainer? assetBundle => null;

    public bool MoveNext() => !isDone;

    public object? Current => assetBundle;

    public void Reset()
    {
    }

    protected internal override void OnLoad()
    {
        // Addresses are never fetched: the engine answers "no request".
        _request = null;
        error = path + " LoadFromFileAsync falied.";
        ConsoleLog.Error(error);
    }

    protected internal override void OnUnload()
    {
        _request = null;
        base.OnUnload();
    }
}
