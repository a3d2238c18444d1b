/*
 * Checks the text tree that PrintHierarchy builds from its own object downwards, both in its
 * content field and as one logged message.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.DebugTargets;

public sealed class PrintHierarchyTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Fact]
    public void Draws_the_tree_depth_first_with_box_lines()
    {
        var root = new SceneObject("Root");
        var a = Child(root, "A");
        Child(a, "A1");
        var a2 = Child(a, "A2");
        // An inactive object must still be drawn.
        Child(a2, "A21").SetActive(false);
        Child(Child(root, "B"), "B1");
        var printer = root.AddComponent<PrintHierarchy>();
        // Capture has to begin before CreateZone, which logs the tree.
        m_scope.CaptureLog();

        printer.CreateZone();

        // Below a node with later siblings the prefix is a bar and two spaces; below a last
        // sibling it is four spaces. A21 therefore gets A's bar, then A2's four spaces.
        string expected = string.Join("\n",
            "Root",
            "┣━ A",
            "┃  ┣━ A1",
            "┃  ┗━ A2",
            "┃      ┗━ A21",
            "┗━ B",
            "    ┗━ B1",
            "");
        Assert.Equal(expected, printer.content);
        Assert.Equal([expected], m_scope.Logged);
    }

    [Fact]
    public void A_lone_root_prints_its_name()
    {
        var printer = new SceneObject("Alone").AddComponent<PrintHierarchy>();
        printer.CreateZone();
        Assert.Equal("Alone\n", printer.content);
    }
}
