namespace Vintermoor.Foundation.Physics;

/// <summary>The skin of a blob: a distance joint between each pair of neighbouring bodies.</summary>
[Requires<VerletPolygonShape>]
public sealed class VerletPolygonDistanceJoints : Component
{
    public List<VerletDistanceJoint> joints = [];
    public float stiffness = 0.99f;

    public void Regenerate()
    {
        VerletSceneUtils.DestroyComponentsAndClearList(joints);
        VerletSceneUtils.CreateLoopDistanceChain(Get<VerletPolygonShape>().bodies, joints);
        ApplyStiffness();
    }

    public void ApplyStiffness()
    {
        foreach (var joint in joints) joint.stiffness = stiffness;
    }
}

/// <summary>Makes a blob's outline resist bending: an angle joint at each body.</summary>
[Requires<VerletPolygonShape>]
public sealed class VerletPolygonAngleJoints : Component
{
    public List<VerletAngleJoint> joints = [];
    public float stiffness = 0.5f;

    public void Regenerate()
    {
        Delete();
        VerletSceneUtils.CreateLoopAngleChain(Get<VerletPolygonShape>().bodies, joints);
        ApplyStiffness();
    }

    public void Delete() => VerletSceneUtils.DestroyComponentsAndClearList(joints);

    public void ApplyStiffness()
    {
        foreach (var joint in joints) joint.settings.stiffness = stiffness;
    }
}

/// <summary>Makes a blob remember its shape: a weak distance joint between every two of its bodies.</summary>
[Requires<VerletPolygonShape>]
public sealed class VerletFullyConnectedBlobJoints : Component
{
    public float stiffness = 0.01f;
    public List<VerletDistanceJoint> joints = [];

    public void Regenerate()
    {
        Clear();
        var bodies = Get<VerletPolygonShape>().bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            for (var j = i + 1; j < bodies.Count; j++)
            {
                var joint = VerletSceneUtils.Connect(bodies[i], bodies[j]);
                joint.SetLength(Vector2.Distance(bodies[i].GetPosition(), bodies[j].GetPosition()));
                joint.stiffness = stiffness;
                joints.Add(joint);
            }
        }
    }

    public void Clear() => VerletSceneUtils.DestroyComponentsAndClearList(joints);
}

/// <summary>Pins a blob in place: each body is tied to a fixed anchor, a child made where the body is.</summary>
[Requires<VerletPolygonShape>]
public sealed class VerletPolygonCreateAttachments : Component
{
    public List<VerletBody> attachmentTargets = [];
    public float stiffness = 1f;

    public void Regenerate()
    {
        Clear();
        foreach (var body in Get<VerletPolygonShape>().bodies)
        {
            var anchor = VerletSceneUtils.CreateBodyObject(body.GetPosition(), Owner).Get<VerletBody>();
            anchor.isPositionFixed = true;
            VerletSceneUtils.Connect(anchor, body);
            attachmentTargets.Add(anchor);
        }

        UpdateStiffness();
    }

    public void Clear() => VerletSceneUtils.DestroyObjectsAndClearList(attachmentTargets);

    public void UpdateStiffness()
    {
        foreach (var anchor in attachmentTargets) anchor.Get<VerletDistanceJoint>().stiffness = stiffness;
    }
}
