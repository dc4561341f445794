/*
 * Checks what the player sees and can do in the chat: the banner, typed replies, the layout of
 * answers, the archive, and where the list scrolls. Tests either start at a scene of the short
 * story and play on, or resume a saved session whose messages overflow the viewport. They then act
 * by mouse, wheel, finger or keyboard and compare bounds and scroll offsets. Offset runs from 0 at
 * the oldest message to MaxOffset at the newest, and Y grows upwards, so a newer line has a
 * smaller Y.
 */
using Vintermoor.Content.Chat;
using Vintermoor.Desktop.Tests.Hosting;

namespace Vintermoor.Desktop.Tests.Chat;

public sealed class ChatViewTests : ChatTest
{
    private static UIScrollView Scroll => World.FindAll<UIScrollView>().Single();

    /// <summary>
    /// The label that sits beside the only MaxTextLength; Single throws unless exactly one is
    /// found, so the keyboard has to be open.
    /// </summary>
    private static UILabel ReplyField => World.FindAll<MaxTextLength>().Single().Get<UILabel>();

    [Fact]
    public void TheBannerHoldsTheStoryUntilDismissed_AndStaysAwayWhileSilenced()
    {
        StartChat("scene_one");
        Answer("Send them");
        WaitForLink();
        Click("Link");
        Assert.Equal(UIState.Game, UIManager.CurrentState);
        FinishToy();
        // Twenty seconds is far longer than the story's usual pauses, so the empty choices below
        // show that it is waiting for the banner and not just slow.
        RunFor(20);
        Assert.Contains(World.FindAll<TextFromMessageContent>(), text => text.textComp.Text.StartsWith("No pressure"));
        Assert.Empty(Dialog.choices);

        Click("Dismiss");
        Assert.DoesNotContain("Dismiss", Buttons);
        // Dismissing lets the story go on, and its next line brings the banner back.
        RunUntil(() => Buttons.Contains("Dismiss"));
        RunFor(0.5);
        Click("Open chat");
        Reply("anyone");

        Answer("Counting the owls once again");
        WaitForLink();
        Click("Link");
        // This time the toy is not finished yet: "Psst." reaches the message list but raises no
        // banner until FinishToy.
        RunFor(10);
        Assert.Equal("Psst.", Messages[^1].content);
        Assert.DoesNotContain("Dismiss", Buttons);

        FinishToy();
        RunUntil(() => Buttons.Contains("Dismiss"));
    }

    /// <summary>
    /// The field holds twelve letters: "meteorologist" has thirteen and loses its last. The tag is
    /// what the story makes of the reply, and is empty for a word that it does not know.
    /// </summary>
    [Theory]
    [InlineData("vorsk", "Vorsk", "vorsk")]
    [InlineData("idiot", "Idiot", "unsafe")]
    [InlineData("aaaa", "Aaaa", "unsafe")]
    [InlineData("meteorologist", "Meteorologis", "")]
    public void ATypedReplyIsCutToLength_BeginsWithACapital_AndIsTaggedForTheStory(string typed, string sent, string tag)
    {
        PlayToTheKeyboard();
        Answer("Type a reply");
        // Backspace on an empty field must do no harm.
        Click("Backspace");
        Type("abc");
        Click("Send");
        // Three letters are too few to send, so the keyboard is still open with its Send button.
        // Hiding it discards them, or the reply below would begin with "Abc".
        Assert.Contains("Send", Buttons);
        Click("Hide keyboard");

        Reply(typed);
        // The click on Send runs enough frames for the reply to be in the list, so the next
        // message that is not the player's own is the story's answer to it.
        RunUntil(() => !Messages[^1].isSelf);
        Assert.Equal([sent, $"Tagged \"{tag}\"."], Messages.TakeLast(2).Select(message => message.content));
    }

    [Fact]
    public void AReplyCanBeTypedOnTheRealKeyboard()
    {
        PlayToTheKeyboard();
        Answer("Type a reply");
        // Traced: "goo" is too short for the first Enter, "x" is typed and taken back, "se"
        // completes "goose", and the second Enter sends it with a capital.
        foreach (var key in "goo\nx\bse\n")
        {
            SdlKeyboard.Type(key.ToString());
            RunFor(0.1);
        }

        RunUntil(() => Messages[^1] is { isSelf: true, content: "Goose" });
    }

    // Each key polled for itself: "Hilda" came out "Hidla", in the order of the keys on the screen.
    [Fact]
    public void LettersTypedInOneFrame_EvenTheSameTwice_AreTypedInTheOrderGiven()
    {
        PlayToTheKeyboard();
        Answer("Type a reply");
        // Both letters v arrive in the same frame, so a check of which keys are down could not
        // tell them apart.
        SdlKeyboard.Type("viv");
        RunFrames();
        Assert.Equal("Viv", ReplyField.Text);
    }

    /// <param name="typed">All in one frame.</param>
    [Theory]
    [InlineData("hilde\ba\n", "Hilda")]
    [InlineData("gertie\nx", "Gertie")]
    [InlineData("ab\b\bg\nwen\n", "Gwen")]
    [InlineData("meteorologists\b\n", "Meteorologi")]
    public void BackspaceAndEnterTypedAmongLetters_TakeTheirPlaceAmongThem(string typed, string sent)
    {
        PlayToTheKeyboard();
        Answer("Type a reply");
        // Traced: in "ab\b\bg\nwen\n" both letters are erased, the Enter after the lone "g" is
        // ignored, and "wen" makes "Gwen". "meteorologists" stops at twelve letters, so Backspace
        // leaves eleven. In "gertie\nx" the "x" comes after the sending and is dropped.
        SdlKeyboard.Type(typed);
        RunUntil(() => Messages[^1].isSelf);
        Assert.Equal(sent, Messages[^1].content);
    }

    // A name typed in small letters went as it was typed: "gwen".
    /// <param name="typed">Capitals are typed with Shift held.</param>
    [Theory]
    [InlineData("Gussie", "Gussie", "")]
    [InlineData("gwen", "Gwen", "")]
    [InlineData("VorsK", "VorsK", "vorsk")]
    [InlineData("AaAa", "AaAa", "unsafe")]
    public void AReplyKeepsTheCaseItWasTypedIn_ButForItsCapitalFirst_AndIsTaggedWhateverItsCase(
        string typed, string sent, string tag)
    {
        PlayToTheKeyboard();
        Answer("Type a reply");
        // One letter each tenth of a second, so that each is handled in a frame of its own.
        foreach (var letter in typed)
        {
            SdlKeyboard.Type(letter.ToString());
            RunFor(0.1);
        }
        // Only the first letter is raised: "gwen" becomes "Gwen", while the capital K of "VorsK"
        // stays and the story still tags it "vorsk".
        Assert.Equal(sent, ReplyField.Text);

        Click("Send");
        RunUntil(() => !Messages[^1].isSelf);
        Assert.Equal([sent, $"Tagged \"{tag}\"."], Messages.TakeLast(2).Select(message => message.content));
    }

    [Fact]
    public void ShortAnswersShareARow_AndLongOnesStackBelowTheLastMessageInTheNightsColours()
    {
        static List<Rect> Places() => [.. World.FindAll<ChoiceId>().Select(choice => choice.Get<UIRect>().WorldBounds)];
        StartChat("scene_one");
        WaitForAnswer("Send them");
        // The same Y means the same row.
        Near.Equal(Places()[0].Y, Places()[1].Y, 0.01f);

        StartChat("scene_two");
        WaitForAnswer("Counting the owls once again");
        var places = Places();
        // Read from top to bottom: the viewport ends above the first answer, and each answer ends
        // above the next, with no overlap.
        Assert.True(Scroll.Viewport.WorldBounds.Y > places[0].YMax && places[0].Y > places[1].YMax && places[1].Y > places[2].YMax);

        var night = AssetStore.Shared<ChatLook>().Theme.darkColors;
        // Of the second scene's three answers only the last is a negative one, and the theme's
        // dark colours must apply at night.
        Assert.Equal(
            [night.choiceBackgroundNormal, night.choiceBackgroundNormal, night.choiceBackgroundNegative],
            World.FindAll<ChoiceId>().Select(choice => choice.Get<UIImage>().Color));
    }

    [Fact]
    public void TheArchiveKeepsClearedMessagesAndOldToys_AndBackToWorkFindsTheRightOne()
    {
        PlayToTheKeyboard();
        Reply("vorsk");
        Answer("Counting the owls once again");
        WaitForAnswer("Back to work");
        // The clear at the start of the second scene leaves only its own lines in view: the
        // notice, "Still up?", the player's answer, the card and "Psst."
        Assert.Equal(5, World.FindAll<MessageListDisplay>().Single().instances.Count);

        Click("Archive");
        var entries = World.FindAll<MessageListDisplay>().Single().instances;
        var headed = entries.Index().Where(entry => entry.Item.GetChild(0).Get<MessageContactSection>().sectionObj.Active);
        // A contact's name heads only the first of their messages. The first scene gives seven
        // entries, 0 to 6, so the second contact begins at 7; the player's own replies between
        // them get no heading and cause no new one.
        Assert.Equal([0, 7], headed.Select(entry => entry.Index));

        // Only rows near the viewport have views, so the list must be at its top before the first
        // preview found is that of the oldest card.
        TurnWheel(50f);
        var oldPreview = World.FindAll<ImageFromTextMessageLink>()[0];
        Assert.Same(PreviewManager.Current.GetPreview(Data.Scenes.scenes[0]), oldPreview.Get<UIRawImage>().Texture);
        Click(oldPreview);
        Assert.Equal((UIState.Game, "scene_one"), (UIManager.CurrentState, SceneSwitcher.Current.loadedSceneName));

        Click("Back");
        // The toy opened last was the old one, yet this answer must lead to the toy that the story
        // sent last.
        Answer("Back to work");
        Assert.Equal((UIState.Game, "scene_two"), (UIManager.CurrentState, SceneSwitcher.Current.loadedSceneName));
    }

    // The box in the header was the only way to earlier days, and nothing said so.
    [Fact]
    public void OnceTheChatIsCleared_ItSaysWhereTheEarlierDaysAre()
    {
        StartChat("scene_one");
        WaitForAnswer("Send them");
        // Nothing has been cleared yet, so there are no earlier days to point to.
        Assert.Null(EarlierNote());

        Answer("Send them");
        WaitForLink();
        FinishToy();
        Reply("vorsk");
        Answer("Counting the owls once again");
        WaitForAnswer("Back to work");
        var note = EarlierNote()!.Get<UIRect>().WorldBounds;
        var first = World.FindAll<MessageListDisplay>().Single().instances[0].Get<UIRect>().WorldBounds;
        // The note must stand above the first message left on the page; one unit of overlap is
        // allowed.
        Assert.True(note.Y > first.YMax - 1f, $"The note at {note} is not above the first message at {first}.");
        Assert.True(Scroll.Viewport.WorldBounds.Overlaps(note), "The note is out of sight.");
    }

    [Fact]
    public void ALongChatOpensAtItsEnd_RestsWithoutAllocating_AndLetsThePlayerScrollBack()
    {
        // The sender alternates between -1, the player, and 0, the first contact.
        var saved = Enumerable.Range(0, 300).Select(index => new MessageItem { content = $"Goose {index}", senderId = index % 2 - 1 });
        Data.Session.Set(new() { activeKnot = "scene_one", messages = [.. saved] });
        StartChat();
        Near.Equal(Scroll.MaxOffset, Scroll.Offset, 1f);
        var rowHeight = World.FindAll<MessageListDisplay>().Single().instances[^1].Get<UIRect>().Height;
        // Assumes no row is lower than the last one, a single short line, so 300 of them give a
        // lower bound. It shows that the scroll range counts rows that have no view.
        Assert.True(Scroll.MaxOffset > 300 * rowHeight);

        WaitForAnswer("Send them");
        // Of more than 300 messages only those in or near the viewport have a view, so the cost of
        // a frame does not grow with the chat.
        Assert.InRange(World.FindAll<TextMessageItemDisplay>().Count, 8, 25);
        // Measured only once the answers are up and the chat has come to rest; a chat in motion
        // may allocate.
        Assert.Equal(0, BytesAllocatedByFrames());

        TurnWheel(1000f);
        Assert.Equal(0f, Scroll.Offset, tolerance: 1f);
        Assert.Equal("Goose 0", TextOf(World.FindAll<TextMessageItemDisplay>()[0]));

        // Sending an answer takes the chat back to its end, even from the very top.
        Answer("Send them");
        RunFor(2.5);
        Near.Equal(Scroll.MaxOffset, Scroll.Offset, 5f);
    }

    [Fact]
    public void ANewCardAtTheEndOfALongChatHoldsStillOnceItHasPoppedIn()
    {
        AnswerALongChatUntilACardComes();

        // The card grows as it appears, so its place is read only after that and compared again
        // when any late glide or change of layout would show.
        RunFor(0.35);
        var card = World.FindAll<SceneLinkButton>()[^1].Get<UIRect>();
        var popped = card.WorldBounds.Y;
        RunFor(1.5);
        Near.Equal(popped, card.WorldBounds.Y, 0.5f);
        Near.Equal(Scroll.MaxOffset, Scroll.Offset, 0.01f);
    }

    // A message that came while the pointer was on "Open the figure" slid the card from under it, and the click hit nothing.
    [Fact]
    public void AMessageThatComesWhileTheMouseIsOnACard_LeavesTheCardUnderIt_UntilTheMouseMovesOff()
    {
        AnswerALongChatUntilACardComes();
        RunFor(1.5);

        var card = World.FindAll<SceneLinkButton>()[^1].Get<UIRect>();
        // A point only 30 units above the card's lower edge. A new message pushes the card
        // upwards, so this is where the pointer would lose it first.
        var aim = card.WorldBounds.Center with { Y = card.WorldBounds.Y + 30f };
        DeviceInput.MoveMouse(aim);
        RunFrames(2);
        Messages.Add(new MessageItem { content = "One more thing." });
        RunFor(0.6);
        Assert.True(card.WorldBounds.Contains(aim), $"The card moved to {card.WorldBounds}, away from the pointer at {aim}.");
        // Pressed without the Click helper, which would first move the mouse to wherever the card
        // is now and so hide a card that had slipped away.
        DeviceInput.SetMouseButton(true);
        RunFrames();
        DeviceInput.SetMouseButton(false);
        RunFrames(4);
        Assert.Equal(UIState.Game, UIManager.CurrentState);
    }

    [Fact]
    public void TheChatGoesOnToTheNewMessageOnceTheMouseLeavesTheCard()
    {
        AnswerALongChatUntilACardComes();
        RunFor(1.5);

        DeviceInput.MoveMouse(World.FindAll<SceneLinkButton>()[^1].Get<UIRect>().WorldBounds.Center);
        RunFrames(2);
        Messages.Add(new MessageItem { content = "One more thing." });
        RunFor(1);
        // 40 units to the right of the viewport, where there is no card to hold the chat.
        DeviceInput.MoveMouse(Scroll.Viewport.WorldBounds.Center with { X = Scroll.Viewport.WorldBounds.XMax + 40f });
        RunFor(1);
        Near.Equal(Scroll.MaxOffset, Scroll.Offset, 1f);
    }

    // The hold is for a card that was under the pointer before the chat moved, not for one that slides in under a resting pointer.
    [Fact]
    public void ANewCardThatSlidesInUnderARestingPointer_StillComesWhollyIntoView()
    {
        AnswerALongChat();
        var view = Scroll.Viewport.WorldBounds;
        // Near the lower left corner of the viewport, where the card passes as it slides in. The
        // pointer has to be there before the card comes.
        DeviceInput.MoveMouse(new Vector2(view.X + 100f, view.Y + 40f));
        WaitForTheCard();
        RunFor(2);

        Near.Equal(Scroll.MaxOffset, Scroll.Offset, 1f);
    }

    // A hand left resting on a card after a toy once held the chat still for good, and the story's newest lines stayed
    // under the answers that replied to them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APointerRestingOnACard_NeverKeepsTheNewestLinesOutOfSight(bool isFinger)
    {
        AnswerALongChatUntilACardComes();
        RunFor(1.5);
        var aim = World.FindAll<SceneLinkButton>()[^1].Get<UIRect>().WorldBounds.Center;
        // The finger stays down until the end of the test, the mouse only hovers; neither may hold
        // the chat for good.
        if (isFinger) DeviceInput.PressFinger(1, aim);
        else DeviceInput.MoveMouse(aim);
        RunFor(0.2);

        foreach (var line in new[] { "One.", "Two.", "Three." })
        {
            Messages.Add(new MessageItem { content = line });
            RunFor(0.5);
        }
        FinishToy();
        RunUntil(() => Answers.Count > 0, timeout: 30);
        RunFor(0.35);
        // Four rows take in lines added above as well as the story's own last one, so a chat that
        // stopped part of the way is caught.
        AssertNewestInSightAboveTheAnswers(4);
        if (isFinger) DeviceInput.ReleaseFinger(1);
    }

    // Scrolled back, a click on an old message glided the chat to its end, and the player lost their place; a click in a
    // glide that the chat was making on its own must still let it arrive.
    [Theory]
    [InlineData("wheel", false)]
    [InlineData("drag", false)]
    [InlineData("fling", false)]
    [InlineData("new message", true)]
    public void AClickOrTapLeavesTheChatFollowingOnlyIfItWas(string before, bool isAtEndAfter)
    {
        ResumeALongChat();
        WaitForAnswer("Send them");
        var view = Scroll.Viewport.WorldBounds;
        var (middle, finger) = (view.Center, 1L);
        switch (before)
        {
            case "wheel":
                TurnWheel(3f);
                break;
            case "drag":
                DeviceInput.MoveMouse(middle);
                DeviceInput.SetMouseButton(true);
                // Each position is reckoned from the start, so the drag covers 20 steps of 15
                // units, 300 in all, and pulls the older messages down into view.
                for (var step = 1; step <= 20; step++)
                {
                    RunFrames();
                    DeviceInput.MoveMouse(middle - new Vector2(0f, 15f * step));
                }
                // The button is held still before its release, so that the drag ends without a
                // throw and differs from the fling.
                RunFor(0.3);
                DeviceInput.SetMouseButton(false);
                RunFor(1);
                break;
            case "fling":
                FlingBack(middle, finger);
                RunFor(0.3);
                // The tap must land while the chat is still gliding, or the case would be no
                // different from the drag.
                Assert.NotEqual(0f, Scroll.Velocity);
                break;
            case "new message":
                Messages.Add(new MessageItem { content = "One more thing." });
                // Three frames are enough for the glide to the new message to begin and too few
                // for it to end.
                RunFrames(3);
                break;
        }
        // Guards the setup: were the chat already at its end, staying put and going to the end
        // would look the same.
        Assert.True(Scroll.MaxOffset - Scroll.Offset > 30f, $"The chat is at {Scroll.Offset} of {Scroll.MaxOffset}.");

        // Views may exist outside the viewport too, so the first one whose centre is inside it is
        // taken; a click elsewhere would not reach a message.
        var old = World.FindAll<TextMessageItemDisplay>().Select(message => message.Get<UIRect>().WorldBounds)
            .First(bounds => view.Contains(bounds.Center)).Center;
        if (before == "fling")
        {
            DeviceInput.PressFinger(finger, old);
            RunFrames();
            DeviceInput.ReleaseFinger(finger);
        }
        else
        {
            DeviceInput.MoveMouse(old);
            DeviceInput.SetMouseButton(true);
            RunFrames();
            DeviceInput.SetMouseButton(false);
        }
        RunFrames();
        // Read one frame after the release. A chat that was scrolled back must stay at this
        // offset, one that was following must leave it for the end.
        var stoppedAt = Scroll.Offset;
        RunFor(1);

        if (isAtEndAfter) Near.Equal(Scroll.MaxOffset, Scroll.Offset, 1f);
        else Near.Equal(stoppedAt, Scroll.Offset, 1f);
    }

    // Scrolled back just before the answers came, the player was offered them with the line that they answer out of sight.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnswersThatComeWhileThePlayerHasScrolledBack_TakeTheChatToTheLineTheyAnswer(bool isFling)
    {
        ResumeALongChat();
        RunUntil(() => Messages[^1].content!.StartsWith("The rain gauge", StringComparison.Ordinal), timeout: 30);
        // Waits until less than 0.4 s of the pause before the answers is left, so that the
        // player's scroll comes just ahead of them.
        RunUntil(() => Dialog.fsm.stateTime > Dialog.activeDelay - 0.4f);
        var middle = Scroll.Viewport.WorldBounds.Center;
        if (isFling) FlingBack(middle, finger: 1);
        else
        {
            DeviceInput.MoveMouse(middle);
            // The TurnWheel helper of this class would run two more seconds, and the answers would
            // be there before the check below.
            DeviceInput.TurnWheel(3f);
        }
        RunFrames(2);
        Assert.Empty(Answers);
        Assert.True(Scroll.MaxOffset - Scroll.Offset > 100f, $"The chat is at {Scroll.Offset} of {Scroll.MaxOffset}.");

        RunUntil(() => Answers.Count > 0);
        // One glide and a little over: the answers have to start it at once.
        RunFor(ScrollToEnd.GlideSeconds + 0.1);
        AssertNewestInSightAboveTheAnswers(1);
    }

    // A hand that kept stirring on a card held the chat still for as long as it stirred: twenty one-pixel moves half a second
    // apart kept the newest line out of sight for ten seconds. A hand that has come to rest is not aiming, and holds nothing.
    [Theory]
    [InlineData(1.5, 0.0, 1, 0.0, 0.4)]
    [InlineData(0.0, 0.5, 3, 1.5, 2.4)]
    public void ACardHoldsStillUnderAPointerOnlyWhileItIsAimedAt_AndNeverLongAfterTheEndMoved(
        double restSeconds, double moveEvery, int messages, double heldAtLeast, double inSightBy)
    {
        // The card is the last message but one, so it stays in the viewport while new lines arrive
        // below it.
        MessageItem card = new() { type = MessageItemType.SceneLink, content = "scene_one" };
        Data.Session.Set(new() { activeKnot = "scene_one", messages = [.. ThirtyGeese(), card, new() { content = "Goose 30" }] });
        StartChat();
        WaitForAnswer("Send them");
        var cardRect = World.FindAll<SceneLinkButton>().Single().Get<UIRect>();
        var aim = cardRect.WorldBounds.Center;
        DeviceInput.MoveMouse(aim);
        // In the first case the pointer has rested for 1.5 s before any line comes and so holds
        // nothing: the line must be in sight within 0.4 s. In the second it moves every half
        // second, holds the card for 1.5 s, and must still give way by 2.4 s.
        RunFor(restSeconds + 0.05);

        // In ticks of a twentieth of a second; a line comes every 0.8 s.
        const double tick = 0.05;
        // 0.8 s makes 16 ticks, and a move every 0.5 s makes 10; 0 ticks means that the pointer
        // does not move. NaN stands for "not arrived yet".
        var (lineTicks, moveTicks, arrivedAt) = (16, (int)Math.Round(moveEvery / tick), double.NaN);
        // Runs a second past the limit, so that a line that comes late is reported with its time.
        for (var ticks = 0; ticks * tick < inSightBy + 1.0; ticks++)
        {
            // With three messages, the lines come at ticks 0, 16 and 32, which is at 0, 0.8 and
            // 1.6 s.
            if (ticks % lineTicks == 0 && ticks / lineTicks < messages) Messages.Add(new() { content = $"Line {ticks}." });
            if (moveTicks > 0 && ticks % moveTicks == 0)
            {
                aim.X += 1f;
                DeviceInput.MoveMouse(aim);
            }
            RunFor(tick);

            var seconds = (ticks + 1) * tick;
            if (seconds < heldAtLeast) Assert.True(cardRect.WorldBounds.Contains(aim), $"The card moved after {seconds:0.00} s.");
            // Keeps the first arrival only; lines that come later move the end away again.
            if (double.IsNaN(arrivedAt) && Scroll.MaxOffset - Scroll.Offset < 1f) arrivedAt = seconds;
        }

        // A comparison with NaN is false, so this also fails if the newest line never came into
        // sight.
        Assert.True(arrivedAt <= inSightBy, $"The newest line came into sight only after {arrivedAt:0.00} s.");
        Near.Equal(Scroll.MaxOffset, Scroll.Offset, 1f);
    }

    /// <summary>
    /// Checks the last rows against both edges of the viewport and against the top of the highest
    /// answer, with half a unit for rounding. Max throws when no answers are on show, so the caller
    /// waits for them first.
    /// </summary>
    private static void AssertNewestInSightAboveTheAnswers(int count)
    {
        var view = Scroll.Viewport.WorldBounds;
        var answersTop = World.FindAll<ChoiceId>().Max(choice => choice.Get<UIRect>().WorldBounds.YMax);
        var newest = World.FindAll<MessageListDisplay>().Single().instances.TakeLast(count)
            .Select(entry => entry.Get<UIRect>().WorldBounds);
        Assert.All(newest, bounds =>
        {
            Assert.True(bounds.Y >= view.Y - 0.5f && bounds.YMax <= view.YMax + 0.5f, $"A newest line at {bounds} is outside {view}.");
            Assert.True(bounds.Y >= answersTop - 0.5f, $"A newest line at {bounds} is under the answers, whose top is at {answersTop}.");
        });
    }

    /// <summary>Throws the chat back towards its start with a quick stroke of a finger, which it goes on gliding from.</summary>
    private void FlingBack(Vector2 from, long finger)
    {
        DeviceInput.PressFinger(finger, from);
        // Four moves of 60 units, a frame apart, take the finger down by 240. It lifts one frame
        // after the last move, with no pause that would let its speed die away.
        for (var step = 1; step <= 4; step++)
        {
            RunFrames();
            DeviceInput.MoveFinger(finger, from - new Vector2(0f, 60f * step));
        }
        RunFrames();
        DeviceInput.ReleaseFinger(finger);
    }

    /// <summary>
    /// The note is known by the word "box" in its text, so no message used beside it may contain
    /// that word. Null means that no such label is active.
    /// </summary>
    private static SceneObject? EarlierNote() =>
        World.FindAll<UILabel>().Find(label => label.Text.Contains("box") && label.Owner.ActiveInHierarchy)?.Owner;

    private static IEnumerable<MessageItem> ThirtyGeese() =>
        Enumerable.Range(0, 30).Select(index => new MessageItem { content = $"Goose {index}", senderId = index % 2 - 1 });

    /// <summary>Resumes a chat of thirty geese at a scene.</summary>
    private void ResumeALongChat()
    {
        // The session must be stored before StartChat, whose restart reads the saved place and
        // messages from it.
        Data.Session.Set(new() { activeKnot = "scene_one", messages = [.. ThirtyGeese()] });
        StartChat();
    }

    /// <summary>Resumes a chat of thirty geese at a scene, and sends the answer that leads to its card.</summary>
    private void AnswerALongChat()
    {
        ResumeALongChat();
        Answer("Send them");
    }

    /// <summary>
    /// Unlike WaitForLink this returns as soon as the card is in the list, without a further
    /// second, so that a test can watch it appear.
    /// </summary>
    private void WaitForTheCard() => RunUntil(() => Messages is [.., { type: MessageItemType.SceneLink }], timeout: 30);

    private void AnswerALongChatUntilACardComes()
    {
        AnswerALongChat();
        WaitForTheCard();
    }

    /// <summary>
    /// A positive number turns back towards the oldest message. The mouse is left over the middle
    /// of the list, and two seconds let the glide finish.
    /// </summary>
    private void TurnWheel(float notches)
    {
        DeviceInput.MoveMouse(Scroll.Viewport.WorldBounds.Center);
        DeviceInput.TurnWheel(notches);
        RunFor(2);
    }

    /// <summary>
    /// Stops once the first toy is finished. "Type a reply" is not on show yet, so callers wait for
    /// it through Answer.
    /// </summary>
    private void PlayToTheKeyboard()
    {
        StartChat("scene_one");
        Answer("Send them");
        WaitForLink();
        FinishToy();
    }

    private void Reply(string text)
    {
        Answer("Type a reply");
        Type(text);
        Click("Send");
    }
}
