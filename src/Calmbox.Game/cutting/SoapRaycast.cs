using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Scraping a soap bar: while the pointer is held over the bar, thin curls peel off under it and fall with a
/// scraping sound, and grooves are left along the path (a fixed set of marks, reused oldest first).
/// </summary>
public sealed class SoapRaycast : Component
{
    public Collider bar;
    public ParticleSystem curls;
    public AudioSource scrape;
    public SpriteRenderer[] grooves = Array.Empty<SpriteRenderer>();
    /// <summary>How far the pointer moves on the bar before the next groove mark, in world units.</summary>
    public float grooveSpacing = 0.12f;

    private int _nextGroove;
    private Vector3 _lastMark = new(float.MaxValue);

    protected override void Update()
    {
        bool scraping = Input.GetButton("Fire1") && Scene.MainCamera is { } camera
            && Scene.Physics3D().Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit)
            && hit.Collider == bar && Mark(hit.Point);
        if (scrape == null) return;
        if (scraping && !scrape.IsPlaying) scrape.Play();
        else if (!Input.GetButton("Fire1") && scrape.IsPlaying) scrape.Stop();
    }

    private bool Mark(Vector3 point)
    {
        if (Vector3.Distance(point, _lastMark) < grooveSpacing) return true;
        _lastMark = point;
        if (curls != null)
        {
            curls.Transform.Position = point;
            curls.Emit(1);
        }
        if (grooves.Length == 0) return true;
        var groove = grooves[_nextGroove];
        groove.Transform.Position = new Vector3(point.X, point.Y, groove.Transform.Position.Z);
        groove.Enabled = true;
        _nextGroove = (_nextGroove + 1) % grooves.Length;
        return true;
    }
}
