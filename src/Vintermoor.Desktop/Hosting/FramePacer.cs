using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Vintermoor.Desktop.Hosting;

/// <summary>Times the frames, and sleeps where vsync does not, so that the loop never spins.</summary>
internal sealed unsafe class FramePacer(SDL_Window* window)
{
    private const double BackgroundFrame = 0.1;
    private const float UsualRefreshRate = 60f;

    // Drivers may claim vsync and not wait. Aiming a little under the display's frame covers that without fighting real vsync.
    private const double ShareOfFrame = 0.95;

    private long lastFrame;

    /// <summary>Returns the seconds since the last frame began.</summary>
    public double WaitForNextFrame(bool inBackground)
    {
        if (lastFrame == 0)
        {
            lastFrame = Stopwatch.GetTimestamp();
            return 1.0 / RefreshRate();
        }

        var spare = (inBackground ? BackgroundFrame : ShortestFrame()) - Stopwatch.GetElapsedTime(lastFrame).TotalSeconds;
        if (spare > 0) SDL_DelayNS((ulong)(spare * 1e9));

        var previous = lastFrame;
        lastFrame = Stopwatch.GetTimestamp();
        return Stopwatch.GetElapsedTime(previous, lastFrame).TotalSeconds;
    }

    private double ShortestFrame() =>
        Math.Max(ShareOfFrame / RefreshRate(), AppInfo.TargetFrameRate is int rate and > 0 ? 1.0 / rate : 0);

    private float RefreshRate()
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        return mode is not null && mode->refresh_rate > 0f ? mode->refresh_rate : UsualRefreshRate;
    }
}
