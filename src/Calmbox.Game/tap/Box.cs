using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The box-stacking scene: sets its gravity, and once the shelf "Why" is empty the speech bubble slides in later.</summary>
public sealed class Box : Component
{
    public bool one;

    protected override void Awake()
    {
        one = true;
        Game.Gravity2D = new Vector2(0f, -10f);
    }

    protected override void Update()
    {
        if (!one) return;
        var shelf = Scene.Find("Why");
        if (shelf == null || shelf.Transform.ChildCount > 0) return;
        Scene.Find("Callout")?.Transform.TweenPositionX(0f, 0.2f).SetDelay(17f);
        one = false;
    }
}
