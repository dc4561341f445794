namespace Vintermoor.Content.Screens;

/// <summary>The line that reaches a player who has been away for a day, for each knot of the story.</summary>
/// <remarks>
/// A knot is saved as it begins, so its line may not give away anything that happens in it. Every reminder comes under
/// Vorsk's name, which is why Mrs Quill signs hers.
/// </remarks>
public static class ReminderTexts
{
    private const string AfterTheLastPage = "You drew the last page and left. Nobody here has stopped looking at it.";

    public static NotificationText Create()
    {
        var texts = ToyTexts();
        var items = new List<NotificationText.TextItem>();
        for (var index = 0; index < texts.Count; index++)
        {
            // The card and what follows the finish come back with their toy's line, but for the ending.
            var (toy, line) = (texts[index].scene, texts[index].message);
            var after = index == texts.Count - 1 ? AfterTheLastPage : line;
            items.AddRange([new(toy, line), new($"{toy}_card", line), new($"{toy}_done", after)]);
        }
        return new() { items = items, fallbacks = Fallbacks };
    }

    /// <summary>The line for the talk that leads to each toy, in the order of the story.</summary>
    private static List<NotificationText.TextItem> ToyTexts() =>
        [
            // Monday
            new("scene_trend", "I was told there would be an assistant. I have been told things before."),
            new("scene_ceiling", "Overcast, with no sign of you. Outlook: similar."),
            new("scene_slices", "Lunch has now lasted a day. I'm entering it as a record."),
            new("scene_bars", "The kettle has boiled eleven times. I keep figures on everything."),

            // Tuesday
            new("scene_spikes", "Time and tide wait for no one. Except here, where both are waiting for you."),
            new("scene_overlap", "Visibility poor. I can't see you anywhere."),
            new("scene_zipper", "The proofs are waiting. So, it turns out, am I. Mrs Quill"),
            new("scene_sort", "No hurry, but some of today's figures are fish."),

            // Wednesday
            new("scene_layers", "I've been up this hill so long that a walker has taken a bearing on me."),
            new("scene_dots", "I started counting without you and have only just woken up."),
            new("scene_pegs", "I'm going round in circles. It's official business, but still."),
            new("scene_peel", "The fruit is coming down without us. Largely on me."),

            // Thursday
            new("scene_pair", "I have made a pot of tea last since yesterday. It has been remarked on. Mrs Quill"),
            new("scene_sling", "An owl keeps asking who. I've given it your name."),
            new("scene_strings", "Very quiet up here. About half of that is you."),
            new("scene_split", "The longer we leave this one, the more of it there'll be."),

            // Friday
            new("scene_radar", "Wind: fresh. Assistant: light to absent."),
            new("scene_plugs", "That makes two of you who do not answer. Mrs Quill"),
            new("scene_graph", "This is no evening to wander off. I have a flask and limited patience. Mrs Quill"),
            new("scene_drip", "I'm holding the dawn for you. The birds have complained."),

            // Saturday
            new("scene_fans", "Long-range forecast: you come back. I've left a wide margin."),
            new("scene_arrows", "The wind has been asking after you. At length."),
            new("scene_tether", "A small matter is outstanding. It is you. Mrs Quill"),
            new("scene_crossing", "Changeable, I'd put you down as. Prove me right."),

            // Sunday
            new("scene_bridge", "We print on Sunday. I'm keeping it Sunday as long as I can."),
            new("scene_loop", "Most things come back round. I've put you down as one of them."),
            new("scene_draw", "Twenty-six pages is not an almanac. It's a leaflet with ambitions."),
        ];

    private static readonly List<string> Fallbacks =
    [
        "That figure is still misbehaving. I checked.",
        "No rush. Well. Some rush.",
        "The printer rang again. I let the geese answer.",
    ];
}
