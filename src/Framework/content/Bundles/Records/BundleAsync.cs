/*
 * Opens a bundle file through an engine request and derives isDone, error and assetBundle from
 * that request on each read. Reading error also does work: it turns a finished request without a
 * container into a stored failure and logs it once. MoveNext stays true until the bundle is done,
 * which lets a routine wait on it.
 */
using System.Collections;
using Engine;

namespace Vek;

/// <summary>A bundle opened asynchronously; a routine can wait on it.</summary>
public class BundleAsync : Bundle, IEnumerator
{
    private ContainerOpenRequest? _request;
    private bool m_failureLogged;

    public BundleAsync(string? path, Hash128 version)
        : base(path, version)
    {
    }

    public override string? error
    {
        get
        {
            // A finished request that opened nothing is a failed open, so dependants stop waiting for an object.
            if (base.error is null && _request is { IsDone: true, Container: null })
            {
                base.error = path + " LoadFromFileAsync falied.";
                if (!m_failureLogged)
                {
                    m_failureLogged = true;
                    ConsoleLog.Error(base.error + (_request.Error is null ? string.Empty : " " + _request.Error));
                }
            }

            return base.error;
        }
        set => base.error = value;
    }

    /// <summary>
    /// A failed open counts as done, and so does a record with no request, such as one already
    /// unloaded.
    /// </summary>
    public override bool isDone => error != null || (_request?.IsDone ?? true);

    public override AssetContainer? assetBundle => error != null ? null : _request?.Container;

    public bool MoveNext() => !isDone;

    public object? Current => assetBundle;

    public void Reset()
    {
    }

    protected internal override void OnLoad()
    {
        _request = path.Length == 0 ? null : BundleFile.OpenAsync(path);
        if (_request is null)
        {
            error = path + " LoadFromFileAsync falied.";
            m_failureLogged = true;
            ConsoleLog.Error(error + (path.Length == 0 ? " No bundle file '" + name + "' on the search paths: check the asset path against Manifest.txt, or rebuild the content." : string.Empty));
        }
    }

    protected internal override void OnUnload()
    {
        // Taken from the request before it is dropped, because assetBundle hides the container
        // once an error is set.
        var open = _request?.Container;
        _request = null;
        if (open is not null && !open.IsUnloaded)
            open.Unload(true);
        base.OnUnload();
    }
}
