/*
 * Keeps the system's mouse pointer in step with the image and visibility that the window host
 * passes on after each frame. Show calls SDL only for what differs from the call before, and gets
 * its cursor through CursorOf, which creates one at its first use and keeps it until Dispose.
 */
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
        if (AssetStore.Optional(() => Png.Load(AssetStore.PathOf(image.Path))) is not { } bitmap) return null;

        // The surface only borrows these pixels, so they stay pinned until SDL has made the cursor
        // from it.
        fixed (byte* pixels = bitmap.Bytes)
        {
            var pitch = bitmap.Width * Bitmap.BytesPerPixel;
            var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, pitch);
            var cursor = SDL_CreateColorCursor(surface, (int)image.Hotspot.X, (int)image.Hotspot.Y);
            SDL_DestroySurface(surface);
            if (cursor is null) Log.Warning($"The cursor {image.Path} cannot be shown: {SDL_GetError()}");
            return cursor;
        }
    }

    private SDL_Cursor* CursorOf(CursorImage image)
    {
        // A failed image is kept as zero, so it is tried only once and Show falls back to the
        // default cursor.
        if (!loaded.TryGetValue(image, out var cursor)) loaded[image] = cursor = (nint)Create(image);
        return (SDL_Cursor*)cursor;
    }
}
