using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// One curl of soap shaving: it rolls up on the knife's edge while the blade runs through the soap, growing
/// with the distance cut, and when the blade leaves the soap it drops off, tumbling and shrinking away.
/// Its mesh is a ribbon wound in a tightening spiral, the cut inside outward and the skin within.
/// </summary>
public sealed class SoapCurl : Component
{
    public const float Width = 0.7f, StartRadius = 0.3f, FallSeconds = 0.9f, Gravity = 22f;
    /// <summary>Distance the blade travels through soap for the curl to reach its full size.</summary>
    public const float FullAfter = 1.6f;

    private MeshRenderer _look;
    private Vector3 _velocity, _dropScale;
    private float _fall = -1f, _grown;

    public bool IsGrowing => GameObject.ActiveSelf && _fall < 0f;

    protected override void Awake() => _look = GetComponent<MeshRenderer>();

    /// <summary>
    /// Starts a new curl at the blade's edge in the given soap colours. A shaving rolls toward its skin, so the
    /// outside of the roll is the cut inside, tinted by the skin showing through.
    /// </summary>
    public void Begin(Color skin, Color inside)
    {
        _look ??= GetComponent<MeshRenderer>();
        _look.SubmeshColors[0] = Color.Lerp(inside, skin, 0.45f);
        _look.SubmeshColors[1] = skin;
        (_fall, _grown) = (-1f, 0f);
        Transform.LocalRotation = Quaternion.Identity;
        GameObject.SetActive(true);
        Size();
    }

    /// <summary>The blade moved <paramref name="distance"/> through soap with its edge at <paramref name="edge"/>.</summary>
    public void Grow(Vector3 edge, float distance)
    {
        _grown = MathF.Min(FullAfter, _grown + distance);
        Transform.Position = edge;
        Size();
    }

    /// <summary>The blade has left the soap: the curl falls off the edge it rode on.</summary>
    public void Drop()
    {
        if (!IsGrowing) return;
        (_fall, _dropScale) = (0f, Transform.LocalScale);
        _velocity = new Vector3(GameRandom.Range(-0.6f, 0.6f), 2.5f, -1.8f);
    }

    private void Size()
    {
        float s = 0.25f + 0.75f * _grown / FullAfter;
        Transform.LocalScale = new Vector3(1f, s, s);
    }

    protected override void Update()
    {
        if (_fall < 0f) return;
        float dt = Time.DeltaTime;
        _fall += dt;
        _velocity.Y -= Gravity * dt;
        Transform.Position += _velocity * dt;
        Transform.Rotate(new Vector3(-320f * dt, 0f, 0f));
        // It keeps its size for a moment, then shrinks away.
        float shrink = Math.Clamp((FallSeconds - _fall) / (FallSeconds * 0.6f), 0f, 1f);
        Transform.LocalScale = _dropScale * MathF.Max(0.05f, shrink);
        if (_fall >= FallSeconds) { _fall = -1f; GameObject.SetActive(false); }
    }

    /// <summary>
    /// The ribbon: <paramref name="segments"/> steps of a spiral about the x axis, starting flat on the surface at
    /// the origin and winding up over +z, in two sides (the roll's outside, submesh 0; its inside, submesh 1).
    /// </summary>
    public static Mesh RibbonMesh(int segments = 30, float turns = 1.15f)
    {
        int rows = segments + 1;
        var vertices = new Vector3[rows * 4];
        float sweep = turns * MathF.Tau;
        for (int i = 0; i < rows; i++)
        {
            float a = sweep * i / segments;
            float r = StartRadius * (1f - 0.6f * a / sweep);
            var p = new Vector3(0f, StartRadius - r * MathF.Cos(a), r * MathF.Sin(a));
            for (int side = 0; side < 2; side++)
            {
                vertices[side * rows * 2 + i * 2] = p with { X = -Width / 2f };
                vertices[side * rows * 2 + i * 2 + 1] = p with { X = Width / 2f };
            }
        }
        var outside = new int[segments * 6];
        var inside = new int[segments * 6];
        for (int i = 0; i < segments; i++)
        {
            int a = i * 2, b = a + 1, c = a + 2, d = a + 3;
            outside[i * 6] = a; outside[i * 6 + 1] = c; outside[i * 6 + 2] = b;
            outside[i * 6 + 3] = b; outside[i * 6 + 4] = c; outside[i * 6 + 5] = d;
            int o = rows * 2;
            inside[i * 6] = o + a; inside[i * 6 + 1] = o + b; inside[i * 6 + 2] = o + c;
            inside[i * 6 + 3] = o + b; inside[i * 6 + 4] = o + d; inside[i * 6 + 5] = o + c;
        }
        var mesh = new Mesh { Name = "Soap Curl" };
        mesh.SetVertices(vertices);
        mesh.SetSubMeshCount(2);
        mesh.SetTriangles(outside, 0);
        mesh.SetTriangles(inside, 1);
        mesh.RecalculateNormals();
        return mesh;
    }
}
