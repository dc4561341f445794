namespace Vintermoor.Game.Audio;

/// <summary>Plays a sound where something was hit, the louder the harder.</summary>
public abstract class ContactSound : Component
{
    public float minImpulse = 0.01f;
    public float maxImpulse = 10f;
    public SoundDefinition? sound;

    /// <param name="pitch">Follows the volume when not given.</param>
    protected void Play(SoundDefinition? definition, Vector2 point, float impulse, float? pitch = null)
    {
        var volume = Scalar.InverseLerp(minImpulse, maxImpulse, impulse);
        if (volume > 0f)
        {
            AudioSystem.Play(definition, Owner, point.WithZ(0f), volume, pitch ?? volume);
        }
    }

    protected void Play(SoundDefinition? definition, in VerletContact contact) =>
        Play(definition, contact.point, MathF.Abs(contact.normalImpulse));
}

/// <summary>Sounds for each contact that the rim of a soft blob makes or breaks.</summary>
public sealed class SoundOnBlobCollision : ContactSound
{
    public SceneObject blobObj = null!;
    public SoundDefinition? soundRelease;

    private readonly List<VerletContact> contacts = [];

    protected override void OnFixedStep()
    {
        var blob = blobObj.Get<VerletPolygonShape>();
        blob.GetNewContacts(contacts);
        PlayContacts(sound);
        blob.GetReleasedContacts(contacts);
        PlayContacts(soundRelease);
    }

    private void PlayContacts(SoundDefinition? definition)
    {
        foreach (var contact in contacts)
        {
            Play(definition, contact);
        }
    }
}

/// <summary>Sounds for each contact that the verlet bodies of a group make or break, once even when both sides are in it.</summary>
public sealed class SoundOnVerletBodyCollision : ContactSound
{
    private static readonly List<VerletBody> bodies = [];
    private static readonly HashSet<VerletContact> heard = new(256);

    public SoundDefinition? soundRelease;
    public SceneObject group = null!;

    protected override void OnFixedStep()
    {
        bodies.Clear();
        foreach (var child in group.Children)
        {
            if (child.Find<VerletBody>() is { } body)
            {
                bodies.Add(body);
            }
        }

        PlayContacts(sound, released: false);
        PlayContacts(soundRelease, released: true);
        bodies.Clear();
    }

    private void PlayContacts(SoundDefinition? definition, bool released)
    {
        heard.Clear();
        foreach (var body in bodies)
        {
            foreach (var contact in released ? body.GetReleasedContacts() : body.GetNewContacts())
            {
                if (heard.Add(contact))
                {
                    Play(definition, contact);
                }
            }
        }
    }
}

/// <summary>Sounds when the rigid body on its object hits something.</summary>
public sealed class SoundOnCollision : ContactSound, ICollisionListener
{
    public void OnCollisionEnter(Collision collision)
    {
        var (centre, impulse) = (Vector2.Zero, 0f);
        foreach (var contact in collision.Points)
        {
            centre += contact.Point / collision.Points.Length;
            impulse = Scalar.Max(contact.NormalImpulse, impulse);
        }

        Play(sound, centre, impulse, pitch: 1f);
    }
}
