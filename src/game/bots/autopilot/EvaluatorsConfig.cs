namespace Ketra.Game.Bots;

/// <summary>The tuning of the autopilot.</summary>
public sealed record EvaluatorsConfig
{
    /// <summary>Logs the scores of every decision.</summary>
    public bool Debug { get; init; } = true;

    /// <summary>Lists in that log the terms of each score.</summary>
    public bool DebugAdd { get; init; }

    public float LavaMultiplier { get; init; } = -0.5f;
    public float MoveSomewhere { get; init; } = 5;
    public float RandomMin { get; init; }
    public float RandomMax { get; init; } = 1;

    /// <summary>In seconds.</summary>
    public float RandomChangeInterval { get; init; } = 2;

    public float DislikeBombCellMultiplier { get; init; } = -9;
    public float DislikeBombInSightMultiplier { get; init; } = -6;
}
