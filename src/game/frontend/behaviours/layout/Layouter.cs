namespace Ketra.Game.Frontend;

/// <summary>Lays out every canvas at once whenever it is enabled.</summary>
public sealed class Layouter : Component
{
    protected override void OnEnable() => App.Ui.LayOut();
}
