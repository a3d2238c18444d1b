/*
 * Records the steps from the root to the current element as names and indices, which ToString
 * joins into text and Fail attaches to an exception. Each Push needs its own Pop, or later paths
 * keep a stale step.
 */
using System.Globalization;
using System.Text;

namespace Engine;

// The element path being read or written ("roots[0].components[1].fields.speed"), formatted only when needed.
internal sealed class PathStack
{
    private readonly List<(string? Name, int Index)> m_parts = new();

    public PathStack() { }

    public PathStack(string prefix) => Push(prefix);

    public void Push(string name) => m_parts.Add((name, -1));

    public void Push(int index) => m_parts.Add((null, index));

    public void Pop() => m_parts.RemoveAt(m_parts.Count - 1);

    public SceneDataException Fail(string problem, Exception? inner = null) => new(ToString(), problem, inner);

    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var (name, index) in m_parts)
        {
            // Indices attach directly and names take a dot unless they come first: "roots", 0,
            // "components" gives roots[0].components.
            if (name is null)
            {
                sb.Append('[').Append(index.ToString(CultureInfo.InvariantCulture)).Append(']');
                continue;
            }
            if (sb.Length > 0)
                sb.Append('.');
            sb.Append(name);
        }
        return sb.ToString();
    }
}
