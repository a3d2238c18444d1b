namespace Game;

/// <summary>The game's toast record: the framework's, so the framework's toast page shows and closes it.</summary>
public class ToastAttr : Vek.ToastAttr
{
    public ToastAttr() { }

    public ToastAttr(string text, float showTime) : base(text, showTime) { }
}
