using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Paint that stays on what it paints: a layer lying over its target (a nail, the lips, the toast, the stubble)
/// whose strokes land only where the target's picture is opaque, less where it is soft, and never where a feature
/// drawn above it is (a nose, a smile line). A stroke fades out over its rim, and each pass covers only part of
/// what is left, so paint builds up in layers instead of a hard band. With <see cref="Sheen"/> the paint's rims
/// catch the light like a thick wet layer of jam or polish; with <see cref="Relief"/> each stroke stands up as a lit,
/// ridged rope of piped cream.
/// The pixels are the engine's own, so a headless game knows exactly where paint lies.
/// </summary>
public sealed class ClippedPaint : Component
{
    /// <summary>Share of what is still bare that one pass covers at the middle of a stroke.</summary>
    public float Flow = 0.6f;
    /// <summary>Share of a stroke's radius over which it fades to nothing.</summary>
    public float Softness = 0.6f;
    /// <summary>How strongly the paint's rims catch the light (0 for a flat, matt layer).</summary>
    public float Sheen;
    /// <summary>How much the paint's tone swells and dips across it (jam's jelly, not a flat marker ink).</summary>
    public float Mottle;
    /// <summary>
    /// How far a stroke's soft rim runs on into paint already there (0 to 1): at 1, strokes side by side merge into
    /// one even coat, as jam spreads into jam, with no thinner seam where their rims meet. Bare ground keeps the soft rim.
    /// </summary>
    public float Spread;
    /// <summary>
    /// How much each stroke stands up as a rounded, ridged rope (piped cream) instead of lying flat: lit from the upper
    /// left with a highlight along its crest, and casting a soft shadow on what it lies on (0 for flat paint).
    /// </summary>
    public float Relief;
    public Color Colour = Color.White;
    /// <summary>
    /// When set, each pixel is painted the colour this renderer's picture has there (a picture of the layer's own
    /// pixel size), instead of <see cref="Colour"/>: a wiped window paints its clear view back over the grime.
    /// </summary>
    public SpriteRenderer Source;

    private Texture _texture, _target;
    private Texture[] _above;
    private Vector2 _worldSize;
    private SpriteRenderer _renderer;
    private int _width, _height;
    private byte[] _limit;
    private float[] _amount, _base, _deposit;
    // The paint's height in pixels where it stands up (see Relief); made with the first raised stroke.
    private float[] _relief, _baseRelief;
    // Colours as bytes, 0 to 255: a quarter of the memory of floats, and no finer than the picture they end in.
    private byte[] _pigment, _basePigment;
    private int[] _pass;
    private int _currentPass = 1;
    private float _limitTotal, _paintedTotal;
    private Vector2 _lastPixel;
    private bool _hasLast;

    /// <summary>Share (0..1) of the paint the target can take that lies on it now.</summary>
    public float PaintedFraction => _limitTotal <= 0f ? 0f : _paintedTotal / _limitTotal;

    public Texture Texture => _texture;

    /// <summary>How much paint lies on a pixel of the layer (row 0 at the top), 0 to 1.</summary>
    public float AmountAt(int x, int y) => (uint)x < (uint)_width && (uint)y < (uint)_height ? _amount[y * _width + x] : 0f;

    /// <summary>
    /// A paint layer over a target picture: the layer takes the target's pixel size and world size, lies at
    /// <paramref name="order"/> (between the target and the features above it) and keeps off every feature in
    /// <paramref name="above"/> (pictures of the same pixel size, in the same frame as the target).
    /// </summary>
    public static ClippedPaint Over(GameObject parent, string name, Texture target, Vector2 worldSize, int order, params Texture[] above)
    {
        var go = parent.Scene.Create(name, parent);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        var paint = go.AddComponent<ClippedPaint>();
        (paint._target, paint._worldSize, paint._above) = (target, worldSize, above);
        // Its pixels come when it wakes, so a template that never does (a face to clone) costs none.
        if (paint.IsActiveAndEnabled) paint.Prepare(target, worldSize, above);
        return paint;
    }

    /// <summary>Takes the target's coverage (less the features above) and an empty picture of the same size.</summary>
    public void Prepare(Texture target, Vector2 worldSize, params Texture[] above)
    {
        (_target, _worldSize, _above) = (target, worldSize, above);
        _renderer = GetComponent<SpriteRenderer>() ?? GameObject.AddComponent<SpriteRenderer>();
        (_width, _height) = (target.Width, target.Height);
        int n = _width * _height;
        _limit = new byte[n];
        _limitTotal = 0f;
        for (int i = 0; i < n; i++)
        {
            float room = target.Rgba[i * 4 + 3] / 255f;
            foreach (var feature in above)
                if (feature.Width == _width && feature.Height == _height) room *= 1f - feature.Rgba[i * 4 + 3] / 255f;
            _limit[i] = (byte)MathF.Round(room * 255f);
            _limitTotal += _limit[i] / 255f;
        }
        _amount = new float[n];
        _base = new float[n];
        _deposit = new float[n];
        _pass = new int[n];
        _pigment = new byte[n * 3];
        _basePigment = new byte[n * 3];
        // One picture per layer name and size: reopening the scene paints on the same one instead of piling up copies.
        _texture = TextureCache.Shared.GetOrCreate($"paint:{GameObject.Name}:{target.Key}", _width, _height, _ => { });
        _renderer.Sprite = new Sprite(_texture.Key, worldSize);
        Clear();
    }

    // A copy (a face cloned from its template) gets pixels of its own when it wakes.
    protected override void OnCloned() => _limit = null;

    protected override void Awake()
    {
        if (_limit == null && _target != null) Prepare(_target, _worldSize, _above);
    }

    /// <summary>Takes every stroke off.</summary>
    public void Clear()
    {
        if (_texture == null) return;
        Array.Clear(_amount);
        if (_relief != null) Array.Clear(_relief);
        Array.Clear(_pass);
        var rgba = _texture.Rgba;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            // Bare pixels keep the paint's colour, so the soft rim never pulls in a dark fringe when filtered.
            rgba[i] = ToByte(Colour.R);
            rgba[i + 1] = ToByte(Colour.G);
            rgba[i + 2] = ToByte(Colour.B);
            rgba[i + 3] = 0;
        }
        _paintedTotal = 0f;
        _hasLast = false;
        _texture.MarkChanged();
    }

    /// <summary>The next stroke is a new pass over what lies there: it covers part of what is still bare.</summary>
    public void BeginStroke()
    {
        _currentPass++;
        _hasLast = false;
    }

    /// <summary>Continues the current stroke to a world point (z ignored), with a radius in world units.</summary>
    public void StrokeTo(Vector3 to, float radius)
    {
        if (_texture == null) return;
        var b = ToPixel(to);
        var a = _hasLast ? _lastPixel : b;
        _lastPixel = b;
        _hasLast = true;
        float r = radius * _width / _renderer.Sprite.WorldSize.X / MathF.Max(Transform.LossyScale.X, 1e-4f);
        if (r > 0f) Lay(a, b, r);
    }

    private void Lay(Vector2 a, Vector2 b, float r)
    {
        int x0 = Math.Max((int)MathF.Floor(MathF.Min(a.X, b.X) - r), 0), x1 = Math.Min((int)MathF.Ceiling(MathF.Max(a.X, b.X) + r), _width - 1);
        int y0 = Math.Max((int)MathF.Floor(MathF.Min(a.Y, b.Y) - r), 0), y1 = Math.Min((int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + r), _height - 1);
        if (x0 > x1 || y0 > y1) return;
        float soft = MathF.Max(r * Math.Clamp(Softness, 0f, 1f), 0.75f);
        var colour = new Vector3(Colour.R, Colour.G, Colour.B) * 255f;
        var source = SourcePixels();
        if (Relief > 0f && _relief == null) (_relief, _baseRelief) = (new float[_amount.Length], new float[_amount.Length]);
        bool changed = false;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int i = y * _width + x;
                if (_limit[i] == 0) continue;
                float d = MathUtil.DistanceToSegment(new Vector2(x + 0.5f, y + 0.5f), a, b);
                if (d >= r) continue;
                float falloff = MathUtil.SmoothStep(0f, 1f, (r - d) / soft);
                if (_pass[i] != _currentPass)
                {
                    // The first touch of this pass: remember what lay here, so the stroke's own overlaps
                    // (one segment joining the next) do not pile up into beads.
                    _pass[i] = _currentPass;
                    _base[i] = _amount[i];
                    _deposit[i] = 0f;
                    _basePigment[i * 3] = _pigment[i * 3];
                    _basePigment[i * 3 + 1] = _pigment[i * 3 + 1];
                    _basePigment[i * 3 + 2] = _pigment[i * 3 + 2];
                    if (_baseRelief != null) _baseRelief[i] = _relief[i];
                }
                if (Relief > 0f) Raise(i, d / r, r);
                float limit = _limit[i] / 255f, before = _base[i];
                falloff += (1f - falloff) * Spread * before / limit;
                if (falloff <= _deposit[i]) continue;
                _deposit[i] = falloff;
                float amount = before + (limit - before) * Flow * falloff;
                _paintedTotal += amount - _amount[i];
                _amount[i] = amount;
                // The new paint's share of what lies here sets how far the colour turns to it.
                float share = amount <= 0f ? 1f : (amount - before) / amount;
                if (source != null) colour = new Vector3(source[i * 4], source[i * 4 + 1], source[i * 4 + 2]);
                for (int c = 0; c < 3; c++)
                    _pigment[i * 3 + c] = (byte)MathF.Round(_basePigment[i * 3 + c] + (colour[c] - _basePigment[i * 3 + c]) * share);
                changed = true;
            }
        }
        if (!changed) return;
        int pad = Relief > 0f ? Reach + ShadowOffset : Reach;
        Shade(x0 - pad, y0 - pad, x1 + pad, y1 + pad);
        _texture.MarkChanged();
    }

    /// <summary>How far (pixels) down and right of raised paint its shadow falls.</summary>
    private const int ShadowOffset = 3;
    // Light from up, left and in front, and the way a surface faces to glint with it towards the viewer.
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.6f, 0.6f, 1f)), Glint = Vector3.Normalize(Light + Vector3.UnitZ);
    private static readonly float[] ShadowTone = [0.16f, 0.08f, 0.04f], WarmShade = [0.75f, 0.9f, 1.1f];

    /// <summary>
    /// Raises a pixel to a stroke's rope at a share <paramref name="t"/> (0 middle, 1 rim) of its radius: a round
    /// profile with the shallow grooves a star nozzle leaves along it. A new rope rides partly up on the ones it
    /// crosses, as piped cream heaps up; within one rope, the higher of its segments shows.
    /// </summary>
    private void Raise(int i, float t, float r)
    {
        float round = MathF.Sqrt(MathF.Max(0f, 1f - t * t));
        float grooves = 0.9f + 0.1f * MathF.Cos(t * 3f * MathF.PI);
        _relief[i] = MathF.Max(_relief[i], _baseRelief[i] * 0.6f + round * grooves * r * Relief);
    }

    private float Height(int x, int y) => _relief[Math.Clamp(y, 0, _height - 1) * _width + Math.Clamp(x, 0, _width - 1)];

    /// <summary>
    /// Light on raised paint (-1 shade to 1 highlight) and its shadow's strength on a pixel: the rope's slope facing
    /// the light from the upper left brightens, the far side darkens, a glint runs along the crest.
    /// </summary>
    private (float Light, float Shadow) Lit(int x, int y)
    {
        // Measured across a few pixels, so the rope reads smooth and the joints between its segments leave no creases.
        float gx = (Height(x + Reach, y) - Height(x - Reach, y)) / (2f * Reach), gy = (Height(x, y + Reach) - Height(x, y - Reach)) / (2f * Reach);
        // The normal (-gx, gy, 1) in a frame with y up; the light comes from up, left and in front.
        var normal = Vector3.Normalize(new Vector3(-gx, gy, 1f));
        float diffuse = Vector3.Dot(normal, Light) - Light.Z;
        float glint = MathF.Pow(MathF.Max(0f, Vector3.Dot(normal, Glint)), 14f);
        // Shadow wherever the paint up and left stands higher: on the target beside a rope, or on a lower rope under it.
        float shadow = Math.Clamp((Height(x - ShadowOffset, y - ShadowOffset) - Height(x, y)) * 0.25f, 0f, 1f);
        return (Math.Clamp(diffuse * 1.5f + glint * 0.8f, -0.5f, 1f), shadow);
    }

    /// <summary>How far (pixels) the slope of the paint is measured across; its rims shine this wide.</summary>
    private const int Reach = 2;
    private const float GentleSlope = 0.3f;

    /// <summary>Writes the layer's pixels in a box: the pigment, lit by the slope of the paint's rims.</summary>
    private void Shade(int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, _width - 1); y1 = Math.Min(y1, _height - 1);
        var rgba = _texture.Rgba;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int i = y * _width + x;
                float amount = _amount[i], shadow = 0f, light = 0f;
                if (_relief != null && Relief > 0f)
                {
                    (light, shadow) = Lit(x, y);
                    // On paint the shadow deepens its shade; beside it, it darkens the target.
                    light -= shadow * 0.6f * amount;
                    shadow *= _limit[i] / 255f * (1f - amount) * 0.5f;
                }
                if (amount <= 0f && shadow <= 0f) continue;
                if (Sheen > 0f)
                {
                    // Light from the upper left: a rim facing it shines, one facing away darkens a little. The gentle
                    // slopes where one stroke overlaps the last stay unlit, so strokes never read as stripes.
                    float dx = Amount(x + Reach, y) - Amount(x - Reach, y), dy = Amount(x, y + Reach) - Amount(x, y - Reach);
                    float facing = -(dx + dy) * 1.6f;
                    facing = MathF.Sign(facing) * MathF.Max(0f, MathF.Abs(facing) - GentleSlope);
                    light = facing > 0f ? facing * facing * Sheen * 5f : facing * Sheen * 0.7f;
                    light = Math.Clamp(light, -0.25f, 0.75f);
                }
                if (Mottle > 0f)
                {
                    // Slow, crossing waves: a smooth rise and fall of tone with no grain or stripes.
                    float wave = MathF.Sin(x * 0.11f + MathF.Sin(y * 0.07f) * 2f) * MathF.Sin(y * 0.09f + MathF.Sin(x * 0.05f) * 2f);
                    light += wave * Mottle;
                }
                float alpha = amount + shadow;
                for (int c = 0; c < 3; c++)
                {
                    float p = _pigment[i * 3 + c] / 255f;
                    // Raised paint's shade is warm, as cream's folds are, never a dull grey.
                    float shade = light * (_relief != null ? WarmShade[c] : 1f);
                    float lit = light >= 0f ? p + (1f - p) * light : p * MathF.Max(0f, 1f + shade);
                    rgba[i * 4 + c] = ToByte((lit * amount + ShadowTone[c] * shadow) / alpha);
                }
                rgba[i * 4 + 3] = ToByte(alpha);
            }
        }
    }

    private byte[] SourcePixels()
    {
        var key = Source?.Sprite?.TextureKey;
        if (key == null || !TextureCache.Shared.TryGet(key, out var picture)) return null;
        return picture.Width == _width && picture.Height == _height ? picture.Rgba : null;
    }

    private float Amount(int x, int y) => _amount[Math.Clamp(y, 0, _height - 1) * _width + Math.Clamp(x, 0, _width - 1)];

    private Vector2 ToPixel(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var (min, size) = _renderer.Sprite.LocalBounds;
        float u = (local.X - min.X) / size.X, v = (local.Y - min.Y) / size.Y;
        return new Vector2(u * _width, (1f - v) * _height);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

}
