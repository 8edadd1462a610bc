namespace Ketra.Engine;

/// <summary>A volume that queries, rays and triggers find while it is running, on the layer of its object.</summary>
public abstract class Collider : Component
{
    readonly Action onMoved;
    PhysicsWorld? world;
    Solid solid;

    // Kept apart, since anyone who asks for the bounds between two checks measures the solid afresh.
    Solid lastChecked;

    private protected Collider() => onMoved = Reshape;

    /// <summary>Tells the <see cref="ITriggerHandler"/>s on its object what comes in and goes out.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds => Solid.Bounds;

    internal ref readonly Solid Solid
    {
        get
        {
            if (world is null || IsStale)
                solid = Measure();
            return ref solid;
        }
    }

    /// <summary>The triggers that it was inside at the last check.</summary>
    internal List<Collider> Triggers { get; } = [];

    /// <summary>What was inside this trigger at the last check.</summary>
    internal List<Collider> Occupants => field ??= [];

    internal CellRange Cells { get; set; }
    internal long LastSearch { get; set; }
    internal bool IsStale { get; set; }
    internal bool AwaitsTriggerCheck { get; set; }

    /// <summary>The point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Solid.ClosestPoint(point);

    public bool Contains(Vector3 point) => Solid.IsWithin(0, point);

    /// <summary>Takes its present place and size; false when those are as before.</summary>
    internal bool Remeasure()
    {
        var before = lastChecked;
        lastChecked = solid = Measure();
        IsStale = false;
        return solid != before;
    }

    private protected abstract Solid Measure();

    private protected void Reshape() => world?.MarkStale(this);

    protected sealed override void OnEnable()
    {
        world = PhysicsWorld.Local.Of(App);
        world.Add(this);
        Transform.Moved += onMoved;
    }

    protected sealed override void OnDisable()
    {
        Transform.Moved -= onMoved;
        world?.Remove(this);
        world = null;
    }
}

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = Vector3.One;

    private protected override Solid Measure() =>
        Solid.Box(Transform.TransformPoint(Center), Vector3.Abs(Size * Transform.Scale), Transform.Rotation);
}

/// <summary>A sphere that grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = 0.5f;

    private protected override Solid Measure()
    {
        var scale = Vector3.Abs(Transform.Scale);
        return Solid.Sphere(Transform.TransformPoint(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
