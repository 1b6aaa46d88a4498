using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>An apple on a wheel's rim: a knife passing through it pays one apple and splats it.</summary>
public sealed class Apple : Component, ITriggerEnter2D
{
    public const string AppleTag = "Apple";
    public const float RemoveAfter = 3f;

    public ParticleSystem splatApple;
    public SpriteRenderer Sprite;
    public AudioClip appleHitSfx;
    public Rigidbody2D rb;

    private bool _collected;

    protected override void Awake()
    {
        rb = GetComponentInChildren<Rigidbody2D>(true);
        if (rb != null) rb.BodyType = RigidbodyType2D.Kinematic;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        // Both of a knife's colliders may enter in the same step; one knife pays one apple.
        if (_collected || other == null || !other.GameObject.CompareTag(KKnife.KnifeTag)) return;
        _collected = true;
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.PlaySingle(appleHitSfx, 1f);
        GameManagerKnife.AddApples(1);
        Transform.SetParent(null, true);
        var trigger = GetComponent<CircleCollider2D>();
        if (trigger != null) trigger.Enabled = false;
        if (Sprite != null) Sprite.Enabled = false;
        if (splatApple != null) splatApple.Play();
        Destroy(GameObject, RemoveAfter);
    }
}
