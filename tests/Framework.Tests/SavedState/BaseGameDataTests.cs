/*
 * Checks how saved game data is loaded from and written to the `Prefs` store. All but the last
 * test open a `SavedStateScope`, which installs an in-memory or file-backed store, seed keys where
 * a case needs them, and only then call `TestGameData.Load`, because loading reads whatever the
 * store holds at that moment. Setters are judged by the field, by the text under the key and by
 * the event they publish. The last test leaves the store alone and checks the stopwatch singleton.
 */
using Engine;
using Vek;

namespace Framework.Tests.SavedState;

public sealed class BaseGameDataTests
{
    [Fact]
    public void A_fresh_store_gives_the_defaults_and_writes_the_preferences_at_once()
    {
        using var scope = new SavedStateScope();
        // Must be registered before `Load`, since the publication checked below is raised while
        // loading. The null probe means the scope only records.
        scope.Listen(null, BaseGameData.LOCAL_PREFERENCE_NOTIFY);

        var data = TestGameData.Load();

        Assert.Equal(1, data.GetCurrLv());
        Assert.Equal(0, data.GetLoop());
        Assert.Equal((0, 0), (data.GetCurCurrency().gold, data.GetCurCurrency().diamond));
        Assert.Equal(0, data.GetCurrentShape().shapeId);
        Assert.Empty(data.GetUnlockShapeList());
        var pref = data.GetLocalPreference();
        Assert.Equal((true, 1.0, 1.0), (pref.viberate, pref.bgSound, pref.fxSound));
        Assert.Equal(1, data.GetAdSwitch());

        var stored = JsonData.ParseObject(Prefs.GetString("localPreference"));
        // Compared position by position, so the order in which the keys are written matters as
        // well as their names.
        Assert.Equal(["viberate", "bgSound", "fxSound"], stored.Keys.ToArray());
        var published = Assert.Single(scope.Published);
        // The event carries the very object the getter returns, not a copy, so a listener that
        // changes it changes the live preferences.
        Assert.Same(pref, published.Body);
    }

    [Fact]
    public void A_stored_level_of_zero_reads_as_one_and_doubles_may_be_written_as_text()
    {
        using var scope = new SavedStateScope();
        Prefs.SetInt("curLv", 0);
        // One number is quoted text and the other a bare number; both have to arrive as doubles,
        // 0.0 and 0.5.
        Prefs.SetString("localPreference", "{\"viberate\":false,\"bgSound\":\"0\",\"fxSound\":0.5}");

        var data = TestGameData.Load();

        Assert.Equal(1, data.GetCurrLv());
        Assert.Equal((false, 0.0, 0.5), (data._localPreferenceData.viberate, data._localPreferenceData.bgSound, data._localPreferenceData.fxSound));
    }

    // Each setter: field first, then key, then event, so a listener already reads the new value both ways.
    [Fact]
    public void Listeners_see_the_new_value_in_the_field_and_in_the_store()
    {
        using var scope = new SavedStateScope();
        var data = TestGameData.Load();
        var seen = new List<string>();
        // The probe runs inside each setter, so every line captures field and store at the moment
        // of the event; reading them afterwards would not reveal the order of the steps.
        // Registration comes after `Load` to keep the preference event raised by loading out of
        // the count. The default arm can only be the preference id, the one registered id without
        // an arm.
        scope.Listen((id, body) => seen.Add(id switch
        {
            BaseGameData.LV_CHANGE_NOTIFY => $"{data.GetCurrLv()}|{Prefs.GetInt("curLv")}|{body}",
            BaseGameData.CURRENCY_CHANGE_NOTIFY => $"{data.GetCurCurrency().gold}|{Prefs.GetString("curCurrency")}|{ReferenceEquals(body, data._curCurrency)}",
            BaseGameData.SHAPE_CHANGE_NOTIFY => $"{data.GetCurrentShape().shapeId}|{Prefs.GetString("curShape")}",
            BaseGameData.UNLOCK_SHAPE_NOTIFY => $"{data.GetUnlockShapeList().Count}|{Prefs.GetString("unlockShapes")}",
            _ => $"{data.GetLocalPreference().fxSound}|{Prefs.GetString("localPreference")}",
        }),
            BaseGameData.LV_CHANGE_NOTIFY, BaseGameData.CURRENCY_CHANGE_NOTIFY, BaseGameData.SHAPE_CHANGE_NOTIFY,
            BaseGameData.UNLOCK_SHAPE_NOTIFY, BaseGameData.LOCAL_PREFERENCE_NOTIFY);

        data.SetCurrLv(7);
        data.AddCurrency(new Currency(5, 2));
        data.SetCurrencyShape(new UnlockShape { shapeId = 3 });
        data.AddUnlockShape(new UnlockShape { shapeId = 3 });
        data.SaveLocalPreference(new LocalPreferenceData { viberate = false, bgSound = 0, fxSound = 0.25 });
        data.SetLoop(4);
        data.SetAdSwitch(0);

        Assert.Equal(
        [
            "7|7|7",
            "5|{\"gold\":5,\"diamond\":2}|True",
            "3|{\"shapeId\":3}",
            "1|[{\"shapeId\":3}]",
            "0.25|{\"viberate\":false,\"bgSound\":0,\"fxSound\":0.25}",
        ], seen);
        // The fallback of 1 keeps a missing key from passing as the stored 0.
        Assert.Equal((4, 0), (Prefs.GetInt("loop"), Prefs.GetInt("adSwitch", 1)));
        // Only the five registered ids are recorded. Seven setters ran, so five entries show that
        // `SetLoop` and `SetAdSwitch` publish none of these ids.
        Assert.Equal(5, scope.Published.Count);
    }

    [Fact]
    public void Currency_sums_add_field_by_field_without_a_lower_bound_and_return_a_new_record()
    {
        using var scope = new SavedStateScope();
        var data = TestGameData.Load();
        var start = data.AddCurrency(new Currency(20, 3));

        // From 20 gold and 3 diamonds this gives 20 - 30 = -10 and 3 + 4 = 7; the negative balance
        // is kept, not raised to zero.
        var total = data.AddCurrency(new Currency(-30, 4));

        Assert.NotSame(start, total);
        Assert.Same(total, data.GetCurCurrency());
        Assert.Equal((-10, 7), (total.gold, total.diamond));
        // The earlier record still holds its old amounts, so a reference kept from before an
        // addition goes stale and the getter has to be asked again.
        Assert.Equal((20, 3), (start.gold, start.diamond));
        var sum = new Currency(1, 2) + new Currency(10, 20);
        Assert.Equal((11, 22), (sum.gold, sum.diamond));
    }

    /// <summary>
    /// The balance is 5 gold and 2 diamonds: an equal amount is enough, one more is not. The cast
    /// value 2 is refused even for a count of zero, which either real kind would meet.
    /// </summary>
    [Theory]
    [InlineData(ECurrencyType.kGold, 5, true)]
    [InlineData(ECurrencyType.kGold, 6, false)]
    [InlineData(ECurrencyType.kDiamonds, 2, true)]
    [InlineData(ECurrencyType.kDiamonds, 3, false)]
    [InlineData((ECurrencyType)2, 0, false)]
    public void Enough_currency_compares_the_asked_kind_only(ECurrencyType kind, int count, bool expected)
    {
        using var scope = new SavedStateScope();
        var data = TestGameData.Load();
        data.AddCurrency(new Currency(5, 2));

        Assert.Equal(expected, data.CheckCurrencyEnough(kind, count));
    }

    /// <summary>
    /// Duplicates are recognised by object identity, not by `shapeId`. The same object is refused
    /// the second time, while a new one with id 2 is appended, so one id can stand in the list and
    /// in the stored text twice.
    /// </summary>
    [Fact]
    public void Unlocking_refuses_the_same_record_but_appends_an_equal_new_one()
    {
        using var scope = new SavedStateScope();
        var data = TestGameData.Load();
        var shape = new UnlockShape { shapeId = 2 };

        Assert.True(data.AddUnlockShape(shape));
        Assert.False(data.AddUnlockShape(shape));
        Assert.True(data.AddUnlockShape(new UnlockShape { shapeId = 2 }));

        Assert.Equal(2, data.GetUnlockShapeList().Count);
        Assert.Equal("[{\"shapeId\":2},{\"shapeId\":2}]", Prefs.GetString("unlockShapes"));
    }

    [Fact]
    public void A_file_backed_round_trip_reads_back_what_was_written_and_a_damaged_value_loads_its_default()
    {
        // A fresh GUID gives each run its own folder, so runs at the same time cannot read each
        // other's file.
        string folder = Path.Combine(Path.GetTempPath(), "vek-saved-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "prefs.json");
        try
        {
            using (new SavedStateScope(PreferenceStore.OpenFile(file)))
            {
                var data = TestGameData.Load();
                data.SetCurrLv(9);
                data.SetLoop(2);
                data.AddCurrency(new Currency(40, 6));
                data.SetCurrencyShape(new UnlockShape { shapeId = 4 });
                data.AddUnlockShape(new UnlockShape { shapeId = 4 });
                data.SaveLocalPreference(new LocalPreferenceData { viberate = false, bgSound = 0, fxSound = 1 });
                data.SetAdSwitch(0);
                // The next scope opens the file anew, so the values have to be on disk before this
                // one ends.
                Prefs.Save();
            }

            using (var scope = new SavedStateScope(PreferenceStore.OpenFile(file)))
            {
                var back = TestGameData.Load();
                Assert.Equal((9, 2, 40, 6, 4, 0), (back._curLv, back._loop, back._curCurrency.gold, back._curCurrency.diamond, back._curShape.shapeId, back._adSwitch));
                Assert.Equal(4, Assert.Single(back._unlockShapes).shapeId);
                Assert.False(back._localPreferenceData.viberate);
                // Reading back intact values must not log any error; this is the counterpart to
                // the damaged case below.
                Assert.Empty(scope.Errors);

                // Only this one value is cut off in the middle of its JSON. The preference file
                // around it stays well formed, so the failure arises when the value is parsed, not
                // when the store is opened.
                Prefs.SetString("curCurrency", "{\"gold\":");
                Prefs.Save();
            }

            using (var scope = new SavedStateScope(PreferenceStore.OpenFile(file)))
            {
                // Announced ahead of `Load`, because the error line is written during loading.
                scope.Expect("Saved value \"curCurrency\" is not readable JSON");
                var damaged = TestGameData.Load();
                Assert.Equal((0, 0), (damaged._curCurrency.gold, damaged._curCurrency.diamond));
                // One unreadable value falls back alone; the level saved beside it still loads as
                // 9.
                Assert.Equal(9, damaged._curLv);
                Assert.Contains(scope.Errors, e => e.Contains("\"curCurrency\"", StringComparison.Ordinal));
            }
        }
        finally
        {
            // Sits in the finally block so the folder and its contents go even when an assertion
            // fails.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_stopwatch_is_one_instance_and_measures_end_minus_begin()
    {
        Vek.TimeData.ResetForTests();
        var timer = Vek.TimeData.Instance();
        Assert.Same(timer, Vek.TimeData.Instance());

        // Fixed times replace the clock, which makes the interval exactly 1500 ms instead of
        // roughly so.
        timer.m_beginTime = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        timer.m_overTime = timer.m_beginTime.AddMilliseconds(1500);
        Assert.Equal(1500, timer.GetIntervalTime().TotalMilliseconds);
        timer.RecordBeginTime();
        Assert.Equal(DateTimeKind.Utc, timer.m_beginTime.Kind);
        // The instance is static, so it is cleared again to keep the times set here from reaching
        // later users.
        Vek.TimeData.ResetForTests();
    }
}
