using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Motovex.Engine.Physics;

/// <summary>
/// Filters pairs by the layer matrix, senses triggers, and keeps contacts per pair of colliders across steps. The
/// solver drops its cached contacts whenever a pose is set, so begin, stay and exit come from this record, not from it.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world) : IBroadPhaseFilter
{
    private sealed class Pair
    {
        public required Collider A;
        public required Collider B;
        public required bool Trigger;
        public long Key;
        public int TouchedStep = -1;
        public bool Reported;
        public readonly Collision ForA = new();
        public readonly Collision ForB = new();
    }

    private static readonly Comparison<Pair> byKey = static (x, y) => x.Key.CompareTo(y.Key);

    // The solver's contacts come from hash sets whose order differs between processes: points are put in order of place.
    private static readonly Comparison<ContactPoint> byPlace = static (a, b) =>
        a.Point.X != b.Point.X ? a.Point.X.CompareTo(b.Point.X) :
        a.Point.Y != b.Point.Y ? a.Point.Y.CompareTo(b.Point.Y) : a.Point.Z.CompareTo(b.Point.Z);

    private readonly Dictionary<long, Pair> pairs = [];
    private readonly List<Pair> touched = [];
    private readonly List<Pair> ended = [];

    // Pairs that ended, kept for the next to begin: cars pass checkpoints and triggers all race long.
    private readonly Stack<Pair> spare = [];
    private int step;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is SurfacePatch patch)
            return FilterSurface(patch, proxyB);
        if (proxyB is SurfacePatch other)
            return FilterSurface(other, proxyA);
        var a = world.ColliderOf(proxyA);
        var b = world.ColliderOf(proxyB);
        if (a is null || b is null)
            return true;
        if (!world.LayerMatrix.Collides(a.Layer, b.Layer))
            return false;
        if (!a.IsTrigger && !b.IsTrigger)
            return true;
        if (Overlap((RigidBodyShape)proxyA, (RigidBodyShape)proxyB))
            Touch(a, b, trigger: true);
        return false;
    }

    /// <summary>
    /// A patch is no shape the solver can pair: its triangles meet the other shape here, and the pair goes no further.
    /// </summary>
    private bool FilterSurface(SurfacePatch patch, IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || world.ColliderOf(shape) is not { } other || !world.LayerMatrix.Collides(patch.Collider.Layer, other.Layer))
            return false;
        if (patch.Collider.IsTrigger || other.IsTrigger)
        {
            if (patch.Overlaps(shape))
                Touch(patch.Collider, other, trigger: true);
        }
        else
        {
            patch.Collide(shape, world.Solver);
        }
        return false;
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    public void BeginStep() => step++;

    private Pair Touch(Collider a, Collider b, bool trigger)
    {
        if (a.Id > b.Id)
            (a, b) = (b, a);
        var key = ((long)a.Id << 32) | (uint)b.Id;
        if (!pairs.TryGetValue(key, out var pair))
        {
            if (spare.TryPop(out var reused))
            {
                (reused.A, reused.B, reused.Trigger, reused.Key, reused.Reported) = (a, b, trigger, key, false);
                reused.ForA.RelativeVelocity = reused.ForB.RelativeVelocity = Vector3.Zero;
                pair = reused;
            }
            else
            {
                pair = new Pair { A = a, B = b, Trigger = trigger, Key = key };
            }
            // A pair new or taken up again has not been touched this step, so its points are cleared below.
            pair.TouchedStep = step - 1;
            pair.ForA.ThisCollider = a;
            pair.ForA.Collider = b;
            pair.ForB.ThisCollider = b;
            pair.ForB.Collider = a;
            pairs[key] = pair;
        }
        if (pair.TouchedStep != step)
        {
            pair.TouchedStep = step;
            pair.ForA.points.Clear();
            pair.ForB.points.Clear();
        }
        return pair;
    }

    /// <summary>Reads the solver's contacts after a step and tells the handlers, pairs in the order of their colliders.</summary>
    public void Report()
    {
        var bodies = world.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body;
            if (body is null)
                continue;
            foreach (var arbiter in body.Contacts)
                Read(arbiter);
        }
        touched.Clear();
        ended.Clear();
        foreach (var pair in pairs.Values)
        {
            if (pair.TouchedStep == step)
                touched.Add(pair);
            else
                ended.Add(pair);
        }
        touched.Sort(byKey);
        ended.Sort(byKey);
        foreach (var pair in touched)
        {
            Settle(pair);
            var began = !pair.Reported;
            pair.Reported = true;
            ContactDelivery.Deliver(pair.A, pair.ForA, pair.B, pair.ForB, pair.Trigger, began ? ContactPhase.Enter : ContactPhase.Stay);
        }
        foreach (var pair in ended)
        {
            pairs.Remove(pair.Key);
            if (pair.Reported)
                ContactDelivery.Deliver(pair.A, pair.ForA, pair.B, pair.ForB, pair.Trigger, ContactPhase.Exit);
            spare.Push(pair);
        }
        ended.Clear();
    }

    private void Read(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & ContactData.MaskContactAll) == 0)
            return;
        var a = world.ColliderOf(data.Key.Key1, arbiter.Body1);
        var b = world.ColliderOf(data.Key.Key2, arbiter.Body2);
        if (a is null || b is null || a.IsTrigger || b.IsTrigger)
            return;
        var pair = Touch(a, b, trigger: false);
        var firstIsA = pair.A == a;
        var origin = arbiter.Body1.Position.ToNumerics();
        AddPoint(pair, data.Contact0, data.UsageMask & ContactData.MaskContact0, origin, firstIsA);
        AddPoint(pair, data.Contact1, data.UsageMask & ContactData.MaskContact1, origin, firstIsA);
        AddPoint(pair, data.Contact2, data.UsageMask & ContactData.MaskContact2, origin, firstIsA);
        AddPoint(pair, data.Contact3, data.UsageMask & ContactData.MaskContact3, origin, firstIsA);
    }

    private static void Settle(Pair pair)
    {
        if (pair.Trigger)
            return;
        pair.ForA.points.Sort(byPlace);
        pair.ForB.points.Sort(byPlace);
        var velocityA = VelocityOf(pair.A, pair.ForA.points);
        var velocityB = VelocityOf(pair.B, pair.ForA.points);
        pair.ForA.RelativeVelocity = velocityB - velocityA;
        pair.ForB.RelativeVelocity = velocityA - velocityB;
    }

    private static void AddPoint(Pair pair, in ContactData.Contact contact, uint used, Vector3 origin, bool firstIsA)
    {
        if (used == 0)
            return;
        var point = origin + contact.RelativePosition1.ToNumerics();
        // The solver's normal points from the second body towards the first.
        var normal = contact.Normal.ToNumerics();
        pair.ForA.points.Add(new ContactPoint(point, firstIsA ? normal : -normal));
        pair.ForB.points.Add(new ContactPoint(point, firstIsA ? -normal : normal));
    }

    private static Vector3 VelocityOf(Collider collider, List<ContactPoint> points) =>
        collider.AttachedRigidbody is not { } body ? Vector3.Zero :
        points.Count == 0 ? body.StepStartVelocity : body.StepStartPointVelocity(points[0].Point);

    /// <summary>Drops the pairs of a collider that is switched off, without telling anyone.</summary>
    public void Forget(Collider collider) => ForgetWhere(collider, null);

    public void Forget(Rigidbody rigidbody) => ForgetWhere(null, rigidbody);

    private void ForgetWhere(Collider? collider, Rigidbody? rigidbody)
    {
        if (pairs.Count == 0)
            return;
        ended.Clear();
        foreach (var pair in pairs.Values)
        {
            if ((collider is not null && (pair.A == collider || pair.B == collider)) ||
                (rigidbody is not null && (pair.A.AttachedRigidbody == rigidbody || pair.B.AttachedRigidbody == rigidbody)))
                ended.Add(pair);
        }
        foreach (var pair in ended)
        {
            pairs.Remove(pair.Key);
            spare.Push(pair);
        }
        ended.Clear();
    }
}
