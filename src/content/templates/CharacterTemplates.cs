using Ketra.Game.Bots;
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>The network objects that the master creates for the characters of a match.</summary>
public static class CharacterTemplates
{
    // Any smaller, and a character between two burning cells is not hit; any larger, and it is hit twice.
    const float Radius = 0.45f;

    const float LeanDegrees = 20;
    const float EmoteSeconds = 2.5f;

    public static readonly Template Player =
        ForCharacter("Player", () => Character(new PlayerController { AiConfig = new() { Debug = false } }));

    public static readonly Template Bot =
        ForCharacter("Bot",
            () => Character(new BotController { BombMask = ArenaLayers.Bombs, PlayerMask = ArenaLayers.Characters }));

    public static readonly Template State =
        ForCharacter(nameof(PlayerDataSynchronizer), () => OfCharacter(new PlayerDataSynchronizer()));

    public static readonly Template Info =
        ForCharacter(GameController.PlayerInfoTemplateName, () => OfCharacter(new PlayerInfoSynchronizer()));

    public static IEnumerable<Template> Networked => [Player, Bot, State, Info];

    static SceneObject Character(PlayerController controller)
    {
        controller.BlockingMask = ArenaLayers.Walls;
        return OfCharacter(controller).OnLayer(ArenaLayers.Character).As(out var body).Having(
            new NetworkPosition(),
            new SphereCollider { Radius = Radius },
            new DropBombBehaviour
            {
                BombTemplate = BoardTemplates.Bomb,
                BlockingBombDropMask = ArenaLayers.Walls | ArenaLayers.Bombs,
            },
            new EmoteVisualizer { EmoteTemplate = CharacterLooks.EmoteBubble, EmoteDuration = EmoteSeconds },
            Obj("Leaning",
                new LookTowardsCamera { CharacterDirection = body.Transform, MaxAngle = LeanDegrees },
                Obj("Hero", new AvatarPlaceholder { Player = controller, ToLayer = ArenaLayers.Characters })),
            CharacterLooks.Around(controller));
    }

    // A master may send any number of objects for nobody, and a character is costly to build.
    static Template ForCharacter(string name, Func<SceneObject> build) =>
        new(name, build) { CreationFault = GameController.CreationFault };

    static SceneObject OfCharacter(NetworkComponent role) => Obj("", new NetworkView(), role, new OwnedByLocalOrMaster());
}
