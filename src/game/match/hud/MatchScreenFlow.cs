/*
 * Turns the game's state and clock into the screen, the countdown call and the notices of a match.
 * OnUpdate polls them each frame and publishes the results through reactive properties, while the
 * public methods only set flags. The screen must be settled before the call, because a call is
 * made only on the Playing screen.
 */
using Ketra.Game.Foundation;
using static Ketra.Game.Match.GameController;

namespace Ketra.Game.Match;

/// <summary>The screens of a match, in the order that a player meets them.</summary>
public enum MatchScreen { Connecting, Waiting, Playing, Spectating, Finale, Result }

/// <summary>What the countdown is calling.</summary>
public enum StartCall { None, Get, Set, Go }

/// <summary>Decides which of the match's screens and notices show.</summary>
public sealed class MatchScreenFlow : Component
{
    const float FinaleSeconds = 3, GoSeconds = 0.8f, LavaNoticeSeconds = 4;

    [Inject] readonly GameController game = null!;
    [Inject] readonly GameSettings settings = null!;
    [Inject] readonly PlayAreaShrinkingBehaviour shrinking = null!;

    float secondsSinceEnd;
    bool wantsResult;

    public ReactiveProperty<MatchScreen> Screen { get; } = new();
    public ReactiveProperty<StartCall> Call { get; } = new();
    public ReactiveProperty<bool> IsLavaDue { get; } = new();
    public ReactiveProperty<bool> IsAskingToLeave { get; } = new();
    public IObservable<bool> IsDebugBuild => Observable.Return(settings.DebugBuild);
    public IObservable<bool> IsRejoining => Observable.Return(AutoJoinGame.reconnect);
    public IObservable<bool> IsOver => game.State.Select(static state => state == GameState.Completed);
    public IObservable<bool> HasNoWinner => IsOver.And(game.Winner.Select(static winner => winner is null));

    public void AskToLeave() => IsAskingToLeave.Value = true;

    public void Stay() => IsAskingToLeave.Value = false;

    public void ShowResult() => wantsResult = true;

    public void KeepWatching() => wantsResult = false;

    protected override void OnUpdate()
    {
        var state = game.State.Value;
        if (state == GameState.Completed)
        {
            // Grows only while the match is completed; the question about leaving is closed again
            // on each of those frames.
            secondsSinceEnd += GameTime.DeltaTime;
            Stay();
        }

        // Leaving drops the room a frame before the scene goes, and that frame is not to say "connecting".
        if (App.Network.IsCaughtUp)
            Screen.Value = screenFor(state);
        Call.Value = Screen.Value == MatchScreen.Playing ? callFor(state) : StartCall.None;
        // The notice spans four seconds centred on the rise: with a PreShrinkRiseDuration of 60 it
        // shows between 58 and 62.
        IsLavaDue.Value = state == GameState.Started
            && MathF.Abs(game.gameTime() - shrinking.PreShrinkRiseDuration) < LavaNoticeSeconds / 2;
    }

    /// <summary>
    /// The first matching arm wins, so a wanted result cuts short the finale or spectating.
    /// KeepWatching undoes that only until FinaleSeconds have passed, after which the result stays.
    /// </summary>
    MatchScreen screenFor(GameState state) => state switch
    {
        GameState.WaitingForPlayers => MatchScreen.Waiting,
        _ when wantsResult || secondsSinceEnd >= FinaleSeconds => MatchScreen.Result,
        GameState.Completed => MatchScreen.Finale,
        _ when game.LocalPlayer.Value is { IsAlive.Value: false } => MatchScreen.Spectating,
        _ => MatchScreen.Playing,
    };

    /// <summary>
    /// With a StartingDelay of 3, Get gives way to Set once the time passes -1.5. Testing the
    /// current call keeps Set from falling back to Get if the time drops again.
    /// </summary>
    StartCall callFor(GameState state) => state switch
    {
        GameState.Starting when Call.Value == StartCall.Set || game.gameTime() > -settings.StartingDelay / 2 =>
            StartCall.Set,
        GameState.Starting => StartCall.Get,
        _ => game.gameTime() < GoSeconds ? StartCall.Go : StartCall.None,
    };
}
