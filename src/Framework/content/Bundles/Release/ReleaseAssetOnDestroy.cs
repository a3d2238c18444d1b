using Engine;

namespace Vek;

/// <summary>Gives asset references back once the scene objects they were tied to are destroyed.</summary>
public sealed class ReleaseAssetOnDestroy : SingletonComponentAutoCreateNoDestroy<ReleaseAssetOnDestroy>, IFrameUpdate
{
    public List<AssetData> relationList { get; } = [];

    /// <summary>The entry under examination.</summary>
    public AssetData? m_ad { get; private set; }

    public void Register(SceneObject? go, Asset? asset) =>
        relationList.Add(new AssetData { go = go, asset = asset, delayTime = 0f });

    /// <summary>Releases every entry bound to <paramref name="go"/>; a destroyed object matches none and every other destroyed object.</summary>
    public void ReleaseAssetsByRefGO(SceneObject? go)
    {
        for (int i = relationList.Count - 1; i >= 0; i--)
        {
            m_ad = relationList[i];
            if (SameObject(m_ad.go, go))
            {
                m_ad.asset?.Release();
                relationList.RemoveAt(i);
            }
        }
        m_ad = null;
    }

    public void OnFrame()
    {
        float delta = Clock.DeltaTime;
        for (int i = relationList.Count - 1; i >= 0; i--)
        {
            m_ad = relationList[i];
            if (m_ad.go.IsAlive())
                continue;
            if (m_ad.delayTime >= delta)
            {
                m_ad.asset?.Release();
                relationList.RemoveAt(i);
            }
            m_ad.delayTime += delta;
        }
        m_ad = null;

        if (Input.GetKeyDown(KeyCode.Space))
            DumpInMemory();
    }

    internal static void DumpInMemory()
    {
        foreach (var record in Assets.assets)
            Log.TU("=====inMemory: " + record.assetPath + " | " + record.references.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // Destroyed objects compare equal to none, as the engine's old equality did.
    private static bool SameObject(SceneObject? a, SceneObject? b) =>
        a.IsAlive() ? ReferenceEquals(a, b) : !b.IsAlive();
}
