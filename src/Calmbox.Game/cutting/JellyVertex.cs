using System.Numerics;

namespace Calmbox.Toys;

/// <summary>One spring-held vertex of a jelly mesh, in the mesh's local space.</summary>
public sealed class JellyVertex
{
    public int vertexIndex;
    public Vector3 initialVertexPosition;
    public Vector3 currentVertexPosition;
    public Vector3 currentVelocity;

    public JellyVertex(int index, Vector3 position)
    {
        vertexIndex = index;
        initialVertexPosition = currentVertexPosition = position;
    }

    /// <summary>One frame of the spring back to rest, damped by <paramref name="stiffness"/>.</summary>
    public void Shake(float bounceSpeed, float stiffness, float dt)
    {
        currentVelocity -= (currentVertexPosition - initialVertexPosition) * bounceSpeed * dt;
        currentVelocity *= 1f - stiffness * dt;
        currentVertexPosition += currentVelocity * dt;
    }

    /// <summary>A press at <paramref name="point"/> (local space) pushes the vertex away from it, strongest nearby.</summary>
    public void ApplyPressureToPoint(Vector3 point, float pressure, float targetElevation, float follow, float maxFollow, float aoe, float sum, float dt)
    {
        var d = currentVertexPosition - point;
        float distance = d.Length();
        float f = pressure / (MathF.Pow(distance, aoe) + sum);
        currentVelocity += d * f * dt + Vector3.UnitZ * targetElevation * f;
        var s = currentVertexPosition - initialVertexPosition;
        // At the press point itself the pull has no length (0/0), so it is never below the limit and is left out.
        var pull = new Vector3(s.X, s.Y, 0f) * follow / distance;
        if (pull.Length() < maxFollow) currentVelocity += pull;
    }
}
