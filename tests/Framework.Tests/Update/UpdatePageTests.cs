/*
 * Checks the update page from its view bindings to the moment it lets the player into the game.
 * Some tests publish update events by hand and read the page at once; others serve a manifest from
 * the fake back end, start the update and step frames until Entered rises. The page must be open
 * before either, since it is the page's reaction to the events that is counted. Failures and empty
 * updates must end in the game exactly once, without touching the local files.
 */
using System.Net;
using Engine;
using Vek;

namespace Framework.Tests.Update;

public sealed class UpdatePageTests
{
    private const string MetaPath = "/res/android/meta.json";

    [Fact]
    public void The_shipped_page_holds_every_element_its_view_binds()
    {
        using var scope = new UpdateScope();
        scope.OpenPage();
        var view = scope.Mediator.view!;

        Assert.All(new object?[]
        {
            view.m_bg, view.m_top, view.m_bottom, view.m_left, view.m_right, view.m_topLeft, view.m_topRight,
            view.m_bottomLeft, view.m_bottomRight, view.m_center, view.m_img_fr, view.m_img_loading, view.m_txt_jd,
        }, Assert.NotNull);
        Assert.Same(view.m_img_fr_light, scope.Mediator.m_img_fr_light);
        Assert.Equal((UiImageType.Filled, UiFillMethod.Horizontal), (view.m_img_fr_light!.Type, view.m_img_fr_light.FillMethod));
        // The fill is a child of the frame, so hiding the frame hides the whole bar. Later tests
        // rely on this when they check the parent's ActiveSelf.
        Assert.Same(view.m_img_fr!.Transform, view.m_img_fr_light.Transform.Parent);
        // The text is matched as the log spells it; a different spelling here would let a failed
        // lookup go unnoticed.
        Assert.DoesNotContain(scope.Lines, l => l.Contains("can't not find", StringComparison.Ordinal));
    }

    /// <summary>
    /// Downloads send a "done/total" text and applying sends a fraction. 3/4 becomes 0.75 * 0.8 =
    /// 0.6, and an applied half becomes 0.8 + 0.5 * 0.2 = 0.9.
    /// </summary>
    [Theory]
    [InlineData(UpdateCenter.DOWNLOAD_SINGLE_PROGRESS, "0/4", 0f, "0%")]
    [InlineData(UpdateCenter.DOWNLOAD_SINGLE_PROGRESS, "3/4", 0.6f, "60%")]
    [InlineData(UpdateCenter.DOWNLOAD_SINGLE_PROGRESS, "4/4", 0.8f, "80%")]
    [InlineData(UpdateCenter.UNZIP_SINGLE_PROGRESS, 0.5f, 0.9f, "90%")]
    [InlineData(UpdateCenter.UNZIP_SINGLE_PROGRESS, 1.0f, 1.0f, "100%")]
    public void The_bar_gives_downloads_four_fifths_and_applying_the_rest(string evt, object arg, float fill, string text)
    {
        using var scope = new UpdateScope();
        scope.OpenPage();
        var page = scope.Mediator;
        Assert.False(page.m_img_fr_light!.Transform.Parent!.Owner.ActiveSelf);

        CrossCtxEvtManager.PubEvt(evt, arg);

        Assert.Equal(fill, page.m_img_fr_light.FillAmount, 0.0001f);
        Assert.Equal(text, page.m_txt_jd!.Text);
    }

    public static TheoryData<string> NothingToApply => ["check fails", "manifest download fails", "nothing changed", "only deletions"];

    [Theory]
    [MemberData(nameof(NothingToApply))]
    public void Without_anything_to_download_the_page_enters_the_game_at_once(string why)
    {
        using var scope = new UpdateScope();
        UpdateScope.WriteLocalManifest(("keep.dat", "h1", "4"), ("c.dat", "h3", "2"));
        File.WriteAllText(UpdateScope.DataPath + "c.dat", "cc");
        // Leaving c.dat out of the remote manifest makes it a deletion, while listing it with the
        // same hash and size leaves no difference at all.
        var remote = why == "only deletions"
            ? UpdateScope.Manifest(2, ("keep.dat", "h1", "4"))
            : UpdateScope.Manifest(2, ("keep.dat", "h1", "4"), ("c.dat", "h3", "2"));
        // Replies are used in order: the check gets the manifest and the download that follows
        // gets the 500. For "check fails" no route is set, so the back end answers 404.
        if (why == "manifest download fails")
            scope.Backend.Serve(MetaPath, UpdateBackend.Ok(remote), UpdateBackend.Status(HttpStatusCode.InternalServerError));
        else if (why != "check fails")
            scope.Backend.Serve(MetaPath, remote);
        scope.OpenPage();

        scope.Start(withCheck: true);
        scope.StepUntil(() => scope.Entered > 0, "enterGame");
        // A few more frames give a second, unwanted entry into the game time to show up.
        scope.Step(4);

        Assert.Equal(1, scope.Entered);
        Assert.All(scope.Backend.Requests, r => Assert.Equal(MetaPath, r));
        Assert.Empty(scope.Named(UpdateCenter.DOWNLOAD_SINGLE_PROGRESS));
        // The file stays even when the remote manifest no longer lists it, because an update with
        // only deletions is not applied.
        Assert.True(File.Exists(UpdateScope.DataPath + "c.dat"));
        Assert.False(scope.Mediator.m_img_fr_light!.Transform.Parent!.Owner.ActiveSelf);
        var check = Assert.Single(scope.Named(UpdateCenter.CHECK_UPDATE_FINISH));
        Assert.Equal(why == "check fails" ? "拉取meta.json失败" : "", check.Arg);
        if (why is "nothing changed" or "only deletions")
            Assert.Equal("0.00B", ((UpdateDataEntity)scope.Named(UpdateCenter.META_DOWNLOAD_FINISH).Single().Arg!).data);
    }

    [Theory]
    [InlineData("../x", true)]
    [InlineData("a/../../x", true)]
    [InlineData("/abs", true)]
    [InlineData("C:/x", true)]
    [InlineData("a\\b", true)]
    [InlineData("../x", false)]
    [InlineData("a/../../x", false)]
    [InlineData("/abs", false)]
    [InlineData("C:/x", false)]
    [InlineData("a\\b", false)]
    public void An_unsafe_key_rejects_the_whole_manifest_and_touches_nothing(string key, bool remote)
    {
        using var scope = new UpdateScope();
        // Where "../x" and "a/../../x" would land from the data folder.
        File.WriteAllText(UpdateScope.DataPath + "../x", "outside");
        // The bad key is placed in either the local or the remote manifest, always next to a good
        // one, to show that one bad key spoils the whole list.
        UpdateScope.WriteLocalManifest(remote ? [("old.dat", "h0", "1")] : [("old.dat", "h0", "1"), (key, "h9", "7")]);
        File.WriteAllText(UpdateScope.DataPath + "old.dat", "o");
        scope.Backend.Serve(MetaPath, remote
            ? UpdateScope.Manifest(2, ("new.dat", "h1", "1"), (key, "h2", "7"))
            : UpdateScope.Manifest(2, ("new.dat", "h1", "1")));
        // new.dat is really available, so the absence of a request for it comes from the rejection
        // and not from a missing route.
        scope.Backend.Serve("/res/android/new.dat", "n");
        scope.OpenPage();
        var before = UpdateScope.Snapshot();

        scope.Start(withCheck: true);
        scope.StepUntil(() => scope.Entered > 0, "enterGame");
        scope.Step(4);

        var meta = (UpdateDataEntity)scope.Named(UpdateCenter.META_DOWNLOAD_FINISH).Single().Arg!;
        // A rejected manifest gives empty data plus an error, unlike an update with nothing to
        // fetch, which gives "0.00B".
        Assert.Equal("", meta.data);
        Assert.True(meta.error!.Domain == ErrorDomain.Update, meta.error.ToString());
        Assert.Contains(key, meta.error.Description, StringComparison.Ordinal);
        Assert.Equal(1, scope.Entered);
        Assert.All(scope.Backend.Requests, r => Assert.Equal(MetaPath, r));
        var after = UpdateScope.Snapshot();
        // The fetched manifest itself is the one file allowed to appear, so it is taken out before
        // the snapshots are compared.
        after.Remove(UpdateScope.DownloadPath + "meta.json");
        Assert.Equal(before, after);
    }

    [Fact]
    public void A_file_that_keeps_failing_enters_the_game_and_a_closed_page_hears_nothing()
    {
        using var scope = new UpdateScope();
        scope.OpenPage();

        CrossCtxEvtManager.PubEvt(UpdateCenter.UPDATE_FILE_ERROR, new Error { Domain = ErrorDomain.Http, Code = 404 });
        // No frame is stepped in between: the page reacts while the event is being published.
        Assert.Equal(1, scope.Entered);

        UIManager.Instance.CloseUI(UI.s_updateInfo);
        Assert.False(scope.Facade.HasMediator(UpdateMediator.NameMediator));
        // With the page open, each of these three events leads into the game, so an unchanged
        // count shows that closing removed the listeners.
        CrossCtxEvtManager.PubEvt(UpdateCenter.UPDATE_FILE_ERROR, new Error());
        CrossCtxEvtManager.PubEvt(UpdateCenter.CHECK_UPDATE_FINISH, "拉取meta.json失败");
        CrossCtxEvtManager.PubEvt(UpdateCenter.META_DOWNLOAD_FINISH, new UpdateDataEntity("0.00B", null));
        Assert.Equal(1, scope.Entered);
    }
}
