using Engine;

namespace Vek;

// Timed effects attached to pages; each holds an order in its page's layer until it goes.
public sealed partial class UIManager
{
    /// <summary>Plays a pooled effect under <paramref name="parent"/> for <paramref name="lifeTime"/> seconds; it goes with its page. Null when nothing was attached.</summary>
    public CRendererOrder? AddEffect(UIInfo uiInfo, string bundleName, string assetName, SceneObject parent, float lifeTime, Vector3? offset = null)
    {
        ArgumentNullException.ThrowIfNull(uiInfo);
        ArgumentNullException.ThrowIfNull(parent);
        var layer = uiInfo.info.layer;
        var copy = LoadUIObj(layer, bundleName, assetName, false);
        if (copy is null)
            return null;
        var fx = copy.GetComponent<CRendererOrder>()!;
        if (!uiInfo.uiObj.IsAlive())
        {
            // Nothing would ever take this copy down again, nor give its order back.
            Root().RemoveSortingOrder(layer, fx.order);
            EngineObject.DestroyNow(copy);
            return null;
        }
        var pageId = uiInfo.uiObj!.InstanceId;
        if (!fxsDic.TryGetValue(pageId, out var effects))
        {
            effects = new List<CRendererOrder>();
            fxsDic[pageId] = effects;
        }
        effects.Add(fx);

        copy.SetActive(false);
        copy.Transform.SetParent(parent.Transform, false);
        copy.Transform.LocalPosition = offset ?? Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        var trans = copy.Transform;
        for (var i = 0; i < trans.ChildCount; i++)
            trans.GetChild(i).Owner.GetComponent<ParticleEffect>()?.Play();

        QoTimer.In(lifeTime, () =>
        {
            if (!copy.IsAlive())
                return;
            if (fxsDic.TryGetValue(pageId, out var list))
                list.Remove(fx);
            EngineObject.DestroyNow(copy);
            UIRoot2d.Instance?.RemoveSortingOrder(layer, fx.order);
        });
        return fx;
    }

    /// <summary>Takes an effect off its page before its time is up.</summary>
    public void RemoveEffectManual(UIInfo uIInfo, CRendererOrder? fx)
    {
        ArgumentNullException.ThrowIfNull(uIInfo);
        if (fx is null)
        {
            Log.TU("====returneffectmanularemove");
            return;
        }
        if (uIInfo.uiObj.IsAlive() && fxsDic.TryGetValue(uIInfo.uiObj!.InstanceId, out var list))
            list.Remove(fx);
        UIRoot2d.Instance?.RemoveSortingOrder(uIInfo.info.layer, fx.order);
        if (fx.IsAlive())
            EngineObject.DestroyNow(fx.Owner);
    }
}
