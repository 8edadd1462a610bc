using Ketra.Game.Foundation;
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>A view of the whole arena while the players wait, then one that follows a character.</summary>
static class ArenaCameras
{
    const float Tilt = 55;

    public static SceneObject Build() => Obj("Cameras",
        Obj("Main", new Camera(), new CameraBrain { BlendTime = 1.5f }),
        Obj("Followed", With<PlayerToFollow>(out var followed), new ShakerListener())
            .Bound(new RxUiPosition(), followed, nameof(followed.Target)).As(out var target),
        Obj("Overview",
            new VirtualCamera { Priority = 1 },
            new ActiveOnGameState { State = GameController.GameState.WaitingForPlayers }
        ).At(PlayArea.CenterCell.to3D() + Behind(32)).Turned(Tilt, 0, 0),
        Obj("Follower",
            new VirtualCamera { Follow = target.Transform, FollowOffset = Behind(15), Damping = 0.4f },
            new VirtualCameraShaker
            {
                ShakeTime = 0.35f,
                ShakeAmplitude = 1,
                ShakeFrequency = 1,
                AmplitudeOverTime = Curve.Eased((0, 1), (1, 0)),
                StrengthBySourceDistance = Curve.Linear((1, 1), (7, 0)),
                NoiseProfile = NoiseProfile.Rumble,
            }).Turned(Tilt, 0, 0));

    static Vector3 Behind(float distance) => Vector3.Transform(-Vector3.UnitZ * distance, Rotations.Euler(Tilt, 0, 0));
}
