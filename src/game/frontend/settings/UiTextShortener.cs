namespace Ketra.Game.Frontend;

/// <summary>A converter for bindings that cuts long texts short.</summary>
public sealed class UiTextShortener : Component
{
    /// <summary>Includes the ending, and must be at least as long as that.</summary>
    public int MaxLength { get; set; } = 12;

    public string Ending { get; set; } = "..";

    public IObservable<string> Shorten(IObservable<string> texts) => texts.Select(shorten);

    public string shorten(string text) => text.Length <= MaxLength ? text : text[..(MaxLength - Ending.Length)] + Ending;
}
