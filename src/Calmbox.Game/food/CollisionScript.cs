/*
 * Tags and names choose the reaction, so one component serves whichever object carries it. Solid
 * contacts can start a balloon's timed burst, while both solid contacts and trigger exits can end
 * the chase or remove fruit. Bursts are tallied in the shared GameManager.TriggerCount, which
 * outlives each balloon.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// One responder for three toys: a balloon ("Player") hit by the dart "Circle" bursts and counts, the
/// fifth burst showing the end display; the thief ("Bean") caught by the police car wins the chase; fruit
/// ("NinjaFruit") that touches it disappears.
/// </summary>
public sealed class CollisionScript : Component, ICollisionEnter2D, ITriggerExit2D
{
    public const int BurstsToFinish = 5;

    public Sprite Splaash;

    /// <summary>
    /// Each instance zeroes the shared tally as it wakes, so one that wakes mid-game restarts the
    /// count for all.
    /// </summary>
    protected override void Awake() => GameManager.Instance.TriggerCount = 0;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (CompareTag("Player") && other.Name == "Circle")
        {
            // Without its circle collider the balloon can't be hit and counted again while the
            // burst plays out.
            if (GetComponent<CircleCollider2D>() is { } circle) Destroy(circle);
            Log.Write("_" + other.Name);
            StartSequence(DestroyObje(GameObject));
            Scene.Find("FruitSwipeManager")?.SendMessage("LaunchProjectile");
        }
        if (other.CompareTag("Bean")) Won(hideCanvas: true);
        if (other.CompareTag("NinjaFruit")) Destroy(other);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("Bean")) Won(hideCanvas: false);
        if (other.GameObject.CompareTag("NinjaFruit")) Destroy(other.GameObject);
    }

    private bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>
    /// Counts at once, then bursts after 0.1 s. The fifth burst raises the tally from 4 to 5, and
    /// the check one frame later activates the first child of "FinalP".
    /// </summary>
    public IEnumerator<Wait> DestroyObje(GameObject obj)
    {
        int count = ++GameManager.Instance.TriggerCount;
        Log.Write("Trigger" + count);
        yield return Wait.Seconds(0.1f);
        if (GetComponent<Rigidbody2D>() is { } body) Destroy(body);
        if (GetComponent<SpriteRenderer>() is { } sprite && Splaash != null) sprite.Sprite = Splaash;
        Scene.Find("balloon-pop")?.GetComponent<AudioSource>()?.Play();
        ToyHint.Done(Scene);
        // The 0.4 s delay keeps the splash visible and outlasts the one-frame wait before the
        // tally check.
        Destroy(obj, 0.4f);
        yield return Wait.NextFrame;
        if (GameManager.Instance.TriggerCount == BurstsToFinish && Scene.Find("FinalP") is { } final && final.Transform.ChildCount > 0)
            final.Transform.GetChild(0).GameObject.SetActive(true);
    }

    /// <summary>
    /// Scene objects that are absent are skipped. Only a solid contact hides the canvas, by zero
    /// scale, which leaves it active.
    /// </summary>
    private void Won(bool hideCanvas)
    {
        Log.Write("BEAN");
        if (hideCanvas && Scene.Find("Canvas") is { } canvas) canvas.Transform.LocalScale = Vector3.Zero;
        var police = Scene.Find("Police");
        police?.KillTweens();
        police?.PauseTweens();
        Scene.Find("thief")?.KillTweens();
        Scene.Find("police-siren")?.GetComponent<AudioSource>()?.Stop();
        if (Scene.Find("PanelWON") is { } won) won.Transform.LocalScale = Vector3.One;
        if (Scene.Find("SetofParticles") is { } particles)
            for (int i = 0; i < particles.Transform.ChildCount; i++) particles.Transform.GetChild(i).GameObject.SetActive(true);
    }
}
