using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Light sliding over the sheet while nobody pops: every few seconds a soft band of shine runs diagonally
/// across it, catching each whole bubble's dome (its "Glint" child) as it passes. Popped bubbles stay dull.
/// </summary>
public sealed class SheetGlint : Component
{
    public const float Sweep = 2.4f, Rest = 2.6f, BandWidth = 1.5f;
    /// <summary>How far along the diagonal the band starts and ends, in world units either side of the sheet's middle.</summary>
    public const float Reach = 7f;

    private float _clock = Sweep; // the first sweep comes after a rest

    protected override void Update()
    {
        _clock = (_clock + Time.DeltaTime) % (Sweep + Rest);
        float along = _clock < Sweep ? -Reach + 2f * Reach * _clock / Sweep : float.PositiveInfinity;
        var centre = Transform.Position;
        foreach (var piece in Transform.Children)
        {
            if (piece.ChildCount == 0 || piece.GetChild(0).GameObject.GetComponent<SpriteRenderer>() is not { } glint) continue;
            bool whole = piece.GameObject.GetComponent<BoxCollider>() is { Enabled: true };
            var at = piece.Position - centre;
            float distance = MathF.Abs(at.X - at.Y * 0.6f - along);
            float shine = whole ? MathF.Max(0f, 1f - distance / BandWidth) : 0f;
            glint.Color = glint.Color.WithAlpha(shine * shine * (3f - 2f * shine));
        }
    }
}
