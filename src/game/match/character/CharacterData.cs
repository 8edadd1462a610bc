namespace Ketra.Game.Match;

/// <summary>All that is known of one character in a match: who it is, how it looks and how it is doing.</summary>
public sealed class CharacterData
{
    const int FramesPerLavaCheck = 20;

    public CharacterData()
    {
        var playArea = PlayArea.Find();
        Health = new(MaxHealth);
        RelativeHealth = Health.Select(health => (float)health / MaxHealth);
        IsAlive = Health.Select(static health => health > 0).ToReactiveProperty();
        AvailableBombs = Bombs.CombineLatest(ActiveBombs, static (all, active) => Math.Max(0, all - active))
            .ToReactiveProperty();
        Speed = SpeedUpsCollected.Select(speedUps => speedUps * SpeedMultiplier + BaseSpeed);
        Deaths = IsAlive.Where(static alive => !alive).Take(1).Select(static _ => true).DelayFrame(1);
        Damages = TakeDamages.TakeUntil(Deaths);
        IsOnLava = Frames.IntervalFrame(FramesPerLavaCheck).Select(_ => !playArea.Contains(GridPositions.Value))
            .ToReactiveProperty().AddTo(playArea);
        Deaths.Subscribe(_ => HasDied = true).AddTo(playArea);
    }

    /// <summary>Its place in the start table.</summary>
    public int Index { get; init; }

    public int PlayerId { get; init; }
    public int PlayerLevel { get; init; }
    public string? AvatarName { get; init; }
    public Template BombAvatar { get; init; } = null!;
    public Template BombExplosion { get; init; } = null!;
    public Sprite Emblem { get; init; } = null!;

    /// <summary>In radians a second.</summary>
    public float RotationSpeed => 25;

    public int MaxSpeedUps => 10;
    public int MaxBombs => 10;
    public int MaxFire => 10;

    /// <summary>Seconds for which the body stays.</summary>
    public float DeathDealay => 2.2f;

    public int MaxHealth => 100;

    /// <summary>In cells a second, like <see cref="SpeedMultiplier"/>, which each speed-up adds.</summary>
    public float BaseSpeed => 2.3f;

    public float SpeedMultiplier => 0.3f;

    /// <summary>
    /// 1 is first place; 0 until it is ranked. Each client sets it, while it is 0, from <see cref="AssignedRank"/> once
    /// it has caught up with the room (first place also waits for the kill that won), except for its own character while
    /// another client controls it: that rank pays, and so comes from the controller's stream alone. A place streamed
    /// later replaces the one shown; a streamed 0, or a number that is no place in the match, leaves it as it is.
    /// </summary>
    public ReactiveProperty<int> EndRank { get; } = new();

    /// <summary>The master's word, as it reached this client; 0 until it comes, and only the first counts.</summary>
    public int AssignedRank { get; set; }


    public ReactiveProperty<int> KillCount { get; } = new();
    public ReactiveProperty<string> PlayerAlias { get; } = new("");
    public ReactiveProperty<int> Health { get; }
    public ReactiveProperty<int> Coins { get; } = new();
    public ReactiveProperty<int> SpeedUpsCollected { get; } = new();
    public ReactiveProperty<int> Bombs { get; } = new(1);
    public ReactiveProperty<int> Fire { get; } = new(1);
    public ReactiveProperty<int> ActiveBombs { get; } = new();
    public ReactiveProperty<int> DroppedBombs { get; } = new();
    public ReactiveProperty<int> CollectedCollectibles { get; } = new();
    public ReactiveProperty<IVector2> GridPositions { get; } = new();
    public ReactiveProperty<bool> IsLocal { get; } = new();
    public ReactiveProperty<bool> IsBot { get; } = new();

    /// <summary>Takes every hit that this client sees.</summary>
    public Signal<Damage> TakeDamages { get; } = new();

    /// <summary>Takes the ids of the emotes that the local player chooses.</summary>
    public Signal<int> PlayerEmotes { get; } = new();

    public ReactiveProperty<float> EffectiveSpeed { get; } = new();

    /// <summary>The measured speed, with <see cref="BaseSpeed"/> as 1.</summary>
    public ReactiveProperty<float> RelativeMovingSpeed { get; } = new();

    public IReadOnlyReactiveProperty<int> AvailableBombs { get; }
    public IReadOnlyReactiveProperty<bool> IsAlive { get; }
    public IReadOnlyReactiveProperty<bool> IsOnLava { get; }

    /// <summary>The hits up to the death, those in the frame of the lethal one included.</summary>
    public IObservable<Damage> Damages { get; }

    /// <summary>One true for each subscriber, a frame after the health has run out.</summary>
    public IObservable<bool> Deaths { get; }

    /// <summary>Whether <see cref="Deaths"/> has fired.</summary>
    public bool HasDied { get; private set; }

    public IObservable<float> RelativeHealth { get; }
    public IObservable<float> Speed { get; }
    public Vector3 Position { get; set; }

    /// <summary>Its own flag on the board.</summary>
    public EntityType MyType => (EntityType)((int)EntityType.Player_1 << Index);

    public override string ToString() => PlayerAlias.Value;
}
