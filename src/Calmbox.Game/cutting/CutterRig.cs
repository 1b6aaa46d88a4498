using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The swipe-cutting set-up two scenes share: the cutter with its blade line, the press and release sounds
/// ("SandCutDown", "SandCutUp"), a parent for the pieces, and a spray of crumbs or juice along each cut.
/// Cut-off pieces clear themselves away once they fall out of view.
/// </summary>
public static class CutterRig
{
    public static LinecastCutter Build(Scene scene, AudioClip down, AudioClip up, Color blade, float push, Func<GameObject, Color[]> sprayColours)
    {
        var pieces = scene.Create("Pieces");
        var cutterObject = scene.Create("LinecastCutter");
        var cutter = cutterObject.AddComponent<LinecastCutter>();
        cutter.SetToParent = pieces.Transform;

        var line = cutterObject.AddComponent<LineRenderer>();
        line.StartWidth = 0.09f;
        line.EndWidth = 0.03f;
        line.StartColor = blade.WithAlpha(0.35f);
        line.EndColor = blade;
        line.SortingOrder = 20;
        line.Enabled = false;
        cutterObject.AddComponent<MouseInputRepresentationBehaviour>().lineRenderer = line;

        var hiss = scene.Create(LinecastCutter.DownSoundName).AddComponent<AudioSource>();
        hiss.Clip = down;
        hiss.Loop = down.LoopFriendly; // a hiss held under the finger, or a one-off swish
        hiss.Volume = 0.6f;
        scene.Create(LinecastCutter.UpSoundName).AddComponent<AudioSource>().Clip = up;

        var spray = Spray(scene);
        cutter.Cut += (output, from, to) =>
        {
            output.secondSideObject.AddComponent<DestroyOnCollision1>();
            PushApart(output.secondSideObject, from, to, push);
            spray.StartColors = sprayColours(output.firstSideObject);
            SprayAlong(spray, output.firstSideObject, from, to);
        };
        return cutter;
    }

    /// <summary>
    /// Sends the cut-off piece away from the cut with a little spin, so it parts from the rest instead of
    /// resting on it along the cut.
    /// </summary>
    private static void PushApart(GameObject piece, Vector2 from, Vector2 to, float speed)
    {
        var (min, size) = piece.GetComponent<SpriteMeshRenderer>().LocalBounds;
        var centre = piece.Transform.TransformPoint(new Vector3(min + size / 2f, 0));
        var along = Vector2.Normalize(to - from);
        var away = new Vector2(-along.Y, along.X);
        if (Vector2.Dot(away, new Vector2(centre.X, centre.Y) - from) < 0f) away = -away;
        var body = piece.GetComponent<Rigidbody2D>();
        body.Velocity += away * speed;
        body.AngularVelocity += GameRandom.Range(-60f, 60f);
    }

    private static ParticleSystem Spray(Scene scene)
    {
        var spray = scene.Create("CutSpray").AddComponent<ParticleSystem>();
        spray.PlayOnAwake = false;
        spray.Looping = false;
        spray.EmissionRate = 0f;
        spray.Shape = ParticleShape.Circle;
        spray.Radius = 0.12f;
        spray.StartLifetime = new FloatRange(0.4f, 0.8f);
        spray.StartSpeed = new FloatRange(0.8f, 2.6f);
        spray.StartSize = new FloatRange(0.08f, 0.2f);
        spray.SizeOverLife = 0.4f;
        spray.GravityModifier = 0.9f;
        spray.MaxParticles = 240;
        spray.Collides2D = true; // crumbs and drops settle on the tray or the ground
        spray.TextureKey = SpriteArt.Circle(Color.White).Key;
        spray.SortingOrder = 15;
        return spray;
    }

    /// <summary>Crumbs at a few points of the swipe that lie on the piece that stayed.</summary>
    private static void SprayAlong(ParticleSystem spray, GameObject piece, Vector2 from, Vector2 to)
    {
        var bounds = piece.GetComponent<SpriteMeshRenderer>().LocalBounds;
        for (int i = 0; i <= 12; i++)
        {
            var at = Vector2.Lerp(from, to, i / 12f);
            var local = piece.Transform.InverseTransformPoint(new Vector3(at, 0));
            var (min, size) = bounds;
            // A little slack, since the cut runs along the piece's very edge.
            if (local.X < min.X - 0.05f || local.Y < min.Y - 0.05f || local.X > min.X + size.X + 0.05f || local.Y > min.Y + size.Y + 0.05f) continue;
            spray.Transform.Position = new Vector3(at, 0);
            spray.Emit(8);
        }
    }
}
