using System.Globalization;

namespace Vintermoor.Ink.Code;

/// <summary>Where a path leads: an item of a container. A path that leads nowhere is an error only once it is followed.</summary>
internal sealed class Target
{
    private readonly StoryContainer? container;

    private Target(string path, StoryContainer? container, int item) => (Path, this.container, Item) = (path, container, item);

    public string Path { get; }

    public int Item { get; }

    public bool Exists => container is not null;

    public StoryContainer Container => container ?? throw new StoryException($"The divert to \"{Path}\" leads nowhere.");

    public int Address => Item == 0 ? Container.Start : Container.Items[Item].Address;

    public static Target StartOf(StoryContainer container) => new(container.Path, container, 0);

    /// <summary>Follows names, item numbers and "^" (up) from the root or, after a leading dot, from the given place.</summary>
    public static Target Find(string path, StoryContainer from)
    {
        var isRelative = path.StartsWith(".^", StringComparison.Ordinal);
        var steps = isRelative ? path[2..].Split('.', StringSplitOptions.RemoveEmptyEntries) : path.Split('.');
        var place = from;
        while (!isRelative && place.Parent is not null) place = place.Parent;

        for (var index = 0; index < steps.Length && place is not null; index++)
        {
            var step = steps[index];
            var isNumber = int.TryParse(step, NumberStyles.None, CultureInfo.InvariantCulture, out var item);
            if (step == "^") place = place.Parent;
            else if (!isNumber) place = place.NamedContent.GetValueOrDefault(step);
            else if (item >= place.Items.Length) place = null;
            else if (index == steps.Length - 1) return new Target(path, place, item);
            else place = place.Items[item].Container;
        }

        return new Target(path, place, 0);
    }

    public bool IsSameAs(Target other) => Container == other.Container && Item == other.Item;
}
