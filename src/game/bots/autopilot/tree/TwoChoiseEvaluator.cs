namespace Ketra.Game.Bots;

/// <summary>Evaluates one of two branches, by the sign of a third score; zero counts as positive.</summary>
public sealed class TwoChoiseEvaluator : Evaluator
{
    public required Evaluator Chooser { get; init; }
    public required Evaluator NegativeEvaluator { get; init; }
    public required Evaluator PositiveEvaluator { get; init; }

    public float Evaluate() => branch(Chooser.Evaluate()).Evaluate();

    public override string ToString()
    {
        var choice = Chooser.Evaluate();
        return $"Chooser: {Chooser.GetType().Name}, choise: {choice.Col()}, {branch(choice)}";
    }

    Evaluator branch(float choice) => choice < 0 ? NegativeEvaluator : PositiveEvaluator;
}
