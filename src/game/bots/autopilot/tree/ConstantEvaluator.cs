/*
 * Gives the tree a score that never changes, 1 unless the constructor is told otherwise.
 */
namespace Ketra.Game.Bots;

/// <summary>A fixed score.</summary>
public sealed class ConstantEvaluator(float value = 1) : Evaluator
{
    public float Value => value;

    public float Evaluate() => Value;

    public override string ToString() => $"Constant: {Value.Col()}";
}
