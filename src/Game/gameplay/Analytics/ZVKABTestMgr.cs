using Vek;

/// <summary>Placeholder of another publisher's A/B test manager; no members.</summary>
public class ZVKABTestMgr<T> : SingletonComponent<ZVKABTestMgr<T>>
{
}
