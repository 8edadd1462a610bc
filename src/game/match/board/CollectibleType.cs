namespace Ketra.Game.Match;

/// <summary>The kinds of pick-up; <see cref="Any"/> only appears in the conditions of goals.</summary>
public enum CollectibleType { None, Any, Bomb, Fire, Speed, Health, Coin }
