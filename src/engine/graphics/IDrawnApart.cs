namespace Ketra.Engine;

/// <summary>Marks a component whose object, with all below it, the main camera leaves out.</summary>
public interface IDrawnApart;
