namespace Vintermoor.Engine.Graphics;

/// <summary>Gathers each frame's draws and hands them to the host's renderer, camera by camera.</summary>
public static class Drawing
{
    private static readonly DrawList List = new();

    /// <summary>Set by the host, and kept when the game starts afresh.</summary>
    public static IRenderer? Renderer { get; set; }

    /// <summary>The camera that is gathering draws to render on demand, otherwise null.</summary>
    public static Camera? CurrentCamera { get; private set; }

    /// <summary>What has been submitted in this frame, in that order.</summary>
    public static ReadOnlySpan<DrawCall> Submitted => List.Draws;

    /// <summary>Draws something in this frame only.</summary>
    public static void Submit(in DrawCall draw) => Add(draw, []);

    /// <summary>Draws the mesh once for each matrix, in place of the draw's own, all at the depth of the first.</summary>
    public static void SubmitInstanced(DrawCall draw, ReadOnlySpan<Matrix4x4> matrices)
    {
        if (matrices.IsEmpty)
            return;

        draw.Depth = matrices[0].M43;
        Add(draw, matrices);
    }

    /// <summary>Renders every camera, then the overlay. Between frames it renders the one that ran last.</summary>
    public static void RenderFrame()
    {
        if (Renderer is not { } renderer)
            return;

        var submitted = List.Draws.Length;
        try
        {
            Graphics.Renderer.DrawAll();
            DebugLines.Submit();

            var cameras = Camera.InDrawingOrder();
            foreach (var camera in cameras)
            {
                if (camera.Target is not null)
                    Render(renderer, camera);
            }

            renderer.BeginScreen(Screen.Width, Screen.Height);
            foreach (var camera in cameras)
            {
                if (camera.Target is null)
                    Render(renderer, camera);
            }
            renderer.Render(OverlayPass(), List.Select(null), List.Instances);
            renderer.EndScreen();
        }
        finally
        {
            List.Truncate(submitted);
        }
    }

    internal static void RenderNow(Camera camera)
    {
        if (Renderer is not { } renderer)
            return;

        var submitted = List.Draws.Length;
        try
        {
            CurrentCamera = camera;
            Graphics.Renderer.DrawAll();
            Render(renderer, camera);
        }
        finally
        {
            CurrentCamera = null;
            List.Truncate(submitted);
        }
    }

    internal static void BeginFrame()
    {
        List.Truncate(0);
        Readback.FinishAll();
        DebugLines.Age(Time.Delta);
    }

    internal static void EndFrame()
    {
        if (Renderer is { ShowsEveryFrame: true })
            RenderFrame();
    }

    private static void Add(in DrawCall draw, ReadOnlySpan<Matrix4x4> matrices)
    {
        if (draw.Mesh.Indices(draw.SubMesh).IsEmpty)
            return;

        draw.Mesh.Validate();
        List.Add(draw, matrices);
    }

    private static void Render(IRenderer renderer, Camera camera)
    {
        var viewport = camera.PixelRect;
        if (viewport.Width <= 0f || viewport.Height <= 0f || camera.Target is { IsReleased: true })
            return;

        var pass = new RenderPass(camera.Target, viewport, camera.WorldToCamera, camera.Projection, camera.Background);
        renderer.Render(pass, List.Select(camera), List.Instances);
    }

    private static RenderPass OverlayPass()
    {
        var projection = Matrix4x4.CreateOrthographicOffCenter(0f, Screen.Width, 0f, Screen.Height, -Camera.Reach, Camera.Reach);
        return new RenderPass(null, new Rect(0f, 0f, Screen.Width, Screen.Height), Matrix4x4.Identity, projection, null);
    }

    [StartupHook]
    private static void Reset() => List.Truncate(0);
}
