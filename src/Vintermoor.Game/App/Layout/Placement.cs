namespace Vintermoor.Game.App;

/// <summary>Spaces its children evenly along a segment, with some empty slots at either end.</summary>
public sealed class DistributeChildren : Component
{
    public Vector3 startPosition;
    public Vector3 endPosition;
    public int startSkip;
    public int endSkip;

    protected override void OnUpdate()
    {
        var slots = Owner.ChildCount + startSkip + endSkip;
        for (var slot = Math.Max(0, startSkip); slot < slots && slot - startSkip < Owner.ChildCount; slot++)
        {
            var along = slots == 1 ? 0f : slot / (slots - 1f);
            Owner.GetChild(slot - startSkip).Transform.LocalPosition = Vector3.Lerp(startPosition, endPosition, along);
        }
    }
}

/// <summary>Lines its children up from its origin, a fixed step apart.</summary>
public sealed class DistributeChildrenWithOffset : Component
{
    public Vector3 offset = Vector3.UnitY;

    protected override void OnUpdate()
    {
        for (var i = 0; i < Owner.ChildCount; i++) Owner.GetChild(i).Transform.LocalPosition = offset * i;
    }
}

/// <summary>Scales its object to a constant fraction of the height that the main camera sees.</summary>
public sealed class FixedSize : Component
{
    public float size = 0.1f;

    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera) Transform.LocalScale = new Vector3(2f * size * camera.OrthographicSize);
    }
}

/// <summary>Keeps its object at the world point under a piece of UI.</summary>
public sealed class FollowUIElement : RefreshingComponent
{
    public UIRect target = null!;
    public Camera? worldCamera;

    protected override void Refresh() => Transform.Position2 = RectTransformUtils.UIElementToWorldPos(target, worldCamera);
}

/// <summary>Places its object by whether the main camera's picture is wider than high.</summary>
public sealed class ScreenFormatToPosition : Component
{
    public Vector3 landscapePosition;
    public Vector3 portraitPosition;

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera) return;
        Transform.LocalPosition = camera.PixelWidth > camera.PixelHeight ? landscapePosition : portraitPosition;
    }
}

/// <summary>Sizes a grid's cells so that its columns fill the parent's width.</summary>
[Requires<UIGridLayout>]
public sealed class GridLayoutControl : Component
{
    public float aspectRatio = 1f;

    protected override void OnUpdate()
    {
        if (Get<UIRect>().Parent is not { } parent) return;

        var grid = Get<UIGridLayout>();
        var width = (parent.Width - grid.Spacing.X * (grid.Columns - 1) - grid.Padding.Total.X) / grid.Columns;
        grid.CellSize = new Vector2(width, width / aspectRatio);
    }
}

/// <summary>Scales its object by whether the screen is wider than high.</summary>
public sealed class FormatToScale : RefreshingComponent
{
    public Vector3 landscapeScale = Vector3.One;
    public Vector3 portraitScale = Vector3.One;

    protected override void Refresh() => Transform.LocalScale = Screen.Width > Screen.Height ? landscapeScale : portraitScale;
}
