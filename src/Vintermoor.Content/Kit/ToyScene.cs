namespace Vintermoor.Content.Kit;

/// <summary>One figure of the almanac, as a toy. Its name is that of the story knot that sends it.</summary>
public abstract class ToyScene : SceneDefinition;
