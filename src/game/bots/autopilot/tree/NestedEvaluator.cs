namespace Ketra.Game.Bots;

/// <summary>Joins the scores of its children, which it evaluates in their order.</summary>
public abstract class NestedEvaluator : Evaluator
{
    public const string DefaultName = "ADD";

    public Func<string> Name { get; init; } = static () => DefaultName;
    public required Evaluator[] children { get; init; }
    public required EvaluatorsConfig Config { get; init; }

    /// <summary>How far the children are indented in the log.</summary>
    public int NestLevel { get; init; } = 1;

    public abstract float Evaluate();

    public override string ToString()
    {
        var heading = $"{Name()}: {Evaluate().Col()}";
        var indent = new string('\t', NestLevel);
        return Config.DebugAdd ? $"{heading}\n{string.Concat(children.Select(child => $"{indent}{child}\n"))}" : heading;
    }
}

/// <summary>The sum of its children.</summary>
public sealed class AdditiveEvaluator : NestedEvaluator
{
    public override float Evaluate()
    {
        var sum = 0f;
        foreach (var child in children)
            sum += child.Evaluate();
        return sum;
    }
}

/// <summary>The product of its children; once that is as good as zero, the rest are not evaluated.</summary>
public sealed class MultiplicativeEvaluator : NestedEvaluator
{
    const float Negligible = 0.01f;

    public override float Evaluate()
    {
        var product = 1f;
        foreach (var child in children)
        {
            product *= child.Evaluate();
            if (MathF.Abs(product) < Negligible)
                break;
        }
        return product;
    }
}
