/*
 * Keeps the selected tab's number in one reactive property and derives the flags and the animator
 * trigger from it, so a single ChangeTab updates them all.
 */
namespace Ketra.Game.Frontend;

/// <summary>Knows which of the lobby's five tabs is selected.</summary>
public sealed class SelectedTabModel : Component
{
    public const int Shop = 1, Cards = 2, Battle = 3, Character = 4, Crew = 5;

    public ReactiveProperty<int> SelectedTab { get; } = new(Battle);

    public IObservable<bool> ShopActive => Is(Shop);
    public IObservable<bool> CardsActive => Is(Cards);
    public IObservable<bool> BattleActive => Is(Battle);
    public IObservable<bool> CharActive => Is(Character);
    public IObservable<bool> CrewActive => Is(Crew);

    /// <summary>
    /// Battle shares the fallback with numbers that are no tab: 0 gives tab_battle, while all five
    /// flags are false.
    /// </summary>
    public IObservable<string> AnimatorTriggers => SelectedTab.Select(tab => tab switch
    {
        Shop => "tab_shop",
        Cards => "tab_cards",
        Character => "tab_character",
        Crew => "tab_crew",
        _ => "tab_battle",
    });

    public void ChangeTab(int index) => SelectedTab.Value = index;

    public IObservable<bool> Inverted(IObservable<bool> flags) => flags.Select(flag => !flag);

    IObservable<bool> Is(int tab) => SelectedTab.Select(selected => selected == tab);
}
