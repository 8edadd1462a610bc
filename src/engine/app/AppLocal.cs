namespace Ketra.Engine;

/// <summary>A static slot that holds a separate value for each application.</summary>
/// <param name="create">Makes the value on first use; a disposable one ends with its application.</param>
public sealed class AppLocal<T>(Func<Application, T>? create = null)
{
    /// <summary>The current application's value.</summary>
    public T Value
    {
        get => Of(Application.Current);
        set => Application.Current.Locals[this] = value;
    }

    public T Of(Application app)
    {
        if (app.Locals.TryGetValue(this, out var stored))
            return (T)stored!;
        if (create is null)
            return default!;

        var value = create(app);
        app.Locals[this] = value;
        if (value is IDisposable disposable)
            app.Own(disposable);
        return value;
    }
}
