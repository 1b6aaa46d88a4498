using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>Draws a particle system's live particles as camera-facing quads, turned by each particle's rotation.</summary>
internal sealed class ParticleDrawer
{
    private readonly GpuTextures _textures;
    private readonly SoftShapes _shapes;

    public ParticleDrawer(GpuTextures textures, SoftShapes shapes)
    {
        _textures = textures;
        _shapes = shapes;
    }

    public void Draw(ParticleSystem system, in ViewBasis view)
    {
        // Stays white unless StandIn sets it; each particle's own colour is multiplied by it
        // below.
        var standIn = Engine.Color.White;
        uint texture = _shapes.Disc.Id;
        if (system.TextureKey != null)
        {
            var painted = _textures.Find(system.TextureKey);
            texture = painted != null ? _textures.Resolve(painted, Shrink(system, painted, view)).Id : _textures.StandIn(system.TextureKey, out standIn).Id;
        }
        QuadBatch.Begin(texture);
        foreach (ref readonly var p in system.Particles)
        {
            if (p.Color.A <= 0f || p.Size <= 0f) continue;
            var centre = system.WorldPosition(p);
            float half = p.Size * 0.5f, a = p.Rotation * MathUtil.Deg2Rad;
            // Half the size is folded in, so right and up reach from centre to edge: size 2 gives
            // (1, 0) and (0, 1) at 0 degrees, (0, 1) and (-1, 0) at 90.
            float cos = MathF.Cos(a) * half, sin = MathF.Sin(a) * half;
            var right = view.InPlane(cos, sin);
            var up = view.InPlane(-sin, cos);
            QuadBatch.Quad(centre - right - up, centre + right - up, centre + right + up, centre - right + up,
                0f, 0f, 1f, 1f, (p.Color * standIn).ToRaylib());
        }
        QuadBatch.End();
    }

    /// <summary>How much smaller than its texture the system's largest particle is shown (particle textures are square).</summary>
    private static float Shrink(ParticleSystem system, Texture texture, in ViewBasis view)
    {
        float largest = 0f;
        foreach (ref readonly var p in system.Particles) largest = MathF.Max(largest, p.Size);
        // Texture pixels per screen pixel: 256 pixels shown 2 units wide at 32 pixels per unit
        // give 256 / 64 = 4. The scale is taken once, at the system's position, for all its
        // particles.
        return MathF.Max(texture.Width, texture.Height) / (largest * view.PixelsPerUnit(system.Transform.Position));
    }
}
