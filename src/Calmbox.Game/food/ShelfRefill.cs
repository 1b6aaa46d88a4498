using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Restocks a shelf whose last entry was used: a moment after it empties, <see cref="Stock"/> fills it again,
/// the new entries pop in one after another from the left with a chime, and the shelf scrolls back to its start.
/// </summary>
public sealed class ShelfRefill : Component
{
    public const string SoundName = "Refill_S";
    public const float EmptySeconds = 0.6f, PopSeconds = 0.35f, PopStagger = 0.08f;

    public ScrollRect Shelf;
    /// <summary>Puts a full set of entries into the shelf's content.</summary>
    public Action<ScrollRect> Stock;

    private float _empty;

    public int Refills { get; private set; }

    protected override void Update()
    {
        if (Shelf == null || Stock == null || Shelf.Content.Transform.ChildCount > 0) { _empty = 0f; return; }
        _empty += Time.DeltaTime;
        if (_empty >= EmptySeconds) Refill();
    }

    private void Refill()
    {
        _empty = 0f;
        Refills++;
        Stock(Shelf);
        Shelf.NormalizedPosition = Vector2.Zero;
        var content = Shelf.Content.Transform;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var entry = content.GetChild(i);
            entry.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            entry.TweenScale(1f, PopSeconds).SetDelay(i * PopStagger).SetEase(Ease.OutBack);
        }
        Scene.Find(SoundName)?.GetComponent<AudioSource>()?.Play();
    }
}
