/*
 * Show stores two callbacks and activates the object; Confirm and Dismiss each pass one of them to
 * Close, which drops both, so one showing runs at most one.
 */
namespace Ketra.Game.Foundation;

/// <summary>A message with one button, which blocks the screen until it is answered or dismissed.</summary>
public sealed class ModalDialog : Component
{
    Action? confirmed;
    Action? dismissed;

    public ReactiveProperty<string> Title { get; } = new("");
    public ReactiveProperty<string> Body { get; } = new("");
    public ReactiveProperty<string> ButtonText { get; } = new("");

    public void Show(string title, string body, string button, Action onConfirm, Action onDismiss)
    {
        (Title.Value, Body.Value, ButtonText.Value) = (title, body, button);
        (confirmed, dismissed) = (onConfirm, onDismiss);
        Object.SetActive(true);
    }

    public void Confirm() => Close(confirmed);

    public void Dismiss() => Close(dismissed);

    /// <summary>
    /// The fields are cleared and the object hidden before the callback runs, so a callback that
    /// calls Show again keeps its new dialog.
    /// </summary>
    void Close(Action? then)
    {
        (confirmed, dismissed) = (null, null);
        Object.SetActive(false);
        then?.Invoke();
    }
}
