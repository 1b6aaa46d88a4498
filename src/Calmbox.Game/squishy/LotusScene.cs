using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "30 Lotus": a pink lotus on a lily pad on a dark-green pond. The flower slowly opens and closes, the pad's rim
/// curls up (a curve of its height), loose petals drift in circles, and a finger held on the water leaves spreading
/// rings and a slow tune of bells.
/// </summary>
[SceneBuilder(Name)]
public static class LotusScene
{
    /// <summary>
    /// Must stay a compile-time constant, because the SceneBuilder attribute above takes it as its
    /// argument.
    /// </summary>
    public const string Name = "30 Lotus";
    public const string PadName = "LilyPad";

    public static void Build(Scene scene)
    {
        // The pond is built lying flat (y up) and the whole world is tipped so the water is the plane z = 0,
        // where the rings left under a held finger lie.
        var world = scene.Create("World");
        world.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var cameraObject = world.CreateChild("Main Camera").At(0, 7.5f, -6.5f);
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.LocalRotation = Rotations.Euler(50f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.BackgroundColor) = (false, 50f, Color.Hex("#1F5140"));
        cameraObject.AddComponent<AspectRatio>();

        var pond = world.CreateChild("Pond").At(0, -0.06f, 0);
        pond.AddComponent<MeshFilter>().Mesh = SoapBarMesh.RoundedBox(new Vector3(30f, 0.1f, 30f), 0.04f, 2);
        var water = pond.AddComponent<MeshRenderer>();
        (water.SubmeshColors, water.Gloss, water.CastShadow) = (new[] { Color.Hex("#2E6B57") }, 0.9f, false);
        pond.AddComponent<BoxCollider>().Size = new Vector3(30f, 0.1f, 30f);
        pond.AddComponent<HBXXXRaycastCheck>();
        var plink = pond.AddComponent<AudioSource>();
        (plink.Clip, plink.Volume) = (Synth.Drip(), 0.8f);
        pond.AddComponent<PlaySoundOnFire1>();
        var bells = pond.CreateChild("Bells");
        bells.AddComponent<AudioSource>().Volume = 0.7f;
        bells.AddComponent<PondChimes>();
        RingTemplate(scene);
        var drops = scene.Create("PondDrops").AddComponent<PondDrops>();
        drops.PadCentre = new Vector2(0f, 0.3f); // the pad lies at z 0.3 of the tipped world, y 0.3 of the water's plane
        var plinkAlone = drops.GameObject.AddComponent<AudioSource>();
        (plinkAlone.Clip, plinkAlone.Volume) = (Synth.Drip(), 0.35f);
        var bed = scene.Create("Ambient").AddComponent<AudioSource>();
        (bed.Clip, bed.Loop, bed.Volume, bed.PlayOnAwake) = (Synth.WavesBed(12f), true, 0.5f, true);

        var pad = world.CreateChild(PadName).At(0, 0.02f, 0.3f);
        pad.AddComponent<MeshFilter>().Mesh = Pad(2.6f, 14, 48);
        var leaf = pad.AddComponent<MeshRenderer>();
        (leaf.SubmeshColors, leaf.Gloss) = (new[] { Color.Hex("#5DBB63") }, 0.6f);
        var curl = pad.AddComponent<CurveShapeDeformer>();
        curl.Refinecurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.7f, 0.05f), new Keyframe(1f, 0.45f, 2f, 2f));
        (curl.Multiplier, curl.RecalculateNormals) = (1f, true);

        var lotus = world.CreateChild("Lotus").At(0, 0.15f, 0.3f);
        Flower(lotus);
        var bob = lotus.AddComponent<SinMove>();
        (bob.axis, bob.amplitude, bob.period) = (Vector3.UnitY, 0.06f, 3.5f);
        FloatingPetals(world);

        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        var pill = ToyUi.Image(canvas, "HintPill", UiAnchor.Bottom, new Vector2(0, 70), new Vector2(300, 56), Color.Hex("#0E3F2F").WithAlpha(0.6f), corner: 28);
        var hint = ToyUi.Label(pill.GameObject, "Hint", "Hold on the water", UiAnchor.Center, Vector2.Zero, new Vector2(300, 56), 30, Color.White);
        hint.ShadowColor = Color.Clear;
        ToyHint.On(pill.GameObject);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    /// <summary>"circle": the ring a held finger leaves on the water, kept far out of view; its copies spread and fade.</summary>
    private static void RingTemplate(Scene scene)
    {
        var ring = scene.Create(HBXXXRaycastCheck.RingName).At(0, 0, 500f);
        var sprite = ring.AddComponent<SpriteRenderer>();
        sprite.Sprite = ToyPaint.Sprite("lotus/ring", 256, 256, Vector2.One, p =>
        {
            var c = new Vector2(128, 128);
            p.Fill(ToyPaint.Ring(c, 124, 110), Color.White, 4f);
            p.Fill(ToyPaint.Ring(c, 100, 94), Color.White.WithAlpha(0.5f), 3f);
        });
        sprite.Color = Color.Hex("#E8FFF4").WithAlpha(0.8f);
        ring.AddComponent<PondRing>();
    }

    /// <summary>A round leaf with a notch, dished so its rim stands highest (the curl deformer reads the height).</summary>
    private static Mesh Pad(float radius, int rings, int segments)
    {
        // Vertex 0 is the centre; ring r then starts at index 1 + (r - 1) * (segments + 1).
        var vertices = new List<Vector3> { Vector3.Zero };
        var triangles = new List<int>();
        const float notch = 0.35f; // radians left open towards the camera
        for (int r = 1; r <= rings; r++)
        {
            float t = r / (float)rings;
            // Runs one past the segment count because the notch leaves the ring open: 48 segments
            // need 49 points, and the last does not meet the first.
            for (int s = 0; s <= segments; s++)
            {
                // Angles start half a notch past -Z, the camera's side, and end half a notch short
                // of it. With 48 segments each step is (6.283 - 0.35) / 48, about 0.124 radians.
                float a = -MathF.PI / 2f + notch / 2f + s * (MathF.Tau - notch) / segments;
                vertices.Add(new Vector3(MathF.Cos(a) * radius * t, 0.12f * t * t, MathF.Sin(a) * radius * t));
            }
        }
        int row = segments + 1;
        // The innermost ring closes onto the centre as a fan. Its reversed order gives the same
        // upward winding as the quads below; flipping only one of them would turn part of the leaf
        // over.
        for (int s = 0; s < segments; s++) triangles.AddRange(new[] { 0, 1 + s + 1, 1 + s });
        for (int r = 1; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // a lies on the inner ring and b straight outward from it: with 48 segments, r = 1
                // and s = 0 give a = 1 and b = 50.
                int a = 1 + (r - 1) * row + s, b = a + row;
                triangles.AddRange(new[] { a, a + 1, b, a + 1, b + 1, b });
            }
        var mesh = new Mesh { Name = "Lily pad" };
        mesh.SetVertices(vertices.ToArray());
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Two rings of petals on hinges that swing open and closed over four seconds, round a golden heart.</summary>
    private static void Flower(GameObject lotus)
    {
        var heart = lotus.CreateChild("Heart").At(0, 0.25f, 0);
        heart.Transform.LocalScale = new Vector3(0.45f, 0.3f, 0.45f);
        heart.AddComponent<MeshFilter>().Mesh = DemoShapes.UvSphere(1f, 10, 16);
        var gold = heart.AddComponent<MeshRenderer>();
        (gold.SubmeshColors, gold.Gloss) = (new[] { Color.Hex("#FFD23F") }, 0.7f);
        // One sphere mesh serves both rings; the leaf's scale flattens and lengthens it into a
        // petal.
        var petal = DemoShapes.UvSphere(1f, 10, 16);
        (int Count, float Length, float Closed, float Open, Color Colour, float Turn)[] rings =
        {
            (8, 1.25f, -75f, -25f, Color.Hex("#FF9CC2"), 0f),
            (8, 0.95f, -85f, -50f, Color.Hex("#FFC2DA"), 22.5f),
        };
        foreach (var (count, length, closed, open, colour, turn) in rings)
        {
            for (int i = 0; i < count; i++)
            {
                // Eight petals stand 45 degrees apart, and the inner ring's 22.5 degree turn sets
                // them in the outer ring's gaps: i = 3 gives 135 outside and 157.5 inside.
                float yaw = turn + i * 360f / count;
                var hinge = lotus.CreateChild($"Hinge {colour.GetHashCode():x} {i}");
                hinge.Transform.LocalRotation = Rotations.Euler(closed, yaw, 0f);
                // The offset equals the z scale, so the petal's near end rests on the hinge and it
                // swings from its base, not its middle.
                var leaf = hinge.CreateChild("Petal").At(0, 0, length * 0.55f);
                leaf.Transform.LocalScale = new Vector3(0.36f, 0.07f, length * 0.55f);
                leaf.AddComponent<MeshFilter>().Mesh = petal;
                var look = leaf.AddComponent<MeshRenderer>();
                (look.SubmeshColors, look.Gloss) = (new[] { colour }, 0.55f);
                // The tween's target repeats the hinge's yaw, so only the pitch moves, from nearly
                // upright to leaning outward.
                var bloom = hinge.AddComponent<PresetTween>();
                (bloom.Kind, bloom.To, bloom.Duration) = (PresetTweenKind.Rotate, new Vector3(open, yaw, 0f), 4f);
                (bloom.Loops, bloom.LoopType, bloom.Ease) = (-1, LoopType.Yoyo, Ease.InOutSine);
            }
        }
    }

    /// <summary>A few loose petals drifting in slow circles on the water, each round a pivot whose z axis stands upright.</summary>
    private static void FloatingPetals(GameObject world)
    {
        var petal = DemoShapes.UvSphere(1f, 8, 12);
        var random = new Random(30);
        Vector3[] spots = { new(-2.2f, 0.03f, -3f), new(1.6f, 0.03f, -3.6f), new(2.7f, 0.03f, -2.3f), new(-2.9f, 0.03f, -1.9f), new(0.3f, 0.03f, -4.2f), new(2.5f, 0.03f, 3.3f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var pivot = world.CreateChild($"Petal Pivot ({i})").At(spots[i].X, spots[i].Y, spots[i].Z);
            pivot.Transform.LocalRotation = Rotations.Euler(90f, 0f, random.NextSingle() * 360f);
            pivot.AddComponent<RotateInCircle>();
            var loose = pivot.CreateChild("Loose Petal").At(0.35f + random.NextSingle() * 0.3f, 0, 0);
            loose.Transform.LocalScale = new Vector3(0.22f, 0.45f, 0.04f);
            loose.AddComponent<MeshFilter>().Mesh = petal;
            loose.AddComponent<MeshRenderer>().SubmeshColors = new[] { Color.Hex("#FFB3CF") };
        }
    }
}
