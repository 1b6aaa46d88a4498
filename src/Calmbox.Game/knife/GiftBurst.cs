using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A burst of apples over the interface when the gift is taken: each apple flies out, falls and fades, and
/// the burst removes itself when they are gone.
/// </summary>
public sealed class GiftBurst : Component
{
    /// <summary>The UI element the burst moves under when cloned (a clone starts outside every canvas).</summary>
    public Transform host;
    public string appleTexture;
    public int count = 18;
    public float seconds = 1.6f;
    public float gravity = 1400f;

    private readonly List<(RectTransform Rect, Image Image, Vector2 Velocity, float Spin)> _apples = new();
    private float _age;

    protected override void Start()
    {
        if (host != null && Transform.Parent != host) Transform.SetParent(host, false);
        var random = new Random(GameRandom.Range(0, int.MaxValue)); // follows a seeded run
        for (int i = 0; i < count; i++)
        {
            var image = Ui.CreateImage(GameObject, "Apple", Color.White);
            image.TextureKey = appleTexture;
            image.RaycastTarget = false;
            image.RectTransform.SizeDelta = new Vector2(44f + random.Next(0, 20));
            float angle = MathF.PI * (0.15f + 0.7f * random.NextSingle());
            float speed = 500f + 450f * random.NextSingle();
            var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            _apples.Add((image.RectTransform, image, velocity, (random.NextSingle() - 0.5f) * 720f));
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _age += dt;
        for (int i = 0; i < _apples.Count; i++)
        {
            var (rect, image, velocity, spin) = _apples[i];
            velocity.Y -= gravity * dt;
            rect.AnchoredPosition += velocity * dt;
            rect.Transform.Rotate(new Vector3(0f, 0f, spin * dt));
            image.Alpha = MathUtil.Clamp01(1.5f * (1f - _age / seconds));
            _apples[i] = (rect, image, velocity, spin);
        }
        if (_age >= seconds) Destroy(GameObject);
    }
}
