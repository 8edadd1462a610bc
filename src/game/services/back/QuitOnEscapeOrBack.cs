namespace Ketra.Game.Services;

/// <summary>Quits when Escape goes down and there is nothing to go back from. It belongs on a screen's layer.</summary>
public sealed class QuitOnEscapeOrBack : Component
{
    // Late, so that every control has had the chance to take the press.
    protected override void OnLateUpdate()
    {
        if (App.Input.WasPressed(Key.Escape) && !IsSomethingOpen())
            App.RequestQuit();
    }

    // A back button that is still sliding in takes no press yet, and some popups have none at all.
    bool IsSomethingOpen() => App.Scenes.FindAll<AndroidBackButton>().Count > 0
        || LayerOf(App.Ui.WidgetAt(App.Screen.Size / 2)?.Object)?.SortOrder > LayerOf(Object)?.SortOrder;

    static Canvas? LayerOf(SceneObject? widget) => widget?.GetComponentInParent<Canvas>();
}
