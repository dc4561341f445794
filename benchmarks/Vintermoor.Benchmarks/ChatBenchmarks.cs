using Vintermoor.Content;
using Vintermoor.Content.Screens;
using Vintermoor.Workbench;

namespace Vintermoor.Benchmarks;

/// <summary>A frame of the whole game, without the graphics card, while a chat of a thousand messages stands still.</summary>
public class ChatBenchmarks
{
    private const int MessageCount = 1000;

    private readonly ScratchData data = new();
    private HeadlessHost host = null!;

    [Params(UIState.Chat, UIState.ChatLog)]
    public UIState Screen { get; set; }

    [GlobalSetup]
    public void OpenLongChat()
    {
        host = new HeadlessHost(data.Facts).Start(GameContent.CreateSetup(seed: 1));
        host.RunUntil(() => UIManager.CurrentState == UIState.Title, timeout: 20);
        UIManager.Current.RequestState(UIState.Chat);

        // The story is left waiting for an answer.
        var game = AssetStore.Shared<GameData>();
        host.RunUntil(() => game.DialogState.choices.Count > 0, timeout: 120);
        game.ChatHistory.activeMessages.AddRange(Enumerable.Range(0, MessageCount).Select(index => new MessageItem
        {
            content = $"Reading number {index}, taken in a stiff wind.",
            senderId = index % 3 - 1,
        }));
        game.ChatHistory.hashId++;
        UIManager.Current.RequestState(Screen);
        host.RunFor(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFor(1);
        if (GC.GetAllocatedBytesForCurrentThread() != before) throw new InvalidOperationException("An idle chat allocates.");
        if (World.FindAll<MessageListDisplay>().Single().instances.Count < MessageCount || Log.ErrorCount > 0)
            throw new InvalidOperationException("The chat did not come up.");
    }

    [Benchmark]
    public void IdleFrame() => host.Frame();

    [GlobalCleanup]
    public void Quit()
    {
        host.Dispose();
        data.Dispose();
    }
}
