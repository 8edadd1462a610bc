namespace Ketra.Engine;

/// <summary>
/// Clicks the button on its object when a key goes down, if the pointer could: so only on the topmost screen.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Key Key { get; set; }

    protected override void OnUpdate()
    {
        var ui = App.Ui;
        if (App.Input.WasPressed(Key) && ui.Focused is null && GetComponent<UiButton>() is { Interactable: true } button
            && ui.IsReachable(Object.Rect()) && App.Input.TakePress(Key))
            button.Click();
    }
}
