/*
 * Checks which messages a logger lets through, how a printed line looks and how text is shortened.
 * The level comes from command line switches or, in the development host, from a settings object
 * that a component applies. Tests restart the host with other facts first, then log, then take the
 * logged lines.
 */
using static Vintermoor.Foundation.Core.AppLogger;

namespace Vintermoor.Foundation.Tests.Core;

public sealed class LoggerTests : GameTest
{
    private readonly AppLogger audio = new("Audio");

    /// <summary>
    /// Verbose has no effect without debug, and case does not matter for the debug switch.
    /// Splitting the empty text gives one empty argument, which must be ignored.
    /// </summary>
    [Theory]
    [InlineData("", LogLevel.Info)]
    [InlineData("--verbose", LogLevel.Info)]
    [InlineData("other -D", LogLevel.Debug)]
    [InlineData("-v --DEBUG", LogLevel.Verbose)]
    public void SwitchesRaiseTheLevelButVerboseLinesNeverPrint(string commandLine, LogLevel level)
    {
        Restart(DefaultFacts with { CommandLine = commandLine.Split(' ') });
        new SceneObject("logging").Add(new AppLoggerApplySettings { settings = new() });

        audio.LogWarning("plain");
        // This message is held back even when the level is Verbose.
        audio.LogWarning("chatty", LogLevel.Verbose);

        Assert.Equal(level, GlobalLogLevel);
        var lines = TakeLogged(Severity.Warning);
        if (level == LogLevel.Info) Assert.Empty(lines);
        else Assert.Matches(@"^(\d|[12]\d):\d\d:\d\d – \[Audio\] plain$", Assert.Single(lines));
    }

    [Fact]
    public void TheDevelopmentHostColoursLinesAndFollowsItsOwnSetting()
    {
        Restart(DefaultFacts with { IsEditor = true, CommandLine = ["--debug"] });
        new AppLogger("") { color = Color.FromHex(0x0A80FF) }.LogError("x");
        // Here the line has no time, and an empty name adds no brackets. The colour is written
        // with its alpha, so 0A80FF becomes 0A80FFFF.
        Assert.Equal(["<color=#0A80FFFF>x</color>"], TakeLogged(Severity.Error));

        var settings = new AppLoggerSettings();
        new SceneObject("logging").Add(new AppLoggerApplySettings { settings = settings });
        settings.editorLogLevel = LogLevel.None;
        // The component already exists, so the changed setting takes effect when a frame runs.
        RunFrames();
        audio.LogError("x", LogLevel.Info);
        Assert.Empty(TakeLogged(Severity.Error));
    }

    /// <summary>
    /// The dots count towards the limit: 5 characters + 3 dots = 8.
    /// </summary>
    [Theory]
    [InlineData(10, "0123456789")]
    [InlineData(8, "01234...")]
    public void LongTextsAreCutToLength(int maxLength, string expected) =>
        Assert.Equal(expected, TruncateString("0123456789", maxLength));

    /// <summary>
    /// Here the limit counts the kept characters alone, and the note gives the full length in
    /// UTF-16 units. A limit of 3 would split the surrogate pair in the last case, so the cut moves
    /// back to 2. Line breaks and control characters become spaces.
    /// </summary>
    [Theory]
    [InlineData("scene_a", 8, "scene_a")]
    [InlineData("two\nlines\u0000", 20, "two lines ")]
    [InlineData("0123456789", 4, "0123... (10 characters)")]
    [InlineData("ab\ud83c\udf27", 3, "ab... (4 characters)")]
    public void AnOutsideValueIsQuotedOnOneLineByItsStart(string value, int most, string expected) =>
        Assert.Equal(expected, Quote(value, most));
}
