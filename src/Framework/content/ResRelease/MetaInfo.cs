namespace Vek;

/// <summary>The JSON model of "meta.json" and the record of one difference between two manifests.</summary>
public class MetaInfo
{
    public class Info
    {
        public int version;
        public Dictionary<string, Header> files = new(StringComparer.Ordinal);
    }

    public class Header
    {
        public string hash = string.Empty;
        public string size = string.Empty;
    }

    public class MetaDiff
    {
        public bool isZip;
        // 0 changed, 1 new, -1 deleted.
        public int state;
        public string url = string.Empty;
        public string hash = string.Empty;
        public string size = string.Empty;
    }
}
