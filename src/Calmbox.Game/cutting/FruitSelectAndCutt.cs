using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Pick a fruit, and copies of fruits keep being tossed up from below every one to three seconds, each with
/// a random picture, to be sliced by the swipe cutter.
/// </summary>
public sealed class FruitSelectAndCutt : Component
{
    public SpriteRenderer fruit;
    public Sprite[] fruitSprites = Array.Empty<Sprite>();
    public GameObject pan;

    /// <summary>Raised for each fruit tossed.</summary>
    public event Action<GameObject> Launched;

    protected override void Start() => StartSequence(Toss());

    public void selectFruit(int fruits)
    {
        pan?.SetActive(false);
        if (fruit == null || (uint)fruits >= (uint)fruitSprites.Length) return;
        fruit.GameObject.SetActive(true);
        fruit.Sprite = fruitSprites[fruits];
    }

    private IEnumerator<Wait> Toss()
    {
        yield return Wait.NextFrame;
        while (true)
        {
            yield return Wait.Seconds(GameRandom.Range(1f, 3f));
            Launch();
        }
    }

    private void Launch()
    {
        if (fruit == null || fruitSprites.Length == 0) return;
        var parent = fruit.Transform.Parent;
        var at = new Vector3(GameRandom.Range(-2.5f, 2.5f), 0, 0);
        if (parent != null) at = parent.TransformPoint(at);
        var copy = Instantiate(fruit.GameObject, at, Quaternion.Identity, parent);
        copy.SetActive(true);
        copy.GetComponent<SpriteRenderer>().Sprite = fruitSprites[GameRandom.Range(0, fruitSprites.Length)];
        var body = copy.GetComponent<Rigidbody2D>();
        if (body == null) return;
        // The template is kept out of the simulation, so showing it never drops it away; its copies fly.
        body.Simulated = true;
        // A push held for one physics step, so the fruit flies up and falls back.
        body.AddForce(new Vector2(0, GameRandom.Range(250f, 300f)));
        Launched?.Invoke(copy);
    }
}
