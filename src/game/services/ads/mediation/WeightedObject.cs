namespace Ketra.Game.Services;

/// <summary>A value with its chance in a draw.</summary>
public sealed record WeightedObject<T>(double weight, T value);

/// <summary>Draws by weight.</summary>
public static class WeightedObjecExt
{
    /// <summary>One value of a list that is not empty.</summary>
    public static T AllotObject<T>(this IReadOnlyList<WeightedObject<T>> weights)
    {
        var position = weights.Sum(entry => entry.weight) * Application.Current.Random.Value;
        return weights.FirstOrDefault(entry => (position -= entry.weight) < 0, weights[^1]).value;
    }

    /// <summary>Every value with a positive weight, once each, in an order drawn by weight.</summary>
    public static List<T> AllotQueue<T>(this IEnumerable<WeightedObject<T>> weights) =>
        AllotQueuePriv([], weights.Where(entry => entry.weight > 0).ToList());

    static List<T> AllotQueuePriv<T>(List<T> drawn, List<WeightedObject<T>> left)
    {
        while (left.Count > 0)
        {
            var pick = left.AllotObject();
            drawn.Add(pick);
            left.RemoveAll(entry => EqualityComparer<T>.Default.Equals(entry.value, pick));
        }
        return drawn;
    }
}

/// <summary>Steps through levels of weights, one for each ad of a session, and stays on the last.</summary>
public sealed class WeightState<T>(List<WeightedObject<T>>[] weights)
{
    public ReactiveProperty<int> currentIndex { get; } = new();

    /// <summary>Notifies on the last level too, so that an order is drawn again.</summary>
    public void AdWatched() =>
        currentIndex.SetValueAndForceNotify(Math.Min(currentIndex.Value + 1, Math.Max(0, weights.Length - 1)));

    public List<WeightedObject<T>> CurrentWeights() => weights.ElementAtOrDefault(currentIndex.Value) ?? [];
}
