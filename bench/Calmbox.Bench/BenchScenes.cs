using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>The scenes the benchmarks measure, shared by the timing runs and the windowed render comparison.</summary>
public static class BenchScenes
{
    public const int SpriteCount = 1000;

    /// <summary>A game showing one toy scene of the real build, three frames in, so its colliders have reached the physics world.</summary>
    public static Game OpenToy(string scene)
    {
        var game = new Game(GameBuild.Create());
        game.Scenes.Load(scene);
        for (int i = 0; i < 3; i++) game.Step(1f / 60f);
        return game;
    }

    /// <summary>The texture every benchmark sprite shows, painted once into the shared cache.</summary>
    public static Texture SpriteTexture => SpriteArt.Circle(new Color(0.55f, 0.75f, 1f));

    /// <summary>An orthographic camera and 1,000 drifting sprites spread over the view.</summary>
    public static void Sprites(Scene scene)
    {
        AddCamera(scene);
        var sprite = new Sprite(SpriteTexture.Key, new Vector2(0.4f, 0.4f));
        var random = new Random(7);
        for (int i = 0; i < SpriteCount; i++)
        {
            var go = scene.Create("Sprite " + i).At(random.NextSingle() * 6f - 3f, random.NextSingle() * 9.4f - 4.7f);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = i % 5;
            go.AddComponent<Drifter>().Phase = i * 0.37f;
        }
    }

    /// <summary>One mesh of 600 vertices (a 20 x 30 grid bent into a dome) rewritten every frame.</summary>
    public static void RipplingMesh(Scene scene)
    {
        AddCamera(scene);
        const int columns = 20, rows = 30;
        var vertices = new Vector3[columns * rows];
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
            {
                float u = x / (columns - 1f) - 0.5f, v = y / (rows - 1f) - 0.5f;
                vertices[y * columns + x] = new Vector3(u * 3f, v * 4.5f, -(1f - u * u - v * v));
            }
        var triangles = new List<int>();
        for (int y = 0; y < rows - 1; y++)
            for (int x = 0; x < columns - 1; x++)
            {
                int a = y * columns + x, b = a + 1, c = a + columns, d = c + 1;
                triangles.AddRange(new[] { a, c, d, a, d, b });
            }
        var mesh = new Mesh();
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateNormals();
        var go = scene.Create("Dome");
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>();
        go.AddComponent<Rippler>();
    }

    /// <summary>A game showing one scene, stepped a few frames so every component has started.</summary>
    public static Game Running(Action<Scene> build, int warmFrames = 10)
    {
        var game = new Game(new BuildList());
        game.Scenes.LoadUnlisted("Bench", build);
        for (int i = 0; i < warmFrames; i++) game.Step(1f / 60f);
        return game;
    }

    private static void AddCamera(Scene scene)
    {
        var cam = scene.Create("Main Camera").At(0, 0, -10);
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
    }
}
