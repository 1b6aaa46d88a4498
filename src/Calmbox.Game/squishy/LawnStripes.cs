using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Lawn stripes on the ground under the tufts: where the blade passes it lays a soft-edged lane, light where it
/// was going up or right and dark where it was going down or left, as the bent blades of a real lawn catch the
/// light. A lane fades back to the plain lawn over <see cref="Seconds"/>, as the grass regrows over it. The last
/// pass over a spot sets its shade, so mowing back and forth leaves alternating stripes.
/// </summary>
public sealed class LawnStripes : Component
{
    public const int Width = 96, Height = 144;
    /// <summary>Rows faded each frame: the whole picture is gone over every few frames, never all in one.</summary>
    private const int BandRows = 24;
    /// <summary>A step (world units a frame) short enough to say the arriving blade has caught up with the finger.</summary>
    private const float ArrivedStep = 0.08f;

    public static readonly Color Light = Color.Hex("#DDF7A8"), Shadow = Color.Hex("#245A28"), Plain = Color.Hex("#7DB862");

    public float Seconds = 40f;
    /// <summary>Half the width of a lane, in world units.</summary>
    public float Radius = 0.9f;
    public Transform Blade;
    /// <summary>Where the mower can mow: beyond this the blade is stepping aside and lays nothing.</summary>
    public float HalfWidth = MowerBody.LawnHalfWidth;

    private float[] _tone;
    private float[] _bandTime;
    private Texture _texture;
    private Vector2 _worldSize, _last, _heading;
    private float _lastStep = float.MaxValue;
    private bool _hasLast, _arriving;
    private int _nextBand;

    public Texture Texture => _texture;

    /// <summary>Whether the blade is mowing: on the lawn and caught up with the finger, not sweeping in from aside.</summary>
    public bool Mowing => _hasLast && !_arriving;

    /// <summary>A stripes layer over the ground, the size of the ground's picture in the world.</summary>
    public static LawnStripes Over(Scene scene, Vector2 worldSize, Transform blade)
    {
        var go = scene.Create("Stripes").At(0, 0, 4.9f);
        var renderer = go.AddComponent<SpriteRenderer>();
        (renderer.SortingLayer, renderer.SortingOrder) = ("Background", 1);
        var stripes = go.AddComponent<LawnStripes>();
        (stripes._worldSize, stripes.Blade) = (worldSize, blade);
        // One picture for the scene: opening it again paints on the same one, wiped.
        stripes._texture = TextureCache.Shared.GetOrCreate("lawn/stripes", Width, Height, _ => { });
        renderer.Sprite = new Sprite(stripes._texture.Key, worldSize);
        stripes._tone = new float[Width * Height];
        stripes._bandTime = new float[(Height + BandRows - 1) / BandRows];
        for (int i = 0; i < Width * Height; i++) stripes.Write(stripes._texture.Rgba, i);
        stripes._texture.MarkChanged();
        return stripes;
    }

    /// <summary>The shade laid at a world point: above 0 a light lane, below 0 a dark one, 0 the plain lawn.</summary>
    public float ToneAt(Vector3 world)
    {
        var (x, y) = ToPixel(world);
        return (uint)x < Width && (uint)y < Height ? _tone[y * Width + x] : 0f;
    }

    protected override void Update()
    {
        Mow();
        Fade();
    }

    private void Mow()
    {
        if (Blade == null) return;
        var at = new Vector2(Blade.Position.X, Blade.Position.Y);
        if (MathF.Abs(at.X) >= HalfWidth)
        {
            (_hasLast, _arriving, _lastStep) = (false, true, float.MaxValue);
            return;
        }
        if (!_hasLast)
        {
            (_last, _hasLast) = (at, true);
            return;
        }
        var moved = at - _last;
        // Coming back from aside, the blade sweeps in across the lawn to the finger: that is no lane of mowing.
        // Lanes start once it has caught up and keeps pace with the finger.
        if (_arriving)
        {
            // Left to itself the blade's steps shrink by a quarter a frame as it closes in; it has caught up once
            // they are small, or stop shrinking because it now keeps pace with a moving finger.
            float step = moved.Length();
            _arriving = step >= ArrivedStep && (step < _lastStep * 0.95f || step >= 0.4f);
            (_last, _lastStep) = (at, step);
            return;
        }
        // Too small a step says nothing of the way it goes; wait for more.
        if (moved.LengthSquared() < 0.0025f) return;
        _heading = Vector2.Lerp(_heading, Vector2.Normalize(moved), 0.35f);
        float shade = MathF.Abs(_heading.Y) >= MathF.Abs(_heading.X) ? MathF.Sign(_heading.Y) : MathF.Sign(_heading.X);
        if (shade != 0f) Lay(_last, at, shade);
        _last = at;
    }

    private void Lay(Vector2 from, Vector2 to, float shade)
    {
        var a = PixelPoint(from);
        var b = PixelPoint(to);
        float r = Radius * Width / _worldSize.X, soft = r * 0.55f;
        int x0 = Math.Max((int)(MathF.Min(a.X, b.X) - r), 0), x1 = Math.Min((int)MathF.Ceiling(MathF.Max(a.X, b.X) + r), Width - 1);
        int y0 = Math.Max((int)(MathF.Min(a.Y, b.Y) - r), 0), y1 = Math.Min((int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + r), Height - 1);
        var rgba = _texture.Rgba;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float d = MathUtil.DistanceToSegment(new Vector2(x + 0.5f, y + 0.5f), a, b);
                if (d >= r) continue;
                int i = y * Width + x;
                // The soft rim turns the shade only part way, so neighbouring lanes meet in a gentle blend.
                _tone[i] += (shade - _tone[i]) * MathUtil.SmoothStep(0f, 1f, (r - d) / soft);
                Write(rgba, i);
            }
        }
        _texture.MarkChanged();
    }

    /// <summary>Fades one band of rows by the time since it was last faded.</summary>
    private void Fade()
    {
        int band = _nextBand;
        _nextBand = (_nextBand + 1) % _bandTime.Length;
        float now = Time.Time, fade = (now - _bandTime[band]) / MathF.Max(Seconds, 1e-3f);
        _bandTime[band] = now;
        if (fade <= 0f) return;
        var rgba = _texture.Rgba;
        bool changed = false;
        int end = Math.Min((band + 1) * BandRows, Height) * Width;
        for (int i = band * BandRows * Width; i < end; i++)
        {
            float tone = _tone[i];
            if (tone == 0f) continue;
            _tone[i] = tone > 0f ? MathF.Max(0f, tone - fade) : MathF.Min(0f, tone + fade);
            Write(rgba, i);
            changed = true;
        }
        if (changed) _texture.MarkChanged();
    }

    private void Write(byte[] rgba, int i)
    {
        float tone = _tone[i];
        // A bare pixel keeps a middle green, so the filtered rim of a lane never pulls in a dark or pale fringe.
        var colour = tone > 0f ? Light : tone < 0f ? Shadow : Plain;
        // Light lanes show a touch stronger than dark ones, as sunlit grass does.
        float alpha = tone >= 0f ? tone * 0.62f : -tone * 0.5f;
        rgba[i * 4] = ToByte(colour.R);
        rgba[i * 4 + 1] = ToByte(colour.G);
        rgba[i * 4 + 2] = ToByte(colour.B);
        rgba[i * 4 + 3] = ToByte(alpha);
    }

    private Vector2 PixelPoint(Vector2 world) => new((world.X - Transform.Position.X) / _worldSize.X * Width + Width / 2f,
        (Transform.Position.Y - world.Y) / _worldSize.Y * Height + Height / 2f);

    private (int X, int Y) ToPixel(Vector3 world)
    {
        var p = PixelPoint(new Vector2(world.X, world.Y));
        return ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
