using Engine;

namespace Vek;

/// <summary>A free-standing confirm dialog: title, text and up to two buttons, each running its callback and closing.</summary>
public class Alter : Component
{
    private Action? m_actionSure;
    private Action? m_actionCancel;
    private UiText? m_txtSure;
    private UiText? m_txtCancel;
    private UiText? m_txtTitle;
    private UiText? m_txtCtx;
    private UiButton? m_btnSure;
    private UiButton? m_btnCancel;
    private Transform? m_trans;

    /// <summary>The sure button, or null when the dialog has none.</summary>
    public UiButton? SureButton => m_btnSure;

    /// <summary>The cancel button, or null when the dialog has none.</summary>
    public UiButton? CancelButton => m_btnCancel;

    public UiText? TitleText => m_txtTitle;

    public UiText? ContentText => m_txtCtx;

    protected override void OnWake()
    {
        m_trans = Transform;
        m_btnSure = Find<UiButton>("goBg/horizontal/btnSure");
        m_txtSure = Find<UiText>("goBg/horizontal/btnSure/sureText");
        m_btnCancel = Find<UiButton>("goBg/horizontal/btnCancel");
        m_txtCancel = Find<UiText>("goBg/horizontal/btnCancel/cancelText");
        m_txtTitle = Find<UiText>("goBg/txtTitle");
        m_txtCtx = Find<UiText>("goBg/txtContent");
        // One listener each for the dialog's life, so binding again replaces the callback instead of adding one.
        m_btnSure?.OnClick.AddListener(OnSureClick);
        m_btnCancel?.OnClick.AddListener(OnCancelClick);
    }

    public void Bind(string title, string ctx, Action? sure, Action? cancel, string txtSure, string txtCancel)
    {
        if (m_txtTitle is not null)
            m_txtTitle.Text = title;
        if (m_txtCtx is not null)
            m_txtCtx.Text = ctx;
        m_actionSure = sure;
        m_actionCancel = cancel;
        BindButton(m_btnSure, m_txtSure, sure is not null, txtSure);
        BindButton(m_btnCancel, m_txtCancel, cancel is not null, txtCancel);
    }

    /// <summary>Destroys the dialog's object.</summary>
    public void Close() => Destroy(Owner);

    private static void BindButton(UiButton? button, UiText? label, bool shown, string text)
    {
        if (button is null)
            return;
        button.Owner.SetActive(shown);
        if (shown && label is not null)
            label.Text = text;
    }

    private void OnSureClick()
    {
        m_actionSure?.Invoke();
        Close();
    }

    private void OnCancelClick()
    {
        m_actionCancel?.Invoke();
        Close();
    }

    private T? Find<T>(string path) where T : Component
    {
        var child = m_trans?.Find(path);
        if (child is null)
        {
            Log.Info("can't not find " + path);
            return null;
        }
        return child.Owner.GetComponent<T>();
    }
}
