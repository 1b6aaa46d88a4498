using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Regression;

/// <summary>A world picker that reports one object under every point, as a full-screen collider would.</summary>
internal sealed class EverywherePicker : SceneModule, IPointerPicker
{
    public GameObject Target;
    public bool IsScreenSpace => false;

    public bool TryPick(Vector2 screenPoint, out PointerHit hit)
    {
        hit = new PointerHit(Target, 1f, Vector3.Zero);
        return Target != null;
    }
}
