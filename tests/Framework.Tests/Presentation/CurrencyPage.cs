using Engine;
using Vek;

namespace Framework.Tests.Presentation;

// A currency effect built in code: a hidden icon template, a start point at the origin and a collect target up
// and to the right; every icon waits 0.1 s after its scatter and flies for exactly 0.2 s.
internal sealed class CurrencyPage
{
    public const float Flight = 0.2f;
    public static readonly Vector3 CollectAt = new(10f, 20f, 0f);

    public CurrencyPage(int count, CurrencyExpType kind = CurrencyExpType.kStep)
    {
        var page = new SceneObject("Page");
        var template = Child(page.Transform, "Icon", Vector3.Zero);
        Effect = page.AddComponent<UICurrencyCollect>();
        Effect.iconTemplate = template;
        Effect.startTarget = Child(page.Transform, "Start", Vector3.Zero);
        Effect.collectTarget = Child(page.Transform, "Collect", CollectAt);
        Effect.cnt = count;
        Effect.range = 2f;
        Effect.timeToStop = 0.1f;
        Effect.minTimeToCollect = Flight;
        Effect.maxTimeToCollect = Flight;
        Effect.endScale = 0.5f;
        Effect.currencyExpType = kind;
        Effect.expTime = 0.06f;
    }

    public UICurrencyCollect Effect { get; }

    public Transform? Container => Effect.Transform.Find(UICurrencyCollect.ContainerName);

    public Transform[] Icons => Container is { } c ? Enumerable.Range(0, c.ChildCount).Select(c.GetChild).ToArray() : [];

    public int Visible => Icons.Count(i => i.Owner.ActiveSelf);

    private static Transform Child(Transform parent, string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.Position = position;
        return obj.Transform;
    }
}
