/*
 * Checks the static AppInfo class: the language it derives from the UI culture, the URLs it agrees
 * to open, quitting and the target frame rate. AppInfo's state is shared by the whole process, so
 * it is reset both before and after each case, and xUnit builds a new instance of the class per
 * case. Opened URLs land in a list instead of a browser, and log output is captured so that
 * warnings can be counted. Tests that touch the UI culture, PATH or the quit event put them back
 * in a finally block, so a failed assertion can't leak into later tests.
 */
using System.Globalization;
using Engine.Tests.Diagnostics;
using Xunit;

namespace Engine.Tests.Platforms;

public sealed class AppInfoTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly List<string> _opened = [];

    public AppInfoTests()
    {
        AppInfo.ResetToDefaults();
        // Installed after the reset, so the reset can't replace it with the default opener.
        AppInfo.UrlOpener = _opened.Add;
    }

    public void Dispose()
    {
        AppInfo.ResetToDefaults();
        _log.Dispose();
    }

    /// <summary>
    /// The script tag wins over the region: zh-HK alone is Traditional, but zh-Hans-HK is
    /// Simplified. Plain zh, with neither, stays the general Chinese value, and a language without
    /// a case of its own, such as fr-FR, gives Other.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", SystemLanguageKind.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguageKind.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguageKind.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguageKind.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguageKind.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguageKind.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguageKind.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguageKind.ChineseTraditional)]
    [InlineData("zh", SystemLanguageKind.Chinese)]
    [InlineData("pt-BR", SystemLanguageKind.Portuguese)]
    [InlineData("pt-PT", SystemLanguageKind.Portuguese)]
    [InlineData("en-US", SystemLanguageKind.English)]
    [InlineData("en", SystemLanguageKind.English)]
    [InlineData("fr-FR", SystemLanguageKind.Other)]
    [InlineData("", SystemLanguageKind.Other)]
    public void The_default_language_follows_the_ui_culture(string culture, SystemLanguageKind expected)
    {
        CultureInfo previous = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try
        {
            Assert.Equal(expected, AppInfo.SystemLanguage);

            // An assigned value takes over from the culture, which is still the case's own at this
            // point.
            AppInfo.SystemLanguage = SystemLanguageKind.Portuguese;
            Assert.Equal(SystemLanguageKind.Portuguese, AppInfo.SystemLanguage);
        }
        finally
        {
            CultureInfo.CurrentUICulture = previous;
        }
    }

    /// <summary>
    /// Being absolute is not enough, the scheme must be http or https: on Unix, .NET parses a
    /// rooted path such as /usr/bin/evil as an absolute file URI. Comparing the whole list of kinds
    /// also fails on a second warning or any other log line.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.com/file")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/evil")]
    [InlineData("www.example.com")]
    [InlineData("")]
    public void Only_absolute_http_urls_are_opened_anything_else_warns_once(string url)
    {
        AppInfo.OpenUrl(url);

        Assert.Empty(_opened);
        Assert.Equal([LogKind.Warning], _log.Lines.Select(l => l.Kind));
    }

    /// <summary>
    /// The opener gets the parsed form, not the raw text: scheme and host become lower case and the
    /// space becomes %20, while the query with its &amp; passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=1&ref=game", "https://example.com/store?id=1&ref=game")]
    [InlineData("HTTP://Example.com/a b", "http://example.com/a%20b")]
    public void Http_urls_go_to_the_opener_as_one_escaped_absolute_url(string url, string expected)
    {
        AppInfo.OpenUrl(url);

        Assert.Equal([expected], _opened);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_default_opener_reports_a_missing_launcher_with_one_warning()
    {
        // Windows finds its launcher in the system folder whatever PATH says, so it would really open a browser.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Null selects the built-in opener, which the constructor had replaced with the list. With
        // PATH empty it can't find a launcher, so no browser starts.
        AppInfo.UrlOpener = null;
        string? previousPath = Environment.GetEnvironmentVariable("PATH");
        Environment.SetEnvironmentVariable("PATH", string.Empty);
        try
        {
            AppInfo.OpenUrl("https://example.com/");
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", previousPath);
        }

        (LogKind kind, string text, _) = Assert.Single(_log.Lines);
        Assert.Equal(LogKind.Warning, kind);
        Assert.Contains("https://example.com/", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Quit_records_the_request_and_tells_the_host()
    {
        int calls = 0;
        void OnQuit() => calls++;
        AppInfo.QuitCalled += OnQuit;
        try
        {
            AppInfo.Quit();
        }
        finally
        {
            AppInfo.QuitCalled -= OnQuit;
        }

        Assert.True(AppInfo.QuitRequested);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Zero and -2 must throw without touching the stored value, which is why 30 is set first and
    /// read back afterwards.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void The_target_frame_rate_is_minus_one_or_positive(int rate)
    {
        Assert.Equal(-1, AppInfo.TargetFrameRate);
        AppInfo.TargetFrameRate = 30;

        Assert.Throws<ArgumentOutOfRangeException>(() => AppInfo.TargetFrameRate = rate);
        Assert.Equal(30, AppInfo.TargetFrameRate);
    }
}
