/*
 * Builds the park, road, police car, thief and Chase button under the given variant object. The
 * Road points drive everything: Line draws a smooth curve through them, and RoadTweens on the car
 * and on the thief receive them as their route. CatchThief links the two sides, taking the
 * button's clicks through CatchHim and the thief's callback through ThiefEscaped.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The thief chase, the first variant of "MultiActivityScene": a winding road through the park, the thief
/// running ahead along it and the police car behind, nudged forward by each tap of Chase ("Canvas").
/// </summary>
internal static class ThiefChaseVariant
{
    /// <summary>
    /// The car gets all ten stretches of road for its 10 seconds, the thief only the last six for
    /// his 30, so the car is much the faster while it moves.
    /// </summary>
    public const float PoliceSeconds = 10f, ThiefSeconds = 30f;
    public const int ThiefStart = 4;
    /// <summary>Road points from the bottom of the picture to the top; the thief starts at <see cref="ThiefStart"/>, with a head start.</summary>
    public static readonly Vector3[] Road =
    {
        new(-1.6f, -4.4f, 0), new(-1.9f, -3.0f, 0), new(-0.6f, -2.0f, 0), new(1.5f, -1.6f, 0), new(1.9f, -0.3f, 0),
        new(0.4f, 0.6f, 0), new(-1.6f, 1.2f, 0), new(-1.8f, 2.5f, 0), new(-0.2f, 3.2f, 0), new(1.6f, 3.6f, 0), new(2.2f, 4.8f, 0),
    };

    public static void Build(GameObject variant)
    {
        var scene = variant.Scene;
        var grass = variant.CreateChild("Park").At(0, 0, 15).AddComponent<SpriteRenderer>();
        grass.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#A8E06E"), Color.Hex("#5DBB63"), 8, 256).Key, new Vector2(7.2f, 10.4f));
        grass.SortingLayer = "Background";
        Line(variant, "Road", 1.05f, Color.Hex("#6B6F80"), 0);
        Line(variant, "RoadLine", 0.08f, Color.Hex("#FFF3C4"), 1);
        var bushes = new[] { new Vector2(2.3f, -3.4f), new Vector2(-2.6f, -0.6f), new Vector2(2.4f, 1.9f), new Vector2(0.2f, -3.6f), new Vector2(-2.75f, 3.45f), new Vector2(0.8f, 2.0f) };
        for (int i = 0; i < bushes.Length; i++)
        {
            var bush = variant.CreateChild($"Bush ({i})").At(bushes[i].X, bushes[i].Y).AddComponent<SpriteRenderer>();
            bush.Sprite = new Sprite(ChaseArt.Bush(i % 2 == 0 ? Color.Hex("#3E9B4F") : Color.Hex("#6CC46B")).Key, new Vector2(1.1f));
            bush.SortingOrder = 2;
        }

        // Added before the thief and the button because both are given its methods as callbacks.
        var catcher = variant.AddComponent<CatchThief>();
        var police = variant.CreateChild("Police").At(Road[0].X, Road[0].Y);
        var car = police.AddComponent<SpriteRenderer>();
        car.Sprite = new Sprite(ChaseArt.PoliceCar().Key, new Vector2(0.75f, 1.12f));
        car.SortingOrder = 5;
        police.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.95f);
        police.AddComponent<Rigidbody2D>().IsKinematic = true;
        police.AddComponent<CollisionScript>();
        // Starts paused, unlike the thief, and passes no callback.
        police.AddComponent<RoadTweens>().Setup(Road, PoliceSeconds, paused: true, null);

        var thief = variant.CreateChild("thief").At(Road[ThiefStart].X, Road[ThiefStart].Y);
        thief.Tag = "Bean";
        var runner = thief.AddComponent<SpriteRenderer>();
        runner.Sprite = new Sprite(ChaseArt.Thief().Key, new Vector2(0.85f));
        runner.SortingOrder = 4;
        thief.AddComponent<CircleCollider2D>().Radius = 0.32f;
        var body = thief.AddComponent<Rigidbody2D>();
        // Without gravity or rotation the body neither falls off the road nor spins when touched.
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        // The slice is a new array of seven points whose first is where the thief was just placed,
        // so he starts without a jump.
        thief.AddComponent<RoadTweens>().Setup(Road[ThiefStart..], ThiefSeconds, paused: false, catcher.ThiefEscaped);

        var canvas = Ui.CreateCanvas(scene, "Canvas", 1).GameObject;
        canvas.Transform.SetParent(variant.Transform, false);
        var chase = ToyUi.Button(canvas, "Chase", UiAnchor.BottomRight, new Vector2(-200, 96), new Vector2(330, 110), Color.Hex("#2F54C9"), catcher.CatchHim,
            caption: "Chase!", fontSize: 50f);
        var tap = chase.GameObject.AddComponent<AudioSource>();
        (tap.Clip, tap.Volume) = (Synth.Whoosh(), 0.5f);
        // A second listener beside CatchHim, so each click both chases and sounds.
        chase.OnClick.AddListener(tap.Play);
    }

    /// <summary>
    /// Samples eight points on each of the ten stretches. The step k / 8 stops at 7/8, so the final
    /// road point is added by hand, making 81.
    /// </summary>
    private static void Line(GameObject variant, string name, float width, Color color, int order)
    {
        var line = variant.CreateChild(name).At(0, 0, 10).AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = width;
        line.StartColor = line.EndColor = color;
        line.SortingLayer = "Background";
        line.SortingOrder = order + 1;
        var smooth = new List<Vector3>();
        for (int i = 0; i < Road.Length - 1; i++)
            for (int k = 0; k < 8; k++) smooth.Add(CatmullRom(i, k / 8f));
        smooth.Add(Road[^1]);
        line.SetPositions(smooth.ToArray());
    }

    /// <summary>
    /// Gives the point at t, from 0 to 1, between Road[i] and Road[i + 1]; it passes exactly
    /// through both, so neighbouring stretches join. The index i must be at most Road.Length - 2.
    /// At either end the missing neighbour is replaced by the end point itself. For i = 0 and t =
    /// 0.5, x is (1.6 - 14.4 - 17.1 + 0.6) / 16, about -1.83, slightly outside the straight
    /// midpoint of -1.75.
    /// </summary>
    private static Vector3 CatmullRom(int i, float t)
    {
        Vector3 p0 = Road[Math.Max(i - 1, 0)], p1 = Road[i], p2 = Road[i + 1], p3 = Road[Math.Min(i + 2, Road.Length - 1)];
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
