using Jitter2.Dynamics;

namespace Morvantic.Engine;

public sealed partial class PhysicsWorld
{
    readonly Dictionary<long, ContactPair> contactPairs = [];
    readonly List<long> endedContacts = [];
    readonly List<ContactPair> contactBatch = [];
    // Pairs whose contact has ended, with their records, filled in again by the next contacts that begin.
    readonly Stack<ContactPair> spareContacts = new();
    readonly Action<Arbiter> beginCollide;
    readonly Action<Arbiter> endCollide;

    /// <summary>Two colliders in contact, through one arbiter per pair of shapes (a mesh has many).</summary>
    sealed class ContactPair
    {
        public Collider a = null!, b = null!;
        public readonly List<Arbiter> arbiters = [];
        // Each arbiter's shapes, as it began: the order is kept by these, since an arbiter Jitter has let go of reads nothing.
        public readonly List<ArbiterKey> keys = [];
        public readonly Collision forA = new(), forB = new();
        public bool entered;

        public ContactPair Set(Collider a, Collider b)
        {
            (this.a, this.b, forA.collider, forB.collider, entered) = (a, b, b, a, false);
            return this;
        }

        /// <summary>Lets go of everything the pair names, so that a spare keeps nothing alive.</summary>
        public void Clear()
        {
            (a, b, forA.collider, forB.collider) = (null!, null!, null!, null!);
            arbiters.Clear();
            keys.Clear();
            forA.contacts.Clear();
            forB.contacts.Clear();
        }
    }

    /// <summary>A new pair of shapes touches: our own material rule, and event bookkeeping if anyone listens.</summary>
    void BeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!shapeOwners.TryGetValue(data.Key.Key1, out var a) || !shapeOwners.TryGetValue(data.Key.Key2, out var b)) return;
        var ma = a.sharedMaterial ?? PhysicsMaterial.Default;
        var mb = b.sharedMaterial ?? PhysicsMaterial.Default;
        data.Friction = PhysicsMaterial.CombineFriction(ma, mb);
        data.Restitution = PhysicsMaterial.CombineBounce(ma, mb);
        if (!WantsContacts(a) && !WantsContacts(b)) return;
        var key = PairKey(a, b);
        if (!contactPairs.TryGetValue(key, out var pair))
        {
            pair = (spareContacts.TryPop(out var spare) ? spare : new ContactPair()).Set(a, b);
            contactPairs.Add(key, pair);
        }
        if (pair.arbiters.Contains(arbiter)) return;
        var at = PlaceOf(pair.keys, data.Key);
        pair.arbiters.Insert(at, arbiter);
        pair.keys.Insert(at, data.Key);
    }

    /// <summary>
    /// Where an arbiter goes among a pair's, kept in the order of their shapes' ids rather than the order Jitter
    /// began them in, which differs from process to process: a callback reads the first point as the contact.
    /// </summary>
    static int PlaceOf(List<ArbiterKey> keys, ArbiterKey key)
    {
        var at = keys.Count;
        while (at > 0 && Before(key, keys[at - 1])) at--;
        return at;
    }

    static bool Before(ArbiterKey a, ArbiterKey b) => a.Key1 != b.Key1 ? a.Key1 < b.Key1 : a.Key2 < b.Key2;

    void EndCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!shapeOwners.TryGetValue(data.Key.Key1, out var a) || !shapeOwners.TryGetValue(data.Key.Key2, out var b)) return;
        if (!contactPairs.TryGetValue(PairKey(a, b), out var pair)) return;
        var at = pair.arbiters.IndexOf(arbiter);
        if (at < 0) return;
        pair.arbiters.RemoveAt(at);
        pair.keys.RemoveAt(at);
    }

    static bool WantsContacts(Collider c) =>
        Listens(c.GameObject) || c.host?.component is { } rb && rb.GameObject != c.GameObject && Listens(rb.GameObject);

    static bool Listens(GameObject go)
    {
        foreach (var component in go.components)
            if (component is Behaviour { kind.collisions: true }) return true;
        return false;
    }

    void DispatchContacts(World world)
    {
        if (contactPairs.Count == 0) return;
        endedContacts.Clear();
        contactBatch.Clear();
        foreach (var (key, pair) in contactPairs)
        {
            var touching = Gather(pair, out var awake);
            if (touching)
            {
                if (awake || !pair.entered) contactBatch.Add(pair);
            }
            else endedContacts.Add(key);
        }
        // In the same order as triggers, not in the order the physics library happened to pair the shapes.
        contactBatch.Sort(ContactsInOrder);
        endedContacts.Sort();
        foreach (var pair in contactBatch)
        {
            if (!pair.a.registered || !pair.b.registered) continue;
            var first = !pair.entered;
            pair.entered = true;
            SendCollision(world, pair, first ? TriggerCall.Enter : TriggerCall.Stay);
        }
        // Let go of the batch at once: a pair that a departing collider took with it is read by no one else.
        contactBatch.Clear();
        foreach (var key in endedContacts)
        {
            if (!contactPairs.TryGetValue(key, out var pair)) continue;
            var gone = pair.arbiters.Count == 0 && contactPairs.Remove(key);
            if (pair.entered)
            {
                pair.entered = false;
                SendCollision(world, pair, TriggerCall.Exit);
            }
            // Kept once its exit is told: new pairs are filed by the step, never by a callback.
            if (gone)
            {
                pair.Clear();
                spareContacts.Push(pair);
            }
        }
    }

    static readonly Comparison<ContactPair> ContactsInOrder = static (x, y) => PairKey(x.a, x.b).CompareTo(PairKey(y.a, y.b));

    /// <summary>Fills both sides' collision records from the pair's arbiters; false when no point touches.</summary>
    bool Gather(ContactPair pair, out bool awake)
    {
        pair.forA.contacts.Clear();
        pair.forB.contacts.Clear();
        var impulse = Vector3.Zero;
        awake = false;
        foreach (var arbiter in pair.arbiters)
        {
            if (arbiter.Handle.IsZero) continue;
            ref var data = ref arbiter.Handle.Data;
            // Jitter drops points that slid too far at the end of the step; the high bits say which it used.
            var used = (data.UsageMask | data.UsageMask >> 4) & ContactData.MaskContactAll;
            if (used == 0) continue;
            var aIsFirst = shapeOwners.TryGetValue(data.Key.Key1, out var first) && first == pair.a;
            var body1 = arbiter.Body1;
            var body2 = arbiter.Body2;
            awake |= body1.IsActive || body2.IsActive;
            AddPoint(pair, ref data.Contact0, used & ContactData.MaskContact0, body1, body2, aIsFirst, ref impulse);
            AddPoint(pair, ref data.Contact1, used & ContactData.MaskContact1, body1, body2, aIsFirst, ref impulse);
            AddPoint(pair, ref data.Contact2, used & ContactData.MaskContact2, body1, body2, aIsFirst, ref impulse);
            AddPoint(pair, ref data.Contact3, used & ContactData.MaskContact3, body1, body2, aIsFirst, ref impulse);
        }
        if (pair.forA.contacts.Count == 0) return false;
        var va = VelocityBefore(pair.a, pair.forA.contacts[0].point);
        var vb = VelocityBefore(pair.b, pair.forA.contacts[0].point);
        pair.forA.relativeVelocity = vb - va;
        pair.forB.relativeVelocity = va - vb;
        pair.forA.impulse = impulse;
        pair.forB.impulse = -impulse;
        return true;
    }

    /// <summary>One contact point for both sides. Jitter's normal runs from the first body to the second.</summary>
    static void AddPoint(ContactPair pair, ref ContactData.Contact contact, uint used, RigidBody body1, RigidBody body2, bool aIsFirst, ref Vector3 impulse)
    {
        if (used == 0) return;
        Vector3 n = contact.Normal;
        Vector3 p1 = body1.Position + contact.RelativePosition1;
        Vector3 p2 = body2.Position + contact.RelativePosition2;
        var separation = Vector3.Dot(p2 - p1, n);
        var onSecond = n * contact.Impulse + (Vector3)contact.Tangent1 * contact.TangentImpulse1 + (Vector3)contact.Tangent2 * contact.TangentImpulse2;
        if (aIsFirst)
        {
            pair.forA.contacts.Add(new ContactPoint(p1, -n, separation));
            pair.forB.contacts.Add(new ContactPoint(p2, n, separation));
            impulse -= onSecond;
        }
        else
        {
            pair.forA.contacts.Add(new ContactPoint(p2, n, separation));
            pair.forB.contacts.Add(new ContactPoint(p1, -n, separation));
            impulse += onSecond;
        }
    }

    static Vector3 VelocityBefore(Collider c, Vector3 point)
    {
        if (c.host is not { component: not null } body) return Vector3.Zero;
        return body.velocityBeforeStep + Vector3.Cross(body.angularBeforeStep, point - (Vector3)body.body.Position);
    }

    void SendCollision(World world, ContactPair pair, TriggerCall call)
    {
        SendCollisionTo(world, pair.a, pair.forA, call);
        SendCollisionTo(world, pair.b, pair.forB, call);
    }

    static void SendCollisionTo(World world, Collider self, Collision collision, TriggerCall call)
    {
        if (self.destroyed || collision.collider.destroyed) return;
        var go = self.GameObject;
        SendCollisionToObject(world, go, collision, call);
        var bodyObject = self.host?.component?.GameObject;
        if (bodyObject is not null && bodyObject != go) SendCollisionToObject(world, bodyObject, collision, call);
    }

    static void SendCollisionToObject(World world, GameObject go, Collision collision, TriggerCall call)
    {
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { kind.collisions: true } b || b.destroyed) continue;
            world.EnsureStarted(b);
            switch (call)
            {
                case TriggerCall.Enter: world.Guarded(b, collision, static (be, c) => be.CallCollisionEnter(c)); break;
                case TriggerCall.Stay: world.Guarded(b, collision, static (be, c) => be.CallCollisionStay(c)); break;
                default: world.Guarded(b, collision, static (be, c) => be.CallCollisionExit(c)); break;
            }
        }
    }

    /// <summary>A collider that leaves physics drops its contacts without an exit.</summary>
    void ForgetContacts(Collider c)
    {
        forgotten.Clear();
        foreach (var (key, pair) in contactPairs)
            if (pair.a == c || pair.b == c) forgotten.Add(key);
        foreach (var key in forgotten) contactPairs.Remove(key);
    }

}
