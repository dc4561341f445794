namespace Vintermoor.Workbench.Playing;

/// <summary>
/// A person's hand on the mouse: it travels at a believable pace, eases in and out, aims a little off and takes a moment
/// to press. Places are in the toy's world unless a method says pixels. Every method runs the game until it is done.
/// A <see cref="HandKind.Person"/> hand also keeps to what a person can do; see <see cref="PersonLimits"/>.
/// </summary>
public sealed class Hand(GameRun run, Random chance, HandKind kind = HandKind.Scripted)
{
    // In window heights, so that the pace is the same at every size.
    private const float UsualSpeed = 0.8f;
    private const float AimError = 0.004f;
    private const float ShortestMove = 0.18f;

    private readonly float pace = 0.75f + 0.5f * chance.NextSingle();
    private readonly Sight sight = SightOf(run);
    private float strokeSeconds;
    private float strokeLimit;
    private bool isCatchingBreath;
    private double pressedAt;
    private int breaths;

    /// <summary>Where the mouse is, in pixels.</summary>
    public Vector2 Pixel { get; private set; } = Screen.Size * 0.5f;

    public Vector2 Position => View.ScreenToWorld(Pixel).XY;

    public bool IsDown { get; private set; }

    /// <summary>
    /// How far ahead of a steady movement it has to act, in seconds: the time it sees late by and a usual reaction. A
    /// person plays ahead of what they can foresee, and a scripted hand needs no lead.
    /// </summary>
    public float Lead => IsPerson ? PersonLimits.SightDelay + (PersonLimits.ReactionMin + PersonLimits.ReactionMax) / 2f : 0f;

    /// <summary>
    /// What the cursor shows as held, if anything. A person sees it as late as anything else, except while taking a sighting
    /// of something it keeps an eye on, which is itself seen late.
    /// </summary>
    public SceneObject? Held => IsPerson && !sight.IsLooking ? SeenHolding().Held : HeldNow;

    private SceneObject? HeldNow =>
        IsDown && TouchInputManager.firstInput is { } handle && handle.grabbedObj.Exists() ? handle.grabbedObj : null;

    private bool IsPerson => kind == HandKind.Person;

    private static Camera View => Camera.Main ?? throw new PlayException("There is no camera to see by.");

    /// <summary>A number that differs from seed to seed, for varying what a walkthrough does.</summary>
    public float Between(float min, float max) => min + (max - min) * chance.NextSingle();

    /// <summary>
    /// What it makes of something that it keeps an eye on, each time that it is read: a person sees it as it was a moment
    /// ago, from one history of all it watches, so asking again for the same thing goes on from what it has seen of it.
    /// </summary>
    public Func<T> Watch<T>(Func<T> look) => IsPerson ? sight.Watch(look) : look;

    /// <param name="speed">1 is unhurried, 0.3 careful, 3 a fling.</param>
    public void MoveTo(Vector2 place, float speed = 1f) => MoveTo(() => place, speed);

    /// <summary>Goes to something that may be moving, keeping an eye on it.</summary>
    public void MoveTo(Func<Vector2> place, float speed = 1f) => MoveTo(place, place, speed);

    public void MoveToPixel(Func<Vector2> pixel, float speed = 1f)
    {
        if (IsPerson) MoveAsPerson(sight.Watch(pixel), speed);
        else MoveAsScripted(pixel, speed);
    }

    /// <summary>Passes through places at an even pace, without stopping at any.</summary>
    public void Trace(IEnumerable<Vector2> path, float speed = 1f)
    {
        var miss = IsPerson ? Decide() : Vector2.Zero;
        var stride = PixelsPerSecond(speed) * run.FrameTime;
        var (at, left) = (Pixel, stride);
        foreach (var next in path.Select(place => ToPixel(place) + miss))
        {
            for (; Vector2.Distance(at, next) >= left; left = stride)
            {
                var breathsBefore = breaths;
                Step(at = at.MoveTowards(next, left));
                if (breaths != breathsBefore) at = Pixel;
            }
            left -= Vector2.Distance(at, next);
            at = next;
        }
        Step(at);
    }

    /// <summary>Keeps heading for a place, which may move, until something is so; false if it isn't in time.</summary>
    public bool Steer(Func<Vector2> place, Func<bool> until, float timeout = 5f, float speed = 1f)
    {
        var miss = Vector2.Zero;
        if (IsPerson)
        {
            (place, until) = (sight.Watch(place), sight.Watch(until));
            miss = Decide();
        }

        for (var time = 0f; !until(); time += run.FrameTime)
        {
            if (time >= timeout) return false;
            Step(Pixel.MoveTowards(ToPixel(place()) + miss, PixelsPerSecond(speed) * run.FrameTime));
        }
        return true;
    }

    public void Press() => SetButton(true);

    public void Release() => SetButton(false);

    /// <summary>Goes to something and presses on it; false, with the button up again, if nothing was caught.</summary>
    public bool Grab(Func<Vector2> place) => Grab(place, place);

    /// <inheritdoc cref="Grab(Func{Vector2})"/>
    public bool Grab(Vector2 place) => Grab(() => place);

    /// <inheritdoc cref="Grab(Func{Vector2})"/>
    public bool Grab(SceneObject thing) => Grab(thing, () => thing.Transform.Position2);

    /// <summary>Picks something up, carries it to a place, steadies it and lets go.</summary>
    public void Drag(SceneObject thing, Vector2 to, float speed = 1f)
    {
        if (!Grab(thing)) return;
        MoveTo(to, speed);
        Wait(Between(0.2f, 0.35f));
        Release();
    }

    public void Click(Vector2 place) => ClickPixel(() => ToPixel(place));

    public void ClickPixel(Func<Vector2> pixel)
    {
        Release();
        MoveToPixel(pixel);
        Press();
        Release();
    }

    /// <summary>
    /// Types on the real keyboard, as a window's host reports it: each key's press, what it typed and its release. Keys that
    /// come closer together than frames do are taken in by the same frame, as a fast typist's are.
    /// </summary>
    /// <param name="keys">Small letters, '\b' for Backspace and '\n' for Enter.</param>
    public void Type(string keys, float secondsApart)
    {
        var due = 0f;
        foreach (var typed in keys)
        {
            var key = typed switch { '\b' => Key.Backspace, '\n' => Key.Enter, _ => Key.A + (typed - 'a') };
            DeviceInput.SetKey(key, true);
            DeviceInput.Type(typed.ToString());
            DeviceInput.SetKey(key, false);
            for (due += secondsApart; due >= run.FrameTime; due -= run.FrameTime) run.Frame();
        }
        run.Frame();
    }

    public void Wait(float seconds) => run.Wait(seconds);

    /// <summary>
    /// Keeps still until something is so; false if it isn't in time. A person sees it a moment late, even when it was so
    /// before they began to wait.
    /// </summary>
    public bool WaitUntil(Func<bool> condition, float timeout = 5f)
    {
        if (!IsPerson) return run.WaitUntil(condition, timeout);

        var seen = sight.Watch(condition);
        return run.WaitUntil(() => sight.IsCaughtUp && seen(), timeout + PersonLimits.SightDelay);
    }

    private static float Unit => MathF.Min(Screen.Width, Screen.Height);

    private static Vector2 ToPixel(Vector2 place) => View.WorldToScreen(place.WithZ(0f));

    private float PixelsPerSecond(float speed) =>
        UsualSpeed * pace * (IsPerson ? MathF.Min(speed, PersonLimits.FastestSpeed) : speed) * Unit;

    private static Sight SightOf(GameRun run)
    {
        var sight = new Sight(() => run.Seconds, PersonLimits.SightDelay);
        run.FrameEnded += (_, _) => sight.Look();
        return sight;
    }

    /// <param name="key">What it goes to, for keeping an eye on it.</param>
    private void MoveTo(object key, Func<Vector2> place, float speed)
    {
        if (!IsPerson)
        {
            MoveAsScripted(() => ToPixel(place()), speed);
            return;
        }

        var seen = sight.Watch(key, place);
        MoveAsPerson(() => ToPixel(seen()), speed);
    }

    /// <inheritdoc cref="MoveTo(object, Func{Vector2}, float)"/>
    private bool Grab(object key, Func<Vector2> place)
    {
        Release();
        Wait(Between(0.2f, 0.5f));
        MoveTo(key, place, 1f);
        Press();
        if (!Holds()) Release();
        return IsDown;
    }

    /// <summary>What it sees it holds, and when that was so.</summary>
    private (double Time, SceneObject? Held) SeenHolding() => WatchHolding()();

    private Func<(double Time, SceneObject? Held)> WatchHolding() => sight.Watch(nameof(Held), () => (run.Seconds, HeldNow));

    /// <summary>Whether it has hold of something. A person finds out by seeing what happened once it had pressed.</summary>
    private bool Holds()
    {
        if (!IsPerson) return HeldNow is not null;

        // The scripted hand looks this long after pressing, and what is under the pointer has been taken by then.
        var (seen, taken) = (WatchHolding(), pressedAt + 0.05f);
        run.WaitUntil(() => sight.IsCaughtUp && seen().Time >= taken, 2f * PersonLimits.SightDelay);
        return seen().Held is not null;
    }

    private void MoveAsScripted(Func<Vector2> pixel, float speed)
    {
        var start = Pixel;
        var miss = new Vector2(Between(-1f, 1f), Between(-1f, 1f)) * AimError * Unit;
        var duration = ShortestMove / speed + Vector2.Distance(start, pixel()) / PixelsPerSecond(speed);
        for (var time = 0f; time < duration;)
        {
            time += run.FrameTime;
            Step(Vector2.Lerp(start, pixel() + miss, Interpolation.Hermite(time / duration)));
        }
    }

    /// <summary>Sets off late, sees its goal late, and takes as long as a person needs to hit a mark that far.</summary>
    /// <param name="seen">What it sees of its goal.</param>
    private void MoveAsPerson(Func<Vector2> seen, float speed)
    {
        var miss = Decide();
        var start = Pixel;
        var distance = Vector2.Distance(start, seen());
        var duration = MathF.Max(
            ShortestMove / speed + distance / PixelsPerSecond(speed),
            PersonLimits.SecondsToPoint(distance / (PersonLimits.MarkWidth * Unit)));
        for (var time = 0f; time < duration;)
        {
            time += run.FrameTime;
            var breathsBefore = breaths;
            Step(Vector2.Lerp(start, seen() + miss, Interpolation.Hermite(time / duration)));

            // Taking hold again may have moved the hand; it sets off afresh from there for the time left.
            if (breaths != breathsBefore) (start, duration, time) = (Pixel, MathF.Max(duration - time, ShortestMove), 0f);
        }
    }

    /// <summary>
    /// Makes up its mind on what it has seen, pausing now and then; returns by how much it will miss. What it has only just
    /// begun to look at it sees as late as anything else, so it may have to wait for that too.
    /// </summary>
    private Vector2 Decide()
    {
        if (chance.NextSingle() < PersonLimits.PauseChance) Wait(Between(PersonLimits.PauseMin, PersonLimits.PauseMax));
        Wait(Between(PersonLimits.ReactionMin, PersonLimits.ReactionMax));
        run.WaitUntil(() => sight.IsCaughtUp, PersonLimits.SightDelay);
        return Miss();
    }

    private Vector2 Miss() =>
        MathUtils.AngleToVector(Between(0f, 360f))
        * Between(PersonLimits.MissMin, PersonLimits.MissMax) * Unit / PersonLimits.MissScale;

    private void Step(Vector2 pixel)
    {
        var before = Pixel;
        Pixel = Vector2.Clamp(pixel, Vector2.One, Screen.Size - Vector2.One);
        DeviceInput.MoveMouse(Pixel);
        run.Frame();
        if (!IsPerson || !IsDown || isCatchingBreath || Pixel == before) return;

        strokeSeconds += run.FrameTime;
        if (strokeSeconds >= strokeLimit) CatchBreath();
    }

    /// <summary>
    /// Ends a long stroke as a hand on a mouse must: lets go, rests a moment and takes hold again where it let go. If the
    /// thing it held has slipped away from under the pointer, it goes after it where it is seen, as late as it sees anything,
    /// a few times if it has to, as someone would who sees they have hold of nothing. Whether it has hold again, and whether
    /// the thing is still there, it also sees late.
    /// </summary>
    private void CatchBreath()
    {
        isCatchingBreath = true;
        breaths++;
        var held = Held;
        var isThere = sight.Watch(() => held.Exists());
        SetButton(false);
        Wait(Between(PersonLimits.RestMin, PersonLimits.RestMax));
        Step(Pixel + Miss() * 0.5f);
        SetButton(true);
        for (var tries = 0; tries < PersonLimits.TriesToTakeHoldAgain && held is not null && !Holds() && isThere(); tries++)
        {
            SetButton(false);
            var seen = new Vector2(float.NaN);
            WaitUntil(() => held.Exists() && Vector2.Distance(seen, seen = ToPixel(held.Transform.Position2)) < 1f, timeout: 1.5f);
            MoveTo(held, () => held.Exists() ? held.Transform.Position2 : Position, 1f);
            SetButton(true);
        }
        isCatchingBreath = false;
    }

    private void SetButton(bool isDown)
    {
        if (IsDown == isDown) return;

        // A person who has not been looking at what it holds begins to now, before anything can be taken.
        if (IsPerson) WatchHolding();
        IsDown = isDown;
        DeviceInput.MoveMouse(Pixel);
        DeviceInput.SetMouseButton(isDown);
        if (isDown) pressedAt = run.Seconds;
        if (isDown && IsPerson) (strokeSeconds, strokeLimit) = (0f, Between(PersonLimits.StrokeMin, PersonLimits.StrokeMax));
        Wait(Between(0.05f, 0.09f));
    }
}
