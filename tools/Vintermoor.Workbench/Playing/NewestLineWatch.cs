namespace Vintermoor.Workbench.Playing;

/// <summary>
/// Fails a play in which answers are offered while the newest message is not wholly in view above them: the player would
/// be asked to answer what they never saw.
/// </summary>
public sealed class NewestLineWatch
{
    // Room for the frame in which the glide ends, and for rounding in the layout.
    private const double SlackSeconds = 0.05;
    private const float SlackPixels = 0.5f;

    private double offeredAt = double.NaN;
    private bool isChecked;

    public NewestLineWatch(GameRun run) => run.FrameEnded += (_, _) => Look();

    /// <summary>How many times answers were offered and the newest message was found in view.</summary>
    public int Checked { get; private set; }

    private void Look()
    {
        if (UIManager.CurrentState != UIState.Chat || !Player.Dialog.IsOfferingAnswers)
        {
            (offeredAt, isChecked) = (double.NaN, false);
            return;
        }

        // The chat has the glide's time, once a card that the mouse is handling on its way has let go of it, which it does
        // when the hold is over at the latest.
        if (double.IsNaN(offeredAt)) offeredAt = Time.RealNow;
        var aimedUntil = Math.Max(offeredAt, Mouse.Pointer.ActiveAt + ScrollToEnd.AimSeconds);
        var heldUntil = Math.Min(aimedUntil, offeredAt + ScrollToEnd.HoldSeconds);
        var dueAt = heldUntil + ScrollToEnd.GlideSeconds + SlackSeconds;
        if (isChecked || Time.RealNow < dueAt || Answers() is not [_, ..] answers) return;

        isChecked = true;
        var chat = World.FindAll<MessageListDisplay>().Find(list => !list.showArchive && list.Owner.ActiveInHierarchy);
        if (chat is not { instances: [.., var newest] }) return;

        var (line, view) = (newest.Get<UIRect>().WorldBounds, chat.viewport.WorldBounds);
        var answersTop = answers.Max(answer => answer.Get<UIRect>().WorldBounds.YMax);
        var fits = line.Height <= view.Height;
        if (line.Y < answersTop - SlackPixels || line.Y < view.Y - SlackPixels || (fits && line.YMax > view.YMax + SlackPixels))
        {
            var text = AssetStore.Shared<ChatHistory>().activeMessages[^1].content;
            throw new PlayException(
                $"\"{Player.Dialog.choices[0].text}\" was offered while the newest message, \"{text}\", was not wholly in view above "
                + $"the answers (it stood at {line.Y:0}–{line.YMax:0}, the answers' top at {answersTop:0}, the view {view.Y:0}–{view.YMax:0}).");
        }
        Checked++;
    }

    private static List<ChoiceId> Answers() => World.FindAll<ChoiceId>().FindAll(static answer => answer.Owner.ActiveInHierarchy);
}
