using System.Diagnostics.CodeAnalysis;
using System.Threading;
using SkiaSharp;

namespace Vintermoor.Engine.Graphics;

/// <summary>Decodes a clip round and round on its own thread, always one frame ahead of the one shown.</summary>
internal sealed class VideoDecoder : IDisposable
{
    private readonly VideoClip clip;
    private readonly SemaphoreSlim frameReady = new(0);
    private readonly SemaphoreSlim frameTaken = new(0);
    private readonly Thread thread;
    private VideoDecoder? previous;
    private Bitmap? shown, hidden;
    private volatile bool isStopped;
    private (Bitmap? Picture, float Seconds) next;

    /// <param name="previous">A disposed decoder, whose megabytes of pictures this one reuses.</param>
    public VideoDecoder(VideoClip clip, VideoDecoder? previous = null)
    {
        (this.clip, this.previous) = (clip, previous);
        thread = new Thread(Run) { Name = "Video decoder", IsBackground = true };
        thread.Start();
    }

    /// <summary>Hands over the next picture, which stays untouched until another is taken, and how long to show it.</summary>
    public bool TryTakeFrame(bool wait, [NotNullWhen(true)] out Bitmap? picture, out float seconds)
    {
        (picture, seconds) = !isStopped && frameReady.Wait(wait ? Timeout.Infinite : 0) ? next : default;
        if (picture is not null)
        {
            frameTaken.Release();
        }

        return picture is not null;
    }

    public void Dispose()
    {
        isStopped = true;
        frameTaken.Release();
    }

    private void Run()
    {
        previous?.thread.Join();
        (shown, hidden, previous) = (previous?.shown, previous?.hidden, null);
        try
        {
            DecodeUntilStopped();
        }
        catch (Exception error)
        {
            Log.Error($"Could not play \"{clip.Name}\": {error.Message}");
            (next, isStopped) = (default, true);
            frameReady.Release();
        }
    }

    private unsafe void DecodeUntilStopped()
    {
        using var codec = SKCodec.Create(clip.FilePath, out var result) ?? throw new InvalidDataException($"{result}");
        var frames = codec.FrameInfo is { Length: > 0 } all ? all : throw new InvalidDataException("It is not animated.");

        // Clips are opaque, so the alpha type changes no pixel; this one blends frames twice as fast.
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (hidden is null || shown is null || (shown.Width, shown.Height) != (format.Width, format.Height))
        {
            (shown, hidden) = (new Bitmap(format.Width, format.Height), new Bitmap(format.Width, format.Height));
        }

        for (var index = 0; !isStopped; index = (index + 1) % frames.Length)
        {
            // A frame holds only what changed since the one before.
            shown.Bytes.CopyTo(hidden.Bytes, 0);
            fixed (byte* pixels = hidden.Bytes)
            {
                result = codec.GetPixels(format, (nint)pixels, new SKCodecOptions(index, priorFrame: index - 1));
            }

            if (result != SKCodecResult.Success)
            {
                throw new InvalidDataException($"Frame {index}: {result}");
            }

            next = (hidden, frames[index].Duration / 1000f);
            frameReady.Release();
            frameTaken.Wait();
            (shown, hidden) = (hidden, shown);
        }
    }
}
