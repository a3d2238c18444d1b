/*
 * Drives the update page from UpdateCenter events to the ENTER_GAME notification. BaseBindUIEvent
 * stores the page's widgets and subscribes the handlers; WinClose removes them again.
 * CheckUpdateFinish either asks for the metadata or enters the game, MetaDownloadFinish starts the
 * downloads and shows the bar, and the two progress handlers feed ShowFill. UnzipFinish closes the
 * pages and reloads the 2D root before entering. Failures meet in FileUpdateFailed, which picks
 * the failure page or the game. The start and end times shared by these steps give the download
 * duration sent to analytics.
 */
using System.Globalization;
using Engine;

namespace Vek;

/// <summary>Turns the update center's events into one bar (downloads fill the first 80 %, applying the rest) and
/// enters the game when the update ends, fails, or has nothing to do.</summary>
public class UpdateBaseMediator : GameMediator
{
    /// <summary>The share of the bar the downloads fill.</summary>
    public const float DownloadShare = 0.8f;

    /// <summary>
    /// Compared character for character with the size text in the metadata result, so it must keep
    /// the exact format that text uses for zero; any other spelling would start a download.
    /// </summary>
    public const string EmptySizeText = "0.00B";

#pragma warning disable CA1051 // Read by the update page's tests and screens by name.
    public UiImage? m_img_fr_light;
    public UiText? m_txt_jd;
    public UIInfo? s_loginView;
    /// <summary>
    /// Null means that a failed update enters the game instead of opening a page.
    /// </summary>
    public UIInfo? s_upfailView;
    public Dictionary<string, string> m_paramDic = new(StringComparer.Ordinal);
    /// <summary>
    /// Set when the page binds and again when downloads begin; the second value is the one
    /// StartUnzip measures from.
    /// </summary>
    public DateTime m_startTime;
    public DateTime m_endTime;
#pragma warning restore CA1051

    public UpdateBaseMediator(string mediatorName, object? viewComponent) : base(mediatorName, viewComponent) { }

    /// <summary>
    /// Must run before the update center publishes anything this page should react to. The widgets
    /// may be null: the drawing helpers then skip them while the update flow goes on.
    /// </summary>
    public void BaseBindUIEvent(UiImage? fillImage, UiText? percentText, UIInfo? loginView, UIInfo? failView)
    {
        m_startTime = Clock.UtcNow;
        m_img_fr_light = fillImage;
        m_txt_jd = percentText;
        s_loginView = loginView;
        s_upfailView = failView;
        // The bar stays hidden until MetaDownloadFinish knows there is something to download.
        SetBarShown(false);
        CrossCtxEvtManager.AddEvtListener(UpdateCenter.CHECK_UPDATE_FINISH, CheckUpdateFinish);
        CrossCtxEvtManager.AddEvtListener(UpdateCenter.META_DOWNLOAD_FINISH, MetaDownloadFinish);
        CrossCtxEvtManager.AddEvtListener(UpdateCenter.DOWNLOAD_SINGLE_PROGRESS, DonwloadCntProcess);
        CrossCtxEvtManager.AddNoArgEvtListener(UpdateCenter.START_UNZIP, StartUnzip);
        CrossCtxEvtManager.AddEvtListener(UpdateCenter.KEEP_UNZIP, UnzipProgress);
        CrossCtxEvtManager.AddEvtListener(UpdateCenter.UNZIP_SINGLE_PROGRESS, UnzipCntProcess);
        CrossCtxEvtManager.AddNoArgEvtListener(UpdateCenter.UNZIP_FINISH, UnzipFinish);
        CrossCtxEvtManager.AddEvtListener(UpdateCenter.UPDATE_FILE_ERROR, FileUpdateFailed);
    }

    /// <summary>
    /// Mirrors the subscriptions of BaseBindUIEvent one for one, with the same event, handler and
    /// argument form. A listener added there needs its removal here, or it would go on reacting
    /// after the page has closed.
    /// </summary>
    public void BaseUnBindUIEvent()
    {
        CrossCtxEvtManager.RemoveEvtListener(UpdateCenter.CHECK_UPDATE_FINISH, CheckUpdateFinish);
        CrossCtxEvtManager.RemoveEvtListener(UpdateCenter.META_DOWNLOAD_FINISH, MetaDownloadFinish);
        CrossCtxEvtManager.RemoveEvtListener(UpdateCenter.DOWNLOAD_SINGLE_PROGRESS, DonwloadCntProcess);
        CrossCtxEvtManager.RemoveNoArgEvtListener(UpdateCenter.START_UNZIP, StartUnzip);
        CrossCtxEvtManager.RemoveEvtListener(UpdateCenter.KEEP_UNZIP, UnzipProgress);
        CrossCtxEvtManager.RemoveEvtListener(UpdateCenter.UNZIP_SINGLE_PROGRESS, UnzipCntProcess);
        CrossCtxEvtManager.RemoveNoArgEvtListener(UpdateCenter.UNZIP_FINISH, UnzipFinish);
        CrossCtxEvtManager.RemoveEvtListener(UpdateCenter.UPDATE_FILE_ERROR, FileUpdateFailed);
    }

    public override void WinClose() => BaseUnBindUIEvent();

    /// <summary>
    /// Meaningful only after StartUnzip has set m_endTime; before that the end is still the default
    /// date and the result is negative.
    /// </summary>
    public TimeSpan GetDisTime() => m_endTime - m_startTime;

    public void CheckUpdateFinish(object? text)
    {
        // A payload that is not a string becomes null here and takes the same path as an empty
        // one: the metadata is fetched. Only a non-empty text skips the update.
        if (string.IsNullOrEmpty(text as string))
            UpdateCenter.Instance.DownloadMeta();
        else
            SendNotification(AppFacade.ENTER_GAME);
    }

    public void MetaDownloadFinish(object? entity)
    {
        // A payload of another type is turned into an error record, so it follows the normal
        // failure path instead of throwing on a cast.
        var result = entity is UpdateDataEntity e ? e : new UpdateDataEntity(string.Empty, new Error { Domain = ErrorDomain.Update, Description = "metaDownloadFinish without its record" });
        if (result.error is not null)
        {
            FileUpdateFailed(result);
            return;
        }
        if (result.data == EmptySizeText)
        {
            ConsoleLog.Warning("EnterGAME");
            SendNotification(AppFacade.ENTER_GAME);
            return;
        }
        UpdateCenter.Instance.StartNextDownload();
        SetBarShown(true);
        UpdateAnalytics.Current?.UpdateBaseMediator(null);
        // Restarts the clock so that the reported duration leaves out the earlier check and
        // metadata download.
        m_startTime = Clock.UtcNow;
    }

    public void FileDownloadError(object? data)
    {
        // Does nothing without a failure page, so callers that need a way onward go through
        // FileUpdateFailed. The error record is handed to the page as its data.
        if (s_upfailView is { } fail)
            UIManager.Instance.ShowUI(fail, _ => UpdateAnalytics.Current?.AddEvtListenerEvent(), data);
    }

    public void DonwloadCntProcess(object? text)
    {
        // Accepts only two numbers around a single slash, read with a dot as decimal separator on
        // every locale. A zero total is refused because the division below would give no usable
        // fill.
        if (text is not string ratio || ratio.Split('/') is not [var done, var all]
            || !float.TryParse(done, NumberStyles.Float, CultureInfo.InvariantCulture, out var a)
            || !float.TryParse(all, NumberStyles.Float, CultureInfo.InvariantCulture, out var b) || b == 0f)
            return;
        // For example, "1/2" gives 0.5 * 0.8 = 0.4, shown as 40%.
        ShowFill(a / b * DownloadShare);
    }

    public void StartUnzip()
    {
        // Set before the report, because GetDisTime subtracts the start from it.
        m_endTime = Clock.UtcNow;
        UpdateAnalytics.Current?.UpdateBaseMediator(new Dictionary<string, object?> { ["parama"] = GetDisTime().TotalMilliseconds });
    }

    public void UnzipProgress(object? data) { }

    public void UnzipCntProcess(object? value)
    {
        if (value is not float ratio)
            return;
        // Maps 0..1 onto the part of the bar left over by the downloads: 0 gives 0.8, 0.5 gives
        // about 0.9 and 1 gives 1.
        ShowFill((ratio * (1f - DownloadShare)) + DownloadShare);
    }

    public void UnzipFinish()
    {
        UIManager.Instance.CloseAll();
        if (UIRoot2d.Instance is not { } root)
        {
            SendNotification(AppFacade.ENTER_GAME);
            return;
        }
        // The game is entered only from the completion callback, so it does not start on a root
        // that is still reloading.
        root.Reload(() =>
        {
            ConsoleLog.Warning("ReloadComplete!!!!");
            SendNotification(AppFacade.ENTER_GAME);
        });
    }

    // A file that could not be downloaded or applied: the failure page when there is one, else the game as it is.
    private void FileUpdateFailed(object? error)
    {
        // Tested here as well as in FileDownloadError, which would return silently and leave the
        // player on the update page.
        if (s_upfailView is not null)
            FileDownloadError(error);
        else
            SendNotification(AppFacade.ENTER_GAME);
    }

    private void ShowFill(float fill)
    {
        if (m_img_fr_light is { } image)
            image.FillAmount = fill;
        // Rounded down, so a fill of 0.999 still reads 99% and not 100%.
        if (m_txt_jd is { } text)
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)MathF.Floor(fill * 100f));
    }

    private void SetBarShown(bool shown)
    {
        // Switches the fill image's parent, so whatever else sits under that parent appears and
        // disappears with the fill.
        if (m_img_fr_light?.Transform.Parent is { } bar)
            bar.Owner.SetActive(shown);
    }
}
