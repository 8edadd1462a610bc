namespace Ketra.Game.Frontend;

/// <summary>A row that becomes a column while the screen is upright.</summary>
public sealed class ResponsiveLayoutGroup : LinearLayout
{
    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => IsVertical = !App.Screen.IsLandscape;
}
