using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A knife: hangs below the wheel, flies up when thrown, sticks into the wheel it touches, or bounces off a
/// knife already there and ends the run. Its first box collider and its second are both switched together.
/// </summary>
public sealed class KKnife : Component, ICollisionEnter2D
{
    public const string KnifeTag = "Knife";
    public const float FadeSeconds = 2f;
    public const float GameOverDelay = 0.5f;

    public float speed = 1f;
    public bool isFire;
    public bool isHitted;
    public Rigidbody2D rb;
    public AudioClip knifeHitsfx;
    public AudioClip ThrowKnifeSfx;
    /// <summary>The streak behind it while it flies (optional).</summary>
    public Trail streak;

    // A static that outlived its scene would keep that whole scene alive.
    protected override void OnDestroy()
    {
        if (GameManagerKnife.selectedKnifeTemplate == this) GameManagerKnife.selectedKnifeTemplate = null;
    }

    protected override void Awake()
    {
        rb = GetComponentInChildren<Rigidbody2D>(true);
        if (rb != null) rb.BodyType = RigidbodyType2D.Kinematic;
    }

    public void SetCollidersEnabled(bool enabled)
    {
        foreach (var box in GameObject.GetComponents<BoxCollider2D>()) box.Enabled = enabled;
    }

    public void ThrowKnife()
    {
        if (isFire || GameManagerKnife.isGameOver) return;
        isFire = true;
        // The slide into the waiting spot must not keep steering a knife that physics now moves.
        GameObject.KillTweens();
        SetCollidersEnabled(true);
        if (rb != null)
        {
            rb.BodyType = RigidbodyType2D.Dynamic;
            rb.AddForce(new Vector2(0f, speed), ForceMode2D.Impulse);
        }
        PlaySound(ThrowKnifeSfx);
        if (streak != null) streak.Enabled = true;
    }

    /// <summary>Landed or knocked away: the streak goes at once rather than trailing after the wheel's turn.</summary>
    public void EndStreak()
    {
        if (streak == null) return;
        streak.Clear();
        streak.Enabled = false;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other == null) return;
        if (other.CompareTag(KnifeTag))
        {
            var otherKnife = other.GetComponentInParent<KKnife>();
            if (!isHitted && otherKnife != null && otherKnife.isFire && isFire && !GameManagerKnife.isGameOver) BounceOff();
        }
        else if (other.CompareTag(Circle.WoodTag) && !isHitted && !GameManagerKnife.isGameOver)
        {
            var wheel = other.GetComponentInParent<Circle>();
            if (wheel != null) wheel.OnKnifeHit(this);
        }
    }

    private void BounceOff()
    {
        isHitted = true;
        EndStreak();
        GameManagerKnife.isGameOver = true;
        SetCollidersEnabled(false);
        PlaySound(knifeHitsfx);
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.playVibrate();
        if (rb != null)
        {
            rb.FreezeRotation = false;
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = GameRandom.Range(20f, 50f) * 25f;
            rb.AddForce(new Vector2(GameRandom.Range(-5f, 5f), -30f), ForceMode2D.Impulse);
        }
        DestroyMe();
        Invoke(nameof(gameOver), GameOverDelay);
        Log.Write("Game  Over from Knife");
    }

    /// <summary>Fades the knife out over 2 seconds, then removes it.</summary>
    public void DestroyMe()
    {
        var renderer = GetComponentInChildren<SpriteRenderer>(true);
        if (renderer == null)
        {
            Destroy(GameObject, FadeSeconds);
            return;
        }
        renderer.TweenAlpha(0f, FadeSeconds).OnComplete(() => Destroy(GameObject));
    }

    public void gameOver()
    {
        if (GamePlayManager.instance != null) GamePlayManager.instance.GameOver();
    }

    private static void PlaySound(AudioClip clip)
    {
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.PlaySingle(clip, 1f);
    }
}
