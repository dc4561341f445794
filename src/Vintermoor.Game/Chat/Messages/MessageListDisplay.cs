namespace Vintermoor.Game.Chat;

/// <summary>Keeps one entry for each message of the chat or the archive, and switches off those that are out of sight.</summary>
[Requires<UIRect>]
public sealed class MessageListDisplay : RefreshingComponent
{
    /// <summary>A <see cref="UICustomVerticalList"/> whose first child is the message object.</summary>
    public SceneObject prefab = null!;
    public ChatHistory chatHistory = null!;
    public readonly List<SceneObject> instances = [];

    /// <summary>Shows cleared messages too, with a header wherever the contact changes.</summary>
    public bool showArchive;
    public UIRect viewport = null!;
    public int activeChatHashId = -1;

    /// <summary>How far beyond the viewport entries stay switched on.</summary>
    public float visibilityPadding;

    private readonly List<Entry> entries = [];

    protected override void OnEnable()
    {
        prefab.Active = false;
        base.OnEnable();
    }

    protected override void Refresh()
    {
        var isSameHistory = activeChatHashId == chatHistory.hashId;
        activeChatHashId = chatHistory.hashId;

        var all = chatHistory.activeMessages.AsSpan();
        var messages = showArchive ? all : all[Math.Min(chatHistory.clearId, all.Length)..];
        SetEntryCount(messages.Length);

        var (lower, upper) = RectTransformUtils.GetVisibleYRangeLocal(viewport, Get<UIRect>());
        var lastContact = MessageItem.PlayerId;
        for (var index = 0; index < messages.Length; index++)
        {
            var (entry, message) = (entries[index], messages[index]);
            var isRedrawn = !isSameHistory || !message.IsContentEquals(entry.Shown.message);
            if (isRedrawn) Redraw(entry.Shown, message, isNew: isSameHistory, lastContact);
            if (!message.isSelf) lastContact = message.senderId;

            if (!isSameHistory || message.reaction != entry.Shown.message.reaction)
            {
                var activator = entry.Shown.Get<ReactionActivator>();
                (activator.reaction, activator.showNewNotification) = (message.reaction, isSameHistory);
            }

            entry.Shown.message = message;
            entry.Rect.Owner.Active = true;

            // A redrawn entry has to be laid out once before its place is known.
            entry.SetVisible(isRedrawn || entry.Overlaps(lower - visibilityPadding, upper + visibilityPadding));
        }
    }

    private void SetEntryCount(int count)
    {
        InstantiationUtils.SetInstanceCount(instances, Owner, prefab, count, enable: false);
        if (entries.Count > count) entries.RemoveRange(count, entries.Count - count);
        while (entries.Count < count)
        {
            var root = instances[entries.Count];
            entries.Add(new Entry(root.Get<UIRect>(), root.GetChild(0).Get<MessageItemComp>()));
        }
    }

    // The views of a message read it when they are enabled, so its entry is switched off until it has been filled in.
    private void Redraw(MessageItemComp shown, MessageItem message, bool isNew, int lastContact)
    {
        shown.Owner.Parent!.Active = false;
        shown.Get<MessageItemNotification>().isNew = isNew;
        shown.Get<MessageSide>().side = message.isSelf ? MessageSide.Side.Right : MessageSide.Side.Left;
        shown.Get<SceneDataRef>().sceneData =
            message.type == MessageItemType.SceneLink ? SceneDataManager.Current.GetSceneByName(message.content) : null;
        if (showArchive) shown.Get<MessageContactSection>().sectionObj.Active = !message.isSelf && message.senderId != lastContact;
    }

    private readonly record struct Entry(UIRect Rect, MessageItemComp Shown)
    {
        public bool Overlaps(float lower, float upper)
        {
            var (y, height, pivot) = (Rect.Transform.LocalPosition.Y, Rect.Height, Rect.Pivot.Y);
            return y - height * pivot < upper && y + height * (1f - pivot) > lower;
        }

        /// <summary>A hidden entry keeps its height, because its list is switched off with its content.</summary>
        public void SetVisible(bool isVisible)
        {
            if (Shown.Owner.Active != isVisible) Shown.Owner.Active = Rect.Get<UICustomVerticalList>().Enabled = isVisible;
        }
    }
}
