/*
 * Pairs a multisampled framebuffer, which receives the drawing, with a second one around the
 * inherited texture, which can be sampled and read. The order is Bind, draw, Resolve, and then
 * CopyToWindow or BeginRead, which see only what has been resolved. Those last three change
 * framebuffer bindings, so Bind must come again before more drawing. Clears and copies obey the
 * scissor, which callers lift when they want the whole picture.
 */
using Silk.NET.OpenGL;

namespace Vintermoor.Desktop.Rendering;

/// <summary>Something to draw on: a multisampled framebuffer with a stencil, and the texture it is resolved into.</summary>
internal sealed unsafe class GlSurface : GlTexture
{
    private const uint Samples = 4;

    private readonly uint multisampled, resolved, colors, stencil;

    public GlSurface(GL gl, RenderTexture texture) : base(gl, texture)
    {
        (Width, Height) = (texture.Width, texture.Height);
        // The texture needs storage before it can be attached to a framebuffer.
        Resize(Width, Height, InternalFormat.Rgba8, PixelFormat.Rgba);
        resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Handle, 0);

        multisampled = gl.GenFramebuffer();
        // Attach and IsComplete act on whichever framebuffer is bound.
        Bind();
        colors = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        stencil = Attach(FramebufferAttachment.StencilAttachment, InternalFormat.StencilIndex8);
        if (!IsComplete)
        {
            // Some drivers offer a stencil only along with a depth buffer, at four times the size.
            gl.DeleteRenderbuffer(stencil);
            // Takes over the stencil field, so Dispose frees whichever buffer was kept.
            stencil = Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);
        }
        if (!IsComplete)
        {
            // The caller never receives an object to dispose when the constructor throws.
            Dispose();
            throw new GraphicsException($"The graphics driver cannot draw a picture of {Width} x {Height} pixels.");
        }

        // New storage holds undefined pixels. Clearing and resolving makes a surface that is shown
        // before it is drawn on transparent.
        Clear(Color.Clear);
        Resolve();
    }

    public int Width { get; }
    public int Height { get; }

    private bool IsComplete => Gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) == GLEnum.FramebufferComplete;

    public void Bind() => Gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisampled);

    /// <summary>Fills the bound surface, within the scissor if that is on.</summary>
    public void Clear(Color color)
    {
        // Premultiplied, like the shaders' output: (1, 0.5, 0) at alpha 0.5 becomes (0.5, 0.25, 0,
        // 0.5).
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void Resolve()
    {
        Blit(multisampled, resolved);
        // Smaller levels are derived from the picture just resolved, so they must follow it.
        RefreshMipmaps();
    }

    /// <summary>
    /// Framebuffer 0 is the window's own.
    /// </summary>
    public void CopyToWindow() => Blit(resolved, 0);

    /// <summary>Starts copying the resolved picture; the function waits for it, and must be called exactly once.</summary>
    public Func<Bitmap> BeginRead()
    {
        var length = Width * Height * Bitmap.BytesPerPixel;
        var buffer = Gl.GenBuffer();
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
        Gl.BindBuffer(BufferTargetARB.PixelPackBuffer, buffer);
        Gl.BufferData(BufferTargetARB.PixelPackBuffer, (nuint)length, null, BufferUsageARB.StreamRead);
        // With a pack buffer bound, null is an offset of zero into it, so the driver can copy
        // later instead of making the caller wait here.
        Gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, null);

        return () =>
        {
            // Another read may have bound its own buffer in the meantime.
            Gl.BindBuffer(BufferTargetARB.PixelPackBuffer, buffer);
            // Mapping waits until the copy has finished. Deleting the buffer ends the mapping, so
            // the bitmap has to be built before that.
            var pixels = Gl.MapBuffer(BufferTargetARB.PixelPackBuffer, BufferAccessARB.ReadOnly);
            var bitmap = CardPixels.ToBitmap(new ReadOnlySpan<byte>(pixels, length), Width, Height);
            Gl.DeleteBuffer(buffer);
            return bitmap;
        };
    }

    public override void Dispose()
    {
        Gl.DeleteFramebuffer(multisampled);
        Gl.DeleteFramebuffer(resolved);
        Gl.DeleteRenderbuffer(colors);
        Gl.DeleteRenderbuffer(stencil);
        base.Dispose();
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var buffer = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // The buffers must agree on their sample count, or the framebuffer is incomplete.
        Gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)Width, (uint)Height);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    private void Blit(uint from, uint to)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        // Both rectangles are the same size, as resolving samples requires, so the filter never
        // has to scale.
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }
}
