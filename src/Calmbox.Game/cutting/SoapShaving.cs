using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// What the knife's pass through the soap looks and sounds like beyond the cubes it knocks: while the blade is in
/// the soap a scrape runs, louder the faster it is pulled, and a curl of shaving rolls up on its edge; when the
/// blade leaves the soap (or the finger lifts) the scrape fades and the curl drops off.
/// </summary>
public sealed class SoapShaving : Component
{
    /// <summary>How long after the last cube the blade still counts as in the soap (the gap between rows).</summary>
    public const float ContactSeconds = 0.22f;
    /// <summary>Blade speed (units a second) at which the scrape is at full volume.</summary>
    public const float LoudSpeed = 5f;
    public const float ScrapeVolume = 0.55f, ScrapeFade = 4f;
    /// <summary>A jump farther than this in one frame is the knife put back, not a pull.</summary>
    public const float Jump = 0.8f;
    /// <summary>Where the blade's cutting edge sits from the knife's centre.</summary>
    public static readonly Vector3 Edge = new(0f, 0.02f, -0.26f);

    public AudioSource scrape;
    public SoapCurl[] curls = Array.Empty<SoapCurl>();

    private float _contact;
    private Vector3 _last;
    private SoapCurl _curl;

    public bool InSoap => _contact > 0f;

    protected override void Start() => _last = Transform.Position;

    /// <summary>The blade knocked a cube of these colours: it is in the soap now.</summary>
    public void Touched(Color outside, Color inside)
    {
        _contact = ContactSeconds;
        if (_curl != null && _curl.IsGrowing) return;
        _curl = NextCurl();
        _curl?.Begin(outside, inside);
        _curl?.Grow(Transform.Position + Edge, 0f);
    }

    private SoapCurl NextCurl()
    {
        foreach (var curl in curls)
            if (!curl.GameObject.ActiveSelf) return curl;
        return null;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var here = Transform.Position;
        float moved = Vector3.Distance(here, _last);
        _last = here;
        bool jumped = moved > Jump;
        if (jumped || !Input.GetButton("Fire1")) _contact = 0f;
        if (_contact > 0f)
        {
            _contact -= dt;
            if (_curl != null && _curl.IsGrowing) _curl.Grow(here + Edge, moved);
            float speed = dt > 0f ? moved / dt : 0f;
            SetScrape(ScrapeVolume * Math.Clamp(speed / LoudSpeed, 0.25f, 1f), dt);
            return;
        }
        _curl?.Drop();
        _curl = null;
        SetScrape(0f, dt);
    }

    private void SetScrape(float target, float dt)
    {
        if (scrape == null) return;
        scrape.Volume = target > scrape.Volume ? target : MathF.Max(target, scrape.Volume - ScrapeFade * ScrapeVolume * dt);
        if (scrape.Volume > 0.01f && !scrape.IsPlaying) scrape.Play();
        else if (scrape.Volume <= 0.01f && scrape.IsPlaying) scrape.Stop();
    }
}
