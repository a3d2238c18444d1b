using Engine;

namespace ContentBuilder.Tests;

// Never registered with SavedTypes: the build must refuse to save it.
public sealed class UnregisteredProbe : Component
{
    public int value = 1;
}

// Counts wakes, to show the builder authors without running components.
public sealed class WakeProbe : Component
{
    public static int Woken { get; set; }

    protected override void OnWake() => Woken++;
}
