namespace Ketra.Engine;

/// <summary>What a tween changes about a part.</summary>
enum Aspect { Position, Rotation, Scale }

/// <summary>Poses the parts that an animator's motions tween; whatever none of them tweens is left alone.</summary>
sealed class Puppet
{
    readonly List<Joint> joints = [];
    readonly (Joint Joint, Vector3 Change, Ease Ease)[][] tweensByMotion;

    public Puppet(Motion[] motions) => tweensByMotion = Array.ConvertAll(
        motions, motion => motion.Tweens.Select(t => (JointOf(t.Part, t.Aspect), t.Change, t.Ease)).ToArray());

    /// <summary>Keeps the present pose as the one to blend from.</summary>
    public void Freeze()
    {
        foreach (var joint in joints)
            joint.Freeze();
    }

    public void Pose(int motion, float time, float blend)
    {
        foreach (var tween in tweensByMotion[motion])
            tween.Joint.Change += tween.Change * tween.Ease.At(time);
        foreach (var joint in joints)
            joint.Apply(blend);
    }

    Joint JointOf(Transform part, Aspect aspect)
    {
        var joint = joints.Find(known => known.Part == part && known.Aspect == aspect);
        if (joint is null)
            joints.Add(joint = new Joint(part, aspect));
        return joint;
    }

    sealed class Joint(Transform part, Aspect aspect)
    {
        readonly Vector3 restPosition = part.LocalPosition;
        readonly Quaternion restRotation = part.LocalRotation;
        readonly Vector3 restScale = part.LocalScale;
        Vector3 shown;
        Vector3 frozen;

        public Transform Part => part;
        public Aspect Aspect => aspect;
        public Vector3 Change { get; set; }

        // Whole turns are dropped, so that leaving a spin takes the short way home.
        public void Freeze() => frozen = aspect == Aspect.Rotation ? shown - 360 * Vector3.Round(shown / 360) : shown;

        public void Apply(float blend)
        {
            var change = blend < 1 ? Vector3.Lerp(frozen, Change, blend) : Change;
            Change = Vector3.Zero;
            if (change == shown)
                return;
            shown = change;
            if (aspect == Aspect.Position)
                part.LocalPosition = restPosition + change;
            else if (aspect == Aspect.Rotation)
                part.LocalRotation = restRotation * Rotations.Euler(change.X, change.Y, change.Z);
            else
                part.LocalScale = restScale * Vector3.Max(Vector3.Zero, Vector3.One + change);
        }
    }
}
