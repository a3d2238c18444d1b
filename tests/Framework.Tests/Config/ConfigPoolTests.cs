using Vek;

namespace Framework.Tests.Config;

public sealed class ConfigPoolTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();

    public void Dispose() => m_checks.End();

    [Theory]
    [InlineData("LevelConfig", "level")]
    [InlineData("FuncSwitchConfig", "funcswitch")]
    [InlineData("I18nConfig", "i18n")]
    [InlineData("Game.Big_Table_Config", "game.big_table")]
    [InlineData("Ns.Trail__Config", "ns.trail")]
    [InlineData("Config", "")]
    public void Key_is_the_full_name_less_Config_lower_cased(string fullName, string key) =>
        Assert.Equal(key, ConfigPool.KeyOf(new NamedType(fullName)));

    [Fact]
    public void A_name_shorter_than_the_ending_is_refused() =>
        Assert.Throws<ArgumentException>(() => ConfigPool.KeyOf(new NamedType("Abc")));

    [Fact]
    public void Loads_once_and_hands_out_the_same_object_until_cleared()
    {
        var first = ConfigPool.Get<CountingConfig>();
        Assert.Same(first, ConfigPool.Get<CountingConfig>());
        Assert.Equal(1, Counting.Loads);
        Assert.True(ConfigPool.IsCached("framework.tests.config.counting"));

        ConfigPool.ClearCache();
        Assert.NotSame(first, ConfigPool.Get<CountingConfig>());
        Assert.Equal(2, Counting.Loads);
    }

    [Fact]
    public void An_instance_Deserialize_is_called_on_a_fresh_instance()
    {
        var config = ConfigPool.Get<InstanceConfig>();
        Assert.Equal("loaded", config?.State);
    }

    [Fact]
    public void A_class_without_Deserialize_gives_none_and_caches_nothing()
    {
        Assert.Null(ConfigPool.Get<PlainConfig>());
        Assert.False(ConfigPool.IsCached("framework.tests.config.plain"));
    }

    [Fact]
    public void A_Deserialize_answering_none_caches_nothing()
    {
        Assert.Null(ConfigPool.Get<EmptyConfig>());
        Assert.False(ConfigPool.IsCached("framework.tests.config.empty"));
    }

    [Fact]
    public void A_failing_Deserialize_reaches_the_caller_and_caches_nothing()
    {
        Assert.Throws<FormatException>(() => ConfigPool.Get<BrokenConfig>());
        Assert.False(ConfigPool.IsCached("framework.tests.config.broken"));
    }

    private sealed class NamedType(string name) : System.Reflection.TypeDelegator(typeof(object))
    {
        public override string ToString() => name;
    }
}

internal static class Counting
{
    public static int Loads;

    static Counting() => Engine.StaticResets.Register(static () => Loads = 0);
}

public sealed class CountingConfig : IConfig
{
    public void JustForCahche()
    {
    }

    public static CountingConfig Deserialize()
    {
        Counting.Loads++;
        return new CountingConfig();
    }
}

public sealed class InstanceConfig : IConfig
{
    public string State { get; private set; } = "new";

    public void JustForCahche()
    {
    }

    public InstanceConfig Deserialize() => new() { State = "loaded" };
}

public sealed class PlainConfig : IConfig
{
    public void JustForCahche()
    {
    }
}

public sealed class EmptyConfig : IConfig
{
    public void JustForCahche()
    {
    }

    public static EmptyConfig? Deserialize() => null;
}

public sealed class BrokenConfig : IConfig
{
    public void JustForCahche()
    {
    }

    public static BrokenConfig Deserialize() => throw new FormatException("bad row");
}
