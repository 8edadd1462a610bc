namespace Ketra.Engine;

/// <summary>
/// Clicks the button on its object when a key goes down, if the pointer could: so only on the topmost screen.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Key Key { get; set; }

    protected override void OnUpdate()
    {
        if (App.Input.WasPressed(Key) && GetComponent<UiButton>() is { IsWithinReach: true } button
            && App.Input.TakePress(Key))
            button.Click();
    }
}
