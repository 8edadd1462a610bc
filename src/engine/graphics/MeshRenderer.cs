namespace Ketra.Engine;

/// <summary>Holds a mesh and shows it at its object. Disabled, it still holds the mesh but shows nothing.</summary>
public sealed class MeshRenderer(Mesh? mesh = null, Material? material = null) : Component
{
    public Mesh? Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material ?? Material.Lit;

    /// <summary>Multiplies this copy's colours; an alpha below 1 fades it, whatever the material.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>From 0 to 1, how far this copy is washed out to white.</summary>
    public float Flash { get; set; }

    /// <summary>Shifts the pattern of a flowing material; 1 is a whole repeat.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Only lit, opaque meshes cast shadows. Switch it off for floors, where it only costs time.</summary>
    public bool CastsShadow { get; set; } = true;
}
