namespace Vek;

/// <summary>How a page joins its layer: replacing the layer's last page, or stacked above it.</summary>
public enum UIAddMode
{
    Replace = 0,
    Stack = 1,
}
