using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using SDL;
using Vintermoor.Desktop.Audio;
using Vintermoor.Desktop.Notifications;
using Vintermoor.Desktop.Rendering;
using static SDL.SDL3;

namespace Vintermoor.Desktop.Hosting;

/// <summary>Runs a game in a native window until it quits.</summary>
public sealed unsafe partial class WindowHost : IHost, IDisposable
{
    private const int InitialWidth = 1280;
    private const int InitialHeight = 720;

    private readonly SdlGlContext context;
    private readonly GlRenderer renderer;
    private readonly SdlCursors cursors = new();
    private readonly FramePacer pacer;
    private readonly SdlAudioDevice audio;
    private readonly DBusNotificationServer notificationServer;
    private readonly DesktopNotifications notifications;
    private readonly LogFile? logFile;
    private bool isClosing;
    private bool isHalted;

    private WindowHost(AppFacts facts, LogFile? logFile)
    {
        Facts = facts;
        this.logFile = logFile;
        SDL_SetAppMetadata(facts.ProductName, facts.Version, "vintermoor");
        SdlInput.Configure();

        context = SdlGlContext.OpenWindow(facts.ProductName, InitialWidth, InitialHeight);
        FitToDisplayScale();
        SdlInput.StartTyping(context.Window);
        context.TryEnableVsync();
        Drawing.Renderer = renderer = new GlRenderer(context.GetProcAddress);
        pacer = new FramePacer(context.Window);
        audio = new SdlAudioDevice(Log.Warning);
        notificationServer = new DBusNotificationServer(facts.ProductName);
        notifications = new DesktopNotifications(notificationServer);
    }

    public AppFacts Facts { get; }

    public IAudioDevice Audio => audio;

    public INotificationService Notifications => notifications;

    public DateTime Now => DateTime.Now;

    /// <summary>Returns the process's exit code. What keeps the game from running is told in one sentence.</summary>
    public static int Run(GameSetup setup, AppFacts facts) => Run(setup, facts, NativeLibraries.BesideProgram);

    /// <summary>As <see cref="Run(GameSetup, AppFacts)"/>, with the native libraries found as given.</summary>
    public static int Run(GameSetup setup, AppFacts facts, NativeLibraries libraries)
    {
        // A windowed program on Windows has no console, and an app opened from the Finder writes to none that a player sees.
        var opensFromDesktop = facts.Platform is HostPlatform.Windows or HostPlatform.MacOS;
        // Before any message box, which SDL draws unless it is what cannot be loaded. Nothing is said of it yet, for a
        // second copy is to say only why it quits.
        var lacking = libraries.Load(facts.Platform);
        try
        {
            // Before the log file starts, which would move the running copy's log aside, and before the window opens, so
            // that a second copy says why it quits and shows nothing else.
            DataFolderLock.Claim(facts.DataPath);
        }
        catch (DataFolderLockException exception)
        {
            // Started from a desktop, a second copy has no terminal to say it in.
            Log.WriteLine(Console.Error, exception.Message);
            var icon = exception is DataFolderInUseException ? Box.Warning : Box.Error;
            ShowMessage(facts.ProductName, exception.Message, icon, librariesLoad: lacking is null);
            FinishConsole(logFile: null);
            return 1;
        }

        using var logFile = opensFromDesktop ? LogFile.Start(facts.DataPath) : null;
        // The first thing a report of a fault needs. Whoever reads the console started the game, and knows it already.
        logFile?.WriteLine($"{facts.ProductName} {facts.Version}, started {DateTime.Now:yyyy-MM-dd HH:mm:ss} on {facts.OperatingSystem}.");
        // What is logged before the game runs, as that there is no sound, and after it has ended, belongs in the file too.
        if (logFile is not null) Log.Unhosted = logFile.WriteLine;
        try
        {
            // Such as SDL itself, which would then be missing for the message box too.
            if (lacking is not null)
            {
                Log.WriteLine(Console.Error, lacking);
                logFile?.WriteLine(lacking);
                if (opensFromDesktop) ShowMessage(facts.ProductName, lacking, Box.Error, librariesLoad: false);
                return 1;
            }

            var search = GameTypes.SearchAhead(setup.Assembly);
            using var host = new WindowHost(facts, logFile);
            search.Wait();
            host.Play(setup);
            // Such as a file of its own that the game found missing or unfit as it started, which it has logged already.
            if (opensFromDesktop && AppInfo.ExitCode != 0 && AppInfo.QuitReason is { } reason)
                ShowMessage(facts.ProductName, reason, Box.Error, librariesLoad: true);
            return AppInfo.ExitCode;
        }
        catch (Exception exception) when (exception is GraphicsException or AssetException)
        {
            Log.WriteLine(Console.Error, exception.Message);
            logFile?.WriteLine(exception.Message);
            if (opensFromDesktop) ShowMessage(facts.ProductName, exception.Message, Box.Error, librariesLoad: true);
            return 1;
        }
        finally
        {
            Log.Unhosted = null;
            DataFolderLock.Release();
            FinishConsole(logFile);
        }
    }

    // A console that nobody reads, as a pipe that a launcher never drains, is not waited for long: the game has ended.
    private static void FinishConsole(LogFile? logFile)
    {
        var untold = Log.FinishConsole(TimeSpan.FromSeconds(1));
        var lines = untold == 1 ? "line" : "lines";
        if (untold > 0) logFile?.WriteLine($"{untold} {lines} of the log did not reach the console, as nothing read it in time.");
    }

    private enum Box : uint { Warning = 0x30, Error = 0x10 }

    // SDL draws the box, unless a library is lacking: then Windows has a box of its own, and elsewhere SDL's is tried, for
    // it may not be SDL that is lacking; the console and the log have said it anyway. SDL's may not break lines by itself.
    private static void ShowMessage(string title, string sentence, Box icon, bool librariesLoad)
    {
        if (!librariesLoad && OperatingSystem.IsWindows())
        {
            _ = MessageBoxW(0, sentence, title, (uint)icon);
            return;
        }

        try
        {
            var kind = icon == Box.Warning
                ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING
                : SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR;
            SDL_ShowSimpleMessageBox(kind, title, Wrap(sentence), null);
        }
        catch (DllNotFoundException) when (!librariesLoad)
        {
        }
    }

    [LibraryImport("user32", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);

    private static string Wrap(string sentence, int width = 60) => string.Join('\n', sentence.Split(' ').Aggregate(
        new List<string>(), (lines, word) =>
        {
            if (lines is [.., var last] && last.Length + 1 + word.Length <= width) lines[^1] = $"{last} {word}";
            else lines.Add(word);
            return lines;
        }));

    // Loggers colour their lines in the development host, with markup that a terminal would print as it stands.
    public void Write(LogEntry entry)
    {
        var line = Regex.Replace(entry.ToString(), "<color=#[0-9A-F]{8}>|</color>", "");
        Log.WriteLine(entry.Severity == Severity.Info ? Console.Out : Console.Error, line);
        logFile?.WriteLine(line);
    }

    // SDL hands the address to the system's opener as one argument, never through a shell.
    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url)) Log.Warning($"Could not open {url}: {SDL_GetError()}");
    }

    public void HaltPlay()
    {
        isHalted = true;
        Log.Info("Halted. Press any key to go on.");
    }

    public void Dispose()
    {
        notificationServer.Dispose();
        audio.Dispose();
        cursors.Dispose();
        renderer.Dispose();
        context.Dispose();
    }

    private void Play(GameSetup setup)
    {
        using var signals = new QuitSignals();
        MeasureScreen();
        using var loop = new GameLoop(setup, this);

        while (!isClosing && !signals.WereRaised && !AppInfo.IsQuitRequested)
        {
            var elapsed = pacer.WaitForNextFrame(inBackground: AppInfo.IsPaused);
            SDL_Event raised;
            while (SDL_PollEvent(&raised)) Handle(raised, loop);
            MeasureScreen();
            TendNotifications();
            if (isHalted) continue;

            renderer.ShowsEveryFrame = audio.IsAudible = !AppInfo.IsPaused;
            loop.Frame(elapsed);
            cursors.Show(Cursor.Image, Cursor.IsVisible);
            if (renderer.ShowsEveryFrame) context.Swap();
        }
    }

    private void Handle(in SDL_Event raised, GameLoop loop)
    {
        switch (raised.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                isClosing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                loop.SetFocus(raised.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                loop.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                loop.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when isHalted:
                isHalted = false;
                break;
            default:
                SdlInput.Forward(raised, SDL_GetWindowPixelDensity(context.Window));
                break;
        }
    }

    private void TendNotifications()
    {
        if (AppInfo.IsPaused) notifications.ShowDue(Now);
        if (!notificationServer.TakeClick()) return;
        SDL_RestoreWindow(context.Window);
        SDL_RaiseWindow(context.Window);
    }

    private void MeasureScreen()
    {
        var (width, height) = context.PixelSize;
        Screen.Set(new ScreenMetrics(width, height, MathF.Max(1f, SDL_GetWindowDisplayScale(context.Window))));
    }

    // X11 and Windows size windows in pixels, so on a dense display the window must ask for more of them.
    private void FitToDisplayScale()
    {
        var window = context.Window;
        var display = SDL_GetDisplayForWindow(window);
        var scale = SDL_GetDisplayContentScale(display);
        SDL_Rect usable;
        if (scale <= 1f || !SDL_GetDisplayUsableBounds(display, &usable)) return;

        scale = MathF.Min(scale, MathF.Min((float)usable.w / InitialWidth, (float)usable.h / InitialHeight));
        SDL_SetWindowSize(window, (int)(InitialWidth * scale), (int)(InitialHeight * scale));
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }
}
