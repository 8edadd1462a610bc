namespace Ketra.Content;

/// <summary>One copy of a hero, jointed for its animator.</summary>
sealed class HeroFigure
{
    // Chin up, so that the face shows to a camera that looks down on it.
    const float HeadTilt = -14;

    readonly List<MeshRenderer> skin = [];
    readonly MeshRenderer eyes;

    public HeroFigure(HeroLook look)
    {
        Look = look;
        eyes = new MeshRenderer(look.OpenEyes, Material.Toy) { CastsShadow = false };
        float eyeHeight = look.Face.EyeHeight;
        Eyelids = Obj("Eyelids", Obj("Eyes", eyes).At(0, -eyeHeight, 0)).At(0, eyeHeight, 0);
        Head = Part("Head", look.Head, castsShadow: true).Having(Eyelids).At(0, look.HeadHeight, 0).Turned(HeadTilt, 0, 0);
        RightArm = Part("RightArm", look.Arm).At(look.Shoulder);
        LeftArm = Part("LeftArm", look.Arm).At(look.Shoulder with { X = -look.Shoulder.X }).Turned(0, 180, 0);
        if (look.Luggage is not null)
            LeftArm.Add(Part("Luggage", look.Luggage));
        RightLeg = Part("RightLeg", look.Leg).At(0.115f, HeroLook.HipHeight, 0);
        LeftLeg = Part("LeftLeg", look.Leg).At(-0.115f, HeroLook.HipHeight, 0);
        Tail = Part("Tail", look.Tail).At(0, 0.24f, -0.14f);
        Body = Part("Body", look.Torso, castsShadow: true).Having(Head, RightArm, LeftArm, Tail);
        Root = Obj("Figure", Body, RightLeg, LeftLeg);
    }

    public HeroLook Look { get; }
    public SceneObject Root { get; }
    public SceneObject Body { get; }
    public SceneObject Head { get; }
    public SceneObject Eyelids { get; }
    public SceneObject RightArm { get; }

    /// <summary>
    /// The right arm turned half round: the same turn about x swings it the other way, about z raises it too.
    /// </summary>
    public SceneObject LeftArm { get; }

    public SceneObject RightLeg { get; }
    public SceneObject LeftLeg { get; }
    public SceneObject Tail { get; }

    public void ShowEyes(Mesh mesh) => eyes.Mesh = mesh;

    public void Flash(float amount)
    {
        foreach (var renderer in skin)
            renderer.Flash = amount;
    }

    SceneObject Part(string name, Mesh? mesh, bool castsShadow = false)
    {
        if (mesh is null)
            return Obj(name);
        skin.Add(new MeshRenderer(mesh, Material.Toy) { CastsShadow = castsShadow });
        return Obj(name, skin[^1]);
    }
}
