/*
 * Checks which back-end addresses are accepted, how request paths follow from the stored one, and
 * what the request identity holds after a reset. The constructor starts the checks and hooks a
 * handler that collects error lines, and `Dispose` undoes both, so each test sees only its own
 * errors.
 */
using Engine;
using Vek;

namespace Framework.Tests.SettingsCases;

public sealed class BackendAddressTests : IDisposable
{
    private readonly List<string> m_errors = new();
    /// <summary>
    /// Kept in a field because removal needs the same delegate that was added.
    /// </summary>
    private readonly LogHandler m_handler;
    private readonly TestChecks m_checks;

    public BackendAddressTests()
    {
        m_checks = TestChecks.Begin();
        m_handler = (text, _, kind) =>
        {
            if (kind == LogKind.Error)
                m_errors.Add(text);
        };
        ConsoleLog.AddHandler(m_handler);
    }

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(m_handler);
        m_checks.End();
    }

    /// <summary>
    /// The trailing slash is dropped on storing, so joining with "/api/game/" yields no double
    /// slash. An empty address is accepted and leaves the paths without a host.
    /// </summary>
    [Theory]
    [InlineData("https://api.example.test/", "https://api.example.test")]
    [InlineData("", "")]
    public void An_https_address_or_none_is_taken_and_paths_are_built_on_it(string given, string stored)
    {
        Assert.True(BackendAddress.Set(given));

        Assert.Equal(stored, BackendAddress.BaseUrl);
        Assert.Equal(stored + "/api/game/", URLConst.PERFIX_URL);
        Assert.Equal(stored + "/api/game/analysis/create", AnalysisInfo.ANALYSIS_URL);
        Assert.Empty(m_errors);
    }

    /// <summary>
    /// The last row has the right scheme and is still refused, for its query.
    /// </summary>
    [Theory]
    [InlineData("http://api.example.test")]
    [InlineData("ftp://api.example.test")]
    [InlineData("api.example.test")]
    [InlineData("https://api.example.test/?gamekey=x")]
    public void Any_other_address_is_refused_with_an_error_and_the_old_one_kept(string given)
    {
        m_checks.Expect("Back-end address refused: \"");
        // The address is static, so a known one is set first to tell "kept" from "left over by
        // another test".
        BackendAddress.Set("https://kept.example.test");

        Assert.False(BackendAddress.Set(given));

        Assert.Equal("https://kept.example.test", BackendAddress.BaseUrl);
        Assert.Contains(m_errors, e => e.Contains("https", StringComparison.Ordinal));
    }

    [Fact]
    public void The_request_identity_starts_empty()
    {
        RequestCore.ResetForTests();
        Assert.Equal((null, null, 0L, null, 0), (RequestCore.REQUEST_GAMEKEY, RequestCore.ACCOUNT_TOKEN, RequestCore.SERVER_ID, RequestCore.PASSWORD, RequestCore.PRODUCT_ID));
        Assert.Equal(4, PlatformUtil.GetCurrentPlatform());
        Assert.Equal(Game.CoreDLLName.Name, typeof(SoundMgr).Assembly.GetName().Name);
    }
}
