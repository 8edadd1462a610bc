using Ketra.Game.Foundation;

namespace Ketra.Game.Progression;

/// <summary>The view-model of the popups that start a chest's timer and show what an opened chest held.</summary>
public sealed class ChestOpeningManager : Component
{
    [Inject] readonly ChestRunner chests = null!;
    [Inject] readonly UIState uiState = null!;
    [Inject] readonly LocalizationService localization = null!;

    // Kept, because the popup that shows it only binds once the first chest has opened it.
    readonly ReactiveProperty<ChestData> opened = ReactiveProperty<ChestData>.WithoutValue();

    public IObservable<bool> SequenceTrigger => chests.RewardsGiven.Select(_ => true);
    public IObservable<int> RewardsGiven => opened.Select(row => row.RewardAmount);
    public IObservable<bool> PopupOpenTriggers => Chosen.Select(_ => true);
    public IObservable<string> FullTimeVisual => Chosen.Select(runner => runner.FullTimeVisual).Switch();
    public IObservable<Template> ChestInstances { get; private set; } = null!;
    public IObservable<string> ChestNames { get; private set; } = null!;
    public IObservable<Template> OpenedChestInstances => opened.Select(row => row.Type).Pick(OpenedChestPrefabs);

    /// <summary>By chest type, as are the other two arrays.</summary>
    public Template[] ChestPrefabs { get; init; } = [];

    public Template[] OpenedChestPrefabs { get; init; } = [];
    public string[] ChestLocalizationKeys { get; init; } = [];

    IObservable<SingleChestRunner> Chosen => uiState.ChestToOpen.WhereNotNull();

    [Inject]
    public void Init()
    {
        chests.RewardsGiven.Subscribe(opened.SetValueAndForceNotify).AddTo(this);
        var types = Chosen.Select(runner => runner.chest.Type).Switch();
        ChestNames = types.Pick(ChestLocalizationKeys).Select(key => localization.Text(key))
            .ToReactiveProperty().AddTo(this);
        ChestInstances = types.Pick(ChestPrefabs).ToReactiveProperty().AddTo(this);
    }

    public void StartOpening() => uiState.ChestToOpen.Value?.StartUnlocking();
}
