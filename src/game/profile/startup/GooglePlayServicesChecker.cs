namespace Ketra.Game.Profile;

/// <summary>Asks the device whether the system services that start-up needs are there.</summary>
public static class GooglePlayServicesChecker
{
    public static bool GooglePlayServicesEnabled => CheckForGooglePlayServices();

    public static bool CheckForGooglePlayServices() => Application.Current.Device.HasPlayServices;
}
