/*
 * Flattens the objects under a canvas into a list with parents before children, where each node
 * stores how many nodes lie below it, so that a whole branch can be skipped or sliced off. Refresh
 * refills the list when the root's tree version has changed; drawing and hit-testing only read it,
 * so Refresh has to come first. Groups, masks and buttons affect the nodes below them through
 * copies of the pen.
 */
using System.Runtime.InteropServices;

namespace Vintermoor.Engine.UI;

/// <summary>What a canvas draws and hits, flattened into drawing order and gathered anew only when its hierarchy changes.</summary>
internal sealed class CanvasTree
{
    private readonly List<Node> nodes = [];
    private int version = -1;

    public void Refresh(SceneObject root)
    {
        if (version == root.TreeVersion) return;

        version = root.TreeVersion;
        nodes.Clear();
        Gather(root, isRoot: true);
    }

    public void Draw(in CanvasPen pen) => Draw(CollectionsMarshal.AsSpan(nodes), pen);

    /// <summary>The last drawn object that catches a pointer at a point of the world.</summary>
    public SceneObject? ObjectAt(Vector2 point)
    {
        SceneObject? hit = null;
        var all = CollectionsMarshal.AsSpan(nodes);
        // Later nodes are drawn on top, so the scan goes on after a hit and the last one wins.
        for (var i = 0; i < all.Length; i++)
        {
            ref readonly var node = ref all[i];
            if (node.Group is { IsInvisible: true } or { BlocksPointer: false } || node.Mask?.WorldArea.Contains(point) == false)
            {
                i += node.Descendants;
            }
            else if ((node.IsControl || node.Graphic is { BlocksPointer: true }) && Covers(node.Rect!, point))
            {
                hit = node.Rect!.Owner;
            }
        }

        return hit;
    }

    // The box comes first: it is cheap, and empty for a rect that is scaled to nothing.
    private static bool Covers(UIRect rect, Vector2 point) =>
        rect.WorldBounds.Contains(point) && rect.Bounds.Contains(rect.Transform.InverseTransformPoint(point));

    private static void Draw(ReadOnlySpan<Node> siblings, in CanvasPen outer)
    {
        for (var i = 0; i < siblings.Length; i++)
        {
            ref readonly var node = ref siblings[i];
            // Without a group, mask or button the pen stays as it is, so the nodes below are
            // simply the next turns of this loop.
            if (node.Group is null && node.Mask is null && node.Button is null)
            {
                node.Graphic?.DrawIfVisible(outer);
                continue;
            }

            var below = siblings.Slice(i + 1, node.Descendants);
            i += node.Descendants;
            if (node.Group is { IsInvisible: true }) continue;

            // The copy keeps changes inside this branch: a group at 0.5 within another at 0.5
            // draws at 0.25, and siblings are untouched.
            var pen = outer;
            if (node.Group is { } group) pen.Alpha *= Scalar.Clamp01(group.Alpha);
            node.Button?.ApplyFeedback(ref pen);
            node.Graphic?.DrawIfVisible(pen);
            // Clipping is set after the node's own graphic is drawn, so this mask cuts only what
            // lies below.
            if (node.Mask is { } mask) pen.ClipTo(mask.WorldArea);
            Draw(below, pen);
        }
    }

    private void Gather(SceneObject target, bool isRoot = false)
    {
        var node = new Node();
        foreach (var component in target.Components)
        {
            if (component is UIRect rect) (node.Rect = rect).FollowNewParent();
            else if (component is Canvas && !isRoot) return;
            else if (component.Enabled) node.Take(component);
        }

        var index = nodes.Count;
        var matters = node.Graphic is not null || node.Group is not null || node.Mask is not null || node.IsControl;
        // An object that adds no node still has its children gathered, and they count towards the
        // nearest ancestor that has one.
        if (matters) nodes.Add(node);

        foreach (var child in target.Children)
        {
            if (child.ActiveInHierarchy) Gather(child);
        }

        // The count is known only once the children are in: a node at 4, with the list grown to 7,
        // has 2 below it.
        if (matters) nodes[index] = node with { Descendants = nodes.Count - index - 1 };
    }

    private struct Node
    {
        public UIRect? Rect;
        public UIGraphic? Graphic;
        public UIGroup? Group;
        public UIMask? Mask;
        public UIButton? Button;
        public bool IsControl;

        /// <summary>How many of the following nodes lie below this one.</summary>
        public int Descendants;

        public void Take(Component component)
        {
            if (component is UIGraphic graphic) Graphic = graphic;
            else if (component is UIGroup group) Group = group;
            else if (component is UIMask mask) Mask = mask;
            else if (component is UIButton button) (Button, IsControl) = (button, true);
            else if (component is IUIPointerListener && component.Has<UIRect>()) IsControl = true;
            else if (component is UILayoutGroup layout) layout.NoticeNewMembers();
        }
    }
}
