namespace Vintermoor.Foundation.Shapes;

/// <summary>Keeps the one triangulator that all fills share.</summary>
public static class Tesselator
{
    private static Triangulator? instance;

    public static Triangulator Instance => instance ??= new Triangulator();

    [StartupHook]
    public static void Init() => instance = null;
}
