using System.Text;
using Engine;

namespace Vek;

/// <summary>Writes a box-drawing picture of this object's transform tree to the console (run from the editor).</summary>
public class PrintHierarchy : Component
{
    [NotSaved] public string prefix = string.Empty;
    [NotSaved] public string content = string.Empty;
    [NotSaved] public int childCount;
    [NotSaved] public List<bool> states = [];
    [NotSaved] public Transform? father;
    [NotSaved] public Transform? grandfather;

    public void CreateZone()
    {
        var text = new StringBuilder();
        text.Append(Transform.Owner.Name).Append('\n');
        states.Clear();
        Walk(Transform, text);
        content = text.ToString();
        ConsoleLog.Info(content);
    }

    // states[k] tells whether the k-th ancestor below the root was the last child of its parent.
    private void Walk(Transform node, StringBuilder text)
    {
        grandfather = father;
        father = node;
        childCount = node.ChildCount;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            bool last = i == node.ChildCount - 1;
            var line = new StringBuilder();
            foreach (bool ancestorWasLast in states)
                line.Append(ancestorWasLast ? "    " : "┃  ");
            line.Append(last ? "┗━ " : "┣━ ");
            prefix = line.ToString();
            text.Append(prefix).Append(child.Owner.Name).Append('\n');
            if (child.ChildCount > 0)
            {
                states.Add(last);
                Walk(child, text);
                states.RemoveAt(states.Count - 1);
            }
        }
    }
}
