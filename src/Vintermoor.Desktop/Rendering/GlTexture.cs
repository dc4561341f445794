/*
 * Owns one OpenGL texture, from its creation to Dispose, and fills it according to the kind of
 * asset: grey bytes go up as a single channel, bitmaps and unpacked textures as RGBA in bands.
 * Resize binds the texture and provides storage, so it has to precede StoreRows, which writes to
 * whatever is bound. GlSurface uses Resize and RefreshMipmaps too, but gets its pixels by
 * resolving.
 */
using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Vintermoor.Engine.Graphics.Texture;

namespace Vintermoor.Desktop.Rendering;

/// <summary>A texture on the graphics card, premultiplied and bottom row first. Changing it binds it to the active unit.</summary>
internal unsafe class GlTexture : GlResource
{
    private readonly bool hasMipmaps;
    /// <summary>
    /// The size of the storage now allocated, (0, 0) until the first Resize. StoreRows takes its
    /// width from here.
    /// </summary>
    private (int Width, int Height) size;

    public GlTexture(GL gl, Texture texture)
    {
        (Gl, Handle, hasMipmaps) = (gl, gl.GenTexture(), texture.HasMipmaps);
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        // A filter that reads mipmaps would leave a texture without them incomplete.
        var filter = hasMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear;
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureWrapT, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureMinFilter, (int)filter);
    }

    public uint Handle { get; }

    protected GL Gl { get; }

    public void Upload(Texture texture)
    {
        if (texture is GreyTexture grey)
        {
            Resize(grey.Width, grey.Height, InternalFormat.R8, PixelFormat.Red);
            // Rows follow each other without padding, which relies on the unpack alignment of 1
            // that the renderer sets: a row 5 pixels wide takes 5 bytes, not 8.
            StoreRows(0, grey.Height, PixelFormat.Red, grey.Bytes);
        }
        else if (texture is PackedTexture packed)
        {
            Store(packed.Unpack());
        }
        else if (texture is BitmapTexture shown)
        {
            Store(shown.Bitmap);
            shown.HasBeenDrawn = true;
        }
        RefreshMipmaps();
    }

    public override void Dispose() => Gl.DeleteTexture(Handle);

    protected void Resize(int width, int height, InternalFormat stored, PixelFormat given)
    {
        Gl.BindTexture(TextureTarget.Texture2D, Handle);
        // Storage of the same size is reused, whatever the format, so one texture must keep to one
        // format. New storage is undefined until it is filled.
        if (size != (width, height))
            Gl.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)width, (uint)height, 0, given, PixelType.UnsignedByte, null);
        size = (width, height);
    }

    protected void RefreshMipmaps()
    {
        if (!hasMipmaps)
            return;

        Gl.BindTexture(TextureTarget.Texture2D, Handle);
        Gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    // A band at a time, which spares a second copy of the whole picture.
    private void Store(Bitmap bitmap)
    {
        const int bandRows = 32;
        var (width, stride) = (bitmap.Width, bitmap.Width * Bitmap.BytesPerPixel);
        Resize(width, bitmap.Height, InternalFormat.Rgba8, PixelFormat.Rgba);
        // The pool may hand out a longer array with old bytes in it, hence the exact slice below.
        var band = ArrayPool<byte>.Shared.Rent(stride * bandRows);
        for (var y = 0; y < bitmap.Height; y += bandRows)
        {
            // A bitmap of 70 rows goes up as 32, 32 and 6.
            var rows = Math.Min(bandRows, bitmap.Height - y);
            CardPixels.From(bitmap, y, band.AsSpan(0, rows * stride));
            // The driver reads only the given number of rows, so what lies beyond them in the last
            // band is ignored.
            StoreRows(y, rows, PixelFormat.Rgba, band);
        }
        ArrayPool<byte>.Shared.Return(band);
    }

    private void StoreRows(int y, int rows, PixelFormat format, ReadOnlySpan<byte> pixels) =>
        Gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, y, (uint)size.Width, (uint)rows, format, PixelType.UnsignedByte, pixels);
}
