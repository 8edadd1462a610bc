/*
 * Takes a marker from the pool for each grid position the local character reports, unless an
 * active one already lies there.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Leaves a marker on each cell that the local character enters.</summary>
public sealed class PlayerIndicatorMover : Component
{
    public ObjectPool Indicators = null!;

    protected override void OnStart() =>
        MatchDeps.Current.game.OfLocalPlayer(static local => local.GridPositions).Subscribe(mark).AddTo(this);

    void mark(IVector2 cell)
    {
        // Inactive markers are skipped, since their old positions mark nothing.
        foreach (var marker in Indicators.Object.Children)
        {
            if (marker.ActiveSelf && marker.Transform.Position.to2DInt() == cell)
                return;
        }
        Indicators.GetPooledObject(cell.to3D());
    }
}
