/*
 * Measures an idle frame with a very long chat on screen. OpenLongChat starts the game, drives it
 * from the title into the chat, pads the shared chat history and lets the chosen screen settle. It
 * then rejects the run if frames still allocate or the list is incomplete, so IdleFrame times only
 * a chat that really came up.
 */
using Vintermoor.Content;
using Vintermoor.Content.Screens;

namespace Vintermoor.Benchmarks;

/// <summary>A frame of the whole game, without the graphics card, while a chat of a thousand messages stands still.</summary>
public class ChatBenchmarks
{
    private const int MessageCount = 1000;

    private BenchmarkGame game = null!;

    [Params(UIState.Chat, UIState.ChatLog)]
    public UIState Screen { get; set; }

    [GlobalSetup]
    public void OpenLongChat()
    {
        game = new BenchmarkGame(GameContent.CreateSetup(seed: 1));
        game.Host.RunUntil(() => UIManager.CurrentState == UIState.Title, timeout: 20);
        UIManager.Current.RequestState(UIState.Chat);

        // The story is left waiting for an answer.
        var data = AssetStore.Shared<GameData>();
        game.Host.RunUntil(() => data.DialogState.choices.Count > 0, timeout: 120);
        // Sender ids cycle through -1, 0 and 1; index 4, for instance, gets 4 % 3 - 1 = 0.
        data.ChatHistory.activeMessages.AddRange(Enumerable.Range(0, MessageCount).Select(index => new MessageItem
        {
            content = $"Reading number {index}, taken in a stiff wind.",
            senderId = index % 3 - 1,
        }));
        data.ChatHistory.hashId++;
        UIManager.Current.RequestState(Screen);
        // Five seconds of frames let the change of screen finish before allocation is checked.
        game.Host.RunFor(5);

        game.RequireNoAllocation();
        if (World.FindAll<MessageListDisplay>().Single().instances.Count < MessageCount || Log.ErrorCount > 0)
            throw new InvalidOperationException("The chat did not come up.");
    }

    [Benchmark]
    public void IdleFrame() => game.Frame();

    [GlobalCleanup]
    public void Stop() => game.Dispose();
}
