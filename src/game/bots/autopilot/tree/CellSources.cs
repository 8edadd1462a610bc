using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>The cell that an object stands in.</summary>
public sealed class TransformPosition(Transform _transform) : CurrentCell
{
    public IVector2 Position() => _transform.Position.to2DInt();

    public override string ToString() => $"Pos: {Position()}";
}

/// <summary>The cell at a fixed offset from another.</summary>
public sealed class OffsettedPosition(CurrentCell _original, IVector2 _offset) : CurrentCell
{
    public IVector2 Position() => _original.Position() + _offset;

    public override string ToString() => $"OffsetPos: {Position()}(original {_original})";
}

/// <summary>A cell a few steps nearer to a centre along each axis, and never past it.</summary>
public sealed class OffsetTowardsCenter : CurrentCell
{
    public required IVector2 Center { get; init; }
    public required CurrentCell Source { get; init; }
    public int offset { get; init; } = 2;

    public IVector2 Position()
    {
        var cell = Source.Position();
        var (x, y) = Center - cell;
        return cell + new IVector2(Math.Clamp(x, -offset, offset), Math.Clamp(y, -offset, offset));
    }

    public override string ToString() => nameof(OffsetTowardsCenter);
}

/// <summary>The direction that an autopilot last decided on, in the place of a cell.</summary>
public sealed class CurrentDir(DirectionEvaluators _evaluators) : CurrentCell
{
    public IVector2 Position() => _evaluators.CurrentDir;

    public override string ToString() => $"CurrentDir: {Position()}";
}
