/*
 * Keeps one joint for each pair of part and aspect, shared by the motions that tween it, and
 * writes poses as offsets from the rest placement read when the joint was made. Pose first sums
 * one motion's tweens into the joints, then has every joint blend its sum with the frozen offset.
 * Joints that the motion does not tween have a sum of zero and so return to rest. Freeze has to
 * come before a blend starts from 0.
 */
namespace Ketra.Engine;

/// <summary>What a tween changes about a part.</summary>
enum Aspect { Position, Rotation, Scale }

/// <summary>Poses the parts that an animator's motions tween; whatever none of them tweens is left alone.</summary>
sealed class Puppet
{
    readonly List<Joint> joints = [];
    /// <summary>
    /// Indexed like the animator's motions; tweens are copied here once, so those added to a motion
    /// later have no effect.
    /// </summary>
    readonly (Joint Joint, Vector3 Change, Ease Ease)[][] tweensByMotion;

    public Puppet(Motion[] motions) => tweensByMotion = Array.ConvertAll(motions, TweensOf);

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

    (Joint, Vector3, Ease)[] TweensOf(Motion motion)
    {
        var tweens = new (Joint, Vector3, Ease)[motion.Tweens.Count];
        for (var i = 0; i < tweens.Length; i++)
        {
            var (part, aspect, change, ease) = motion.Tweens[i];
            tweens[i] = (JointOf(part, aspect), change, ease);
        }
        return tweens;
    }

    Joint JointOf(Transform part, Aspect aspect)
    {
        foreach (var known in joints)
        {
            if (known.Part == part && known.Aspect == aspect)
                return known;
        }
        joints.Add(new Joint(part, aspect));
        return joints[^1];
    }

    sealed class Joint(Transform part, Aspect aspect)
    {
        readonly Vector3 restPosition = part.LocalPosition;
        readonly Quaternion restRotation = part.LocalRotation;
        readonly Vector3 restScale = part.LocalScale;
        Vector3 shown;
        /// <summary>
        /// A shown turn of 350 degrees is frozen as -10.
        /// </summary>
        Vector3 frozen;

        public Transform Part => part;
        public Aspect Aspect => aspect;
        public Vector3 Change { get; set; }

        // Whole turns are dropped, so that leaving a spin takes the short way home.
        public void Freeze() => frozen = aspect == Aspect.Rotation ? shown - 360 * Vector3.Round(shown / 360) : shown;

        public void Apply(float blend)
        {
            var change = blend < 1 ? Vector3.Lerp(frozen, Change, blend) : Change;
            // Cleared even when nothing is written, or the next pose would add to this one.
            Change = Vector3.Zero;
            if (change == shown)
                return;
            shown = change;
            // Scale offsets are factors less one, so two tweens to double size give 3, not 4; the
            // lower limit of zero keeps a part from turning inside out.
            if (aspect == Aspect.Position)
                part.LocalPosition = restPosition + change;
            else if (aspect == Aspect.Rotation)
                part.LocalRotation = restRotation * Rotations.Euler(change.X, change.Y, change.Z);
            else
                part.LocalScale = restScale * Vector3.Max(Vector3.Zero, Vector3.One + change);
        }
    }
}
