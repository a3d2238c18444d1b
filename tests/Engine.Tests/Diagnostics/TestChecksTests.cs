/*
 * Tests TestChecks, the scope that watches the log from Begin to End and throws when the lines
 * differ from what was declared. Expect demands a matching error, Allow merely permits one, and
 * Take declares the matching lines logged so far. Each scope runs inside a LogCapture, so the
 * deliberate errors are printed to its writers and not to the real console.
 */
using System.Text.RegularExpressions;

namespace Engine.Tests.Diagnostics;

// The check every test scope ends with: which lines a test must declare, and what it says when the log differs.
public sealed class TestChecksTests
{
    /// <summary>
    /// Errors, exceptions and assertions count by kind alone. A warning or plain line counts only
    /// when it starts with an ERROR tag, with or without markup before it; a tag later in the text
    /// does not count.
    /// </summary>
    public static TheoryData<string, LogKind, bool> Kinds => new()
    {
        { "broke", LogKind.Error, true },
        { "broke", LogKind.Exception, true },
        { "broke", LogKind.Assert, true },
        { "broke", LogKind.Warning, false },
        { "broke", LogKind.Log, false },
        // The framework's error channel reaches the console as a warning (desktop) or an info line (phone).
        { "<b><color=#F01919>[ERROR 09:05:07.042]</color> broke</b>\n", LogKind.Warning, true },
        { "[ERROR 09:05:07.042] broke", LogKind.Log, true },
        { "[WARN 09:05:07.042] broke", LogKind.Warning, false },
        { "an [ERROR] in the text", LogKind.Log, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Errors_exceptions_assertions_and_the_framework_error_channel_must_be_declared(string text, LogKind kind, bool isError) =>
        Assert.Equal(isError, TestChecks.IsError(text, kind));

    [Fact]
    public void An_undeclared_error_fails_the_end_naming_the_line_and_a_declared_one_passes()
    {
        using (new LogCapture())
        {
            var checks = TestChecks.Begin();
            // A declared text needs to match only part of a line: "declared" covers "a declared
            // line".
            checks.Expect("declared");
            // The pattern accepts one or more t's, so it covers "a pattttern" inside the
            // exception's message.
            checks.Expect(new Regex("pat+ern"));
            ConsoleLog.Error("a declared line");
            ConsoleLog.Exception(new InvalidOperationException("a pattttern"));
            ConsoleLog.Warning("a warning needs no declaration");
            ConsoleLog.Error("a stray line");

            var failure = Assert.Throws<UnexpectedLogException>(checks.End);

            Assert.Contains("not expected: Error: a stray line", failure.Message, StringComparison.Ordinal);
            Assert.DoesNotContain("declared line", failure.Message, StringComparison.Ordinal);
            Assert.DoesNotContain("pattttern", failure.Message, StringComparison.Ordinal);
            checks.End(); // once ended, it stays quiet
        }
    }

    [Fact]
    public void An_expected_line_that_never_came_fails_and_an_allowed_one_may_stay_away()
    {
        using (new LogCapture())
        {
            var checks = TestChecks.Begin();
            checks.Expect("never logged");
            checks.Allow("maybe logged");
            // The text matches the expectation, but a warning does not satisfy it: Expect needs a
            // line that counts as an error.
            ConsoleLog.Warning("never logged, only warned");

            var failure = Assert.Throws<UnexpectedLogException>(checks.End);

            Assert.Contains("expected but never logged as an error: never logged", failure.Message, StringComparison.Ordinal);
            Assert.DoesNotContain("maybe", failure.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Begun_with_warnings_an_undeclared_warning_fails_and_a_take_declares_only_the_lines_so_far()
    {
        using (new LogCapture())
        {
            // In this mode warnings must be declared as well, while plain messages remain free.
            var checks = TestChecks.Begin(warnings: true);
            ConsoleLog.Warning("taken once");
            ConsoleLog.Info("a plain message needs no declaration");

            Assert.Equal(["taken once"], checks.Take("taken"));
            // The first Take has already claimed the only matching line, so a second one returns
            // nothing.
            Assert.Empty(checks.Take("taken"));
            // Contains "taken" too, but comes after the Take and is therefore not covered by it.
            ConsoleLog.Warning("taken once more");
            ConsoleLog.Warning("a stray warning");

            var failure = Assert.Throws<UnexpectedLogException>(checks.End);

            Assert.Contains("not expected: Warning: taken once more", failure.Message, StringComparison.Ordinal);
            Assert.Contains("not expected: Warning: a stray warning", failure.Message, StringComparison.Ordinal);
            // The line break separates "taken once" from "taken once more", which is legitimately
            // listed. One is appended to the message so that a match at its very end would be
            // caught as well.
            Assert.DoesNotContain("Warning: taken once\n", failure.Message + "\n", StringComparison.Ordinal);
            Assert.DoesNotContain("plain message", failure.Message, StringComparison.Ordinal);
        }
    }
}
