using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Panels show at scale 1 and hide at scale 0.</summary>
public static class Panels
{
    public static void Show(GameObject panel, bool shown)
    {
        if (panel != null) panel.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
    }

    public static bool IsShown(GameObject panel) => panel != null && panel.Transform.LocalScale.X > 0f;
}
