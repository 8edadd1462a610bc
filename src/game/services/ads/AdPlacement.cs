namespace Ketra.Game.Services;

/// <summary>The places that offer a rewarded ad; saved by name.</summary>
public enum AdPlacement { ChestSkip, MatchDouble, none }
