namespace Ketra.Engine;

/// <summary>
/// Marks a widget that the world pins which keep clear stay off, as a panel fixed on the screen that would otherwise
/// hide the tags passing under it.
/// </summary>
public sealed class PinBarrier : Component;
