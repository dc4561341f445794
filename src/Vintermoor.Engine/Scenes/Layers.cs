namespace Vintermoor.Engine.Scenes;

/// <summary>The named values of <see cref="SceneObject.Layer"/>, which runs from 0 to 31.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;

    /// <summary>The mask that holds every layer.</summary>
    public const int All = -1;

    public static int MaskOf(int layer) => 1 << layer;
}
