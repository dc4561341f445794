using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Verbs;

/// <summary>Proves that the game can be played from its first start to its credits.</summary>
public sealed class PlaythroughVerb : Verb
{
    public override string Usage =>
        "playthrough [--seed N] [--seeds COUNT] [--restarts] [--resting-hand] [--hand script|person] [--shots DIR] [--size WxH] "
        + "[--density N]";

    public override string Purpose =>
        "Plays the whole story by mouse, with random answers, and checks that the newest message is in view whenever answers "
        + "are offered; --restarts quits and resumes at every scene knot, with each card showing and right after each toy's "
        + "finish; --resting-hand leaves the mouse on the newest card after each toy.";

    /// <summary>Game seconds after the story takes a toy's finish within which it has to have saved.</summary>
    private const float SecondsToSaveAfterFinish = 0.5f;

    private const string CardKnotSuffix = "_card";

    public override int Run(Arguments arguments)
    {
        var (screen, restarts, hand, resting) = (arguments.Screen, arguments.Has("--restarts"), arguments.Hand, arguments.Has("--resting-hand"));
        using var photographer = Photographer.For(arguments);
        return Trials.Run(Name, ["story"], arguments, (_, seed) => Play(seed, screen, restarts, hand, resting, photographer));
    }

    private static string Play(int seed, ScreenMetrics screen, bool restarts, HandKind hand, bool resting, Photographer? photographer)
    {
        using var run = new GameRun(seed, screen);
        var player = new Player(run, seed, hand) { RestsOnNewestCard = resting };
        var newestLines = new NewestLineWatch(run);
        var (played, resumedAt, restartCount) = (new List<string>(), "", 0);
        var (finishedAtQuit, cardAtQuit) = ((string?)null, (string?)null);
        List<MessageItem> chatWhenQuit = [];
        if (photographer is not null) ShootEachChoice(run, photographer);

        // A card knot is left only when its card is showing, when losing the answers before it would hurt most.
        bool IsRestartDue() =>
            restarts && SavedKnot() is { Length: > 0 } knot && knot != resumedAt && (ToyOfCard(knot) is null || ShowsAwaitedCard());

        void Quit()
        {
            (chatWhenQuit, resumedAt) = ([.. Messages], SavedKnot() ?? "");
            restartCount++;
            run.Restart();
        }

        run.FrameEnded += (_, _) =>
        {
            if (cardAtQuit is not null && Player.Dialog.choices.FindIndex(IsAnswer) is >= 0 and var asked)
                throw new PlayException($"Resuming with the card of {cardAtQuit} showing asked \"{Player.Dialog.choices[asked].text}\" again.");
        };

        while (UIManager.CurrentState != UIState.EndCredits)
        {
            if (player.ReachNextToy(stopEarly: IsRestartDue) is { } toy)
            {
                if (toy.Name == finishedAtQuit) throw new PlayException($"Resuming after {toy.Name} was finished played it again.");

                // By the time its toy is sent, the resumed knot has said again whatever it had said before the quit.
                RequireKept(chatWhenQuit, resumedAt);
                (chatWhenQuit, finishedAtQuit, cardAtQuit) = ([], null, null);
                player.Finish(toy);
                player.SeeStoryGoOn(toy);
                played.Add(toy.Name);
                if (!restarts) continue;

                var knotOfCard = SavedKnot();
                if (!player.Hand.WaitUntil(() => SavedKnot() != knotOfCard, SecondsToSaveAfterFinish))
                    throw new PlayException($"{toy.Name} is finished, but the game saved nothing after it: a quit would replay it.");
                finishedAtQuit = toy.Name;
                Quit();
            }
            else if (UIManager.CurrentState != UIState.EndCredits)
            {
                RequireKept(chatWhenQuit, resumedAt);
                cardAtQuit = ShowsAwaitedCard() ? ToyOfCard(SavedKnot()) : null;
                Quit();
            }
        }

        run.Wait(5f);
        photographer?.Shoot("credits");
        if (!played.SequenceEqual(Trials.Scenes("all")))
            throw new PlayException($"The story sent other toys than the catalogue's: {string.Join(' ', played)}");

        if (Messages.Count(message => message.type == MessageItemType.SceneLink) != played.Count)
            throw new PlayException("A link was lost or doubled.");
        RequireNoRepeats();
        var restarted = restarts ? $", {restartCount} restarts" : "";
        return $"credits after {run.Seconds / 60:0.0} minutes, {played.Count} toys{restarted} and {Messages.Count} messages, "
            + $"the newest in view at {newestLines.Checked} offers of answers{run.Remarks()}";
    }

    /// <summary>The toy whose card a knot sends, if it is a card knot.</summary>
    private static string? ToyOfCard(string? knot) =>
        knot?.EndsWith(CardKnotSuffix, StringComparison.Ordinal) == true ? knot[..^CardKnotSuffix.Length] : null;

    /// <summary>The card knot that has been saved has sent its card, which is in the chat.</summary>
    private static bool ShowsAwaitedCard() =>
        ToyOfCard(SavedKnot()) is { } toy && Player.Dialog.lastSentScene == toy
        && Messages.Exists(message => message.type == MessageItemType.SceneLink && message.content == toy);

    private static bool IsAnswer(MessageChoice choice) => choice.type != MessageChoice.ChoiceType.Event;

    private static List<MessageItem> Messages => AssetStore.Shared<ChatHistory>().activeMessages;

    /// <summary>The chat after a resume must begin with all that it held when the game was quit, in the same order.</summary>
    private static void RequireKept(List<MessageItem> chatWhenQuit, string? knot)
    {
        var now = Messages;
        for (var index = 0; index < chatWhenQuit.Count; index++)
        {
            if (index >= now.Count || !now[index].IsContentEquals(chatWhenQuit[index]))
                throw new PlayException($"Resuming at {knot} lost \"{chatWhenQuit[index].content}\" (message {index}).");
        }
    }

    // The story never says the same thing twice running, so a repeat is a message that a resume sent again.
    private static void RequireNoRepeats()
    {
        var messages = Messages;
        for (var index = 1; index < messages.Count; index++)
        {
            if (messages[index].IsContentEquals(messages[index - 1]))
                throw new PlayException($"\"{messages[index].content}\" came twice (message {index}).");
        }
    }

    private static string? SavedKnot() => AssetStore.Shared<SessionSaveData>().Get().activeKnot;

    private static void ShootEachChoice(GameRun run, Photographer photographer)
    {
        var (count, shotAt) = (0, -1);
        run.FrameEnded += (_, _) =>
        {
            var (dialog, messages) = (Player.Dialog, AssetStore.Shared<ChatHistory>().activeMessages.Count);
            var showsAnswers = dialog is { choices: [{ type: not MessageChoice.ChoiceType.Event }, ..], fsm.stateTime: >= 0.3f };
            if (!showsAnswers || messages == shotAt) return;

            shotAt = messages;
            photographer.Shoot($"chat-{++count:000}");
        };
    }
}
