using Ketra.Game.Foundation;
using Ketra.Game.Match;
using static Ketra.Game.Match.GameController;

namespace Ketra.Content;

/// <summary>The whole island while the players wait, one character during the match, and the winner close up.</summary>
static class ArenaCameras
{
    const float Tilt = 55, CloseTilt = 38, FieldOfView = 32;

    // Softer shadows need a smaller map, which a processor that does the drawing is glad of.
    static readonly Lighting Daylight = Lighting.Daylight with { ShadowBlur = 0.28f };

    public static SceneObject Build(PlayArea area) => Obj("Cameras",
        Obj("Main", new Camera { Lighting = Daylight, Backdrop = Backdrop.Plain(Island.Water.Color) },
            new CameraBrain { BlendTime = 1.4f }),
        Obj("Followed", With<PlayerToFollow>(out var followed), new ShakerListener(),
            Obj("Confetti", new ActiveOnGameState { State = GameState.Completed }, new ParticleSystem(Sparks.Confetti))
                .At(0, 3.5f, 0)
        ).Bound(new RxUiPosition(), followed, nameof(followed.Target)).As(out var target),
        Obj("Overview", new VirtualCamera { Priority = 1, FieldOfView = FieldOfView }, new Survey(),
            new ActiveOnGameState { State = GameState.WaitingForPlayers }),
        Obj("Focus").As(out var focus),
        Obj("Follower",
            new VirtualCamera { Follow = focus.Transform, Damping = 0.6f, FieldOfView = FieldOfView },
            new KeepArenaInView { Subject = target.Transform, Area = area },
            new VirtualCameraShaker
            {
                ShakeTime = 0.35f,
                ShakeAmplitude = 0.8f,
                ShakeFrequency = 1,
                AmplitudeOverTime = Curve.Eased((0, 1), (1, 0)),
                StrengthBySourceDistance = Curve.Linear((1, 1), (7, 0)),
                NoiseProfile = NoiseProfile.Rumble,
            }).Turned(Tilt, 0, 0),
        Obj("CloseUp",
            new VirtualCamera
            {
                Priority = 2,
                Follow = target.Transform,
                FollowOffset = Behind(12, CloseTilt) + Vector3.UnitY,
                Damping = 0.8f,
                FieldOfView = FieldOfView,
            },
            new ActiveOnGameState { State = GameState.Completed }).Turned(CloseTilt, 0, 0));

    static Vector3 Behind(float distance, float tilt) =>
        Vector3.Transform(-Vector3.UnitZ * distance, Rotations.Euler(tilt, 0, 0));

    /// <summary>Sways over the island, which it keeps to the side that the waiting list leaves free.</summary>
    sealed class Survey : Component
    {
        protected override void OnLateUpdate()
        {
            var rotation = Rotations.Euler(46, 6 * (float)Math.Sin(App.Time.Now * 0.2), 0);
            var offset = App.Ui.IsUpright ? new Vector3(0, 8, -104) : new Vector3(-15.5f, -4, -70);
            (Transform.Position, Transform.Rotation) = (Island.Center + Vector3.Transform(offset, rotation), rotation);
        }
    }

    /// <summary>
    /// Steps back on a narrow screen, turns towards safe ground when the lava has caught the player, and stops short of
    /// the shore so that most of the picture is arena.
    /// </summary>
    sealed class KeepArenaInView : Component
    {
        // Thirteen columns across the middle of an upright picture leave about ten along its lower part, where the
        // player stands, and so a way out of most crowds and corners.
        const float Distance = 18, FewestColumns = 13;

        // How far towards safe ground the view turns: a share of the way, and of its own reach, so the player stays in it.
        const float ShareOfWay = 0.6f, ShareOfReach = 0.45f;

        // How far beyond the island's ground the view may go: aside, towards the player, and away.
        static readonly Vector3 WideOverhang = new(3.2f, 2.2f, 4), UprightOverhang = new(2, 4, 4);

        // How far the view reaches over the ground from its middle, for each unit of the camera's distance.
        const float ReachAside = 0.287f, ReachBehind = 0.29f, ReachAhead = 0.44f;

        VirtualCamera rig = null!;

        public required Transform Subject { get; init; }
        public required PlayArea Area { get; init; }

        protected override void OnWake() => rig = Require<VirtualCamera>();

        protected override void OnLateUpdate()
        {
            float aside = ReachAside * App.Screen.Width / App.Screen.Height;
            float distance = MathF.Max(Distance, FewestColumns / 2 / aside);
            var room = new Vector3(Island.Half, Island.Half.Y) + (App.Ui.IsUpright ? UprightOverhang : WideOverhang);
            room = Vector3.Max(default, room - distance * new Vector3(aside, ReachBehind, ReachAhead));
            rig.FollowOffset = Behind(distance, Tilt);
            var look = Subject.Position + TowardsSafeGround(distance * new Vector3(aside, ReachBehind, ReachAhead));
            rig.Follow!.Position = Island.Center
                + Vector3.Clamp(look - Island.Center, new(-room.X, 0, -room.Y), new(room.X, 0, room.Z));
        }

        // Outside the box the nearest safe ground may lie beyond the picture, and that is where the player must go.
        Vector3 TowardsSafeGround(Vector3 reach)
        {
            var position = Subject.Position;
            var way = Area.Collider.Bounds.ClosestPoint(position with { Y = Area.Collider.Bounds.Center.Y }) - position;
            way.Y = 0;
            reach *= ShareOfReach;
            return Vector3.Clamp(way * ShareOfWay, new(-reach.X, 0, -reach.Y), new(reach.X, 0, reach.Z));
        }
    }
}
