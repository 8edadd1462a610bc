namespace Ketra.Desktop;

/// <summary>A reason why the game cannot start, worded as one sentence for the player.</summary>
public sealed class LaunchException(string sentence, Exception? cause = null) : Exception(sentence, cause);
