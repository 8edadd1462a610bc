namespace Ketra.Engine;

/// <summary>Adjusts a widget before its first layout and whenever the screen turns between wide and upright.</summary>
public sealed class Responsive : Component
{
    bool? upright;

    /// <summary>Told whether the screen is upright.</summary>
    public Action<bool>? Adjust { get; set; }

    internal void Refresh()
    {
        if (upright == App.Ui.IsUpright)
            return;
        upright = App.Ui.IsUpright;
        Adjust?.Invoke(upright.Value);
    }
}
