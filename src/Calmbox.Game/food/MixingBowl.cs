using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// What a bowl or cup holds. An ingredient put in drops from where it was let go into the opening, lands with
/// a plop, and the mix rises a step and turns towards the ingredient's colour while a swirl turns on it.
/// </summary>
public sealed class MixingBowl : Component
{
    public const string BowlName = "Bowl", CupName = "Cup", PlopSoundName = "Plop_S";
    /// <summary>Drops that fill a vessel to the rim; later ones still change the colour.</summary>
    public const int FullAfter = 4;
    public const float DunkSeconds = 0.28f, SwirlSeconds = 1.1f, BlendSeconds = 0.5f;
    /// <summary>How strongly the swirl still shows once the stirring has settled.</summary>
    private const float RestingSwirl = 0.22f, SteamRate = 2.2f;

    private Vector2 _rim, _rimHalf;
    private SpriteRenderer _surface, _swirl, _dunk;
    private Transform _swirlFlat;
    private Vector3 _dunkFrom;
    private float _dunkT = -1f, _swirlT = -1f, _blendT = -1f;
    private float _level, _levelFrom, _swirlAngle;
    private Color _colour, _colourFrom, _colourTo, _swirlTint;
    private int _pending = -1;

    /// <summary>Optional: wisps that start rising once something hot is in (the cup's tea or cocoa).</summary>
    public ParticleSystem Steam;

    public int Drops { get; private set; }
    /// <summary>How full it is, 0 (empty) to 1 (at the rim), as drawn.</summary>
    public float Level => _level;
    public Color MixColour => _colour;
    public bool IsSwirling => _swirlT >= 0f;

    /// <summary>Fills <paramref name="vessel"/>'s opening, centred at <paramref name="rim"/> (local) with half size <paramref name="rimHalf"/>.</summary>
    public static MixingBowl On(GameObject vessel, Vector2 rim, Vector2 rimHalf, int order)
    {
        var bowl = vessel.AddComponent<MixingBowl>();
        bowl._rim = rim;
        bowl._rimHalf = rimHalf;
        var surfaceSize = new Vector2(rimHalf.X * 2f * 128f / 124f, rimHalf.Y * 2f * 32f / 29f);
        bowl._surface = Part(vessel, "Mix", new Sprite(KitchenArt.Surface().Key, surfaceSize), order);
        bowl._surface.Transform.LocalPosition = new Vector3(rim, 0f);
        bowl._swirlFlat = vessel.CreateChild("SwirlFlat").At(rim.X, rim.Y).Transform;
        bowl._swirlFlat.LocalScale = new Vector3(1f, rimHalf.Y / rimHalf.X, 1f); // seen from the side: squashed
        bowl._swirl = Part(bowl._swirlFlat.GameObject, "Swirl", new Sprite(KitchenArt.Swirl().Key, new Vector2(rimHalf.X * 1.3f)), order + 1);
        bowl._dunk = Part(vessel, "Dunk", new Sprite(KitchenArt.Ingredient(0).Key, new Vector2(1.2f, 1.2f)), order + 2);
        return bowl;
    }

    private static SpriteRenderer Part(GameObject parent, string name, Sprite sprite, int order)
    {
        var part = parent.CreateChild(name).AddComponent<SpriteRenderer>();
        part.Sprite = sprite;
        part.SortingOrder = order;
        part.Color = Color.Clear;
        return part;
    }

    /// <summary>Ingredient <paramref name="number"/> (1 = the first) was let go at <paramref name="droppedAt"/>: it drops in.</summary>
    public void Take(int number, Vector3 droppedAt)
    {
        if (_pending >= 0) Land(); // a quick second drop: the first lands at once
        int index = Math.Clamp(number - 1, 0, KitchenArt.MixColours.Length - 1);
        _pending = index;
        _dunk.Sprite = new Sprite(KitchenArt.Ingredient(index).Key, new Vector2(1.2f, 1.2f));
        _dunk.Color = Color.White;
        _dunkFrom = Transform.InverseTransformPoint(droppedAt);
        _dunkT = 0f;
        PlaceDunk(0f);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_dunkT >= 0f)
        {
            _dunkT += dt / DunkSeconds;
            if (_dunkT >= 1f) Land();
            else PlaceDunk(_dunkT);
        }
        if (_blendT >= 0f)
        {
            _blendT = MathF.Min(1f, _blendT + dt / BlendSeconds);
            float k = 1f - (1f - _blendT) * (1f - _blendT);
            _colour = Color.Lerp(_colourFrom, _colourTo, k);
            _level = _levelFrom + (Target(Drops) - _levelFrom) * k;
            ShowSurface();
            if (_blendT >= 1f) _blendT = -1f;
        }
        if (_swirlT >= 0f)
        {
            _swirlT += dt / SwirlSeconds;
            _swirlAngle -= dt * 5f / SwirlSeconds;
            float left = MathF.Max(0f, 1f - _swirlT);
            _swirl.Transform.LocalScale = new Vector3(0.6f + 0.4f * MathF.Min(1f, _swirlT));
            _swirl.Color = _swirlTint.WithAlpha(MathF.Max(RestingSwirl, 0.8f * left) * MathF.Min(1f, _swirlT * 6f));
            if (_swirlT >= 1f) _swirlT = -1f;
        }
        else if (Drops > 0) _swirlAngle -= dt * 0.35f; // a stirred mix keeps turning slowly
        _swirl.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _swirlAngle);
    }

    /// <summary>Along a short arc from where it was let go to the middle of the opening, shrinking as it goes in.</summary>
    private void PlaceDunk(float t)
    {
        var to = new Vector3(_rim, 0f);
        var at = Vector3.Lerp(_dunkFrom, to, t * t);
        at.Y += MathF.Sin(t * MathF.PI) * 0.35f;
        _dunk.Transform.LocalPosition = at;
        _dunk.Transform.LocalScale = new Vector3(1f - 0.6f * t);
    }

    private void Land()
    {
        int index = _pending;
        _pending = -1;
        _dunkT = -1f;
        _dunk.Color = Color.Clear;
        var colour = KitchenArt.MixColours[index];
        _colourFrom = Drops == 0 ? colour : _colour;
        // Each new ingredient carries less of the whole, as in a real mix, but never too little to see.
        _colourTo = Drops == 0 ? colour : Color.Lerp(_colour, colour, MathF.Max(0.35f, 1f / (Drops + 1)));
        _levelFrom = _level;
        _swirlTint = ToyPaint.Darken(_colourTo, 0.28f); // the ingredient stirring in shows darker than the mix
        Drops++;
        if (Steam != null) Steam.EmissionRate = SteamRate;
        _blendT = 0f;
        _swirlT = 0f;
        Scene.Find(PlopSoundName)?.GetComponent<AudioSource>()?.Play();
        Transform.PunchScale(new Vector3(0.04f, -0.05f, 0f), 0.3f, 4);
    }

    private static float Target(int drops) => MathF.Min(1f, drops / (float)FullAfter);

    /// <summary>A lower mix shows as a smaller ellipse lower in the opening, as the near wall hides its edge.</summary>
    private void ShowSurface()
    {
        float scale = 0.55f + 0.45f * _level;
        _surface.Transform.LocalScale = new Vector3(scale, scale, 1f);
        _surface.Transform.LocalPosition = new Vector3(_rim.X, _rim.Y - (1f - scale) * _rimHalf.Y * 0.9f, 0f);
        _surface.Color = _colour.WithAlpha(_level > 0f ? 1f : 0f);
    }
}
