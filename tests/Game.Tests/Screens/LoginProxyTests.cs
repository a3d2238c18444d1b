/*
 * Checks the starting values of the login identity and that a connection attempt does no harm when
 * there is no server address to ask.
 */
using Game.Tests.Flow;
using Vek;

namespace Game.Tests.Screens;

public sealed class LoginProxyTests
{
    [Fact]
    public void The_identity_starts_empty_and_is_the_games_own()
    {
        using var scope = new FlowScope();

        Assert.Equal((null, null, 0L, null, null, null, 0), (RequestCore.REQUEST_GAMEKEY, RequestCore.REQUEST_SERVER_FLAG_ID, RequestCore.SERVER_ID,
            RequestCore.ACCOUNT_TOKEN, RequestCore.ACCOUNT, RequestCore.PASSWORD, RequestCore.PRODUCT_ID));
        Assert.Null(RequestCore.NAME_ID_ARRAY);
        RequestCore.ACCOUNT = "tester";
        // The short name must not mean the type of the same name in the imported Vek namespace, or
        // the checks above would have read the library's fields.
        Assert.NotEqual(typeof(RequestCore), typeof(Vek.RequestCore));
    }

    [Fact]
    public void Connecting_asks_an_empty_address_and_ignores_the_error()
    {
        using var scope = new FlowScope();
        // The failed request may be reported, so such messages are allowed before anything runs.
        scope.Allow("http");
        scope.Boot.BootToStart();
        var proxy = new UserLoginProxy();

        proxy.ConnectToServer();
        scope.Step(10);

        Assert.Equal(UserLoginProxy.NAME, proxy.ProxyName);
        Assert.Equal("UserLoginProxy", UserLoginProxy.NAME);
    }
}
