/*
 * Picks the verb whose name equals the first argument and returns its result as the exit code; bad
 * usage gives 2.
 */
using Vintermoor.Desktop.Rendering;
using Vintermoor.Workbench;

var verbs = Discovery.InstancesOf<Verb>().OrderBy(verb => verb.Name).ToList();
if (args is [] || verbs.Find(verb => verb.Name == args[0]) is not { } chosen)
{
    Console.Error.WriteLine("Usage: workbench VERB ...");
    foreach (var verb in verbs) Console.Error.WriteLine($"\n  {verb.Usage}\n      {verb.Purpose}");
    return 2;
}

try
{
    return chosen.Run(new Arguments(args[1..], chosen.Usage));
}
catch (UsageException exception)
{
    Console.Error.WriteLine($"{exception.Message}\nUsage: workbench {chosen.Usage}");
    return 2;
}
catch (Exception exception) when (exception is GraphicsException or AssetException or IOException or UnauthorizedAccessException)
{
    // Exceptions of other types are not caught here, so they surface with their stack trace.
    Console.Error.WriteLine(exception.Message);
    return 1;
}
