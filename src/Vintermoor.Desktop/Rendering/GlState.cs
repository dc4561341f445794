/*
 * Remembers the program, blend mode, stencil and scissor last sent, and returns early when a draw
 * asks for the same again. This works only while changes go through these methods, since a direct
 * OpenGL call would leave the memory wrong.
 */
using Silk.NET.OpenGL;

namespace Vintermoor.Desktop.Rendering;

/// <summary>The pipeline settings that differ from draw to draw, sent to the driver only when they change.</summary>
internal sealed class GlState(GL gl)
{
    private GlProgram? program;
    private BlendMode? blend;
    private (Stencil, int)? stencil;
    /// <summary>
    /// Null means off, as in a new context; in the other fields it means that nothing has been sent
    /// yet.
    /// </summary>
    private Rect? scissor;

    public void Use(GlProgram wanted)
    {
        if (program != wanted)
            gl.UseProgram((program = wanted).Handle);
    }

    public void SetBlend(BlendMode wanted)
    {
        if (blend == wanted)
            return;

        blend = wanted;
        // Hidden draws leave the colours alone but can still write the stencil.
        var shows = wanted != BlendMode.Hidden;
        gl.ColorMask(shows, shows, shows, shows);
    }

    public void SetStencil(Stencil wanted, int reference)
    {
        if (stencil == (wanted, reference))
            return;

        stencil = (wanted, reference);
        // With the test off, the stencil is neither compared nor written.
        Switch(EnableCap.StencilTest, wanted != default);
        var test = wanted.Test switch
        {
            StencilTest.Equal => StencilFunction.Equal,
            _ => StencilFunction.Always,
        };
        var write = wanted.Write == StencilWrite.Replace ? StencilOp.Replace : StencilOp.Keep;
        gl.StencilFunc(test, reference, byte.MaxValue);
        // The stencil changes only where a pixel passes. With Equal and a reference of 1, those
        // are the pixels that already hold 1.
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, write);
    }

    /// <summary>In whole pixels; null turns it off.</summary>
    public void SetScissor(Rect? wanted)
    {
        if (scissor == wanted)
            return;

        scissor = wanted;
        Switch(EnableCap.ScissorTest, wanted is not null);
        if (wanted is { } area)
            gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
    }

    /// <summary>Lifts what would hold back a clear or a copy between framebuffers.</summary>
    public void Unmask()
    {
        // Any mode but Hidden would open the colour mask. Using the setters keeps the remembered
        // values in step with the driver.
        SetBlend(BlendMode.Over);
        SetScissor(null);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
