using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Slides the "Callout" speech bubble in, once, when "Tree" has lost its last leaf.</summary>
public sealed class TreeGame : Component
{
    public bool one = true;

    protected override void Update()
    {
        if (!one) return;
        var tree = Scene.Find("Tree");
        if (tree == null || tree.Transform.ChildCount > 0) return;
        Scene.Find("Callout")?.Transform.TweenPositionX(0f, 0.2f);
        one = false;
    }
}
