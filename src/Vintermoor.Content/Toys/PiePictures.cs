/*
 * Draws small pictures from lines, discs and boxes, and pairs them with pie kinds by colour. For
 * runs one drawing method on a fresh template per kind, which is why the pictures share the shape
 * of an Action taking a SceneObject. The weather pictures with a cloud go through Shower, and Cod
 * and Dab through Fish. Throughout, a lower z lies in front, and steps of 0.005 settle which part
 * covers which.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>The small drawings on slices: weather, fish and apples, each about a unit wide and drawn round its origin.</summary>
public static class PiePictures
{
    private const float Pen = 0.04f;

    private static readonly Look White = new(Color.White, Palette.Ink, Pen);
    private static readonly Look Stroke = Look.Line(Palette.Ink, Pen);
    private static readonly Look Chalk = Look.Line(Color.White);

    /// <summary>A picture for each kind, by the drawing in the same place.</summary>
    public static List<PictureFromColor.Entry> For(IEnumerable<PieDataItem> kinds, params IEnumerable<Action<SceneObject>> drawings) =>
    [
        .. kinds.Zip(drawings, (kind, draw) =>
        {
            // Zip stops at the shorter list, so with six kinds and five drawings the sixth gets no
            // entry. Only the colour is kept from a kind, so kinds in one list need different
            // colours to be told apart.
            var picture = SceneObject.CreateTemplate("Drawing");
            draw(picture);
            return new PictureFromColor.Entry(kind.color, picture);
        }),
    ];

    public static void Sun(SceneObject picture)
    {
        // Stops short of 360, which would repeat the ray at 0: eight rays, each starting 0.07
        // outside the disc.
        for (var angle = 0f; angle < 360f; angle += 45f)
        {
            var ray = MathUtils.AngleToVector(angle);
            picture.Line([ray * 0.27f, ray * 0.39f], Stroke);
        }
        picture.Disc(Vector2.Zero, 0.2f, White);
    }

    public static void Fog(SceneObject picture)
    {
        // Each pair is the lower left corner of a bar. Steps of 0.21 between bars 0.15 high leave
        // gaps of 0.06.
        foreach (var (x, y) in new[] { (-0.3f, 0.14f), (-0.44f, -0.07f), (-0.26f, -0.28f) })
        {
            picture.Box(new Rect(x, y, 0.72f, 0.15f), White, cornerRadius: 0.07f);
        }
    }

    public static void Gale(SceneObject picture)
    {
        picture.Line([new(-0.45f, 0.08f), new(0f, 0.08f), new(0.14f, 0.2f), new(0.02f, 0.34f), new(-0.1f, 0.24f)], Chalk, smooth: true);
        picture.Line([new(-0.36f, -0.07f), new(0.3f, -0.07f), new(0.46f, 0.04f), new(0.36f, 0.17f), new(0.27f, 0.1f)], Chalk, smooth: true);
        picture.Line([new(-0.45f, -0.22f), new(0.12f, -0.22f)], Chalk);
    }

    public static void Hail(SceneObject picture) => Shower(picture, Stone, Stone, Stone);

    public static void Sleet(SceneObject picture) => Shower(picture, Streak, Stone, Streak);

    public static void Rain(SceneObject picture) => Shower(picture, Streak, Streak, Streak);

    /// <summary>Three puffs on a flat base.</summary>
    public static SceneObject Cloud(SceneObject parent, Vector2 at, float size, Look look)
    {
        (Vector2 Center, float Radius)[] puffs = [(new(-0.27f, 0f), 0.16f), (new(-0.02f, 0.1f), 0.22f), (new(0.25f, 0.02f), 0.18f)];
        // Only the look's Fill and Width are used, as the outline is always ink. A look without a
        // fill throws at Fill.Value.
        var cloud = parent.AddChild("Cloud", at);

        // Ink shapes behind slightly smaller fills leave one outline round the lot.
        foreach (var (color, grown, z) in new[] { (Palette.Ink, look.Width / 2f, 0f), (look.Fill!.Value, -look.Width / 2f, -0.005f) })
        {
            foreach (var (center, radius) in puffs) cloud.Disc(center * size, radius * size + grown, Look.Flat(color), z);
            // Spans the centres of the outer puffs, whose lowest points are both at -0.16, so the
            // base runs flat between them. It shifts down by grown to leave the same ink line
            // below; the puffs cover its ends.
            cloud.Box(new Rect(-0.27f * size, -0.16f * size - grown, 0.52f * size, 0.16f * size), Look.Flat(color), z);
        }
        return cloud;
    }

    public static void Cod(SceneObject picture)
    {
        // The fin's foot at y = 0.1 is inside the body, which Fish draws in front of it, so only
        // the tip shows.
        picture.Line([new(-0.2f, 0.1f), new(-0.02f, 0.32f), new(0.18f, 0.1f)], White);
        Fish(picture, new Vector2(0.86f, 0.4f), new Vector2(0.33f, 0.04f));
        picture.Line([new(0.17f, 0.12f), new(0.12f, 0f), new(0.17f, -0.12f)], Stroke, z: -0.01f, smooth: true);
    }

    public static void Dab(SceneObject picture)
    {
        // A flatfish, with both eyes on one side.
        Fish(picture, new Vector2(0.74f, 0.6f), new Vector2(0.3f, 0.02f), new Vector2(0.22f, 0.14f));
        foreach (var spot in new Vector2[] { new(-0.08f, 0.1f), new(0.04f, -0.13f), new(-0.13f, -0.08f) })
        {
            picture.Disc(spot, 0.04f, Look.Flat(Palette.Coral), z: -0.01f);
        }
    }

    public static void Eel(SceneObject picture)
    {
        Vector2[] back = [new(-0.56f, -0.06f), new(-0.3f, 0.18f), new(0.04f, 0f), new(0.32f, 0.24f), new(0.54f, 0.16f)];
        Vector2[] belly = [new(0.36f, 0f), new(0.05f, -0.21f), new(-0.3f, 0f)];
        // The back runs left to right and the belly right to left, so joined they go once round
        // without crossing.
        picture.Line([.. back, .. belly], White, smooth: true);
        picture.Disc(new Vector2(0.38f, 0.14f), 0.035f, Look.Flat(Palette.Ink), z: -0.01f);
    }

    public static void Apple(SceneObject picture) => Apple(picture, Vector2.Zero, 0.3f, White);

    public static SceneObject Apple(SceneObject parent, Vector2 at, float radius, Look look, float z = 0f)
    {
        Vector2[] half = [new(0.55f, 0.9f), new(1.02f, 0.2f), new(0.55f, -0.88f)];
        // Goes clockwise from the dimple. The mirrored half is reversed so that the left side
        // climbs from the base; otherwise the outline would cross itself.
        Vector2[] skin = [new(0f, 0.72f), .. half, new(0f, -0.88f), .. half.Reverse().Select(point => point with { X = -point.X })];
        var apple = parent.AddChild("Apple", at, z);
        apple.Line(skin.Select(point => point * radius), look, smooth: true);
        // Dropping the fill leaves a bare stroke in the same pen. It starts at 0.55, below the
        // dimple at 0.72, so the stalk seems to grow out of the apple.
        apple.Line([new Vector2(0f, 0.55f) * radius, new Vector2(0.2f, 1.3f) * radius], look with { Fill = null }, z: -0.005f);
        return apple;
    }

    private static void Shower(SceneObject picture, params Action<SceneObject, Vector2>[] falling)
    {
        Cloud(picture, new Vector2(0f, 0.1f), size: 1f, White);
        // Subtracting 1 centres exactly three drops, at -0.24, 0 and 0.24; another number would
        // hang off to one side.
        foreach (var (index, draw) in falling.Index()) draw(picture, new Vector2((index - 1) * 0.24f, -0.24f));
    }

    private static void Stone(SceneObject picture, Vector2 at) => picture.Disc(at, 0.065f, Look.Flat(Color.White));

    private static void Streak(SceneObject picture, Vector2 at) =>
        picture.Line([at + new Vector2(0.04f, 0.09f), at - new Vector2(0.04f, 0.09f)], Chalk);

    private static void Fish(SceneObject picture, Vector2 size, params Vector2[] eyes)
    {
        // The body's left end is at 0.08 - size.X / 2, so the tail starts 0.08 inside it and the
        // body hides the joint. For the cod, 0.86 wide, the body ends at -0.35 and the tail runs
        // from -0.27 to -0.55.
        var root = 0.16f - size.X / 2f;
        picture.Line([new(root, 0f), new(root - 0.28f, 0.19f), new(root - 0.28f, -0.19f)], White);
        picture.AddChild("Body", new Vector2(0.08f, 0f), z: -0.005f).Painted(White, ShapeType.Circle, size);
        foreach (var eye in eyes) picture.Disc(eye, 0.035f, Look.Flat(Palette.Ink), z: -0.01f);
    }
}
