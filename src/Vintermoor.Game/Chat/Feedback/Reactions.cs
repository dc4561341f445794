namespace Vintermoor.Game.Chat;

/// <summary>Holds the reaction on a message. It runs after the components that read it.</summary>
public sealed class ReactionActivator : Component
{
    public Reaction reaction;

    /// <summary>Set for the one frame in which the reaction arrives; not for one that was restored.</summary>
    public bool showNewNotification;

    protected override void OnUpdate() => showNewNotification = false;

    protected override void OnDisable() => showNewNotification = false;
}

/// <summary>Sounds a reaction as it arrives.</summary>
public sealed class ReactionSound : RefreshingComponent
{
    public SceneObject messageObj = null!;
    public SoundDefinition? reactionSoundLike;
    public SoundDefinition? reactionSoundOk;
    public SoundDefinition? reactionSoundReset;
    public SoundDefinition? reactionSoundThumbsDown;
    public Reaction activeReaction;

    protected override void Refresh()
    {
        var activator = messageObj.Get<ReactionActivator>();
        if (!activator.showNewNotification || activator.reaction == activeReaction) return;

        activeReaction = activator.reaction;
        var sound = activeReaction switch
        {
            Reaction.Like => reactionSoundLike,
            Reaction.Thumbsdown => reactionSoundThumbsDown,
            Reaction.Ok => reactionSoundOk,
            _ => reactionSoundReset,
        };
        AudioSystem.Play(sound, Owner);
    }
}

/// <summary>Shows the badge of a message that has a reaction, with a pop if that has just arrived.</summary>
public sealed class ReactionVisual : RefreshingComponent
{
    public SceneObject messageObj = null!;
    public SceneObject targetObj = null!;
    public List<PopDelayed> popDelayed = [];

    protected override void OnWake() => targetObj.Active = false;

    protected override void Refresh()
    {
        var activator = messageObj.Get<ReactionActivator>();
        var hasReaction = activator.reaction != Reaction.None;
        if (hasReaction == targetObj.Active) return;

        foreach (var pop in popDelayed) pop.Enabled = activator.showNewNotification;
        targetObj.Active = hasReaction;
    }

    // Otherwise the badge would pop again each time it is scrolled into sight.
    protected override void OnDisable()
    {
        foreach (var pop in popDelayed)
        {
            if (pop.Enabled) (pop.Enabled, pop.Transform.LocalScale) = (false, Vector3.One);
        }
    }
}

/// <summary>Shows the picture of a message's reaction.</summary>
[Requires<UIImage>]
public sealed class ReactionToSprite : RefreshingComponent
{
    public List<ReactionSprite> reactionSprites = [];
    public SceneObject reactionObj = null!;
    public Reaction initializedReaction;

    protected override void Refresh()
    {
        var reaction = reactionObj.Get<ReactionActivator>().reaction;
        if (reaction == initializedReaction) return;

        initializedReaction = reaction;
        Get<UIImage>().Sprite = SpriteOf(reaction);
    }

    private Sprite? SpriteOf(Reaction reaction) => reactionSprites.Find(entry => entry.reaction == reaction).sprite;

    /// <summary>The picture of one reaction.</summary>
    public record struct ReactionSprite(Reaction reaction, Sprite? sprite);
}
