/*
 * Draws the edge of the lava as three rectangular frames, melt, crest and glow, which share one
 * list of triangles and differ in their corners. Each late update Flood moves the shore towards
 * the outline of the cells whose centres are still in the safe box, and Shape writes the new
 * corners into the meshes. Draw then submits the frames, the warnings on cells about to go and the
 * embers along the shore. Around sets this up next to a LavaVisualizer that follows the same box.
 */
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>
/// Carries the lava on from the safe box, which shrinks smoothly, to the very edge of the cells that hurt, and makes the
/// cells that go next glow.
/// </summary>
public sealed class LavaShore : Component, IInstanceSource
{
    // The shore is never further from the safe box than this, on either side.
    const float Reach = 0.5f;

    const float FloodSpeed = 7, WarningDistance = 0.4f, GlowWidth = 0.45f, CrestWidth = 0.09f;
    const int Embers = 56;

    /// <summary>
    /// Corners 0 to 3 are the outer ones and 4 to 7 the inner ones behind them, as Outline writes
    /// them. Each side is two triangles, such as 0, 4, 7 and 0, 7, 3, and all wind the same way so
    /// that they face the same side.
    /// </summary>
    static readonly int[] Frame = [0, 4, 7, 1, 4, 0, 5, 4, 1, 2, 5, 1, 6, 5, 2, 3, 6, 2, 7, 6, 3, 0, 7, 3];
    static readonly Color Crest = Color.Hex(0xFFE98A), Heat = Color.Hex(0xFF5A1F);

    static readonly Material Melt = Material.Molten with { Accent = Color.Hex(0xB4221C), PatternSize = 8 };

    /// <summary>
    /// A ring of four sides, turned by 45 degrees, is a square frame: its radii of 0.48 and 0.65
    /// give sides of 0.68 and 0.92. The plane fills the hole exactly and the whole stays within one
    /// cell.
    /// </summary>
    static readonly Mesh Warning = new MeshBuilder()
        .Ring(0.48f, 0.65f, Heat, sides: 4).Turned(0, 45, 0)
        .Plane(0.68f, 0.68f, Theme.Amber.WithAlpha(0.8f))
        .Build();

    readonly Mesh melt = Mesh.Dynamic(), crest = Mesh.Dynamic(), glow = Mesh.Dynamic();
    /// <summary>
    /// World coordinates on the floor, with z held in Y. The box is where the collider was at the
    /// last Flood; the shore is what is drawn and trails behind it.
    /// </summary>
    Vector2 boxMin, boxMax, shoreMin, shoreMax;

    public required BoxCollider SafeBox { get; init; }

    /// <summary>The corners of the ground that is shown free of lava.</summary>
    public (Vector2 Min, Vector2 Max) Dry => (shoreMin, shoreMax);

    /// <summary>All the lava of a match, from the island's rim to the shore.</summary>
    public static SceneObject Around(BoxCollider safeBox) =>
        Obj("Lava",
            new MeshRenderer(null, Melt),
            new LavaVisualizer
            {
                PlayArea = safeBox,
                OutsidePadding = 2 * Island.Moat + 0.6f,
                InsidePadding = Reach + 0.1f,
                BevelLength = 0.1f,
                BevelSlope = 0.1f,
            },
            new LavaShore { SafeBox = safeBox }
        ).At(0, 0.04f, 0);

    public void Draw(IInstanceSink sink)
    {
        // The frames are built relative to this object and need its matrix, while warnings and
        // embers are placed in world coordinates.
        var here = Transform.WorldMatrix;
        sink.Add(melt, Melt, here, Color.White);
        sink.Add(crest, Material.Unlit, here, Crest);
        sink.Add(glow, Material.Transparent, here, Heat);
        DrawWarnings(sink);
        DrawEmbers(sink);
    }

    protected override void OnStart()
    {
        // With an endless step the shore jumps straight to its place instead of creeping there
        // from the origin.
        Flood(float.PositiveInfinity);
        Shape();
        // The corners must exist before triangles refer to them, hence after Shape. The triangles
        // stay the same from then on; only the corners move.
        foreach (var mesh in (Mesh[])[melt, crest, glow])
            mesh.SetTriangles(Frame);
        Color hot = Color.White.WithAlpha(0.75f), cold = Color.White.WithAlpha(0);
        // The glow is strongest at its outer corners, on the shore, and fades to nothing at the
        // inner ones.
        glow.SetColors([hot, hot, hot, hot, cold, cold, cold, cold]);
    }

    protected override void OnLateUpdate()
    {
        Flood(FloodSpeed * GameTime.DeltaTime);
        Shape();
    }

    void Flood(float step)
    {
        var box = SafeBox.Bounds;
        (boxMin, boxMax) = (new(box.Min.X, box.Min.Z), new(box.Max.X, box.Max.Z));
        // These modes round every fraction up or down, not just halves. A box from 2.3 to 9.7
        // holds the centres 3 to 9, so the shore goes to 2.5 and 9.5, the outer edges of those
        // cells.
        var min = Vector2.Round(boxMin, MidpointRounding.ToPositiveInfinity) - new Vector2(0.5f);
        var max = Vector2.Round(boxMax, MidpointRounding.ToNegativeInfinity) + new Vector2(0.5f);
        // A box from 3.2 to 3.8 holds no centre at all. The shore then closes on the middle of the
        // box, as corners that passed each other would turn the frames inside out.
        if (min.X >= max.X || min.Y >= max.Y)
            min = max = (boxMin + boxMax) / 2;
        // Each axis moves by at most the step, in either direction, so a cell one unit wide floods
        // in about a seventh of a second.
        shoreMin += Vector2.Clamp(min - shoreMin, new(-step), new(step));
        shoreMax += Vector2.Clamp(max - shoreMax, new(-step), new(step));
    }

    void Shape()
    {
        // Half the narrower side of the dry ground. It keeps the glow from crossing over from both
        // sides, and makes crest and glow vanish once the ground is gone.
        float room = MathF.Min(shoreMax.X - shoreMin.X, shoreMax.Y - shoreMin.Y) / 2;
        // The three frames lie at slightly different heights so that they do not flicker where
        // they overlap.
        Outline(melt, outwards: 2 * Reach + 0.15f, inwards: 0, height: 0.005f);
        Outline(crest, outwards: MathF.Min(CrestWidth, room), inwards: 0, height: 0.012f);
        Outline(glow, outwards: 0, inwards: MathF.Min(GlowWidth, room), height: 0);
    }

    void Outline(Mesh mesh, float outwards, float inwards, float height)
    {
        // Only the position is taken off, so this holds as long as the object is neither turned
        // nor scaled.
        var origin = new Vector2(Transform.Position.X, Transform.Position.Z);
        Span<Vector2> uvs = stackalloc Vector2[8];
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
        {
            var grown = new Vector2(i < 4 ? outwards : -inwards);
            Vector2 min = shoreMin - grown - origin, max = shoreMax + grown - origin;
            // Texture coordinates equal the position, so the pattern stays put while the shore
            // moves across it instead of stretching.
            uvs[i] = new(i % 4 < 2 ? min.X : max.X, i % 4 is 0 or 3 ? min.Y : max.Y);
            corners[i] = new(uvs[i].X, height, uvs[i].Y);
        }
        mesh.SetVertices(corners);
        mesh.SetUvs(uvs);
    }

    void DrawWarnings(IInstanceSink sink)
    {
        float beat = 0.8f + 0.2f * (float)Math.Sin(App.Time.Now * 9);
        for (float x = MathF.Ceiling(boxMin.X); x <= boxMax.X; x++)
        {
            for (float z = MathF.Ceiling(boxMin.Y); z <= boxMax.Y; z++)
            {
                // The distance from the cell's centre to the nearest side of the box; the cell is
                // lost when it reaches zero. The threat rises from 0 at a distance of 0.4 to 1 at
                // the side, so at 0.3 it is 0.25 and the opacity 0.6 before the beat.
                var gap = Vector2.Min(new Vector2(x, z) - boxMin, boxMax - new Vector2(x, z));
                float threat = 1 - MathF.Min(gap.X, gap.Y) / WarningDistance;
                if (threat > 0)
                {
                    sink.Add(Warning, Material.Transparent, Matrix4x4.CreateTranslation(x, 0.025f, z),
                        Color.White.WithAlpha(MathF.Min(1, 0.35f + threat) * beat));
                }
            }
        }
    }

    // Each ember is a function of time, so there is nothing to step while no picture is drawn.
    void DrawEmbers(IInstanceSink sink)
    {
        for (int i = 0; i < Embers; i++)
        {
            // A flight lasts two seconds, and 0.618 staggers the embers. The sum stays a double
            // until its fraction is taken, since a float would lose precision as the clock grows.
            double flights = App.Time.Now * 0.5 + i * 0.618;
            // The place along the side depends on the whole number of flights, so an ember only
            // changes place when a new flight starts.
            float age = (float)(flights % 1), along = (float)((Math.Floor(flights) * 0.377 + i * 0.271) % 1);
            var away = new Vector2(0.2f + i % 7 * 0.14f);
            // The embers take turns on the four sides: 0 and 1 run along x at the low and high z,
            // 2 and 3 along z at the low and high x.
            var share = i % 4 < 2 ? new Vector2(along, i % 2) : new Vector2(i % 2, along);
            var at = Vector2.Lerp(shoreMin - away, shoreMax + away, share);
            var world = Matrix4x4.CreateScale(0.13f * Ease.Arc.At(age)) * Matrix4x4.CreateRotationZ(age * 4 + i);
            world.Translation = new(at.X + 0.15f * MathF.Sin(age * 6 + i), age * 1.8f, at.Y);
            sink.Add(Shapes.Quad, Material.Unlit, world, Color.Lerp(Crest, Heat, age));
        }
    }
}
