using Ketra.Game.Frontend;

namespace Ketra.Content;

/// <summary>The pieces that the screens which show off and sell an item share.</summary>
static class Showcase
{
    public static readonly Framing HeroFraming = PlinthModel.Framing;
    public static readonly Framing BombFraming = new(new Vector3(0, 0.42f, 0), Span: 1.9f, Pitch: 16);

    const float RadiansPerPixel = 0.012f;

    /// <summary>A live view of models that turn under the pointer, with confetti at the ready.</summary>
    public static SceneObject Stage(Framing framing, params IEnumerable<Node?> models) => ModelView(framing,
        Obj("Turntable", models).As(out var turntable),
        Obj("Confetti", Confetti.Burst(reach: framing.Span * 0.42f)).At(framing.Target),
        new ObjectRotator { Target = turntable.Transform, rotSpeed = RadiansPerPixel }
    ).Named("Stage").Catching(PointerCatch.Drags);

    /// <summary>Sized to suit what that framing shows.</summary>
    public static SceneObject Plinth(Framing framing) => PlinthModel.Build().Scaled(framing == BombFraming ? 0.7f : 1);

    public static void FaceFront(SceneObject stage) =>
        stage.Require<ObjectRotator>().Target.LocalRotation = Quaternion.Identity;

    /// <summary>Named "Buy", and usable only while the player can pay; the stage celebrates the purchase.</summary>
    public static SceneObject BuyButton(Action buy, SceneObject stage, Component model, string price, string canAfford) =>
        Button(Theme.Primary, buy,
            Label("items.buy", Theme.OnButton(Theme.Primary, 26)),
            Icon(Icons.Gold, 34),
            Label(Theme.OnButton(Theme.Primary, 26)).Shows(model, price)
        ).Named("Buy").Sized(280, 64).Aligned(Align.Center).EnabledWhen(model, canAfford).Also(() => Celebrate(stage));

    static void Celebrate(SceneObject stage)
    {
        FaceFront(stage);
        stage.Find("Confetti")!.Require<ParticleSystem>().Play();
        stage.GetComponentInChildren<Animator>()?.SetTrigger("LevelUp");
    }
}
