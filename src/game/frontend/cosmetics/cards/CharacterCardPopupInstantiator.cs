using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>
/// Makes a popup for each item whose card is opened; the subscriber places it and removes the one before.
/// </summary>
public sealed class CharacterCardPopupInstantiator : Component
{
    [Inject] readonly IFactory<ICustomizationItemState, ICustomizationProvider, Template, SceneObject> factory = null!;
    [Inject] readonly WorldMapUiState uiState = null!;
    [Inject] readonly AvatarProvider avatars = null!;
    [Inject] readonly BombProvider bombs = null!;
    [Inject] readonly EmblemProvider emblems = null!;
    [Inject] readonly EmoteProvider emotes = null!;

    public Template AvatarPopupPrefab = null!;
    public Template CustomizationPopupPrefab = null!;

    public IObservable<SceneObject> Popups { get; private set; } = null!;

    [Inject]
    public void Init() => Popups = uiState.SelectedItem.WhereNotNull().Select(CreatePopup);

    SceneObject CreatePopup(ICustomizationItemState item) => item.ItemData.Type switch
    {
        CustomizationType.Avatar => factory.Create(item, avatars, AvatarPopupPrefab),
        CustomizationType.Emotes => factory.Create(item, emotes, CustomizationPopupPrefab),
        CustomizationType.Bombs => factory.Create(item, bombs, CustomizationPopupPrefab),
        CustomizationType.Emblems => factory.Create(item, emblems, CustomizationPopupPrefab),
        var type => throw new ArgumentOutOfRangeException(nameof(item), type, null),
    };
}

/// <summary>Makes a card's popup, whose components receive the item's state and the provider of its kind.</summary>
public sealed class CustomizationItemPopupFactory : ContextFactory<ICustomizationItemState, ICustomizationProvider>;
