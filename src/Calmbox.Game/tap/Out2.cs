using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// An object that flashes its highlight with a sound when pressed and, when a swallowing wall takes it
/// (<see cref="BordersScript"/>), grows a replacement from nothing at its home spot.
/// </summary>
public sealed class Out2 : Component, IPointerDownHandler
{
    public const float FadeSeconds = 0.5f, GrowSeconds = 0.3f;

    public GameObject TemplateObject;
    public Vector3 defScale;
    public Vector3 defPost;

    private SpriteRenderer Highlight =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;

    protected override void Awake()
    {
        if (Highlight is { } h) h.Color = h.Color.WithAlpha(0f);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (Highlight is { } h)
        {
            h.Color = h.Color.WithAlpha(1f);
            h.TweenAlpha(0f, FadeSeconds);
        }
        if (GetComponent<AudioSource>() is { IsPlaying: false } sound) sound.Play();
    }

    public void CollidedWithWalls()
    {
        if (TemplateObject == null) return;
        var copy = Instantiate(TemplateObject, defPost, Quaternion.Identity);
        copy.Transform.LocalScale = Vector3.Zero;
        // Grown in place: a copy of a moving object must not carry its speed.
        if (copy.GetComponent<Rigidbody2D>() is { } body) body.Velocity = Vector2.Zero;
        copy.Transform.TweenScale(defScale, GrowSeconds).SetEase(Ease.InOutBounce);
    }
}
