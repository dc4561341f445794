namespace Vintermoor.Ink;

/// <summary>A compiled ink story being played. Whatever goes wrong with it is a <see cref="StoryException"/>.</summary>
public sealed class Story
{
    private readonly Script script;
    private readonly Variables variables;
    private readonly Interpreter interpreter;
    private readonly LineReader lines;

    /// <summary>The longest story that is read, in characters of its JSON; the file's size in bytes is at least that.</summary>
    /// <remarks>The game's whole story takes under a twentieth of it.</remarks>
    public const int MostLength = 16 * 1024 * 1024;

    /// <param name="json">The compiler's output, format 21, at most <see cref="MostLength"/> characters.</param>
    /// <param name="seed">Decides shuffles and random numbers, until the story seeds them itself.</param>
    /// <param name="clock">Times each line against the limit that stops a runaway; the system's clock when null.</param>
    public Story(string json, int seed = 0, TimeProvider? clock = null)
    {
        script = ScriptReader.Read(json);
        variables = new Variables(script);
        interpreter = new Interpreter(script, variables, seed);
        lines = new LineReader(interpreter, clock ?? TimeProvider.System);

        if (script.Declarations is { } declarations)
        {
            interpreter.Restart(declarations);
            lines.Read();
            variables.ForgetWrites();
        }

        interpreter.Restart(Target.StartOf(script.Root));
    }

    /// <summary>
    /// Gives the name and value (an int, double, bool or string) of each global variable that was assigned: at once for
    /// <c>SetVariable</c>, otherwise when the line is complete. Lists and divert targets arrive as their text.
    /// </summary>
    public event Action<string, object>? VariableChanged;

    public bool CanContinue => interpreter.IsRunning;

    /// <summary>The texts on offer; empty while the story can continue, and at its end.</summary>
    public IReadOnlyList<string> Choices { get; private set; } = [];

    /// <summary>
    /// The knot in which the last line began, or null at the top level. What a function prints belongs to its caller.
    /// </summary>
    public string? CurrentKnot { get; private set; }

    /// <summary>Slips of the writer's that the last line met and played past.</summary>
    public IReadOnlyList<string> Warnings => interpreter.Warnings;

    /// <summary>The top-level containers by name: knots, functions and the compiler's "global decl".</summary>
    public IReadOnlyDictionary<string, StoryContainer> NamedContent => script.Root.NamedContent;

    public StoryContainer? FindKnot(string name) => NamedContent.GetValueOrDefault(name);

    /// <summary>
    /// Plays the next line and returns it with its line break. It is empty when only logic lay before the choices or the
    /// end. An error ends the story, until <see cref="GoTo"/> starts it somewhere again.
    /// </summary>
    public string Continue()
    {
        if (!CanContinue) throw new StoryException("The story cannot continue: it waits for a choice or has ended.");

        (var text, CurrentKnot) = lines.Read();
        if (!CanContinue) Choices = interpreter.OfferedTexts();
        ReportWrites();
        return text;
    }

    /// <summary>Takes one of <see cref="Choices"/>, counted from 0.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= Choices.Count)
        {
            throw new StoryException($"There is no choice {index}: the story offers {Choices.Count}.");
        }

        interpreter.Choose(index);
        Choices = [];
    }

    /// <summary>Jumps to "knot" or "knot.stitch", dropping all tunnels, threads and choices. Counts as a turn.</summary>
    public void GoTo(string path)
    {
        if (Target.Find(path, script.Root) is not { Exists: true } target)
        {
            throw new StoryException($"The story has no knot or stitch \"{path}\".");
        }

        interpreter.BeginTurn();
        interpreter.Restart(target);
        Choices = [];
    }

    public void SetVariable(string name, int value) => SetVariable(name, Value.Whole(value));

    public void SetVariable(string name, string value) => SetVariable(name, Value.Of(value));

    private void SetVariable(string name, Value value)
    {
        if (!script.Symbols.TryGetValue(name, out var symbol) || !variables.IsGlobal(symbol))
        {
            throw new StoryException($"The story declares no variable \"{name}\".");
        }

        variables.SetGlobal(symbol, value);
        ReportWrites();
    }

    private void ReportWrites()
    {
        while (variables.TakeWrite() is var (symbol, value)) VariableChanged?.Invoke(symbol.Name, value.ToObject());
    }
}
