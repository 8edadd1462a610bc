namespace Ketra.Game.Match;

/// <summary>Draws the pick-up that a wall leaves, by weights that change as the match goes on.</summary>
public sealed class CollectibleProvider : Component
{
    /// <summary>The game time that the end of the curves stands for.</summary>
    public float MaxTime = 120;

    public WeightToTemplate[] Collectibles = [];

    [Inject] readonly GameController _gameController = null!;

    /// <summary>A pick-up and its weight over the time from 0 to 1.</summary>
    public readonly record struct WeightToTemplate(Curve Weight, Template Template);

    public Template? GetRandomCollectibleTemplate()
    {
        var t = MathF.Min(1, _gameController.gameTime() / MaxTime);
        var total = 0f;
        foreach (var entry in Collectibles)
            total += entry.Weight.Evaluate(t);

        var drawn = total * App.Random.Value;
        var passed = 0f;
        foreach (var entry in Collectibles)
        {
            passed += entry.Weight.Evaluate(t);
            if (drawn <= passed)
                return entry.Template;
        }
        return null;
    }
}
