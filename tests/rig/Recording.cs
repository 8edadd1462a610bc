namespace Ketra.Rig;

/// <summary>Keeps what streams give, for a test to look at afterwards.</summary>
public static class Recording
{
    /// <summary>Every value that the stream gives from now on.</summary>
    public static List<T> Recorded<T>(this IObservable<T> stream)
    {
        List<T> values = [];
        stream.Subscribe(values.Add);
        return values;
    }

    /// <summary>The same, for a stream of another client than the world's first.</summary>
    public static List<T> Record<T>(this Client client, IObservable<T> stream)
    {
        using var scope = client.App.Enter();
        return stream.Recorded();
    }
}
