using Ketra.Game.Foundation;

namespace Ketra.Game.Progression;

/// <summary>Makes a hero's card, whose components receive the hero's state.</summary>
public sealed class AvatarStateFactory : ContextFactory<AvatarState>;

/// <summary>Makes an item's card, whose components receive the item's state.</summary>
public sealed class CustomizationItemStateFactory : ContextFactory<ICustomizationItemState>;

/// <summary>Makes an island from its resource path; its components receive the island's state.</summary>
public sealed class WorldStateFactory : SingleResourceFactory<WorldState>;
