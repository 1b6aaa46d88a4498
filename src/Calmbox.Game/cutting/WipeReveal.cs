using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Wiping clean: while the pointer is held, the object lays soft mask discs under "LineParent" along its path inside
/// the area between "BL" and "TR", so the grime (a sprite shown outside masks) clears where it has passed.
/// </summary>
public sealed class WipeReveal : Component
{
    public Sprite disc;
    public Transform area;
    public float spacing = 0.12f;
    private Vector3 _last = new(float.MaxValue, 0, 0);

    protected override void Update()
    {
        if (!Input.GetMouseButton(0) || disc == null || area == null) return;
        var at = Transform.Position with { Z = 0 };
        var bl = area.Find("BL").Position;
        var tr = area.Find("TR").Position;
        if (at.X <= bl.X || at.X >= tr.X || at.Y <= bl.Y || at.Y >= tr.Y) return;
        if (Vector3.Distance(at, _last) < spacing) return;
        _last = at;
        var wipe = Scene.Create("Wipe", Scene.Find("LineParent"));
        wipe.Transform.Position = at;
        wipe.AddComponent<SpriteMask>().Sprite = disc;
    }
}
