/*
 * Covers the version check's proxy constants and the parsing of the server reply into
 * VersionUpdateModel. The replies are literal JSON, so the field names in them must match the
 * record members exactly as the server spells them.
 */
using Engine;
using Vek;

namespace Framework.Tests.VersionCheck;

public sealed class VersionCheckTests
{
    [Fact]
    public void Proxy_is_named_for_the_facade_and_keeps_the_feature_folder()
    {
        var proxy = new VersionUpdateProxy();

        Assert.Equal("VersionUpdateProxy", proxy.ProxyName);
        Assert.Equal("VersionUpdateProxy", VersionUpdateProxy.NAME);
        Assert.Equal("feature_r0", VersionUpdateProxy.META_FEATURE);
        // A new proxy holds no version data until something supplies it.
        Assert.Null(proxy.VersionData);
    }

    [Fact]
    public void Reply_json_parses_into_the_records()
    {
        // The code arrives as a quoted "200" but must be read as the number 200, and the unknown
        // "extra" field must not make parsing fail.
        const string reply = """
            {"code":"200","data":{"id":7,"gamekey_id":31,"whitelist_show":0,"version":12,
             "pkg_url":"https://store.example/app","meta_url":"https://cdn.example/res",
             "created_at":"2024-05-01 10:00:00","updated_at":"2024-05-02 11:00:00",
             "pkg_desc":"新版本","meta_desc":"资源更新","extra":true}}
            """;

        var model = JsonFields.FromJson<VersionUpdateModel>(reply)!;

        Assert.Equal(200, model.code);
        var data = model.data!;
        Assert.Equal((7, 31, 0, 12), (data.id, data.gamekey_id, data.whitelist_show, data.version));
        Assert.Equal("https://store.example/app", data.pkg_url);
        Assert.Equal("https://cdn.example/res", data.meta_url);
        Assert.Equal(("2024-05-01 10:00:00", "2024-05-02 11:00:00"), (data.created_at, data.updated_at));
        Assert.Equal(("新版本", "资源更新"), (data.pkg_desc, data.meta_desc));
    }

    [Fact]
    public void A_failed_reply_without_data_still_parses()
    {
        var model = JsonFields.FromJson<VersionUpdateModel>("""{"code":500}""")!;

        Assert.Equal(500, model.code);
        // A missing data object leaves null, so a reader has to check it before using its fields.
        Assert.Null(model.data);
    }
}
