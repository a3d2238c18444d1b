/*
 * Pins down what BaseCreature gives a derived creature: its starting state, its plain settable
 * properties and life-cycle hooks that do nothing unless overridden. Slime writes its hooks to a
 * journal list passed in by the test, so the order of the binder's calls can be compared. Plain
 * overrides just the abstract members and so exposes the base behaviour. The hosted tests open a
 * MediatorScope first, add the creature to a BehaviourBinder and then step frames by hand.
 */
using Engine;
using Vek;

namespace Framework.Tests.Mediators;

public sealed class BaseCreatureTests
{
    // A derived creature that records the life-cycle calls the binder makes.
    private sealed class Slime(List<string> journal) : BaseCreature
    {
        public override void Start() => journal.Add("Start");

        public override void OnEnable() => journal.Add("OnEnable");

        public override void Update() => journal.Add("Update");

        public override void FixedUpdate() => journal.Add("FixedUpdate");

        public override void LateUpdate() => journal.Add("LateUpdate");

        public override void OnDestroy() => journal.Add("OnDestroy");

        public override void RemoveSelf() => journal.Add("RemoveSelf");

        public override void KillSelf() => IsAlive = false;

        public override void HandleDamage(double damage, string desc, IAttackable attack, EnumDamageType damageType, int skillType) =>
            journal.Add($"{desc} {damage} {damageType} {skillType}");

        public override void Death() => journal.Add("Death");

        public override void Rec() => RecCDTime = 0f;
    }

    // Only the abstract members, to read the base's own defaults and empty life-cycle bodies.
    private sealed class Plain : BaseCreature
    {
        public override void RemoveSelf() { }

        public override void KillSelf() { }

        public override void HandleDamage(double damage, string desc, IAttackable attack, EnumDamageType damageType, int skillType) { }

        public override void Death() { }

        public override void Rec() { }
    }

    [Fact]
    public void A_new_creature_is_enabled_alive_and_idle_and_its_properties_keep_what_is_set()
    {
        var creature = new Plain();
        Assert.True(creature.enable);
        Assert.False(creature.needUpdate);
        Assert.True(creature.IsAlive);
        // One check covers three flags: the joined condition is false only when none of them is
        // set.
        Assert.False(creature.IsLaydown || creature.IsInvincible || creature.IsInAir);
        Assert.Equal((0f, 0f, 0f), (creature.AtkCdTime, creature.CurFloatTime, creature.RecCDTime));
        Assert.Null(creature.SelfObject);
        Assert.Null(creature.SelfTrans);
        Assert.Null(creature.TargetsInAtk);
        Assert.Null(creature.CurAtkableTarget);

        // A second creature serves as the target, which shows that a BaseCreature can be stored as
        // an attackable.
        var other = new Plain();
        creature.TargetsInAtk = [other];
        creature.CurAtkableTarget = other;
        creature.AtkCdTime = 1.5f;
        creature.IsLaydown = creature.IsInvincible = creature.IsInAir = true;
        creature.IsAlive = false;
        creature.CurFloatTime = 0.25f;
        creature.RecCDTime = 3f;

        Assert.Same(other, Assert.Single(creature.TargetsInAtk));
        Assert.Same(other, creature.CurAtkableTarget);
        Assert.Equal((1.5f, 0.25f, 3f), (creature.AtkCdTime, creature.CurFloatTime, creature.RecCDTime));
        Assert.True(creature.IsLaydown && creature.IsInvincible && creature.IsInAir && !creature.IsAlive);
    }

    [Fact]
    public void A_hosted_creature_is_started_updated_only_while_it_asks_and_destroyed_on_removal()
    {
        using var scope = new MediatorScope();
        var journal = new List<string>();
        var binder = new SceneObject("b").AddComponent<BehaviourBinder>();
        var slime = new Slime(journal);

        binder.AddHotFixComponent(slime);
        scope.Frame();
        // The second frame shows that Start is not repeated and that no update hook runs while
        // needUpdate is false.
        scope.Frame();
        Assert.Equal(["OnEnable", "Start"], journal);

        // The flag is changed after the creature was added, so the binder has to consult it during
        // the passes and not just once on adding.
        slime.needUpdate = true;
        scope.Frame();
        Assert.Contains("Update", journal);
        Assert.Contains("FixedUpdate", journal);
        Assert.Contains("LateUpdate", journal);

        slime.needUpdate = false;
        // Clearing here makes the empty check speak for the next frame alone.
        journal.Clear();
        scope.Frame();
        Assert.Empty(journal);

        // This Slime was never added but shares type and journal with the hosted one, so a removal
        // that matched by type would write OnDestroy here and fail the next line.
        binder.RemoveHotFixComponent(new Slime(journal));
        Assert.Empty(journal);
        binder.RemoveHotFixComponent(slime);
        Assert.Equal(["OnDestroy"], journal);
        Assert.Null(binder.GetHotFixComponent(typeof(Slime)));
    }

    [Fact]
    public void The_base_life_cycle_bodies_are_empty_so_a_plain_creature_runs_through_a_binder_quietly()
    {
        using var scope = new MediatorScope();
        var binder = new SceneObject("b").AddComponent<BehaviourBinder>();
        // Updates are switched on so that the frame reaches the base's own Update, FixedUpdate and
        // LateUpdate bodies; with the default of false they would be skipped.
        var creature = new Plain { needUpdate = true };

        binder.AddHotFixComponent(creature);
        scope.Frame();
        binder.RemoveHotFixComponent(creature);

        Assert.Null(binder.GetHotFixComponent(typeof(Plain)));
        Assert.Empty(scope.Lines);
    }
}
