namespace Vintermoor.Engine.Tests.Hosting;

/// <summary>A log on a full device, as when standard output or error is sent to one: its lines go, the game stays.</summary>
public sealed class FullLogTests : IDisposable
{
    private readonly TextWriter standardError = Console.Error;
    private readonly StreamWriter full = new(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0))
    {
        AutoFlush = true,
    };

    public void Dispose()
    {
        // The console writes in the background: a line still to fail there would be counted against the next test.
        Log.FinishConsole(TimeSpan.FromSeconds(10));
        Console.SetError(standardError);
        try
        {
            full.Dispose();
        }
        catch (IOException)
        {
            // What the writer still holds cannot be written either.
        }
    }

    [Fact]
    public void A_line_that_cannot_be_written_before_the_game_starts_is_dropped()
    {
        Console.SetError(full);

        Log.Warning("No audio device.");
        Log.WriteLine(full, "Nor anywhere to say so.");
    }

    [Fact]
    public void A_component_that_logs_to_a_full_device_goes_on_every_frame()
    {
        var talker = new Talker();
        var facts = new AppFacts { DataPath = Path.GetTempPath(), AssetsPath = Repository.Assets };
        using (var loop = new GameLoop(new GameSetup(GetType().Assembly, [SceneDefinition.From("talk", () => new SceneObject("talker").Add(talker))]), new FullHost(facts, full)))
        {
            for (var frame = 0; frame < 3; frame++) loop.Frame(0.02);
            Assert.Equal(6, Log.DroppedCount);
        }

        Assert.Equal(3, talker.frames);
    }

    private sealed class Talker : Component
    {
        public int frames;

        protected override void OnUpdate()
        {
            Log.Info("Best with sound.");
            Log.Warning("The sound is off.");
            frames++;
        }
    }

    private sealed class FullHost(AppFacts facts, TextWriter console) : IHost
    {
        public AppFacts Facts => facts;

        public DateTime Now => DateTime.Now;

        public void Write(LogEntry entry) => console.WriteLine(entry);

        public void OpenUrl(string url) { }
    }
}
