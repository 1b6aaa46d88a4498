using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Sets the 3D gravity, and once the bucket is empty and both vegetables are grated away, slides the "Callout" in (once).</summary>
public sealed class GraterScene : Component
{
    public bool one;

    /// <summary>Raised once, as the callout slides in: the toy's ending.</summary>
    public event Action Finished;

    protected override void Awake()
    {
        one = false;
        Game.Gravity3D = new Vector3(0, -9.8f, 0);
    }

    protected override void Update()
    {
        if (one) return;
        var bucket = Scene.Find("bucket");
        if (bucket == null || bucket.Transform.ChildCount > 0) return;
        if (!GratedAway("Red") || !GratedAway("Red1")) return;
        Scene.Find("Callout")?.Transform.TweenPositionX(0f, 0.2f);
        one = true;
        Finished?.Invoke();
    }

    private bool GratedAway(string name)
    {
        var picture = Scene.Find(name)?.GetComponent<SpriteRenderer>();
        return picture != null && picture.Color.A == 0f;
    }
}
