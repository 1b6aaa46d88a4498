using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Shatters its picture when a 2D collider enters its trigger: cracks (once per sound), breaks the sprite
/// into pieces, blasts them outwards from its centre and clears every child of "Main" 1.4 s later.
/// </summary>
public sealed class ExplodeOnClick : Component, ITriggerEnter2D
{
    public const string PiecesParentName = "Main";
    public const float ClearDelay = 1.4f;

    public SpriteFracture explodable;
    public AudioSource Play;

    protected override void Start() => explodable = GetComponent<SpriteFracture>();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Play != null && !Play.IsPlaying)
        {
            Play.Play();
            Log.Write($"{other.Name}sound");
        }
        Log.Write(other.Name);

        explodable?.Fracture();
        var p = Transform.Position;
        Scene.FindObjectOfType<ExplosionForce2D>()?.Explode(new Vector2(p.X, p.Y));
        var main = Scene.Find(PiecesParentName);
        if (main == null) return;
        foreach (var child in main.Transform.Children)
        {
            // Shards melt away over the last moments rather than blinking out.
            child.GameObject.GetComponent<SpriteRenderer>()?.TweenAlpha(0f, 0.4f).SetDelay(ClearDelay - 0.4f);
            Destroy(child.GameObject, ClearDelay);
        }
    }
}
