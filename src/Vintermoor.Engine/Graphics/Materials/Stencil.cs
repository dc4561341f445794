namespace Vintermoor.Engine.Graphics;

/// <summary>Limits a draw by the stencil and says what it leaves there; "_StencilRef" is the value it uses.</summary>
public readonly record struct Stencil(StencilTest Test, StencilWrite Write = StencilWrite.Keep)
{
    /// <summary>Marks the pixels it covers.</summary>
    public static readonly Stencil Mark = new(StencilTest.Always, StencilWrite.Replace);

    public static readonly Stencil Inside = new(StencilTest.Equal);
}

/// <summary>When a pixel is drawn: how the reference value compares with the stored one.</summary>
public enum StencilTest
{
    Always,
    Equal,
}

/// <summary>What a drawn pixel does to the stored stencil value.</summary>
public enum StencilWrite
{
    Keep,
    Replace,
}
