using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The swipe cutter: press, drag and release, and every cuttable object the straight line from the press to
/// the release crosses is cut in two; the cut-off piece gets a body of its own and falls away.
/// Plays "SandCutDown" while the finger is down and "SandCutUp" on release, when the scene has them.
/// </summary>
public sealed class LinecastCutter : Component
{
    public const string DownSoundName = "SandCutDown", UpSoundName = "SandCutUp";

    public int layerMask = PhysicsLayers.GetMask("Cuttable");
    public Transform SetToParent;
    public Vector2 mouseStart;

    private readonly List<GameObject> _targets = new();

    /// <summary>Raised for each object cut: the piece that stayed, the piece cut off, and the swipe's ends.</summary>
    public event Action<SpriteCutterOutput, Vector2, Vector2> Cut;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            mouseStart = Pointer();
            Sound(DownSoundName)?.Play();
        }
        else if (Input.GetMouseButtonUp(0))
        {
            LinecastCut(mouseStart, Pointer());
            Sound(DownSoundName)?.Stop();
            Sound(UpSoundName)?.Play();
        }
    }

    private Vector2 Pointer()
    {
        var p = PointerWorld.Of(this);
        return new Vector2(p.X, p.Y);
    }

    private AudioSource Sound(string name) => Scene.Find(name)?.GetComponent<AudioSource>();

    /// <summary>Cuts everything cuttable on the segment from <paramref name="from"/> to <paramref name="to"/>, nearest first.</summary>
    public void LinecastCut(Vector2 from, Vector2 to)
    {
        float length = Vector2.Distance(from, to);
        if (!(length > 1e-4f)) return;
        _targets.Clear();
        foreach (var hit in Scene.Physics2D().RaycastAll(from, to - from, length, layerMask))
        {
            var target = hit.Collider.GameObject;
            bool drawn = target.GetComponent<SpriteRenderer>() != null || target.GetComponent<SpriteMeshRenderer>() != null;
            if (drawn && !_targets.Contains(target)) _targets.Add(target);
        }
        foreach (var target in _targets)
        {
            if (SetToParent != null) target.Transform.SetParent(SetToParent, true);
            var output = SpriteCutter.Cut(new SpriteCutterInput
            {
                lineStart = from, lineEnd = to, targetObject = target, objectCreationMode = ObjectCreationMode.CUT_OFF_ONE,
            });
            if (output?.secondSideObject == null) continue;
            if (SetToParent != null) output.secondSideObject.Transform.SetParent(SetToParent, true);
            var body = output.secondSideObject.AddComponent<Rigidbody2D>();
            body.Velocity = output.firstSideObject.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;
            Cut?.Invoke(output, from, to);
        }
    }
}
