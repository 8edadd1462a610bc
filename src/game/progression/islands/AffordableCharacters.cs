namespace Ketra.Game.Progression;

/// <summary>Turns a count of the heroes that the player can afford into a flag. Set the count before injection.</summary>
public sealed class AffordableCharacters : Component
{
    public IObservable<int> CharactersPlayerCanAfford = Observable.Never<int>();

    public IObservable<bool> HasCharactersPlayerCanAfford { get; private set; } = null!;

    [Inject]
    public void Init() => HasCharactersPlayerCanAfford = CharactersPlayerCanAfford.Select(count => count > 0);
}
