using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The scene names the bite toys look up, and the bite itself, shared by the bite and pinch toys.</summary>
internal static class BiteToy
{
    public const string MaskName = "DepthMask", CrumbsName = "Part", SoundName = "EatSound";
    public const string MissingMask = "The DepthMask object is missing from the scene: no bite taken";
    public static readonly Vector3 Wobble = new(0.02f, 0.02f, 0f);

    /// <summary>Whether a world point lies in the square where bites are taken (bounds excluded).</summary>
    public static bool InReach(float x, float y) => x > -12f && x < 12f && y > -12f && y < 12f;

    /// <summary>Clones the bite and a playing burst of crumbs at a point; null (and a log line) without a "DepthMask".</summary>
    public static GameObject Take(Component eater, float x, float y, out GameObject crumbs)
    {
        crumbs = null;
        var scene = eater.Scene;
        var template = scene.Find(MaskName);
        if (template == null)
        {
            eater.Log.Write(MissingMask);
            return null;
        }
        var at = new Vector3(x, y, 0f);
        var bite = scene.Instantiate(template, at, Quaternion.Identity);
        var crumbTemplate = scene.Find(CrumbsName);
        if (crumbTemplate != null)
        {
            crumbs = scene.Instantiate(crumbTemplate, at, Quaternion.Identity);
            crumbs.GetComponent<ParticleSystem>()?.Play();
        }
        return bite;
    }

    /// <summary>The fresh bite's rim fades after a second; the hole itself stays.</summary>
    public static void FadeRim(GameObject bite) => bite.GetComponent<SpriteRenderer>()?.TweenAlpha(0f, 0.3f).SetDelay(1f);

    public static AudioSource Sound(Scene scene) => scene.Find(SoundName)?.GetComponent<AudioSource>();
}
