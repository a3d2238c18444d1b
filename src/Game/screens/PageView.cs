using Engine;
using Vek;

namespace Game;

/// <summary>A full page built from its bundle, with the anchor groups its template has under the root.</summary>
public abstract class PageView : GameView
{
    public UiRect? top;
    public UiRect? bottom;
    public UiRect? left;
    public UiRect? right;
    public UiRect? topLeft;
    public UiRect? topRight;
    public UiRect? bottomLeft;
    public UiRect? bottomRight;

    /// <summary>Builds the page from bundle <paramref name="abName"/> under <paramref name="viewName"/>, as the page manager does.</summary>
    protected PageView(string abName, string viewName)
    {
        vb = ViewBinder.Create(abName, viewName);
        pageObject = vb?.Owner;
    }

    /// <summary>Finds the eight edge and corner groups and returns the "center" one: some pages bind that name to an
    /// image instead, so each page keeps its own.</summary>
    protected UiRect? BindGroups(Transform root)
    {
        (top, bottom, left, right, topLeft, topRight, bottomLeft, bottomRight, var center) = PageGroups.Find(root);
        return center;
    }

    /// <summary>Fills <paramref name="labels"/> with the texts at <paramref name="path"/>01, 02, … under the root.</summary>
    protected static void FindNumbered(Transform root, string path, UiText?[] labels)
    {
        ArgumentNullException.ThrowIfNull(labels);
        for (var i = 0; i < labels.Length; i++)
            labels[i] = FindUI<UiText>(root, path + "0" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
