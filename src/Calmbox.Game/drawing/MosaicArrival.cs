using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// How the colour mosaic starts. After a finished mosaic (the shared pop count still equals the tiles, as the
/// scene reloads) the finish is celebrated: the chime rings, sparkles burst, and the new tiles grow in one after
/// another. Either way the tiles wait to be popped until the pointer has moved away from where it was when the
/// mosaic opened: tiles pop under a resting pointer too, so one left over a tile would pop a fresh one at once.
/// </summary>
public sealed class MosaicArrival : Component
{
    public const float GrowSeconds = 0.35f, Stagger = 0.02f, MoveToArm = 12f;

    public GameObject sheet;
    public ParticleSystem sparkles;
    public AudioSource chime;

    /// <summary>Whether this mosaic follows a finished one.</summary>
    public bool Celebrating { get; private set; }

    public bool Armed { get; private set; }

    private Vector2 _openedAt;

    protected override void Awake()
    {
        Celebrating = sheet != null && GameManager.Instance.CountBubbleWraps == sheet.Transform.ChildCount;
        // At once, before any pop step of the first frame can find a tile under the pointer.
        _openedAt = Input.PointerPosition;
        SetColliders(false);
    }

    protected override void Start()
    {
        if (!Celebrating) return;
        chime?.Play();
        sparkles?.Play();
        int i = 0;
        foreach (var tile in sheet.Transform.Children)
        {
            var size = tile.LocalScale;
            tile.LocalScale = Vector3.Zero;
            tile.TweenScale(size, GrowSeconds).SetDelay(i++ * Stagger).SetEase(Ease.OutBack);
        }
    }

    protected override void Update()
    {
        if (Armed) return;
        if (Vector2.Distance(Input.PointerPosition, _openedAt) < MoveToArm) return;
        Armed = true;
        SetColliders(true);
    }

    private void SetColliders(bool on)
    {
        if (sheet == null) return;
        foreach (var tile in sheet.Transform.Children)
            if (tile.GameObject.GetComponent<BoxCollider>() is { } box) box.Enabled = on;
    }
}
