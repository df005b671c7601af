using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// Enter events of collider pairs. Aether reports contacts from inside its locked step, where no
/// game code may add or remove bodies, so each new touching pair is only written down there (with
/// the contact's normal, points and relative speed at that moment) and handed to the game after the
/// step. A pair touching through several fixtures or chain segments counts as one contact until the
/// last of them lets go.
/// </summary>
internal sealed class ContactQueue
{
    private readonly List<ContactEvent> events = new();
    private readonly List<ContactEvent> dispatching = new();
    private readonly Dictionary<long, int> touching = new();
    private readonly Collision2D collisionScratch = new();

    public ContactQueue(World world)
    {
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
    }

    /// <summary>Events waiting for delivery.</summary>
    public int Count => events.Count;

    /// <summary>Delivers the queued events, both sides of each pair, in the order the step found them.</summary>
    public void Dispatch()
    {
        if (events.Count == 0) return;
        dispatching.Clear();
        dispatching.AddRange(events);
        events.Clear();
        foreach (var e in dispatching)
        {
            // A handler earlier in the list may have disabled a collider: it has left the world.
            if (!e.A.InWorld || !e.B.InWorld) continue;
            if (e.Trigger)
            {
                SendTrigger(e.A, e.B);
                if (e.A.InWorld && e.B.InWorld) SendTrigger(e.B, e.A);
            }
            else
            {
                collisionScratch.Set(e.B, e.A, e.RelativeVelocity, -e.Normal, e.P0, e.P1, e.PointCount);
                SendCollision(e.A, collisionScratch);
                if (!e.A.InWorld || !e.B.InWorld) continue;
                collisionScratch.Set(e.A, e.B, -e.RelativeVelocity, e.Normal, e.P0, e.P1, e.PointCount);
                SendCollision(e.B, collisionScratch);
            }
        }
        dispatching.Clear();
    }

    private static void SendTrigger(Collider2D own, Collider2D other)
    {
        var obj = own.GameObject;
        obj.SendTriggerEnter(other);
        var rbObj = own.Attached?.GameObject;
        if (rbObj is not null && rbObj != obj && !rbObj.IsDestroyed) rbObj.SendTriggerEnter(other);
    }

    private static void SendCollision(Collider2D own, Collision2D collision)
    {
        var obj = own.GameObject;
        obj.SendCollisionEnter(collision);
        var rbObj = own.Attached?.GameObject;
        if (rbObj is not null && rbObj != obj && !rbObj.IsDestroyed) rbObj.SendCollisionEnter(collision);
    }

    private struct ContactEvent
    {
        public Collider2D A, B;
        public bool Trigger;
        public Vector2 Normal, P0, P1, RelativeVelocity;
        public int PointCount;
    }

    private static long PairKey(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private bool OnBeginContact(Contact contact)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b || a == b) return true;
        long key = PairKey(a, b);
        touching.TryGetValue(key, out int n);
        touching[key] = n + 1;
        // One collider pair may touch through several fixtures or chain segments: report the first only.
        if (n > 0) return true;
        var e = new ContactEvent { A = a, B = b, Trigger = fa.IsSensor || fb.IsSensor };
        if (!e.Trigger)
        {
            contact.GetWorldManifold(out AVec normal, out FixedArray2<AVec> points);
            int count = Math.Max(1, contact.Manifold.PointCount);
            e.Normal = new Vector2(normal.X, normal.Y);
            e.P0 = PhysicsUnits.ToGame(points[0]);
            e.P1 = count > 1 ? PhysicsUnits.ToGame(points[1]) : e.P0;
            e.PointCount = count;
            var pa = points[0];
            var va = fa.Body.GetLinearVelocityFromWorldPoint(ref pa);
            var vb = fb.Body.GetLinearVelocityFromWorldPoint(ref pa);
            e.RelativeVelocity = PhysicsUnits.ToGame(vb - va);
        }
        events.Add(e);
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b) return;
        long key = PairKey(a, b);
        if (!touching.TryGetValue(key, out int n)) return;
        if (n <= 1) touching.Remove(key);
        else touching[key] = n - 1;
    }
}
