using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Holds the drift direction the scrolling camera reads, and keeps space populated: its children (planets
/// and asteroids) that fall behind the view are moved on ahead of it, with a fresh place, size and picture.
/// </summary>
public sealed class SpaceManager : Component
{
    public static SpaceManager Instance { get; private set; }

    public ScrollDirection direction = ScrollDirection.DownToUp;
    /// <summary>How far beyond the view's edge a body is recycled, and how far ahead it reappears.</summary>
    public float margin = 2f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void LateUpdate()
    {
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var centre = camera.Transform.Position;
        var half = camera.HalfExtents;
        bool horizontal = direction is ScrollDirection.LeftToRight or ScrollDirection.RightToLeft;
        float sign = direction is ScrollDirection.LeftToRight or ScrollDirection.DownToUp ? 1f : -1f;
        float reach = (horizontal ? half.X : half.Y) + margin;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var body = Transform.GetChild(i);
            var at = body.Position;
            float behind = sign * ((horizontal ? centre.X : centre.Y) - (horizontal ? at.X : at.Y));
            if (behind > reach) MoveAhead(body, centre, half, horizontal, sign, reach);
        }
    }

    private static void MoveAhead(Transform body, Vector3 centre, Vector2 half, bool horizontal, float sign, float reach)
    {
        float across = (GameRandom.Value * 2f - 1f) * (horizontal ? half.Y : half.X) * 0.9f;
        float ahead = sign * (reach + GameRandom.Value * reach);
        var at = body.Position;
        body.Position = horizontal
            ? new Vector3(centre.X + ahead, centre.Y + across, at.Z)
            : new Vector3(centre.X + across, centre.Y + ahead, at.Z);
        body.GameObject.GetComponent<RandomSize>()?.Apply();
        body.GameObject.GetComponent<RandomSprite>()?.Apply();
    }
}
