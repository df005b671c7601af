namespace RagdollArena.Platform.Physics;

/// <summary>Cheap counters of the physics world, refreshed every step (for tools and the benchmark).</summary>
public readonly struct PhysicsStats
{
    internal PhysicsStats(int bodies, int awakeBodies, int fixtures, int contacts, int touchingContacts, int joints, int steps, int queuedEvents)
    {
        Bodies = bodies;
        AwakeBodies = awakeBodies;
        Fixtures = fixtures;
        Contacts = contacts;
        TouchingContacts = touchingContacts;
        Joints = joints;
        Steps = steps;
        EventsLastStep = queuedEvents;
    }

    /// <summary>Aether bodies in the world (rigid bodies plus the internal static ones of body-less colliders).</summary>
    public int Bodies { get; }

    /// <summary>Bodies that were awake after the last step.</summary>
    public int AwakeBodies { get; }

    /// <summary>Aether fixtures (a collider may make several).</summary>
    public int Fixtures { get; }

    /// <summary>Broad-phase contacts (touching or not).</summary>
    public int Contacts { get; }

    /// <summary>Contacts whose shapes touch.</summary>
    public int TouchingContacts { get; }

    /// <summary>Joints in the world.</summary>
    public int Joints { get; }

    /// <summary>Physics steps taken since the world was made.</summary>
    public int Steps { get; }

    /// <summary>Enter events queued by the last step.</summary>
    public int EventsLastStep { get; }

    /// <inheritdoc/>
    public override string ToString() =>
        $"bodies {Bodies} (awake {AwakeBodies}), fixtures {Fixtures}, contacts {Contacts} (touching {TouchingContacts}), joints {Joints}, steps {Steps}";
}
