using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>A node of the autopilot's tree, which gives a score when asked.</summary>
public interface Evaluator
{
    float Evaluate();
}

/// <summary>Tells an evaluator which cell to look at.</summary>
public interface CurrentCell
{
    IVector2 Position();
}
