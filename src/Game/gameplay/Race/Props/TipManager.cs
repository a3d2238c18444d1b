using Engine;
using Vek;

/// <summary>Floating text tips from a pool of copies of one template: each rises and fades, then goes back to the pool.</summary>
public class TipManager : Singleton<TipManager>
{
    public SceneObject? preObj;

    public int pooledAmount;

    public bool lockPoolSize;

    public float yEndValue = 200f;

    public float duration = 1f;

    private readonly List<SceneObject> m_pooledObjects = [];
    private int m_currentIndex;

    private TipManager()
    {
    }

    /// <summary>Every copy made so far, in pool order.</summary>
    public IReadOnlyList<SceneObject> PooledObjects => m_pooledObjects;

    /// <summary>Where the next search for a hidden copy starts.</summary>
    public int CurrentIndex => m_currentIndex;

    protected override void Init()
    {
        m_pooledObjects.Clear();
        m_currentIndex = 0;
        if (preObj is null)
            return;
        for (var i = 0; i < pooledAmount; i++)
            m_pooledObjects.Add(NewCopy());
    }

    /// <summary>Supplies the template and pool settings and makes the pool again; nothing in the game sets a template.</summary>
    public void Setup(SceneObject template, int amount, bool locked)
    {
        ArgumentNullException.ThrowIfNull(template);
        // Copies of an earlier template would stay in the scene, shown by nothing.
        foreach (var copy in m_pooledObjects)
            EngineObject.Destroy(copy);
        preObj = template;
        pooledAmount = amount;
        lockPoolSize = locked;
        Init();
    }

    /// <summary>The first hidden copy from <see cref="CurrentIndex"/> on, wrapping; a new copy when all are shown, unless the pool is locked.</summary>
    public SceneObject? GetPooledObject()
    {
        var count = m_pooledObjects.Count;
        for (var i = 0; i < count; i++)
        {
            var index = (m_currentIndex + i) % count;
            var copy = m_pooledObjects[index];
            if (copy.IsAlive() && !copy.ActiveSelf)
            {
                m_currentIndex = (index + 1) % count;
                return copy;
            }
        }
        if (lockPoolSize || preObj is null)
            return null;
        var grown = NewCopy();
        m_pooledObjects.Add(grown);
        return grown;
    }

    /// <summary>Puts a copy where the template stands (under its parent), or at the origin of its own space.</summary>
    public void SetObjParent(SceneObject tip)
    {
        ArgumentNullException.ThrowIfNull(tip);
        if (preObj?.Transform.Parent is { } parent)
        {
            tip.Transform.SetParent(parent, false);
            tip.Transform.LocalPosition = preObj.Transform.LocalPosition;
            tip.Transform.LocalRotation = preObj.Transform.LocalRotation;
            tip.Transform.LocalScale = preObj.Transform.LocalScale;
            return;
        }
        tip.Transform.LocalPosition = Vector3.Zero;
        tip.Transform.LocalRotation = Quaternion.Identity;
        tip.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Shows <paramref name="text"/> on a pooled copy that rises <see cref="yEndValue"/> and fades out in <see cref="duration"/>.</summary>
    public void Show(string text)
    {
        if (GetPooledObject() is not { } tip)
            return;
        tip.SetActive(true);
        var start = tip.Transform.Position;
        tip.Transform.LocalMoveYBy(yEndValue, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (!tip.IsAlive())
                return;
            tip.SetActive(false);
            tip.Transform.Position = start;
        });
        if (tip.GetComponentInChildren<UiTextBase>(true) is not { } label)
            return;
        label.FadeTo(0f, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (!label.IsAlive())
                return;
            var colour = label.Colour;
            label.Colour = new Colour(colour.r, colour.g, colour.b, 1f);
            label.Text = "";
        });
        label.Text = text;
    }

    private SceneObject NewCopy()
    {
        var copy = EngineObject.Copy(preObj!);
        SetObjParent(copy);
        copy.SetActive(false);
        return copy;
    }
}
