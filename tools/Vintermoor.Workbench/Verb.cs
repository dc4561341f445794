namespace Vintermoor.Workbench;

/// <summary>One thing the workbench can do. A verb that checks something prints a one-line summary last.</summary>
public abstract class Verb
{
    public string Name => Usage.Split(' ')[0];

    /// <summary>The name and its arguments. Only the options named here are accepted.</summary>
    public abstract string Usage { get; }

    public abstract string Purpose { get; }

    /// <summary>Returns the exit code: not zero when a check failed.</summary>
    public abstract int Run(Arguments arguments);
}

/// <summary>The command line is not what the verb takes.</summary>
public sealed class UsageException(string message) : Exception(message);
