namespace Ketra.Desktop;

/// <summary>A part of the picture, in pixels from its top left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
