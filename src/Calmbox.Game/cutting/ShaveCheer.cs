using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The shaving toy's delight: while the razor takes stubble off, little clippings fall from its blades, and once
/// the face is done ("MaskingComplete", beside <see cref="Shaving"/>) its lather is gone, and it grins with rosy
/// cheeks and gives a happy hop.
/// </summary>
public sealed class ShaveCheer : Component
{
    public Shaving shaving;
    public LineMarks marks;
    public ParticleSystem clippings;
    public Transform blades;
    public Sprite grin;

    private float _lastPainted;
    private ClippedPaint _paint;

    protected override void Update()
    {
        if (marks?.paint != _paint)
        {
            _paint = marks?.paint;
            _lastPainted = _paint?.PaintedFraction ?? 0f;
        }
        if (_paint == null || clippings == null || blades == null) return;
        float painted = _paint.PaintedFraction;
        // Only where the stubble really comes off: a pass over shaved skin drops nothing.
        if (painted > _lastPainted + 1e-4f)
        {
            clippings.Transform.Position = blades.Position;
            clippings.Emit(2);
        }
        _lastPainted = painted;
    }

    public void MaskingComplete()
    {
        var face = shaving?.myObj1;
        if (face == null) return;
        if (face.Transform.Find("Smile")?.GameObject.GetComponent<SpriteRenderer>() is { } smile && grin != null)
            smile.Sprite = new Sprite(grin.TextureKey, smile.Sprite.WorldSize);
        // Every bit of lather is shaved off: it stays off while the face slides away, whatever its skin does then.
        if (face.Transform.Find(ShavingScene.FoamName)?.GameObject.GetComponent<SpriteRenderer>() is { } foam) foam.Enabled = false;
        face.Transform.PunchScale(new Vector3(0.08f), 0.5f, 4, 0.5f);
    }
}
