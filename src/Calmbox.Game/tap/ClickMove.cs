/*
 * When "Fire1" goes down, the pointer is converted to a world point, and the sparkle object is
 * moved there before its particles and sound play. Without a main camera the press is ignored.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A sparkle, and its click, wherever the primary button goes down: "Click_Particale" is moved there and played.</summary>
public sealed class ClickMove : Component
{
    public const string ParticlesName = "Click_Particale";

    /// <summary>
    /// These fields keep the last press, here in screen units and below in world units, even if no
    /// sparkle object is found.
    /// </summary>
    public float mousex, mousey;
    public Vector2 mouseposition;

    protected override void Update()
    {
        if (!Input.GetButtonDown("Fire1")) return;
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var pointer = Input.PointerPosition;
        mousex = pointer.X;
        mousey = pointer.Y;
        var world = camera.ScreenToWorldPoint(new Vector3(pointer, 0f));
        mouseposition = new Vector2(world.X, world.Y);
        var sparkle = Scene.Find(ParticlesName);
        if (sparkle == null) return;
        sparkle.Transform.LocalPosition = new Vector3(world.X, world.Y, 0f);
        sparkle.GetComponent<ParticleSystem>()?.Play();
        sparkle.GetComponent<AudioSource>()?.Play();
    }
}
