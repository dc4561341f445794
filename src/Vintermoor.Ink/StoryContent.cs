using System.Collections.ObjectModel;
using System.Globalization;

namespace Vintermoor.Ink;

/// <summary>Something a reader can see in a story without playing it: a text or a container.</summary>
public abstract class StoryContent
{
    private protected StoryContent()
    {
    }
}

/// <summary>A run of literal text, or a line break.</summary>
public sealed class StoryText : StoryContent
{
    internal StoryText(string text) => Text = text;

    public string Text { get; }
}

/// <summary>A knot, a stitch, or one of the smaller blocks that the compiler makes of weave, conditions and sequences.</summary>
public sealed class StoryContainer : StoryContent
{
    private readonly List<StoryContent> content = [];
    private readonly int position;
    private Dictionary<string, StoryContainer>? named;

    /// <param name="position">Among the parent's items; -1 for a container that is reached only by its name.</param>
    internal StoryContainer(StoryContainer? parent, int position, string? name, int id)
    {
        (Parent, this.position, Name, Id) = (parent, position, name, id);
        if (parent is null) return;

        Depth = parent.Depth + 1;
        Knot = parent.Parent is null ? name : parent.Knot;
        if (position >= 0) parent.content.Add(this);
        if (name is not null) (parent.named ??= [])[name] = this;
    }

    public string? Name { get; }

    /// <summary>The texts and containers that play in order, without the logic between them.</summary>
    public IReadOnlyList<StoryContent> Content => content;

    /// <summary>The children that have names, including those that only a divert leads to, such as stitches.</summary>
    public IReadOnlyDictionary<string, StoryContainer> NamedContent =>
        named ?? (IReadOnlyDictionary<string, StoryContainer>)ReadOnlyDictionary<string, StoryContainer>.Empty;

    internal StoryContainer? Parent { get; }

    internal int Id { get; }

    internal int Depth { get; }

    internal string? Knot { get; }

    internal Counting Counting { get; init; }

    /// <summary>Where each item starts, logic included, and the container it is, if it is one.</summary>
    internal (int Address, StoryContainer? Container)[] Items { get; set; } = [];

    /// <summary>Where a divert to this container lands.</summary>
    internal int Start { get; set; }

    internal bool OpensParent => position == 0;

    internal string Path => field ??=
        Parent is null ? ""
        : (Parent.Parent is null ? "" : Parent.Path + ".") + (Name ?? position.ToString(CultureInfo.InvariantCulture));

    /// <summary>For errors and warnings.</summary>
    internal string Description => Knot is null && Name is null ? "the top level" : Path;

    internal void Add(StoryText text) => content.Add(text);

    internal bool Holds(StoryContainer? other)
    {
        while (other is not null && other.Depth > Depth) other = other.Parent;
        return other == this;
    }
}
