namespace Vintermoor.Engine.Hosting;

/// <summary>Runs work that may fail by the game's fault, so that an exception ends only that work and is logged.</summary>
internal static class Guard
{
    /// <param name="subject">What the work is done on, and what the log names.</param>
    public static void Run<T>(T subject, Action<T> work) => Run(subject, work, static (subject, work) => work(subject));

    /// <param name="argument">Spares per-frame callers a closure.</param>
    public static void Run<T, TArgument>(T subject, TArgument argument, Action<T, TArgument> work)
    {
        try
        {
            work(subject, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, subject);
        }
    }
}
