namespace Ketra.Game.Bots;

/// <summary>An evaluator that remembers its last score.</summary>
public interface CachedValue : Evaluator
{
    /// <summary>0 before the first evaluation.</summary>
    float Value();
}

/// <summary>Repeats a score, which the tree must have evaluated earlier in the same decision.</summary>
public sealed class CachedValueEvaluator(CachedValue cached) : Evaluator
{
    public float Evaluate() => cached.Value();

    public override string ToString() => $"CACHED: {Evaluate().Col()}, {cached.GetType().Name}";
}
