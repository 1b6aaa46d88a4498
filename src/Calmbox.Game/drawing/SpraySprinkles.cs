using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The sprinkle shaker: while toppings are on, a press on a 2D collider sprays a handful of sprinkles that grow
/// and fall onto the treat below the press, with one chime; the hint "Hands" goes away.
/// </summary>
public sealed class SpraySprinkles : Component
{
    public const string HandsName = "Hands", ChimeName = "chime";

    public GameObject templateSprikle;
    public GameObject sprinklesParent;
    public string TagName = "Untagged";
    public float minMass = 1f, maxMass = 1.6f;
    public bool clickable = true;
    public int maxPInsAtOnce;

    protected override void Update()
    {
        if (!GameManager.Instance.TopingActive || !clickable) return;
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var pointer = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        float c = pointer.Y;
        if (!Input.GetButtonDown("Fire1")) return;
        var hit = Scene.Physics2D().Raycast(new Vector2(pointer.X, pointer.Y), Vector2.Zero, 0f);
        if (!hit) return;
        clickable = false;
        if (maxPInsAtOnce <= 0 || templateSprikle == null) return;
        for (int i = 0; i < maxPInsAtOnce; i++)
        {
            var at = new Vector3(GameRandom.Range(-1.3f, 1.3f), hit.Point.Y, 0f);
            var sprinkle = Instantiate(templateSprikle, at, Quaternion.Identity, sprinklesParent?.Transform);
            sprinkle.SetActive(true);
            sprinkle.Tag = TagName;
            sprinkle.Transform.TweenScale(GameRandom.Range(0.3f, 0.5f), 0.3f);
            float y = c > 2.85f ? GameRandom.Range(0.85f, 2.85f) : GameRandom.Range(0.7f, c);
            sprinkle.Transform.TweenPositionY(y, 1f);
            if (Scene.Find(HandsName)?.GetComponent<SpriteRenderer>() is { } hands) hands.Color = new Color(0f, 0f, 0f, 0f);
        }
        // One chime for the handful: one per sprinkle would sound the press many times over.
        SoundManager.PlaySfx(Game, ChimeName);
        clickable = true;
    }
}
