namespace Ketra.Content;

/// <summary>
/// Merges scenery that never moves into patches, each small enough to be left out when it is not in view.
/// </summary>
sealed class Patchwork
{
    const float PatchSide = 4;

    readonly List<(Mesh Mesh, Matrix4x4 Matrix)> parts = [];

    public void Add(Mesh mesh, Vector3 at, float degrees = 0, float scale = 1) => parts.Add((mesh,
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees))
        * Matrix4x4.CreateTranslation(at)));

    public Mesh[] Build() =>
    [
        .. parts.GroupBy(part => (MathF.Floor(part.Matrix.M41 / PatchSide), MathF.Floor(part.Matrix.M43 / PatchSide)))
            .Select(Mesh.Combine),
    ];
}
