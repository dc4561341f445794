namespace Vintermoor.Engine.Tests.Scenes;

/// <summary>Writes every callback it gets into a shared diary, and can run an action in one of them.</summary>
internal class Probe : Component
{
    public string tag = "";
    public Action<string> write = _ => { };
    public (string When, Action<Probe> Do)? script;

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFixedStep() => Note("step");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnFocusChanged(bool hasFocus) => Note($"focus={hasFocus}");

    protected override void OnPauseChanged(bool isPaused) => Note($"pause={isPaused}");

    protected override void OnQuit() => Note("quit");

    private void Note(string callback)
    {
        write($"{tag}.{callback}");
        if (script is not { } due || due.When != callback) return;
        script = null;
        due.Do(this);
    }
}

/// <summary>A test that reads the diary its probes write.</summary>
public abstract class ProbeTest : GameTest
{
    private readonly List<string> diary = [];

    private protected T Probe<T>(string tag, string when = "", Action<Probe>? action = null) where T : Probe, new() =>
        new() { tag = tag, write = diary.Add, script = action is null ? null : (when, action) };

    private protected Probe Probe(string tag, string when = "", Action<Probe>? action = null) => Probe<Probe>(tag, when, action);

    /// <summary>What happened since the last look, optionally only the callbacks named.</summary>
    protected string Diary(params string[] only)
    {
        var text = string.Join(' ', diary.Where(line => only is [] || only.Any(line.EndsWith)));
        diary.Clear();
        return text;
    }
}
