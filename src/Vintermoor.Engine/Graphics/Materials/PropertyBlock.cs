/*
 * Keeps at most one entry for each property, with room for a vector and a texture. Floats, ints
 * and colours are stored as vectors, and Store replaces the whole entry, so setting a texture
 * zeroes the property's vector and setting a vector drops its texture. The getters return null for
 * a missing property, which lets DrawCall fall back from a draw's overrides to its material.
 */
using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Graphics;

/// <summary>Values for shader inputs: a material's own, or those that override them for one draw.</summary>
public sealed class PropertyBlock
{
    // A block holds a handful of values, so a search beats a dictionary.
    private readonly List<Entry> entries = [];

    public void SetFloat(ShaderProperty property, float value) => SetVector(property, new Vector4(value, 0f, 0f, 0f));

    public void SetInt(ShaderProperty property, int value) => SetFloat(property, value);

    public void SetColor(ShaderProperty property, Color value) => SetVector(property, value.ToVector4());

    public void SetVector(ShaderProperty property, Vector4 value) => Store(new Entry(property, value, null));

    /// <summary>
    /// Null is stored as an entry too: GetTexture then gives null, as if nothing were set, while
    /// GetVector gives zeros.
    /// </summary>
    public void SetTexture(ShaderProperty property, Texture? value) => Store(new Entry(property, default, value));

    public float? GetFloat(ShaderProperty property) => GetVector(property)?.X;

    public Color? GetColor(ShaderProperty property) => GetVector(property) is { } v ? new Color(v.X, v.Y, v.Z, v.W) : null;

    public Vector4? GetVector(ShaderProperty property) => IndexOf(property) is var i and >= 0 ? entries[i].Value : null;

    public Texture? GetTexture(ShaderProperty property) => IndexOf(property) is var i and >= 0 ? entries[i].Texture : null;

    public void CopyFrom(PropertyBlock source)
    {
        // Otherwise the Clear below would empty the very list that is to be copied.
        if (source == this)
            return;

        entries.Clear();
        entries.AddRange(source.entries);
    }

    private void Store(Entry entry)
    {
        if (IndexOf(entry.Property) is var i and >= 0)
            entries[i] = entry;
        else
            entries.Add(entry);
    }

    private int IndexOf(ShaderProperty property)
    {
        var all = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Property == property)
                return i;
        }
        return -1;
    }

    private readonly record struct Entry(ShaderProperty Property, Vector4 Value, Texture? Texture);
}
