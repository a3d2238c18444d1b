namespace Vek;

// The bundle-side part of the asynchronous records' done test.
internal static class AsyncBundleState
{
    // No bundle at all (no manifest or no name), or a failed link of the chain, ends the record without an object.
    public static bool Failed(Bundle? bundle) =>
        bundle is null || bundle.error != null || bundle.dependencies.Exists(d => d.error != null);

    public static bool Ready(Bundle bundle) => bundle.isDone && bundle.dependencies.TrueForAll(d => d.isDone);
}
