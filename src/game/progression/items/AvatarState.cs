namespace Ketra.Game.Progression;

/// <summary>A row of the table of heroes.</summary>
public sealed record AvatarData(int Id, string Name, int UnlockPrice, int UnlockWorldId) : ICustomizationItemData
{
    public CustomizationType Type => CustomizationType.Avatar;
}

/// <summary>Whether the player owns one hero; raising the level and setting the flag both unlock it.</summary>
public sealed class AvatarState : ICustomizationItemState
{
    public AvatarState(AvatarData data)
    {
        Data = data;
        Level.Subscribe(level => IsUnlocked.Value = level > 0);
        IsUnlocked.Where(unlocked => unlocked && Level.Value == 0).Subscribe(_ => Level.Value = 1);
    }

    public AvatarData Data { get; }

    /// <summary>0 while locked, then 1.</summary>
    public ReactiveProperty<long> Level { get; } = new();

    public ReactiveProperty<bool> IsUnlocked { get; } = new();
    public ReactiveProperty<bool> IsFavourite { get; } = new();

    public ICustomizationItemData ItemData => Data;
    public ReactiveProperty<bool> ItemUnlocked => IsUnlocked;
}
