using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A food button's bite look: pressed, the crumbs ("Part") and the rim of each new bite ("DepthMask") take this food's colours.</summary>
public sealed class BiteLook : Component, IPointerDownHandler
{
    public Color[] Crumbs = Array.Empty<Color>();
    public Sprite Rim;

    public void OnPointerDown(PointerEventData e)
    {
        var crumbs = Scene.Find(BiteTaker.CrumbsName)?.GetComponent<ParticleSystem>();
        if (crumbs != null && Crumbs.Length > 0)
        {
            crumbs.StartColors = Crumbs;
            crumbs.EndColor = Crumbs[0].WithAlpha(0f);
        }
        var rim = Scene.Find(BiteTaker.MaskName)?.GetComponent<SpriteRenderer>();
        if (rim != null && Rim != null) rim.Sprite = Rim;
    }
}
