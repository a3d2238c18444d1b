/*
 * Checks the static event buses and the plain records passed with events. Listeners are stored
 * under the enum member's name, or under its number in text when no member matches, and each bus
 * looks only in its own tables. The records are checked for keeping each constructor argument in
 * its own field.
 */
using Engine;
using Vek;

namespace Framework.Tests.Overlays;

public sealed class TypedEventManagerTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();

    public void Dispose() => m_checks.End();

    [Fact]
    public void Each_bus_keys_by_member_name_in_its_own_tables()
    {
        var heard = new List<string>();
        FXEventManager.AddEvtListener(FXEventManager.FXEvtEnum.kSpawn, a => heard.Add("fx " + a));
        RoleEditEventManager.AddEvtListener(RoleEditEventManager.RoleEditEvtEnum.kSpawnFX, a => heard.Add("role " + a));
        // The cross-context bus listens under the very text that the fx bus uses as its key, so a
        // shared table would add a "cross boom" entry to heard.
        CrossCtxEvtManager.AddEvtListener("kSpawn", a => heard.Add("cross " + a));

        Assert.True(FXEventManager.DispatchEvt(FXEventManager.FXEvtEnum.kSpawn, "boom"));
        // Dispatch returns false when the event has no listener.
        Assert.False(FXEventManager.DispatchEvt(FXEventManager.FXEvtEnum.kDestroy, "none"));

        Assert.Equal(["fx boom"], heard);
        Assert.True(FXEventManager.HasEntry("kSpawn"));
        Assert.False(RoleEditEventManager.HasEntry("kSpawn"));
    }

    [Fact]
    public void A_value_outside_the_members_is_keyed_by_its_decimal_text_and_removal_stops_it()
    {
        var heard = 0;
        Action<object?> listener = _ => heard++;
        // No member has the value 42, so its text form is "42", which HasEntry finds below.
        var outside = (RoleEditEventManager.RoleEditEvtEnum)42;

        RoleEditEventManager.AddEvtListener(outside, listener);
        Assert.True(RoleEditEventManager.HasEntry("42"));
        Assert.True(RoleEditEventManager.DispatchEvt(outside, null));
        Assert.True(RoleEditEventManager.RemoveEvtListener(outside, listener));
        Assert.False(RoleEditEventManager.DispatchEvt(outside, null));

        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_event_records_hold_what_their_constructors_are_given()
    {
        // Time and transition time differ, as do the three vectors, so a swapped pair of arguments
        // would fail the comparison.
        var info = new EvtInfo(7, EnumEvtType.kShakeScreen, new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f), Vector3.One, "fx_hit",
            0.5f, 0.25f, EnumFXPosType.kTarget, EnumShakeLevel.kLevel3);
        // Any current host is disposed before a new one is created, and the scene objects are made
        // only once that host exists.
        EngineHost.Current?.Dispose();
        using var host = EngineHost.Create();
        var parent = new SceneObject("parent").Transform;
        var self = new SceneObject("self").Transform;

        var list = new EvtInfosStruct([info]);
        var two = new EvtCrossserArg2(info, self);
        var three = new EvtCrossserArg3(info, parent, self);

        Assert.Equal((7, EnumEvtType.kShakeScreen, EnumFXPosType.kTarget, EnumShakeLevel.kLevel3), (info.skillId, info.evtType, info.posType, info.shakeLv));
        Assert.Equal((new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f), Vector3.One), (info.pos, info.rotate, info.scale));
        Assert.Equal(("fx_hit", 0.5f, 0.25f), (info.fxIndex, info.time, info.transTime));
        Assert.Same(info, Assert.Single(list.evtInfos!));
        Assert.Same(self, two.trans);
        Assert.Same(parent, three.parent);
        Assert.Same(self, three.self);
        Assert.Same(info, three.evtInfo);
    }
}
