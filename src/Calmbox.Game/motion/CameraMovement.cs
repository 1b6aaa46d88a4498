using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Scrolls its object by itself in the space manager's direction: a target runs ahead at
/// <see cref="cameraSpeed"/> and the object trails it, covering the frame's share of the gap.
/// </summary>
public sealed class CameraMovement : Component
{
    public float cameraSpeed = 8f;
    public float currentScrollPosition;

    private static ScrollDirection Direction => SpaceManager.Instance?.direction ?? ScrollDirection.DownToUp;

    private static bool Horizontal => Direction is ScrollDirection.LeftToRight or ScrollDirection.RightToLeft;

    protected override void Start()
    {
        if (Scene.MainCamera is { } camera) camera.Aspect = AspectRatio.Portrait;
        var at = Transform.Position;
        currentScrollPosition = (Horizontal ? at.X : at.Y) / cameraSpeed;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        currentScrollPosition += dt;
        float share = MathF.Min(dt, 1f);
        float target = cameraSpeed * currentScrollPosition;
        if (Direction is ScrollDirection.RightToLeft or ScrollDirection.UpToDown) target = -target;
        var at = Transform.Position;
        if (Horizontal) at.X += (target - at.X) * share;
        else at.Y += (target - at.Y) * share;
        Transform.Position = at;
    }
}
