using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Sends the scene's coin flight from a point to a UI element; each coin that arrives counts one.</summary>
public static class ParticleControl
{
    public static void PlayControlParticles(Scene scene, float pos_x, float pos_y, RectTransform targetUI) =>
        scene?.FindObjectOfType<ParticleControlScript>()?.PlayControlledParticles(new Vector3(pos_x, pos_y, 0f), targetUI, false, false, false);
}
