namespace Ketra.Game.Match;

/// <summary>Where to walk: to the centre of one cell, and on towards a second if there is one.</summary>
public readonly record struct MovePath(IVector2 first, IVector2? second = null);

/// <summary>Where a character stood at a moment of frame time.</summary>
public readonly record struct TimePos(double Time, Vector3 Pos);
