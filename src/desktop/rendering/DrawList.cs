/*
 * Turns a scene into batches of instances that share mesh, material and state. Begin takes the
 * view and empties the last picture's batches, AddTree walks the objects and passes each mesh to
 * Add, which culls it and files it in a batch, and Sort then puts the batches in drawing order.
 * Instance sources met on the walk call back into Add. Models are kept from picture to picture,
 * and NextPicture disposes of those long unused.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>The copies of one mesh that are drawn in one call.</summary>
internal sealed class Batch
{
    public readonly List<Instance> Instances = [];
    public Model Model = null!;
    public Material Material = null!;
    public Blending Blending;
    public bool CastsShadow, Mirrored;

    /// <summary>Batches with a higher rank are drawn first.</summary>
    public float Rank;

    /// <summary>
    /// A view into the list's own array: adding an instance may move the array and leave the span
    /// stale.
    /// </summary>
    public Span<Instance> Span => CollectionsMarshal.AsSpan(Instances);
}

/// <summary>Walks objects, and sorts what they show within view into batches.</summary>
internal sealed class DrawList(GL gl) : IInstanceSink
{
    const int PicturesToKeepUnusedMesh = 600;

    // Glossy things get their close-up mesh where the picture is fewer of their units high than this.
    const float CloseUpSpan = 5;

    readonly Dictionary<Mesh, Model> models = [];
    readonly Dictionary<(Model, Material, Blending, bool, bool), Batch> batches = [];
    readonly Stack<Batch> spareBatches = [];
    /// <summary>
    /// Left, right, bottom, top and near; nothing is culled for being too far away.
    /// </summary>
    readonly Vector4[] frustum = new Vector4[5];
    Comparison<Instance>? farthestFirst;
    Viewpoint viewpoint;
    Vector3 forward;
    float closeUpReach;
    long picture;

    public List<Batch> Opaque { get; } = [];

    public List<Batch> Blended { get; } = [];

    public ShadowExtent Casters { get; } = new();

    public void Begin(Viewpoint view, Matrix4x4 viewProjection, Lighting lighting)
    {
        // Emptied batches are reused, so their lists keep the room they have grown.
        foreach (var batch in batches.Values)
        {
            batch.Instances.Clear();
            spareBatches.Push(batch);
        }
        batches.Clear();
        Opaque.Clear();
        Blended.Clear();
        Casters.Reset(lighting.ToSun);

        (viewpoint, forward) = (view, view.Forward);
        // A picture at distance d is 2·d·tan(half the angle) high. With a field of view of 60
        // degrees, 5 units fill it at about 4.33.
        closeUpReach = CloseUpSpan / (2 * float.TanPi(view.FieldOfView / 360));
        // Transposing makes the columns readable as rows. A point is right of the left edge when
        // clip x + w is not negative, hence W + X, and so on.
        var m = Matrix4x4.Transpose(viewProjection);
        (frustum[0], frustum[1], frustum[2], frustum[3], frustum[4]) = (m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y, m.Z);
    }

    /// <summary>
    /// An inactive object hides its whole subtree. As the subject, a root that is otherwise drawn
    /// apart is drawn, but its children are not exempt.
    /// </summary>
    public void AddTree(SceneObject root, bool isSubject = false)
    {
        if (!root.ActiveSelf)
            return;
        var components = root.Components;
        for (int i = 0; i < components.Count && !isSubject; i++)
        {
            if (components[i] is IDrawnApart)
                return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { Enabled: true, Mesh: { } mesh } renderer)
            {
                Add(mesh, renderer.Material, root.Transform.WorldMatrix, renderer.Tint, renderer.CastsShadow,
                    new Vector3(renderer.Flash, renderer.TextureOffset.X, renderer.TextureOffset.Y));
            }
            else if (components[i] is IInstanceSource source && components[i].Enabled)
            {
                source.Draw(this);
            }
        }

        foreach (var child in root.Children)
            AddTree(child);
    }

    public void Add(Mesh mesh, Material material, in Matrix4x4 world, Color tint) =>
        Add(mesh, material, world, tint, castsShadow: false, default);

    public void Sort()
    {
        // Shiny things have many vertices and few pixels: a software renderer fills the rest while it works on those.
        Opaque.Sort(static (a, b) => (a.Material.IsShiny, b.Rank).CompareTo((b.Material.IsShiny, a.Rank)));
        Blended.Sort(static (a, b) => b.Rank.CompareTo(a.Rank));
        // Made once, yet right for each view, because it reads the forward field when it runs. For
        // depths 3 and 8 the difference puts 8 first.
        farthestFirst ??= (a, b) => Vector3.Dot(b.World.Translation - a.World.Translation, forward).CompareTo(0);
        foreach (var batch in Blended)
        {
            // Only this blending is ordered within a batch.
            if (batch.Blending == Blending.Transparent)
                batch.Instances.Sort(farthestFirst);
        }
    }

    /// <summary>Lets go of meshes that no scene has held for a while.</summary>
    public void NextPicture()
    {
        if (++picture % 60 != 0)
            return;
        foreach (var (mesh, model) in models)
        {
            // Checked every 60th picture: a mesh last seen in picture 100 survives 660 and goes at
            // 720. Removing from a dictionary does not upset its enumeration.
            if (picture - model.LastSeen > PicturesToKeepUnusedMesh && models.Remove(mesh))
                model.Dispose();
        }
    }

    public void Add(Mesh mesh, Material material, Matrix4x4 world, Color tint, bool castsShadow, Vector3 extras)
    {
        var model = ModelOf(mesh);
        // Keeps size and place but takes the camera's rotation. Lengths are positive, so any
        // mirroring is lost.
        if (material.FacesCamera)
        {
            world = Matrix4x4.CreateScale(world.X.Length(), world.Y.Length(), world.Z.Length())
                * Matrix4x4.CreateFromQuaternion(viewpoint.Rotation) * Matrix4x4.CreateTranslation(world.Translation);
        }

        var center = Vector3.Transform(model.Center, world);
        // Half the size of the upright box around the turned one. A unit cube turned 45 degrees
        // about Y gets 0.354 + 0.354 = 0.707 along X.
        var half = (Vector4.Abs(world.X) * model.HalfSize.X + Vector4.Abs(world.Y) * model.HalfSize.Y
            + Vector4.Abs(world.Z) * model.HalfSize.Z).AsVector3();
        // A see-through tint makes an opaque material blend, which also stops its shadow on the
        // next line.
        var blending = material.Blending == Blending.Opaque && tint.A < 1 ? Blending.Transparent : material.Blending;
        castsShadow &= material.Shading == Shading.Lit && blending == Blending.Opaque && half.Y > 0.02f;
        // A caster is tested together with its shadow, which can reach into view when the object
        // does not.
        if (tint.A <= 0 || half == Vector3.Zero || !IsInView(center, castsShadow ? Casters.WithShadow(half) : half))
            return;
        if (castsShadow)
            Casters.Include(center, half);

        // Scale counts: at twice the size, the close-up mesh is used from twice as far.
        if (material.Gloss > 0 && Vector3.Distance(world.Translation, viewpoint.Position) < closeUpReach * world.X.Length())
            model = ModelOf(mesh.CloseUp);
        var batch = BatchFor(model, material, blending, castsShadow, world.GetDeterminant() < 0);
        // Cameras look down, so what stands highest hides most and saves the pixels behind it from being shaded.
        float rank = blending == Blending.Opaque
            ? center.Y + half.Y
            : Vector3.Dot(center - viewpoint.Position, forward) + Vector3.Dot(half, Vector3.Abs(forward));
        // The batch ranks by its foremost claim: the highest top if opaque, otherwise the farthest
        // depth.
        batch.Rank = MathF.Max(batch.Rank, rank);
        (world.M14, world.M24, world.M34) = (extras.X, extras.Y, extras.Z);
        // The fourth column of these matrices is otherwise 0, 0, 0, 1, so three of its places
        // carry the extras. They are filled in last because the determinant and the axis lengths
        // above would include them.
        batch.Instances.Add(new Instance(world, tint));
    }

    Model ModelOf(Mesh mesh)
    {
        if (!models.TryGetValue(mesh, out var model))
            models[mesh] = model = new Model(gl, mesh);
        // Also marks close-up meshes as in use, so NextPicture keeps them.
        model.LastSeen = picture;
        model.Refresh();
        return model;
    }

    bool IsInView(Vector3 center, Vector3 half)
    {
        foreach (var plane in frustum)
        {
            var normal = plane.AsVector3();
            // Tests the box's corner farthest inside the plane; if even that is outside, so is the
            // whole box.
            if (Vector3.Dot(normal, center) + Vector3.Dot(Vector3.Abs(normal), half) + plane.W < 0)
                return false;
        }
        return true;
    }

    Batch BatchFor(Model model, Material material, Blending blending, bool castsShadow, bool mirrored)
    {
        var key = (model, material, blending, castsShadow, mirrored);
        if (batches.TryGetValue(key, out var batch))
            return batch;
        batches[key] = batch = spareBatches.TryPop(out var spare) ? spare : new Batch();
        (batch.Model, batch.Material, batch.Blending, batch.CastsShadow, batch.Mirrored) = key;
        // Below any real rank, so a reused batch does not keep its old one.
        batch.Rank = float.MinValue;
        (blending == Blending.Opaque ? Opaque : Blended).Add(batch);
        return batch;
    }
}
