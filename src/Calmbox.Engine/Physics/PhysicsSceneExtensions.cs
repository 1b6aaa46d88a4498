namespace Calmbox.Engine;

/// <summary>Short ways to reach a scene's physics worlds (created on first use).</summary>
public static class PhysicsSceneExtensions
{
    public static Physics2DWorld Physics2D(this Scene scene) => scene.GetModule<Physics2DWorld>();
    public static Physics3DWorld Physics3D(this Scene scene) => scene.GetModule<Physics3DWorld>();
}
