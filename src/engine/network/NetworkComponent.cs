namespace Ketra.Engine;

/// <summary>A component that takes part in a room, through the view on its own object or the nearest above.</summary>
public abstract class NetworkComponent : Component
{
    public NetworkClient Network => App.Network;

    public NetworkView View => field ??=
        Object.GetComponentInParent<NetworkView>() ?? throw new InvalidOperationException($"{this} has no network view.");
}
