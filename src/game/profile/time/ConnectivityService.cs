namespace Ketra.Game.Profile;

/// <summary>Checks once a second whether the device has a network route; it asks no server.</summary>
public sealed class ConnectivityService(Application app, [Inject(Id = ProjectContext.RootId)] SceneObject root)
{
    public IReadOnlyReactiveProperty<bool> InternetConnectionAvailable { get; } =
        Frames.Interval(1).StartWith(0).Select(_ => app.Device.HasNetworkRoute).ToReactiveProperty().AddTo(root);
}
