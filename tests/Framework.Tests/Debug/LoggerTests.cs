/*
 * Checks the level labels and how a logger formats a line and passes it to its targets. The
 * recording targets append to one shared list, so that list shows the order across targets as well
 * as the text each one got.
 */
using Vek;

namespace Framework.Tests.DebugTargets;

public sealed class LoggerTests
{
    [Theory]
    [InlineData(LogLevel.Debug, " [Debug] ")]
    [InlineData(LogLevel.Info, " [Info] ")]
    [InlineData(LogLevel.Warnning, " [Warn] ")]
    [InlineData(LogLevel.Error, " [Error] ")]
    [InlineData((LogLevel)7, " [Unknown] ")]
    public void Level_text(LogLevel level, string text) => Assert.Equal(text, LogTarget.LevelToString(level));

    [Fact]
    public void Lines_reach_every_target_in_the_order_added_and_none_after_clearing()
    {
        var seen = new List<string>();
        var logger = new Logger();
        // No target is attached yet, so this line must leave no entry.
        logger.InfoLine("dropped {0}", 0);
        logger.AddTarget(new Recording("a", seen));
        // Sits between the recorders to show that b still gets its lines after it.
        logger.AddTarget(new DebuggerTarget());
        logger.AddTarget(new Recording("b", seen));

        logger.WarningLine("{0}+{1}", 1, 2.5);
        logger.ErrorLine("e");
        logger.ClearTargets();
        logger.DebugLine("gone");

        Assert.Equal(["a Warnning 1+2.5", "b Warnning 1+2.5", "a Error e", "b Error e"], seen);
    }

    private sealed class Recording(string name, List<string> seen) : LogTarget
    {
        public override void WriteLog(LogLevel level, string text) => seen.Add($"{name} {level} {text}");
    }
}
