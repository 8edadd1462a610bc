namespace Ketra.Game.Match;

/// <summary>Turns a part of a character a little towards the camera during play, unless it has its back to it.</summary>
public sealed class LookTowardsCamera : Component
{
    const float FacingAway = 0.5f;

    /// <summary>In degrees a second.</summary>
    public float Speed = 300;

    public float MaxAngle = 30;

    /// <summary>Its forward axis is the way the character faces.</summary>
    public Transform CharacterDirection = null!;

    Transform? _target;
    GameController? _game;

    protected override void OnWake()
    {
        _game = App.Scenes.FindWithTag(GameController.Tag)?.GetComponent<GameController>();
        Enabled = _game is not null;
    }

    protected override void OnStart() => _target = Camera.Main?.Transform;

    protected override void OnUpdate()
    {
        if (_target is null || _game!.State.Value != GameController.GameState.Started)
            return;
        var forward = CharacterDirection.Forward;
        var desired = Rotations.Look(forward.Z > FacingAway ? forward : _target.Position - Transform.Position);
        var allowed = Rotations.RotateTowards(CharacterDirection.Rotation, desired, MaxAngle);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, allowed, Speed * GameTime.DeltaTime);
    }
}
