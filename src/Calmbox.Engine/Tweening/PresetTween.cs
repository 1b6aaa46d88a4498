using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A tween set up in advance on an object by its scene, played when the scene starts or later on request:
/// a hint that bobs, a hammer that swings, a figure that turns. Settings are read when the tween is made (at the
/// first frame with <see cref="AutoPlay"/>, else at the first <see cref="Play"/>); the start value is read when
/// its delay is over. It is kept after finishing so it can be played again: <see cref="Restart"/> plays it from
/// the start, <see cref="Rewind"/> puts it back at the start and holds it there. The class-level operations find
/// the presets of an object by its name.
/// </summary>
public sealed class PresetTween : Component
{
    public PresetTweenKind Kind = PresetTweenKind.Move;
    /// <summary>Target position, scale or Euler angles, or the punch; an offset from the start when <see cref="Relative"/>.</summary>
    public Vector3 To;
    public float ToAlpha;
    public Color ToColor = Color.White;
    public float Duration = 1f;
    public float Delay;
    public Ease Ease = Tweening.DefaultEase;
    /// <summary>Number of loops; -1 loops for as long as the object lives.</summary>
    public int Loops = 1;
    public LoopType LoopType = LoopType.Restart;
    public bool Relative;
    public bool AutoPlay = true;
    /// <summary>Removes the object when the last loop ends (a ring that expands, fades and goes).</summary>
    public bool DestroyOnComplete;
    /// <summary>Punch swings per second and how far past rest they go (0..1).</summary>
    public int Vibrato = 10;
    public float Elasticity = 1f;
    /// <summary>
    /// How <see cref="PresetTweenKind.Rotate"/> reaches its angles: the short way, whatever angles the start reads as
    /// (a petal at -75 degrees reads 285); <see cref="RotateMode.FastBeyond360"/> for whole turns and endless spins.
    /// </summary>
    public RotateMode RotateMode = RotateMode.Fast;

    /// <summary>Runs each time the tween reaches its end.</summary>
    public event Action Completed;

    private Tween _tween;

    /// <summary>Playing: made, not paused, not finished.</summary>
    public bool IsPlaying => _tween != null && !_tween.IsKilled && _tween.IsPlaying;
    public bool IsComplete => _tween != null && _tween.IsComplete;

    protected internal override void Start()
    {
        if (AutoPlay && _tween == null) Play();
    }

    /// <summary>Starts the tween, or goes on from where it was paused; a finished tween stays finished.</summary>
    public void Play()
    {
        if (Usable()) _tween.Play();
        else Make();
    }

    /// <summary>Plays again from the start, also after it finished.</summary>
    public void Restart()
    {
        if (Usable()) _tween.Restart();
        else Make();
    }

    /// <summary>Puts the animated value back at its start and holds it there until the next play.</summary>
    public void Rewind()
    {
        if (!Usable()) return;
        _tween.Restart();
        _tween.Pause();
    }

    public void Pause()
    {
        if (Usable()) _tween.Pause();
    }

    /// <summary>Plays every preset on the object named <paramref name="objectName"/>; false when there is none.</summary>
    public static bool Play(Scene scene, string objectName) => ForEach(scene, objectName, static p => p.Play());
    public static bool Restart(Scene scene, string objectName) => ForEach(scene, objectName, static p => p.Restart());
    public static bool Rewind(Scene scene, string objectName) => ForEach(scene, objectName, static p => p.Rewind());

    /// <summary>Plays every preset on an object.</summary>
    public static bool Play(GameObject target) => ForEach(target, static p => p.Play());

    private static bool ForEach(Scene scene, string objectName, Action<PresetTween> act) =>
        scene?.Find(objectName) is { } target && ForEach(target, act);

    private static bool ForEach(GameObject target, Action<PresetTween> act)
    {
        bool any = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is PresetTween preset && !preset.IsDestroyed) { act(preset); any = true; }
        return any;
    }

    // A newer tween of the same property may have killed ours; then the next play makes a fresh one.
    private bool Usable() => _tween != null && !_tween.IsKilled;

    private void Make()
    {
        var t = Transform;
        var tween = Kind switch
        {
            PresetTweenKind.Move => t.TweenPosition(Relative ? t.Position + To : To, Duration),
            PresetTweenKind.LocalMove => t.TweenLocalPosition(Relative ? t.LocalPosition + To : To, Duration),
            PresetTweenKind.Scale => t.TweenScale(Relative ? t.LocalScale + To : To, Duration),
            PresetTweenKind.Rotate => t.TweenLocalRotation(Relative ? t.LocalEulerAngles + To : To, Duration, RotateMode),
            PresetTweenKind.Fade => Sprite()?.TweenAlpha(ToAlpha, Duration),
            PresetTweenKind.Color => Sprite()?.TweenColor(ToColor, Duration),
            PresetTweenKind.PunchPosition => t.PunchPosition(To, Duration, Vibrato, Elasticity),
            PresetTweenKind.PunchScale => t.PunchScale(To, Duration, Vibrato, Elasticity),
            PresetTweenKind.PunchRotation => t.PunchRotation(To, Duration, Vibrato, Elasticity),
            _ => null,
        };
        if (tween == null)
        {
            Log.Write($"PresetTween on \"{Name}\": nothing to animate for {Kind}");
            return;
        }
        tween.SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopType).OnComplete(Finished);
        _tween = tween;
    }

    private SpriteRenderer Sprite() => GetComponent<SpriteRenderer>();

    private void Finished()
    {
        Completed?.Invoke();
        if (DestroyOnComplete) Destroy(GameObject);
    }

    protected internal override void OnCloned()
    {
        _tween = null;
        Completed = null;
    }
}
