namespace Ketra.Game.Services;

/// <summary>Clicks the button on its object when Escape is let go, provided that nothing covers the button.</summary>
public sealed class AndroidBackButton : Component
{
    UiButton button = null!;
    bool ownsPress;

    protected override void OnWake() => button = Require<UiButton>();

    protected override void OnDisable() => ownsPress = false;

    protected override void OnUpdate()
    {
        // Taking the press keeps its release from also closing whatever this button uncovers.
        var input = App.Input;
        if (input.WasPressed(Key.Escape))
            ownsPress = button.IsWithinReach && input.TakePress(Key.Escape);

        if (!ownsPress || !input.WasReleased(Key.Escape))
            return;
        ownsPress = false;
        if (button.IsWithinReach)
            button.Click();
    }
}
