using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The objects every spawn-on-tap scene holds: camera and backdrop, the counter "TextMesh", the pop
/// sound "Bal", the burst "BubblePopParticles", the home button, and the spawner's own object.
/// </summary>
internal static class SpawnToyScene
{
    /// <summary>What differs from toy to toy.</summary>
    public sealed record Look(Texture Backdrop, Color Edge, Color Ink, Color Pill, AudioClip Pop, float PopVolume, Color[] Bits, float BitGravity);

    /// <param name="hint">What to do, shown until the first tap lands.</param>
    public static T Build<T>(Scene scene, Look look, GameObject[] templates, string hint = null) where T : Component, new()
    {
        if (hint != null) ToyHint.On(FoodStage.Hint(scene, hint, -4.35f).GameObject);
        TapToyScene.Room(scene, look.Backdrop, look.Edge);
        TapToyScene.Counter(scene, look.Ink, look.Pill);
        ToyStage.Sound(scene, TapToPop.SoundName, look.Pop, look.PopVolume);
        TapToyScene.Burst(scene, TapToPop.ParticlesName, look.Bits, look.BitGravity);
        TapToyScene.Home(scene);
        var spawner = scene.Create(typeof(T).Name).AddComponent<T>();
        switch (spawner)
        {
            case TapSpawner s: s.Player_ = templates; break;
            case BulbGame b: b.Player_ = templates; break;
        }
        return spawner;
    }

    /// <summary>
    /// Every tap on the templates' clones sounds: "Bal" when it is free, as its tap component plays it, else a voice of
    /// the pool beside it. Call after <see cref="Build{T}"/>, once the templates have their tap-to-pop members.
    /// </summary>
    public static void AnswerEveryTap(Scene scene, GameObject[] templates)
    {
        PopVoicePool.On(scene.Find(TapToPop.SoundName).GetComponent<AudioSource>());
        foreach (var template in templates) template.AddComponent<TapAnswer>();
    }

    /// <summary>A template with its picture, a box collider of the given size, and its tap-to-pop member.</summary>
    public static GameObject Template<TPop>(string name, Sprite whole, Sprite popped, Vector2 colliderSize, int order = 2) where TPop : TapToPop, new()
    {
        var template = GameObject.CreateTemplate(name);
        var sprite = template.AddComponent<SpriteRenderer>();
        sprite.Sprite = whole;
        sprite.SortingOrder = order;
        template.AddComponent<BoxCollider2D>().Size = colliderSize;
        template.AddComponent<TPop>().New = popped;
        return template;
    }

    /// <summary>A motion the template carries from the moment it is made, beside its glide (a sway, a waddle, a tumble, a fade).</summary>
    public static PresetTween Motion(GameObject template, PresetTweenKind kind, Vector3 to, float duration, int loops = -1, LoopType type = LoopType.Yoyo)
    {
        var motion = template.AddComponent<PresetTween>();
        motion.Kind = kind;
        motion.To = to;
        motion.Duration = duration;
        motion.Loops = loops;
        motion.LoopType = type;
        motion.Ease = Ease.InOutSine;
        return motion;
    }

    /// <summary>Fades the template's clones out over the last moments of their six seconds, so they leave softly.</summary>
    public static void FadeBeforeRemoval(GameObject template, float fade = 0.6f)
    {
        var motion = Motion(template, PresetTweenKind.Fade, Vector3.Zero, fade, 1, LoopType.Restart);
        motion.ToAlpha = 0f;
        motion.Delay = TapSpawner.Lifetime - fade - 0.05f;
    }
}
