namespace Vek;

/// <summary>One toast request: the line to show and for how many seconds.</summary>
public class ToastAttr
{
    public string text = string.Empty;
    public float showTime;

    public ToastAttr() { }

    public ToastAttr(string text, float showTime)
    {
        this.text = text ?? string.Empty;
        this.showTime = showTime;
    }
}
