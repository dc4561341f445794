using SDL;
using static SDL.SDL3;

namespace Vintermoor.Desktop.Hosting;

/// <summary>Shows the cursor that the game asks for, loading each image once.</summary>
internal sealed unsafe class SdlCursors : IDisposable
{
    private readonly Dictionary<CursorImage, nint> loaded = [];
    private CursorImage? shown;
    private bool isVisible = true;

    public void Show(CursorImage? image, bool visible)
    {
        if (visible != isVisible)
        {
            isVisible = visible;
            _ = visible ? SDL_ShowCursor() : SDL_HideCursor();
        }

        if (image == shown) return;
        shown = image;
        var cursor = image is null ? null : CursorOf(image);
        SDL_SetCursor(cursor is null ? SDL_GetDefaultCursor() : cursor);
    }

    public void Dispose()
    {
        foreach (var cursor in loaded.Values) SDL_DestroyCursor((SDL_Cursor*)cursor);
    }

    private static SDL_Cursor* Create(CursorImage image)
    {
        var bitmap = Png.Load(AssetStore.PathOf(image.Path));
        fixed (byte* pixels = bitmap.Bytes)
        {
            var pitch = bitmap.Width * Bitmap.BytesPerPixel;
            var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, pitch);
            var cursor = SDL_CreateColorCursor(surface, (int)image.Hotspot.X, (int)image.Hotspot.Y);
            SDL_DestroySurface(surface);
            return cursor is null ? throw new AssetException(SDL_GetError() ?? "") : cursor;
        }
    }

    /// <summary>Null for an image that cannot be used, which is reported once.</summary>
    private SDL_Cursor* CursorOf(CursorImage image)
    {
        try
        {
            if (loaded.TryAdd(image, 0)) loaded[image] = (nint)Create(image);
        }
        catch (Exception exception)
            when (exception is AssetException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cursor {image.Path} cannot be shown: {exception.Message}");
        }

        return (SDL_Cursor*)loaded[image];
    }
}
