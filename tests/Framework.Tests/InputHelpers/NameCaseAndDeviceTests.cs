/*
 * Pins the string-case helpers, the ASCII letter tests, the device facts read through Vek and the
 * numbers behind EAxis. The string and enum tests are pure calls; the device test writes static
 * engine state and has to put it back.
 */
using Engine;
using Vek;

namespace Framework.Tests.InputHelpers;

public sealed class NameCaseAndDeviceTests
{
    /// <summary>
    /// A capital turns into an underscore plus its small letter, even at the start, so
    /// "LevelConfig" gains a leading underscore. É passes through unchanged because only A to Z
    /// count as capitals.
    /// </summary>
    [Theory]
    [InlineData("LevelConfig", "_level_config")]
    [InlineData("level", "level")]
    [InlineData("FuncSwitch", "_func_switch")]
    [InlineData("ÉtéX1", "été_x1")]
    [InlineData("", "")]
    public void Snake_marks_each_capital_with_an_underscore(string input, string expected) =>
        Assert.Equal(expected, StringHelper.Snake(input));

    /// <summary>
    /// Existing capitals are lowered unless an underscore precedes them. A run of underscores
    /// raises once, and a digit uses up the raise, so "x_1a" gives "x1a".
    /// </summary>
    [Theory]
    [InlineData("level_config", "levelConfig")]
    [InlineData("LevelConfig", "levelconfig")]
    [InlineData("A__b", "aB")]
    [InlineData("x_1a", "x1a")]
    [InlineData("a_B", "aB")]
    [InlineData("_", "")]
    public void Camel_drops_underscores_and_raises_the_letter_after(string input, string expected) =>
        Assert.Equal(expected, StringHelper.Camel(input));

    [Fact]
    public void Letter_tests_are_ascii_only()
    {
        Assert.Equal((true, false, false), (StringHelper.IsUpper('Q'), StringHelper.IsUpper('q'), StringHelper.IsUpper('É')));
        Assert.Equal((true, false, false), (StringHelper.IsLower('q'), StringHelper.IsLower('Q'), StringHelper.IsLower('é')));
        Assert.Throws<ArgumentNullException>(() => StringHelper.Snake(null!));
        Assert.Throws<ArgumentNullException>(() => StringHelper.Camel(null!));
    }

    [Fact]
    public void Device_facts_come_from_the_engine_and_the_platform_is_always_android()
    {
        try
        {
            DeviceInfo.DeviceId = "device-42";
            DeviceInfo.Model = "Test Phone";
            DeviceInfo.OperatingSystem = "Test OS 9";
            // A non-Android platform is set so that the expected "Android" cannot come from it.
            Platform.Current = RuntimePlatformKind.LinuxPlayer;

            Assert.Equal(("device-42", "Test Phone", "Test OS 9", "Android"),
                (Vek.DeviceInfo.UUID, Vek.DeviceInfo.DeviceModel, Vek.DeviceInfo.SystemVersion, Vek.DeviceInfo.DeviceType));
        }
        finally
        {
            DeviceInfo.ResetToDefaults();
            Platform.ResetToDefault();
        }
    }

    [Fact]
    public void Axis_values_are_fixed() =>
        Assert.Equal([0, 1, 2, 3], new[] { (int)EAxis.kNone, (int)EAxis.kX, (int)EAxis.kY, (int)EAxis.kZ });
}
