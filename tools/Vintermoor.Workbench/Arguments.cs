/*
 * Sorts a command line once, in the constructor, into plain words and options, with the usage line
 * as the only list of what is allowed. Values stay text until a property or Integer reads them, so
 * a malformed number is reported at that moment and not on construction. Bad input of either sort
 * ends in a UsageException.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench;

/// <summary>A verb's words and <c>--options</c>, read against its usage line.</summary>
public sealed class Arguments
{
    private readonly List<string> words = [];
    private readonly Dictionary<string, string> options = [];

    /// <summary>
    /// "[--name]" in the usage marks a flag, and "--name " followed by more marks an option that
    /// takes the next word. With "[--seed N]", "--seed 5" stores "5" and skips past it. A repeated
    /// option keeps its last value.
    /// </summary>
    public Arguments(string[] commandLine, string usage)
    {
        for (var index = 0; index < commandLine.Length; index++)
        {
            var word = commandLine[index];
            if (!word.StartsWith("--", StringComparison.Ordinal)) words.Add(word);
            else if (usage.Contains($"[{word}]")) options[word] = "";
            else if (!usage.Contains($"{word} ")) throw new UsageException($"There is no option {word}.");
            else options[word] = ++index < commandLine.Length ? commandLine[index] : throw new UsageException($"{word} needs a value.");
        }
    }

    public int Seed => Integer("--seed") ?? 1;

    /// <summary>From <c>--size WxH</c> in pixels and <c>--density N</c>. The size defaults to 1280×720 points.</summary>
    public ScreenMetrics Screen
    {
        get
        {
            var density = Integer("--density") ?? 1;
            if (density is < 1 or > 4) throw new UsageException("--density goes from 1 to 4.");
            // Only the default size scales with density: density 2 gives 2560×1440, while a given
            // size is already in pixels.
            if (Option("--size") is not { } text) return new ScreenMetrics(1280 * density, 720 * density, density);

            // One to four digits without a leading zero keep each side within 1 to 9999, so the
            // parsing below cannot fail.
            var size = Regex.Match(text, "^([1-9][0-9]{0,3})x([1-9][0-9]{0,3})$");
            if (!size.Success) throw new UsageException($"\"{text}\" is not a size such as 1280x720.");
            return new ScreenMetrics(int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value), density);
        }
    }

    /// <summary>From <c>--fps N</c>, for playing as on a slower or faster display.</summary>
    public float? FrameTime => Integer("--fps") switch
    {
        null => null,
        >= 10 and <= 500 and var rate => 1f / rate,
        _ => throw new UsageException("--fps goes from 10 to 500."),
    };

    /// <summary>From <c>--hand script|person</c>; the scripted hand unless said.</summary>
    public HandKind Hand => Option("--hand") switch
    {
        null or "script" => HandKind.Scripted,
        "person" => HandKind.Person,
        var other => throw new UsageException($"--hand is script or person, not \"{other}\"."),
    };

    /// <summary>
    /// Positions count from 0 and skip options; null when there are too few words.
    /// </summary>
    public string? OptionalWord(int position) => words.ElementAtOrDefault(position);

    public string Word(int position, string meaning) => OptionalWord(position) ?? throw new UsageException($"{meaning} is missing.");

    public bool Has(string option) => options.ContainsKey(option);

    public string? Option(string name) => options.GetValueOrDefault(name);

    /// <summary>
    /// Null means the option was not given, which lets callers supply a default with ??. A number
    /// too large for an int is refused like any other text that doesn't parse.
    /// </summary>
    public int? Integer(string name) =>
        Option(name) is not { } text ? null
        : int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value
        : throw new UsageException($"{name} takes a whole number, not \"{text}\".");
}
