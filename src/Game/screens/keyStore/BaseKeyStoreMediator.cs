/*
 * Turns a list of named preference keys into an editable list of recycled rows. InitKeyStoreData
 * keeps the keys beside one KeyStoreItem each and starts the list, which asks GetKeyStoreItem for
 * its rows. A key's kind is worked out from the store itself: integer first, then text, otherwise
 * the row shows the invalid-key text. The same choice picks the handler of the row's change
 * button, so an edited value is written back as the kind it was read as.
 */
using System.Globalization;
using Engine;
using Vek;

namespace Game;

/// <summary>The saved-keys editor's logic: one row per listed key, each writing an edited value back to the preference store.</summary>
public class BaseKeyStoreMediator : GameMediator
{
    public const string NameMediator = "KeyStoreMediator";
    public const string InvalidKey = "无效关键字";
    public const string NotInteger = "请输入整型";
    public const float ToastSeconds = 1.5f;
    /// <summary>
    /// Default passed to Prefs.GetInt; getting it back counts as no integer under the key, and the
    /// text lookup follows.
    /// </summary>
    private const int MissingInt = -1;
    /// <summary>
    /// The matching marker for Prefs.GetString: the four-letter word, not a null reference.
    /// </summary>
    private const string MissingText = "null";

    public static readonly UIInfo s_view = new("KeyStore", "keyStoreView", typeof(KeyStoreView), UI.s_popWinMid, false, false, EnumMaskStatus.kNone, null, false);

    public KeyStoreView? view;
    public List<KeyStoreData>? m_datas;
    public RecyclingList? m_keyStoreView2;
    /// <summary>
    /// Runs parallel to m_datas, one row per key at the same index; GetKeyStoreItem checks its
    /// index against m_datas alone, so both must change together.
    /// </summary>
    public List<KeyStoreItem> m_keyStoreItems = new();

    public BaseKeyStoreMediator() : base(NameMediator) { }

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override List<string> ListNotificationInterests() => [];

    public override void Update() { }

    public override void InitData() { }

    public override void BindUIEvent() => ButtonClicks.Rebind(view?.m_btnBack, CloseSelf);

    public override void BindUIData() { }

    public override void OpenAniEnd() { }

    public override void WinFocus() { }

    public override void WinClose() { }

    public override void PrewarmComplete() { }

    public void InitKeyStoreData(List<KeyStoreData>? datas)
    {
        m_datas = datas;
        m_keyStoreItems = datas?.Select(_ => new KeyStoreItem()).ToList() ?? new List<KeyStoreItem>();
        InitKeyStoreListView();
    }

    public void InitKeyStoreListView()
    {
        // Without keys or a list control nothing is started, and m_keyStoreView2 keeps its
        // previous value.
        if (m_datas is not { Count: > 0 } || view?.m_svKeyStore is not { } list)
            return;
        m_keyStoreView2 = list;
        list.Init(m_datas.Count, GetKeyStoreItem);
    }

    /// <summary>Builds row i afresh from the store, so a row scrolled back in shows the current value.</summary>
    public SceneObject? GetKeyStoreItem(RecyclingList list, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (m_datas is null || index < 0 || index >= m_datas.Count)
            return null;
        var data = m_datas[index];
        var item = list.NewItem(KeyStoreItem.TemplateName);
        var row = m_keyStoreItems[index];
        row.Bind(item);
        if (row.m_lblName is not null)
            row.m_lblName.Text = data.name;
        // A recycled row must never keep a handler that writes another row's key.
        row.m_btnChange?.OnClick.RemoveAllListeners();
        // If GetInt answers 12, the row shows "12" and saves through SaveInteger. If it answers -1
        // and GetString then answers "abc", the row shows "abc" and saves through SaveText.
        var number = Prefs.GetInt(data.key, MissingInt);
        if (number != MissingInt)
        {
            SetField(row, number.ToString(CultureInfo.InvariantCulture));
            row.m_btnChange?.OnClick.AddListener(() => SaveInteger(data.key, row));
            return item;
        }
        var text = Prefs.GetString(data.key, MissingText);
        if (text != MissingText)
        {
            SetField(row, text);
            row.m_btnChange?.OnClick.AddListener(() => SaveText(data.key, row));
            return item;
        }
        SetField(row, InvalidKey);
        row.m_btnChange?.OnClick.AddListener(() => Toast(InvalidKey));
        return item;
    }

    /// <summary>Whether the text is a 32-bit decimal integer.</summary>
    public static bool IsInteger(string? text) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    public virtual void CloseSelf()
    {
        GameData.AudioEffectButton();
        UIManager.Instance.CloseUI(s_view);
    }

    /// <summary>
    /// Parses the field at click time: "12" and "-7" are stored, while "", "1.5", " 7" or a number
    /// beyond 32 bits only raises the toast and leaves the stored value alone.
    /// </summary>
    private static void SaveInteger(string key, KeyStoreItem row)
    {
        GameData.AudioEffectButton();
        var text = row.m_iptValue?.Text;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            Toast(NotInteger);
            return;
        }
        Prefs.SetInt(key, value);
    }

    private static void SaveText(string key, KeyStoreItem row)
    {
        GameData.AudioEffectButton();
        Prefs.SetString(key, row.m_iptValue?.Text ?? "");
    }

    private static void Toast(string text)
    {
        GameData.AudioEffectButton();
        UIUtility.ShowToast(text, ToastSeconds);
    }

    /// <summary>
    /// The input field comes first because the save handlers read from it; the plain text is used
    /// only in a row that has no input field.
    /// </summary>
    private static void SetField(KeyStoreItem row, string text)
    {
        if (row.m_iptValue is not null)
            row.m_iptValue.Text = text;
        else if (row.m_text is not null)
            row.m_text.Text = text;
    }
}
