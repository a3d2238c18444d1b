/*
 * Boots the built game through FlowScope and judges the start scene by its traces: the scenes
 * loaded, the log lines and their order, the switch values and the requests the fake back end
 * received. Whatever shapes a boot, such as the ad reply, a damaged content folder or the declared
 * error lines, is set before the boot begins. Requests reach the back end on worker threads, so
 * the tests step until one is seen instead of checking right after the boot.
 */
using Engine;
using Game.Tests.Boot;
using Vek;

namespace Game.Tests.Flow;

// The start scene's component on the built game: switches, the five status lines, the first level, the ad pacing
// query and the analytics address.
public sealed class GameStartTests
{
    [Fact]
    public void The_built_game_goes_from_init_through_start_to_the_first_level_once()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        // The extra frames give a repeated scene load or a second level line time to show, which
        // the exact list and the count below would catch.
        scope.Step(30);

        var boot = scope.Boot;
        Assert.Equal(["launch", "init", "start", "level001"], boot.Loaded);
        Assert.IsType<GameManager>(GlobalBehaviourManger.Instance.GetGlobalMediator(GameManager.NAME));
        string[] lines =
        [
            "开关管理 打印日志状态 : 关闭", "开关管理 跳过广告状态 : 关闭", "开关管理 内购显示状态 : 关闭",
            "开关管理 评价显示状态 : 关闭", "开关管理 进入游戏权限状态 : 开启", "lvid:10001",
        ];
        // Each line is turned into its position in the log, negative when absent. The positions
        // must equal their own sorted copy, so 12, 13, 15 passes and 13, 12, 15 fails; the message
        // pairs each line with its position.
        var at = lines.Select(boot.IndexOf).ToArray();
        Assert.All(at, i => Assert.True(i >= 0, string.Join(" | ", lines.Zip(at))));
        Assert.Equal(at.Order(), at);
        Assert.Equal(1, boot.Count("lvid:"));
        Assert.Contains(boot.Texts, t => t.Contains("[MOV ", StringComparison.Ordinal) && t.Contains("开关管理 进入游戏权限状态", StringComparison.Ordinal));
        Assert.True(SceneObject.Find("GameApp")!.GetComponent<InGameLog>()!.Enabled);

        // The analytics address is published once the level screen is up; a desktop run posts no entry record.
        Assert.Equal(AnalysisInfo.ANALYSIS_URL, AnalysisMgr.Instance.m_analysisHttp);
        Assert.DoesNotContain(scope.Server.Requests, r => r.Contains("actionId=1005", StringComparison.Ordinal));
        // The pacing query goes out with the key, which no log line shows (it reaches the server on a worker thread).
        scope.StepUntil(() => scope.Server.Requests.Any(r => r.Contains(GameStart.AD_PATH, StringComparison.Ordinal)), 1);
        Assert.Single(scope.Server.Requests, r => r.StartsWith(FlowScope.Backend + GameStart.AD_PATH + "?gamekey=", StringComparison.Ordinal));
        // The request itself is logged, so the key's absence checked below is not merely due to a
        // missing line.
        Assert.Contains(boot.Texts, t => t.Contains("http req get: ", StringComparison.Ordinal));
        Assert.DoesNotContain(boot.Texts, t => t.Contains(DeploymentSettings.DEFAULT_GAME_KEY, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    public void The_saved_ad_switch_decides_whether_ads_are_skipped(int saved, int skip)
    {
        // Only a saved 1 keeps the ads; 0 and 2 both turn skipping on.
        using var scope = new FlowScope();
        scope.BootToLevel();
        GameData.Instance().SetAdSwitch(saved);
        var holder = new SceneObject("SecondStart");
        // The object is switched off before the component is added, so that EnterGame runs through
        // the explicit call below and not through the component's own start as well.
        holder.SetActive(false);

        holder.AddComponent<GameStart>().EnterGame();

        Assert.Equal(skip, SwitchManager.Instance.GetSwitch(2));
        // The boot logged this switch as off, so the "on" line can come only from the second
        // entry: once when ads are skipped, otherwise not at all. The count therefore equals the
        // switch value.
        Assert.Equal(skip, scope.Boot.Count(SwitchManager.LOG_PREFIX_SKIP_AD + GameStart.OPEN));
    }

    [Theory]
    [InlineData("{\"code\":200,\"msg\":\"ok\",\"data\":{\"ad_start_lv\":3,\"ad_min_lv_gap\":2,\"ad_min_sec_gap\":30}}", 3, 2, 30f)]
    [InlineData("{\"code\":500,\"data\":{\"ad_start_lv\":3,\"ad_min_lv_gap\":2,\"ad_min_sec_gap\":30}}", 0, 2, 15f)]
    [InlineData("{\"code\":200}", 0, 2, 15f)]
    [InlineData("not json", 0, 2, 15f)]
    public void A_good_pacing_reply_sets_the_ad_manager_and_anything_else_keeps_its_defaults(string reply, int startLv, int num, float seconds)
    {
        // The reply's code decides, not its data: the 500 row carries the same numbers as the good
        // one, yet leaves 0, 2 and 15. A 200 without data and a text that is not JSON leave them
        // too.
        using var scope = new FlowScope(adReply: reply);
        scope.BootToLevel();
        var ads = SdkCenter.Instance!.adMgr!;
        scope.StepUntil(() => scope.Server.Requests.Any(r => r.Contains(GameStart.AD_PATH, StringComparison.Ordinal)), 60);
        // A recorded request only means that the back end was asked. The reply still has to come
        // back through the run loop, hence the further frames before the values are read.
        scope.Step(10);

        Assert.Equal((startLv, num, seconds), (ads.startLv, ads.interstitialNum, ads.interstitialTime));
    }

    // Each damage ends in one line that says why the switches are unset; none escapes the start scene's component.
    [Theory]
    [InlineData("absent", "The configuration database is not open")]
    [InlineData("empty", "The configuration database is not open")]
    [InlineData("no switch table", "no such table: func_switch")]
    [InlineData("bad switch cell", "Configuration table func_switch, row id {id}, column state holds 'hard', which is not a whole number")]
    public void Without_the_enter_switch_the_game_stays_on_start_but_still_asks_for_the_pacing(string damage, string reason)
    {
        // The damage is done to a copy, so the shipped content that other tests read stays whole.
        var content = BootScope.CopyOfShipped();
        BootScope.Unrecord(content, "Settings/config.db");
        var db = content + "/Settings/config.db";
        switch (damage)
        {
            case "absent":
                File.Delete(db);
                break;
            case "empty":
                // SQLite accepts a file of zero length as a database without tables, so this case
                // differs from a missing file and has its own message.
                File.WriteAllBytes(db, []);
                break;
            // SQLite keeps a word as text even in a whole-number column, so the update succeeds
            // and the damage shows only when the row is read.
            default:
                // Another client changes the shipped file: drops the table, or puts a word where a number belongs.
                var id = TestTools.PythonScript.Run("""
                    import sqlite3, sys
                    db = sqlite3.connect(sys.argv[1])
                    if sys.argv[2] == "no switch table":
                        db.execute("DROP TABLE func_switch")
                        print(0)
                    else:
                        row = db.execute("SELECT min(id) FROM func_switch").fetchone()[0]
                        db.execute("UPDATE func_switch SET state = 'hard' WHERE id = ?", (row,))
                        print(row)
                    db.commit()
                    db.close()
                    """, db, damage).Trim();
                // The script prints the id of the row it changed, which completes the expected
                // message. For the dropped table it prints 0, and that reason has no {id} to
                // replace.
                reason = reason.Replace("{id}", id, StringComparison.Ordinal);
                break;
        }
        // The scope comes after the damage because the boot must find the changed file. Passing a
        // content folder also hands its ownership to the boot scope.
        using var scope = new FlowScope(content: content);
        scope.Expect("GameStart: the switches could not be read (" + reason);
        // Only these two cases fail while the database is being opened and log that as well; the
        // other two open normally and fail on reading func_switch.
        if (damage is "absent" or "empty")
        {
            scope.Expect("Sql加载失败，请检查!");
            scope.Expect(damage == "absent" ? "dataSqlite: no path for Settings/config.db; the configuration" : "the file holds no tables");
        }
        scope.Boot.BootToStart();
        scope.StepUntil(() => scope.Server.Requests.Count > 0, 90, "the pacing query was not sent");
        // Leaves time for a wrong move to a level, so that the scene check below means the game
        // really stayed.
        scope.Step(10);

        Assert.Equal("start", Scenes.ActiveScene.Name);
        Assert.Equal(0, scope.Boot.Count("lvid:"));
        // With the switches unread, the enter switch counts as off, and its status line is still
        // written once.
        Assert.Equal(1, scope.Boot.Count(SwitchManager.LOG_PREFIX_ENTER_GAME + GameStart.CLOSE));
        Assert.False(UIManager.Instance.UICache.ContainsKey(BaseLevelMediator.s_view.PageName));
        Assert.Equal(1, scope.Boot.Count("GameStart: the switches could not be read ("));
        // The reason appears once in the whole log, so no other line may repeat it.
        Assert.Equal(1, scope.Boot.Count(reason));
        Assert.Equal(damage is "absent" or "empty" ? 1 : 0, scope.Boot.Count("dataSqlite: "));
    }
}
