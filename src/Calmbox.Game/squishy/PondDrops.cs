using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Now and then something touches the pond by itself (a drop from the leaves, a fish rising): a ring of the
/// scene's "circle" spreads at a random spot of open water, with a soft plink, so the pond lives while nobody plays.
/// </summary>
public sealed class PondDrops : Component
{
    public float MinWait = 1.8f, MaxWait = 4.2f, Reach = 3.2f, PadClearance = 3f;
    public Vector2 PadCentre;
    private float _wait = 1f;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        _wait = GameRandom.Range(MinWait, MaxWait);
        var ring = Scene.Find(HBXXXRaycastCheck.RingName);
        if (ring == null) return;
        for (int tries = 0; tries < 8; tries++)
        {
            var at = new Vector2(GameRandom.Range(-Reach, Reach), GameRandom.Range(-Reach - 1f, Reach));
            if (Vector2.Distance(at, PadCentre) < PadClearance) continue;
            Instantiate(ring, new Vector3(at, 0f), Quaternion.Identity);
            GetComponent<AudioSource>()?.Play();
            return;
        }
    }
}
