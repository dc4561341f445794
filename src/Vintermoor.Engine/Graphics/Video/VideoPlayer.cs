namespace Vintermoor.Engine.Graphics;

/// <summary>A silent moving picture: an animated WebP file, which is opened only by the player that shows it.</summary>
public sealed class VideoClip : Asset
{
    private VideoClip(string filePath) => FilePath = filePath;

    internal string FilePath { get; }

    /// <summary>Finds a clip by its path among the game's assets.</summary>
    public static VideoClip Load(string relativePath) => new(AssetStore.PathOf(relativePath)) { Name = relativePath };
}

/// <summary>Loops a video clip into a texture. Without a renderer it behaves the same but decodes nothing.</summary>
public sealed class VideoPlayer : Component
{
    // A fixed wait instead of "when the decoder is ready", so that a run does not depend on the machine's speed.
    private const float PreparationSeconds = 0.15f;

    private static readonly Bitmap Blank = new(1, 1);

    private readonly BitmapTexture texture = new(Blank) { HasMipmaps = false };
    [Authored] private VideoClip? clip;
    private VideoDecoder? decoder;
    private float secondsToNextFrame;

    /// <summary>Assigning another clip stops the player and blanks the picture.</summary>
    public VideoClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value)
            {
                Stop();
                clip = value;
            }
        }
    }

    /// <summary>The same texture for the player's whole life; transparent while no clip is prepared.</summary>
    public Texture Texture => texture;

    /// <summary>True from <see cref="Play"/> on, also while the clip is being prepared.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether the texture shows the clip. One that cannot be decoded is never prepared.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>Whether the clip turned out to have no first picture. That has been logged, and the texture stays blank.</summary>
    public bool HasFailed { get; private set; }

    // A video that is hidden holds its picture and costs nothing.
    private bool WantsFrame => !IsPrepared || texture.HasBeenDrawn;

    /// <summary>Prepares the clip and starts it, unless it is playing already or the player is disabled.</summary>
    public void Play()
    {
        if (!IsPlaying && clip is not null && IsActiveAndEnabled)
        {
            (IsPlaying, secondsToNextFrame) = (true, PreparationSeconds);
            decoder = Drawing.Renderer is null ? null : new VideoDecoder(clip, previous: decoder);
        }
    }

    public void Stop()
    {
        decoder?.Dispose();
        (IsPlaying, IsPrepared, HasFailed) = (false, false, false);
        texture.Show(Blank);
    }

    protected override void OnLateUpdate()
    {
        secondsToNextFrame -= Time.RealDelta;
        if (!IsPlaying || secondsToNextFrame > 0f)
        {
            return;
        }

        if (decoder is null)
        {
            IsPrepared = true;
        }
        else if (WantsFrame && decoder.TryTakeFrame(wait: !IsPrepared, out var picture, out var seconds))
        {
            // Frames build on each other and cannot be skipped: a player that falls behind slows down instead.
            secondsToNextFrame = Scalar.Max(secondsToNextFrame + seconds, 0f);
            texture.Show(picture);
            IsPrepared = true;
        }

        HasFailed = !IsPrepared;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => texture.Release();
}
