using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// What the bite and pinch toys share: a press on the food takes a bite at the finger. A bite is a clone of
/// "DepthMask" (a mask that cuts the food, with a rim that fades after a second) and a playing burst of
/// "Part" crumbs; the food wobbles. Each toy decides what becomes of the bite and how "EatSound" plays.
/// </summary>
public abstract class BiteTaker : PointerDragEvents
{
    public const string MaskName = "DepthMask", CrumbsName = "Part", SoundName = "EatSound";
    public const string MissingMask = "The DepthMask object is missing from the scene: no bite taken";
    private static readonly Vector3 Wobble = new(0.02f, 0.02f, 0f);

    public override void OnPointerDown(PointerEventData e)
    {
        var p = PointerWorld();
        offset = p;
        AddMask(p.X, p.Y);
        ShowCursor();
        RaiseDown();
    }

    /// <summary>Takes a bite at a world point.</summary>
    public abstract void AddMask(float x, float y);

    /// <summary>
    /// The bite's common part: nothing outside the square −12 &lt; x, y &lt; 12 (bounds excluded), and only a
    /// log line without a "DepthMask"; otherwise the bite and its crumbs, the wobble (running <paramref name="wobbleEnd"/> when it ends), and the rim's fade.
    /// </summary>
    protected GameObject TakeBite(float x, float y, Action wobbleEnd, out GameObject crumbs)
    {
        crumbs = null;
        if (!(x > -12f && x < 12f && y > -12f && y < 12f)) return null;
        var template = Scene.Find(MaskName);
        if (template == null)
        {
            Log.Write(MissingMask);
            return null;
        }
        var at = new Vector3(x, y, 0f);
        var bite = Instantiate(template, at, Quaternion.Identity);
        var crumbTemplate = Scene.Find(CrumbsName);
        if (crumbTemplate != null)
        {
            crumbs = Instantiate(crumbTemplate, at, Quaternion.Identity);
            crumbs.GetComponent<ParticleSystem>()?.Play();
        }
        var wobble = Transform.PunchScale(Wobble, 0.1f, 10, 1f);
        if (wobbleEnd != null) wobble.OnComplete(wobbleEnd);
        bite.GetComponent<SpriteRenderer>()?.TweenAlpha(0f, 0.3f).SetDelay(1f);
        return bite;
    }

    protected AudioSource EatSound => Scene.Find(SoundName)?.GetComponent<AudioSource>();
}
