using System.Collections;
using Engine;

namespace Vek;

/// <summary>Hides its object <see cref="delay"/> scaled seconds after each time it is enabled.</summary>
public sealed class DelayedObjectDisabler : Component
{
    public float delay;

    protected override void OnEnabled() => StartRoutine(DisableLater());

    private IEnumerator DisableLater()
    {
        yield return new Engine.WaitSeconds(delay);
        Owner.SetActive(false);
    }
}
