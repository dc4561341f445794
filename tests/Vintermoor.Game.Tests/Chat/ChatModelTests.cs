/*
 * Pins down three rules of the chat's data: what counts as a message's content, how the player
 * state follows a running story, and which choices may be taken. The tests work on the data
 * directly, without playing a chat through.
 */
namespace Vintermoor.Game.Tests.Chat;

public sealed class ChatModelTests : GameTest
{
    [Fact]
    public void AReactionChangesAMessageButNotItsContent()
    {
        var plain = new MessageItem { content = "" };
        var liked = plain with { reaction = Reaction.Like };

        // Messages with equal content must share a hash code, so the reaction stays out of both.
        // Null and empty content count as different.
        Assert.True(plain != liked && plain.IsContentEquals(liked) && plain.GetHashCode() == liked.GetHashCode());
        Assert.False(plain.IsContentEquals(plain with { content = null }));
    }

    [Fact]
    public void CalledVorskMirrorsTheRunningStoryAndOutlastsAReset()
    {
        var dialog = AssetStore.Shared<InkDialogPlayerState>();
        dialog.InitStory("""
            {"inkVersion":21,"root":["done",{"global decl":
                ["ev",0,{"VAR=":"called_vorsk"},0,{"VAR=":"other"},"/ev","end",null]}],"listDefs":{}}
            """);
        var story = dialog.story!;
        story.SetVariable("called_vorsk", 2);
        story.SetVariable("other", 3);
        // The reset lets go of the story, so the 4 set afterwards is not mirrored and the 2 stays.
        dialog.ResetNow();
        story.SetVariable("called_vorsk", 4);

        Assert.Equal((2, null), (dialog.calledVorsk, dialog.story));
    }

    [Fact]
    public void OnlyWhatIsOnOfferCanBeChosen()
    {
        var dialog = AssetStore.Shared<InkDialogPlayerState>();
        // Matching respects case and the first match wins, so "Yes" gives index 1, not 2. The text
        // entry added later sits at index 3.
        dialog.choices.AddRange(new() { text = "No" }, new() { text = "Yes" }, new() { text = "Yes" });

        Assert.False(dialog.SelectChoice("yes"));
        dialog.SubmitText("Hi", "vorsk");
        Assert.Equal(["No choice with type TextEntry found"], TakeLogged(Severity.Warning));
        Assert.Equal((-1, ""), (dialog.lastSelection, dialog.textEntry));

        Assert.True(dialog.SelectChoice("Yes"));
        Assert.Equal(1, dialog.lastSelection);

        dialog.choices.Add(new() { type = MessageChoice.ChoiceType.TextEntry });
        dialog.SubmitText("Hi", "vorsk");
        Assert.Equal((3, "Hi", "vorsk"), (dialog.lastSelection, dialog.textEntry, dialog.textEntryTag));
    }
}
