using System.Numerics;
using BenchmarkDotNet.Attributes;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// The sprite cutter: one cut of a 64-vertex flat picture with its 64-gon collider into two new pieces (made and
/// removed again each call), one engine frame of "SpiffyDemoScene 1" with fruit in the air and a swipe held, and
/// one of "SpiffyDemoScene" with its sand cut to pieces and the blade line following a held finger.
/// </summary>
[MemoryDiagnoser]
public class CuttingBenchmarks
{
    private const float Frame = 1f / 60f;
    private Game _cutGame, _toss, _sand;
    private GameObject _disc;
    private int _k;

    [GlobalSetup]
    public void Setup()
    {
        GameRandom.Seed(9);
        _cutGame = new Game(new BuildList());
        _cutGame.Scenes.LoadUnlisted("Cut", scene =>
        {
            _disc = scene.Create("Disc");
            _disc.AddComponent<CircleCollider2D>().Radius = 1f;
            _disc.AddComponent<MeshFilter>().Mesh = Disc(64);
            _disc.AddComponent<SpriteMeshRenderer>().TextureKey = "disc";
        });
        _cutGame.Step(Frame);

        _toss = new Game(GameBuild.Create());
        _toss.Scenes.Load(FruitTossScene.Name);
        for (int i = 0; i < 3; i++) _toss.Step(Frame);
        _toss.ActiveScene.FindObjectOfType<FruitSelectAndCutt>().selectFruit(0);
        for (int i = 0; i < 300; i++) StepToss();

        _sand = new Game(GameBuild.Create());
        _sand.Scenes.Load(SandCutScene.Name);
        for (int i = 0; i < 3; i++) _sand.Step(Frame);
        var cutter = _sand.ActiveScene.FindObjectOfType<LinecastCutter>();
        cutter.LinecastCut(new Vector2(-3, 0.5f), new Vector2(3, -1.5f));
        cutter.LinecastCut(new Vector2(-0.2f, 3), new Vector2(0.3f, -3));
        cutter.LinecastCut(new Vector2(-3, -1.2f), new Vector2(3, -0.6f));
        for (int i = 0; i < 240; i++) StepSand();
    }

    /// <summary>A flat disc of the given number of outline vertices with UVs of its square picture.</summary>
    private static Mesh Disc(int sides)
    {
        var vertices = new Vector3[sides];
        var uv = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = 2f * MathF.PI * i / sides;
            vertices[i] = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            uv[i] = new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a));
        }
        var triangles = new int[(sides - 2) * 3];
        for (int i = 1; i < sides - 1; i++) (triangles[(i - 1) * 3], triangles[(i - 1) * 3 + 1], triangles[(i - 1) * 3 + 2]) = (0, i, i + 1);
        var mesh = new Mesh();
        mesh.SetVertices(vertices);
        mesh.UV = uv;
        mesh.SetTriangles(triangles);
        return mesh;
    }

    [Benchmark(Description = "Cut: a 64-vertex picture and its 64-gon collider in two")]
    public void Cut()
    {
        float y = ((_k++ % 9) - 4) * 0.2f;
        var output = SpriteCutter.Cut(new SpriteCutterInput
        {
            lineStart = new Vector2(-2, y - 0.3f), lineEnd = new Vector2(2, y + 0.3f), targetObject = _disc,
            objectCreationMode = ObjectCreationMode.CUT_INTO_TWO,
        });
        var scene = _cutGame.ActiveScene;
        scene.DestroyImmediate(output.firstSideObject);
        scene.DestroyImmediate(output.secondSideObject);
    }

    [Benchmark(Description = "Step: scene \"SpiffyDemoScene\", cut sand and a swipe held")]
    public void StepSand()
    {
        _k++;
        _sand.Input.SetPointer(new Vector2(100f + (_k % 280), 300f), true);
        _sand.Step(Frame);
    }

    [Benchmark(Description = "Step: scene \"SpiffyDemoScene 1\", fruit tossed and a swipe held")]
    public void StepToss()
    {
        _k++;
        var x = 240f + 200f * MathF.Sin(_k * 0.05f);
        _toss.Input.SetPointer(new Vector2(x, 360f), _k % 40 != 0); // a release every 40 frames cuts along the swipe
        _toss.Step(Frame);
    }
}
