using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Vintermoor.Engine.Graphics.Texture;

namespace Vintermoor.Desktop.Rendering;

/// <summary>A texture on the graphics card, premultiplied and bottom row first. Changing it binds it to the active unit.</summary>
internal unsafe class GlTexture : GlResource
{
    private readonly bool hasMipmaps;
    private (int Width, int Height) size;

    public GlTexture(GL gl, Texture texture)
    {
        (Gl, Handle, hasMipmaps) = (gl, gl.GenTexture(), texture.HasMipmaps);
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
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
            Store(grey.Width, grey.Height, InternalFormat.R8, PixelFormat.Red, grey.Bytes);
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
    }

    public override void Dispose() => Gl.DeleteTexture(Handle);

    /// <summary>No pixels only sets the size.</summary>
    protected void Store(int width, int height, InternalFormat stored, PixelFormat given, ReadOnlySpan<byte> pixels)
    {
        Gl.BindTexture(TextureTarget.Texture2D, Handle);
        fixed (byte* data = pixels)
        {
            if (size == (width, height))
                Gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)width, (uint)height, given, PixelType.UnsignedByte, data);
            else
                Gl.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)width, (uint)height, 0, given, PixelType.UnsignedByte, data);
        }
        size = (width, height);
        RefreshMipmaps();
    }

    protected void RefreshMipmaps()
    {
        if (!hasMipmaps)
            return;

        Gl.BindTexture(TextureTarget.Texture2D, Handle);
        Gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    private void Store(Bitmap bitmap)
    {
        var pixels = ArrayPool<byte>.Shared.Rent(bitmap.Bytes.Length);
        CardPixels.From(bitmap, pixels);
        Store(bitmap.Width, bitmap.Height, InternalFormat.Rgba8, PixelFormat.Rgba, pixels);
        ArrayPool<byte>.Shared.Return(pixels);
    }
}
