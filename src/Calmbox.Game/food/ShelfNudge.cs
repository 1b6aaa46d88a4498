using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// While nobody touches the toy, the shelf's entries swell one after another every few seconds, a quiet
/// "pick me" that keeps the kitchen alive; a press stops it at once, back at full size.
/// </summary>
public sealed class ShelfNudge : Component
{
    public const float IdleSeconds = 2f, Period = 3f, Swell = 0.08f;
    private const float EntryDelay = 0.12f, SwellSeconds = 0.3f;

    public ScrollRect Shelf;
    private float _idle;
    private bool _nudging;

    protected override void Update()
    {
        if (Shelf == null) return;
        if (Input.GetButton("Fire1")) _idle = 0f;
        else _idle += Time.DeltaTime;
        bool nudging = _idle >= IdleSeconds;
        // Otherwise leave the entries to whatever else moves them (the pop-in of a refill), once back at full size.
        if (!nudging && !_nudging) return;
        _nudging = nudging;
        float cycle = (_idle - IdleSeconds) % Period;
        var content = Shelf.Content.Transform;
        for (int i = 0; i < content.ChildCount; i++)
        {
            float t = (cycle - i * EntryDelay) / SwellSeconds;
            float k = nudging && t > 0f && t < 1f ? MathF.Sin(t * MathF.PI) : 0f;
            content.GetChild(i).LocalScale = new Vector3(1f + Swell * k, 1f + Swell * k, 1f);
        }
    }
}
