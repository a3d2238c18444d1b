using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>A progress bar whose value is its fill image's amount, kept in [0, 1].</summary>
public sealed class QoProgressBar : Component
{
    public UiImage? background;
    public UiImage? forground;

    /// <summary>Shows value over maxValue; a zero maximum shows an empty bar.</summary>
    public void SetValue(int value, int maxValue) => SetValue(maxValue == 0 ? 0f : (float)value / maxValue);

    public void SetValue(float percent)
    {
        if (forground.IsAlive())
            forground!.FillAmount = float.IsNaN(percent) ? 0f : Math.Clamp(percent, 0f, 1f);
    }

    public float GetValue() => forground.IsAlive() ? forground!.FillAmount : 0f;
}
#pragma warning restore CA1050
