using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Transform tweens, owned by the transform's object. Each names its property ("position",
/// "position.x", "localPosition", "scale", "rotation", "localRotation"...), so a new tween of the same
/// property replaces the running one; punch, shake, jump and path tweens use the name of the property they
/// move. Colour, alpha, fill and scroll tweens belong with the components that own those values, built
/// on <see cref="Tween.To{T}"/> the same way.
/// </summary>
public static class TweenExtensions
{
    public static ValueTween<Vector3> TweenPosition(this Transform t, Vector3 to, float duration) =>
        Tween.To(t.GameObject, () => t.Position, v => t.Position = v, to, duration, "position");

    public static ValueTween<float> TweenPositionX(this Transform t, float to, float duration) => Axis(t, false, 0, to, duration);
    public static ValueTween<float> TweenPositionY(this Transform t, float to, float duration) => Axis(t, false, 1, to, duration);
    public static ValueTween<float> TweenPositionZ(this Transform t, float to, float duration) => Axis(t, false, 2, to, duration);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Tween.To(t.GameObject, () => t.LocalPosition, v => t.LocalPosition = v, to, duration, "localPosition");

    public static ValueTween<float> TweenLocalPositionX(this Transform t, float to, float duration) => Axis(t, true, 0, to, duration);
    public static ValueTween<float> TweenLocalPositionY(this Transform t, float to, float duration) => Axis(t, true, 1, to, duration);
    public static ValueTween<float> TweenLocalPositionZ(this Transform t, float to, float duration) => Axis(t, true, 2, to, duration);

    public static ValueTween<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        Tween.To(t.GameObject, () => t.LocalScale, v => t.LocalScale = v, to, duration, "scale");

    /// <summary>Tweens to a uniform scale (all three axes).</summary>
    public static ValueTween<Vector3> TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>Turns to world Euler angles (degrees).</summary>
    public static Tween TweenRotation(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(t, false, euler, duration, mode);

    /// <summary>Turns to local Euler angles (degrees); with FastBeyond360, (0, 0, z + 720) spins twice.</summary>
    public static Tween TweenLocalRotation(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(t, true, euler, duration, mode);

    /// <summary>Swings the local position out by <paramref name="punch"/> and back to where it was.</summary>
    /// <param name="vibrato">Swings per second (at least one).</param>
    /// <param name="elasticity">0..1: how far swings go past the rest position, relative to the punch.</param>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(t.GameObject, "localPosition", () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity);

    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(t.GameObject, "scale", () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local Euler angles (degrees).</summary>
    public static Tween PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(t.GameObject, "localRotation", () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position in x and y by up to <paramref name="strength"/>, ending where it was.</summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10) =>
        t.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato);

    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10) =>
        new ShakeTween(t.GameObject, "localPosition", () => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, Random(t));

    /// <summary>Shakes the local z angle by up to <paramref name="strength"/> degrees.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10) =>
        t.ShakeRotation(duration, new Vector3(0f, 0f, strength), vibrato);

    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10) =>
        new ShakeTween(t.GameObject, "localRotation", () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, duration, strength, vibrato, Random(t));

    /// <summary>Hops to a world position in <paramref name="jumps"/> arcs, each <paramref name="power"/> above the straight line.</summary>
    public static Tween Jump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        new JumpTween(t.GameObject, "position", () => t.Position, v => t.Position = v, end, power, jumps, duration);

    /// <summary>Hops to a position in the parent's space.</summary>
    public static Tween LocalJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        new JumpTween(t.GameObject, "localPosition", () => t.LocalPosition, v => t.LocalPosition = v, end, power, jumps, duration);

    /// <summary>Moves at constant speed from the current world position through every point.</summary>
    public static Tween TweenPath(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear) =>
        new PathTween(t.GameObject, "position", () => t.Position, v => t.Position = v, points, duration, type);

    public static Tween TweenLocalPath(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear) =>
        new PathTween(t.GameObject, "localPosition", () => t.LocalPosition, v => t.LocalPosition = v, points, duration, type);

    /// <summary>Kills every tween and sequence owned by the object; with completion each first jumps to its end.</summary>
    public static void KillTweens(this GameObject go, bool complete = false) => Manager(go)?.KillAll(go, complete);

    public static void KillTweens(this Transform t, bool complete = false) => t.GameObject.KillTweens(complete);

    public static void PauseTweens(this GameObject go) => Manager(go)?.PauseAll(go);
    public static void PauseTweens(this Transform t) => t.GameObject.PauseTweens();
    public static void PlayTweens(this GameObject go) => Manager(go)?.PlayAll(go);
    public static void PlayTweens(this Transform t) => t.GameObject.PlayTweens();

    public static bool IsTweening(this GameObject go) => Manager(go)?.IsTweening(go) ?? false;

    private static TweenManager Manager(GameObject go) => go.Scene?.TryGetModule<TweenManager>();

    private static Random Random(Transform t) =>
        (t.GameObject.Scene ?? throw new InvalidOperationException("Tweens run only on scene objects.")).GetModule<TweenManager>().Random;

    private static ValueTween<float> Axis(Transform t, bool local, int axis, float to, float duration)
    {
        string property = (local ? "localPosition." : "position.") + "xyz"[axis];
        return Tween.To(t.GameObject, () => Read(t, local)[axis], v =>
        {
            var p = Read(t, local);
            p[axis] = v;
            if (local) t.LocalPosition = p;
            else t.Position = p;
        }, to, duration, property);
    }

    private static Vector3 Read(Transform t, bool local) => local ? t.LocalPosition : t.Position;

    private static Tween Rotation(Transform t, bool local, Vector3 euler, float duration, RotateMode mode)
    {
        string property = local ? "localRotation" : "rotation";
        if (mode == RotateMode.FastBeyond360)
            return Tween.To(t.GameObject, () => local ? t.LocalEulerAngles : t.EulerAngles, v =>
            {
                if (local) t.LocalEulerAngles = v;
                else t.EulerAngles = v;
            }, euler, duration, property);
        return Tween.To(t.GameObject, () => local ? t.LocalRotation : t.Rotation, q =>
        {
            if (local) t.LocalRotation = q;
            else t.Rotation = q;
        }, Rotations.Euler(euler), duration, property);
    }
}
