using Engine.Tests.Data;

namespace Engine.Tests.Content;

// A fresh host and temp folder per test; containers left open are unloaded so no test sees another's.
internal sealed class ContainerScope : HeadlessScope
{
    public static readonly byte[] Prefix = [0x51, 0x4F, 0x01, 0x02, 0x03, 0x04, 0x05];

    private readonly TempFolder m_folder = new();

    public string File(string name) => m_folder.File(name);

    public void Frame() => Host.Step(1f / 30f);

    protected override void BeforeHostEnds()
    {
        foreach (var c in AssetContainer.AllOpen.ToArray())
            c.Unload(false);
    }

    protected override void AfterEnd() => m_folder.Dispose();
}
