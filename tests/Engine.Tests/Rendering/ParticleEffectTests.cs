/*
 * Checks how long a ParticleEffect emits and stays alive when frames are stepped by hand. The
 * tests open a RenderScope, configure effects through the Effect helper or directly, then advance
 * simulated time with Frames, where one frame is 0.1 s. Expected states follow from the helper's
 * numbers: 1 s of emission plus a 0.5 s lifetime means the last particle is gone by about 1.5 s.
 */
namespace Engine.Tests.Rendering;

public sealed class ParticleEffectTests
{
    /// <summary>
    /// The object is inactive while the component is added and configured, because adding it to an
    /// active object would start a play-on-wake effect before these values are set.
    /// </summary>
    private static ParticleEffect Effect(string name = "fx", Transform? parent = null, bool playOnWake = false)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent, false);
        obj.SetActive(false);
        var fx = obj.AddComponent<ParticleEffect>();
        fx.PlayOnWake = playOnWake;
        fx.Looping = false;
        fx.Duration = 1f;
        fx.StartLifetime = 0.5f;
        fx.EmissionRate = 10f;
        obj.SetActive(true);
        return fx;
    }

    [Fact]
    public void A_one_shot_effect_is_alive_until_its_last_particle_outlives_the_duration()
    {
        using var scope = new RenderScope();
        var fx = Effect();
        fx.Play();

        // After 9 frames (0.9 s) the 1 s duration is still running; after 13 (1.3 s) emission is
        // over but late particles remain; after 17 (1.7 s) they have expired too.
        scope.Frames(9);
        Assert.True(fx.IsEmitting);
        scope.Frames(4);
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsAlive());
        Assert.True(fx.ParticleCount > 0);

        scope.Frames(4);
        Assert.False(fx.IsAlive());
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void A_burst_lives_one_lifetime_and_looping_keeps_the_effect_alive()
    {
        using var scope = new RenderScope();
        var burst = Effect("burst");
        burst.EmissionRate = 0f;
        burst.EmissionCount = 30;
        burst.Duration = 0.1f;
        var loop = Effect("loop");
        loop.Looping = true;

        burst.Play();
        loop.Play();
        // The burst appears inside Play itself, before a frame has run. Its particles live 0.5 s,
        // so they exist at frame 4 and are gone at frame 6.
        Assert.Equal(30, burst.ParticleCount);
        scope.Frames(4);
        Assert.True(burst.IsAlive());
        scope.Frames(2);
        Assert.False(burst.IsAlive());

        scope.Frames(40);
        Assert.True(loop.IsAlive() && loop.IsEmitting);
    }

    [Fact]
    public void Stop_ends_emission_and_clear_removes_the_particles()
    {
        using var scope = new RenderScope();
        var fx = Effect();
        fx.Looping = true;
        fx.Play();
        scope.Frames(3);

        fx.Stop();
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsAlive());

        fx.Stop(clear: true);
        Assert.False(fx.IsAlive());
    }

    [Fact]
    public void Play_and_is_alive_reach_the_effects_below()
    {
        using var scope = new RenderScope();
        var root = Effect("fireworks");
        root.EmissionRate = 0f;
        root.Duration = 0.1f;
        var spark = Effect("spark", root.Transform);
        var smoke = Effect("smoke", spark.Transform);

        root.Play();

        Assert.True(spark.IsEmitting && smoke.IsEmitting);
        // At 0.2 s the root has passed its 0.1 s duration without particles of its own, so only
        // its descendants keep the default IsAlive true.
        scope.Frames(2);
        Assert.False(root.IsAlive(withChildren: false));
        Assert.True(root.IsAlive());
        scope.Frames(20);
        Assert.False(root.IsAlive());
    }

    [Fact]
    public void Play_on_wake_starts_with_the_object_and_deactivation_clears_it()
    {
        using var scope = new RenderScope();
        var obj = new SceneObject("magic");
        var fx = obj.AddComponent<ParticleEffect>();

        Assert.True(fx.IsPlaying);
        scope.Frames(2);
        obj.SetActive(false);

        Assert.False(fx.IsAlive());
    }

    [Fact]
    public void The_effect_follows_scaled_time_unless_told_otherwise()
    {
        using var scope = new RenderScope();
        var scaled = Effect("scaled");
        var unscaled = Effect("unscaled");
        unscaled.UseUnscaledTime = true;
        scaled.Play();
        unscaled.Play();
        Clock.TimeScale = 0f;

        // Twenty frames are 2 s of unscaled time, beyond the 1.5 s life, while the scaled effect
        // stays at its start.
        scope.Frames(20);

        Assert.True(scaled.IsEmitting);
        Assert.False(unscaled.IsAlive());
    }
}
