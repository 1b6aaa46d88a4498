/*
 * Tests the effector deformers, which move or scale children by their distance from an effector,
 * first on tiny made-up fields with exact numbers and then in the grass, lotus and magnet scenes.
 * Field builds a row of children and an effector at the origin, and the unit tests step it and
 * compare with values worked out by hand. The scene tests go through Open, steer with the pointer
 * as a player would, and check ranges rather than exact values. Time moves only when a test steps
 * the game, so the waits are part of what is being tested.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Squishy;

public class EffectorDeformerTests
{
    /// <summary>A parent with children at the given x (y = z = 0) and an effector at the origin.</summary>
    private static (TestGame Game, EffectorVal Effector, T Deformer) Field<T>(float[] childX, Action<T> setUp, Vector3? childScale = null)
        where T : EffectorDeformer, new()
    {
        // Both are assigned inside the scene callback and returned afterwards, so the callback
        // must have run by the time TestGame.With returns.
        EffectorVal effector = null;
        T deformer = null;
        var t = TestGame.With(scene =>
        {
            var magnet = scene.Create("Effector");
            effector = magnet.AddComponent<EffectorVal>();
            (effector.EffectorDistance, effector.EffectorRecoverySpeed) = (2f, 10f);
            // The curve falls from 1 at the effector to 0 at full reach. With a reach of 2, a
            // child at distance d gets 1 - d/2, so one at 1.5 gets 0.25.
            effector.FallOffCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            var field = scene.Create("Field");
            for (int i = 0; i < childX.Length; i++)
                field.CreateChild($"Child {i}").At(childX[i], 0).Transform.LocalScale = childScale ?? Vector3.One;
            deformer = field.AddComponent<T>();
            deformer.Effector = magnet;
            // The test's own set-up runs last, so it can override the defaults above, as the test
            // without an effector does by clearing Effector.
            setUp(deformer);
        });
        return (t, effector, deformer);
    }

    [Fact]
    public void EachStepClosesTheRecoveryShareOfTheGapTowardTheFallOffValue()
    {
        var (t, _, deformer) = Field<ObjectTransformEffectorDeformer>(new[] { 0f, 1f, 1.5f, 3f }, d => d.TranslateY = 1f);
        t.Step(GameTime.FixedStep);
        var y = deformer.originalObjects.Select(c => c.Position.Y).ToArray();
        // Curve 1 - d/2; factor min(1, 10 * 0.02) = 0.2 of the way; the child beyond reach stays put.
        Assert.Equal(new[] { 0.2f * 1f, 0.2f * 0.5f, 0.2f * 0.25f, 0f }, y, new FloatTolerance(1e-4f));
        // Each fixed step leaves 0.8 of the gap. A second holds 50 steps of 0.02, and 0.8 to the
        // 50th is about 0.00001, so the children have reached their targets to three decimals.
        t.Seconds(1f);
        Assert.Equal(1f, deformer.originalObjects[0].Position.Y, 3);
        Assert.Equal(0.5f, deformer.originalObjects[1].Position.Y, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AChildExactlyAtTheReachIsAffectedUnlessInverted(bool inverted, bool moves)
    {
        var (t, effector, deformer) = Field<ObjectTransformEffectorDeformer>(new[] { 2f }, d => d.TranslateY = 1f);
        effector.Inverted = inverted;
        // On the linear curve a child at the very edge would get 0 and stay still either way. A
        // constant 1 makes the result depend on the reach test alone: 0.2 after one step if
        // affected, 0 if not.
        effector.FallOffCurve = AnimationCurve.Constant(0f, 1f, 1f);
        t.Step(GameTime.FixedStep);
        Assert.Equal(moves ? 0.2f : 0f, deformer.originalObjects[0].Position.Y, 4);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void AZeroFactorDrivesScaleToZeroAsAMultiplierAndToRestWhenAdded(bool multiplier, float expected)
    {
        var (t, effector, deformer) = Field<ObjectScaleEffectorDeformer>(new[] { 0.5f }, d =>
        {
            d.UseAsMultiplier = multiplier;
            (d.ScaleX, d.ScaleY, d.ScaleZ) = (1f, 1f, 1f);
        });
        // With a factor of 0 the two modes part: as a multiplier the target is rest times 0, which
        // is 0, while added it is rest plus 0, which is 1.
        effector.FallOffCurve = AnimationCurve.Constant(0f, 1f, 0f);
        t.Seconds(2f);
        Assert.Equal(expected, deformer.originalObjects[0].LocalScale.Y, 3);
    }

    [Fact]
    public void ANonUniformChildReturnsToItsOwnRestScaleOnceTheEffectorLeaves()
    {
        // Three different values reveal a return to a uniform scale or to one, which a child at
        // scale one would hide.
        var rest = new Vector3(0.5f, 2f, 3f);
        var (t, effector, deformer) = Field<ObjectScaleEffectorDeformer>(new[] { 0.3f }, d => (d.ScaleX, d.ScaleY, d.ScaleZ) = (1f, 1f, 1f), rest);
        t.Seconds(1f);
        Assert.NotEqual(rest, deformer.originalObjects[0].LocalScale);
        // At 50 units the child is far outside the reach of 2, so the rest scale becomes its
        // target again.
        effector.Transform.Position = new Vector3(50f, 0, 0);
        t.Seconds(3f);
        var back = deformer.originalObjects[0].LocalScale;
        Assert.True(Vector3.Distance(back, rest) < 1e-3f, $"{back}");
    }

    [Fact]
    public void WithoutAnEffectorItWarnsOnceAndLeavesTheChildrenAlone()
    {
        var (t, _, deformer) = Field<ObjectTransformEffectorDeformer>(new[] { 0f }, d => d.Effector = null);
        // Half a second covers many steps, so finding a single matching log line shows that the
        // warning is not repeated at each one.
        t.Seconds(0.5f);
        Assert.Equal(0f, deformer.originalObjects[0].Position.Y);
        Assert.Single(t.Game.Log.Lines, l => l.Contains("an Effector must be assigned"));
    }

    [Fact]
    public void AnEmptyCurveLiftsTheTopVertexByHalfAndLeavesTheLowestWhereItIs()
    {
        CurveShapeDeformer curve = null;
        var t = TestGame.With(scene =>
        {
            var pad = scene.Create("Pad");
            var mesh = new Mesh();
            // The vertices stand at heights -1, 0 and 3, giving a clear lowest and highest point.
            // The lowest must keep its place, and the highest must go from 3 to 3.5.
            mesh.SetVertices(new[] { new Vector3(0, -1, 0), new Vector3(1, 0, 0), new Vector3(0, 3, 0) });
            mesh.SetTriangles(new[] { 0, 1, 2 });
            pad.AddComponent<MeshFilter>().Mesh = mesh;
            curve = pad.AddComponent<CurveShapeDeformer>();
        });
        t.Seconds(0.2f);
        var v = curve.deformingMesh.Vertices;
        Assert.Equal(new Vector3(0, -1, 0), v[0]);
        Assert.Equal(3.5f, v[2].Y, 4);
    }
}

/// <summary>
/// Lets Assert.Equal compare float arrays element by element within an absolute tolerance, bounds
/// included.
/// </summary>
internal sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
    /// <summary>
    /// Two floats within the tolerance count as equal, so they must share a hash code. A constant
    /// is the simple way to keep that rule, at the price of slow hashing, which a plain sequence
    /// comparison does not need.
    /// </summary>
    public int GetHashCode(float value) => 0;
}

/// <summary>
/// Opening a scene resets GameManager, which is process-wide, so these tests must not run alongside
/// others that use it.
/// </summary>
[Collection("Process statics")]
public class EffectorSceneTests
{
    private static TestGame Open(string scene)
    {
        GameManager.ResetForTests();
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(scene);
        // A few frames let the scene start up before a test looks objects up or reads their rest
        // values.
        t.Frames(3);
        return t;
    }

    [Fact]
    public void TheMowerCutsATrailThatLastsAndParksInViewAndTheGrassGrowsBackSlowly()
    {
        var t = Open(GrassCutterScene.Name);
        var lawn = t.Scene.Find(GrassCutterScene.LawnName).GetComponent<ObjectScaleEffectorDeformer>();
        // Tufts are stored row by row, so the index is row times Columns plus column: here row 7,
        // column 4.
        var blade = lawn.originalObjects[7 * GrassCutterScene.Columns + 4];
        // Read before the pointer comes down, because the later checks are shares of this uncut
        // height.
        float rest = blade.LocalScale.Y;
        t.PointerAt(t.ScreenOf(blade.Position), true);
        t.Seconds(1.5f);
        Assert.True(blade.LocalScale.Y < 0.4f * rest, $"{blade.LocalScale.Y} of {rest}");
        Assert.Equal(0f, t.Scene.Find(FollowMouse1.HintName).GetComponent<SpriteRenderer>().Color.A);
        var clippings = t.Scene.Find("Clippings").GetComponent<ParticleSystem>();
        // The pointer moves 1.5 units aside so that the mower is travelling when the clippings are
        // sampled.
        t.PointerAt(t.ScreenOf(blade.Position + new Vector3(1.5f, 0, 0)), true);
        t.Frames(3);
        Assert.True(clippings.EmissionRate > 0f, "clippings fly while it mows");
        t.Release();
        t.Seconds(2f);
        Assert.True(blade.LocalScale.Y < 0.5f * rest, "the trail is still there");
        var mower = t.Scene.Find("MowerBody").Transform.Position;
        Assert.InRange(mower.X, -3f, 3f);
        Assert.InRange(mower.Y, -4.8f, -3.8f);
        Assert.Equal(0f, clippings.EmissionRate);
        // The regrowth time is read from the scene, so the wait follows any retuning of it; the
        // extra second is margin on top of the two already passed.
        t.Seconds(t.Scene.FindObjectOfType<GrassRegrowth>().Seconds + 1f);
        Assert.Equal(rest, blade.LocalScale.Y, 2);
    }


    [Fact]
    public void MowingUpLaysALightStripeAndDownADarkOneAndBothFadeAsTheGrassGrowsBack()
    {
        var t = Open(GrassCutterScene.Name);
        var stripes = t.Scene.FindObjectOfType<LawnStripes>();
        var mower = t.Scene.Find("MowerBody").GetComponent<MowerBody>();
        // Presses at the start and holds for 30 frames so that the mower arrives there first, then
        // drags to the end in 30 equal parts, one per frame. Jumping straight to the end would
        // leave the direction of the stripe less certain.
        void Stroke(Vector3 from, Vector3 to)
        {
            t.PointerAt(t.ScreenOf(from), true);
            t.Frames(30);
            for (int i = 1; i <= 30; i++)
            {
                t.PointerAt(t.ScreenOf(Vector3.Lerp(from, to, i / 30f)), true);
                t.Step();
            }
            t.Release();
            t.Frames(2);
        }
        // Both sample points lie at y = 0, halfway along strokes that run between -2.5 and 2.5,
        // away from the ends where the mower turns or stops.
        var up = new Vector3(-2f, 0f, 0f);
        var down = new Vector3(0.2f, 0f, 0f);
        var untouched = new Vector3(0f, -3.4f, 0f);
        Stroke(up with { Y = -2.5f }, up with { Y = 2.5f });
        Assert.True(mower.Running > 0f);
        Stroke(down with { Y = 2.5f }, down with { Y = -2.5f });
        Assert.True(stripes.ToneAt(up) > 0.8f, $"going up: {stripes.ToneAt(up):0.00}");
        Assert.True(stripes.ToneAt(down) < -0.8f, $"going down: {stripes.ToneAt(down):0.00}");
        Assert.Equal(0f, stripes.ToneAt(untouched));
        // The blade sweeping back in from aside lays no stripe and mows no lane on its way to the finger.
        Assert.Equal(0f, stripes.ToneAt(new Vector3(3.2f, 3f, 0f)));
        var grass = t.Scene.FindObjectOfType<GrassRegrowth>();
        var tufts = t.Scene.Find(GrassCutterScene.LawnName).GetComponent<ObjectScaleEffectorDeformer>().originalObjects;
        // Picks the tuft nearest to a point on the right, where no stroke has gone, to show that
        // the mower's way in from the side cut nothing.
        int swept = Enumerable.Range(0, tufts.Length).MinBy(i => Vector3.Distance(tufts[i].Position, new Vector3(2.9f, 2.5f, 0f)));
        Assert.True(grass.Height(swept) > 0.6f, $"a tuft on the way in stands at {grass.Height(swept):0.00}");
        // Across the lawn: going right reads light, going left dark.
        Stroke(new Vector3(-2.5f, 3.6f, 0f), new Vector3(2.5f, 3.6f, 0f));
        Stroke(new Vector3(2.5f, -3.4f, 0f), new Vector3(-2.5f, -3.4f, 0f));
        Assert.True(stripes.ToneAt(new Vector3(0f, 3.6f, 0f)) > 0.8f);
        Assert.True(stripes.ToneAt(new Vector3(0f, -3.4f, 0f)) < -0.8f);
        t.Seconds(3f);
        Assert.True(mower.Running < 0.05f, "parked, the motor's shudder has died away");
        Assert.InRange(MathF.Abs(mower.Heading - mower.ParkHeading), 0f, 5f);

        float seconds = grass.Seconds;
        Assert.Equal(seconds, stripes.Seconds);
        // Three seconds have already gone by, so half the regrowth time more puts the fade a
        // little past its middle, hence the wide band of 0.2 to 0.7.
        t.Seconds(seconds / 2f);
        Assert.InRange(stripes.ToneAt(up), 0.2f, 0.7f);
        Assert.InRange(stripes.ToneAt(down), -0.7f, -0.2f);
        // By now more than the full time has passed since the last stroke, so the tone must be
        // exactly 0 and not merely small.
        t.Seconds(seconds / 2f);
        Assert.Equal(0f, stripes.ToneAt(up));
        Assert.Equal(0f, stripes.ToneAt(down));
    }

    [Fact]
    public void AQuickStrokeAcrossTheLawnLeavesACleanBand()
    {
        var t = Open(GrassCutterScene.Name);
        var lawn = t.Scene.Find(GrassCutterScene.LawnName).GetComponent<ObjectScaleEffectorDeformer>();
        var row = Enumerable.Range(0, GrassCutterScene.Columns).Select(c => lawn.originalObjects[5 * GrassCutterScene.Columns + c]).ToArray();
        var rest = row.Select(b => b.LocalScale.Y).ToArray();
        // The stroke runs 0.3 above the tufts' own positions.
        float y = row[0].Position.Y + 0.3f;
        t.PointerAt(t.ScreenOf(new Vector3(-3f, y, 0)), true);
        t.Frames(20);
        // The pointer jumps the whole 6 units at once, so tufts in the middle are cut only if the
        // mower cuts along its path, not just where the pointer is seen.
        t.PointerAt(t.ScreenOf(new Vector3(3f, y, 0)), true);
        t.Frames(25); // the mower crosses the lawn in well under half a second
        t.Release();
        t.Seconds(1f);
        for (int i = 0; i < row.Length; i++) Assert.True(row[i].LocalScale.Y < 0.5f * rest[i], $"tuft {i} stands at {row[i].LocalScale.Y / rest[i]:0.00}");
    }

    [Fact]
    public void TheCountShowsHowMuchIsMownAndAWholeLawnEndsWithAChimeAndAgain()
    {
        var t = Open(GrassCutterScene.Name);
        var progress = t.Scene.FindObjectOfType<LawnProgress>();
        Assert.Equal("Mown 0%", progress.Label.Value);
        var chime = t.Scene.Find("LawnDone").GetComponent<AudioSource>();
        bool right = true, heard = false;
        // Mows to and fro, alternating the side on each pass. Going from 3.6 in steps of 0.45
        // gives 17 passes, the last at -3.6.
        for (float y = 3.6f; y > -3.9f; y -= 0.45f, right = !right)
        {
            t.PointerAt(t.ScreenOf(new Vector3(right ? 3.2f : -3.2f, y, 0)), true);
            t.Frames(30);
            // The first two passes, at 3.6 and 3.15, are left out of the label check; it begins at
            // 2.7 and ends once the lawn is finished.
            if (y < 3f && !progress.Finished) Assert.StartsWith("Mown ", progress.Label.Value);
            // Sampled after each pass and remembered, because the lawn may be finished before the
            // last pass and the chime over by the end of the loop.
            heard |= progress.Finished && chime.IsPlaying; // the chime lasts longer than one stroke
        }
        t.Release();
        t.Step();
        Assert.True(progress.Finished, $"{progress.Mown:P0} mown");
        Assert.Equal("Lawn mown!", progress.Label.Value);
        Assert.True(heard, "the finished lawn chimes");
        Assert.NotNull(t.Scene.Find("Again"));
    }

    [Fact]
    public void HoldingOnTheLotusPondLeavesSpreadingRingsOnTheWaterAndBellsAndPutsTheHintAway()
    {
        var t = Open(LotusScene.Name);
        var hint = t.Scene.FindObjectOfType<ToyHint>();
        var bells = t.Scene.Find("Bells").GetComponent<AudioSource>();
        var at = new Vector2(t.Game.Screen.Width * 0.3f, t.Game.Screen.Height * 0.8f);
        t.PointerAt(at, true);
        t.Frames(30);
        // The list is kept as it is now, so that the same rings can be checked for destruction
        // after the finger has gone.
        var rings = t.Scene.FindObjectsOfType<PondRing>().Where(r => r.Transform.Position.Z == 0f).ToList();
        Assert.True(rings.Count > 10, $"{rings.Count} rings");
        // Each lies on the water under the finger: its point seen through the camera is where the finger is.
        Assert.True(Vector2.Distance(at, t.ScreenOf(rings[^1].Transform.Position)) < 2f);
        // Relies on the rings being listed oldest first: the first has had the longest to spread,
        // the last the shortest.
        Assert.True(rings[0].Transform.LocalScale.X > rings[^1].Transform.LocalScale.X, "older rings have spread further");
        Assert.True(t.Game.Audio.Voices.Count(v => v.Source == bells && !v.Finished) >= 2, "bells ring while the finger rests on the water");
        Assert.True(hint.IsDone);
        t.Release();
        t.Seconds(PondRing.Seconds + 0.1f);
        Assert.All(rings, r => Assert.True(r.IsDestroyed, "each ring goes once it has spread"));
    }

    [Fact]
    public void TheLotusPondRingsNowAndThenByItselfOnOpenWater()
    {
        var t = Open(LotusScene.Name);
        var spots = new List<Vector3>();
        // Twelve seconds at 60 frames a second, with no pointer input. A ring stays in one place
        // over many frames, so distinct positions are counted instead of sightings.
        for (int i = 0; i < 12 * 60; i++)
        {
            t.Step();
            foreach (var ring in t.Scene.FindObjectsOfType<PondRing>())
                if (ring.Transform.Position.Z == 0f && !spots.Contains(ring.Transform.Position)) spots.Add(ring.Transform.Position);
        }
        Assert.InRange(spots.Count, 3, 8);
        Assert.All(spots, p => Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(0f, 0.3f)) >= 3f, "on open water, off the pad"));
    }

    [Fact]
    public void FilingsGatherRoundTheMagnetAndStayAndPinsStandUpNearItAndSettleWhenItLeaves()
    {
        var t = Open(MagnetScene.Name);
        var pins = t.Scene.Find(MagnetScene.PinsName).GetComponent<ObjectScaleEffectorDeformer>();
        var pin = pins.originalObjects[3];
        var rest = pin.LocalScale;
        var filings = t.Scene.Find(MagnetScene.FilingsName).Transform;
        var magnet = t.Scene.Find(MagnetScene.MagnetName).Transform;
        // Counts the filings closer to a point than the given distance, reading their positions
        // afresh at each call.
        int Near(Vector3 at, float within) =>
            Enumerable.Range(0, filings.ChildCount).Count(i => Vector3.Distance(filings.GetChild(i).Position, at) < within);
        t.Seconds(1f);
        Assert.Equal(0, Near(magnet.Position, 1f)); // none pulled while it waits at the top
        var hint = t.Scene.Find("Hint");

        t.PointerAt(t.ScreenOf(pin.Position), true);
        t.Seconds(3f);
        Assert.True(pin.LocalScale.Y > rest.Y + 0.5f, $"{pin.LocalScale}");
        // The place is stored before the magnet moves on, because the clump is later looked for
        // here and not at the magnet.
        var caughtAt = magnet.Position;
        int caught = Near(caughtAt, 0.7f);
        Assert.True(caught >= 8, $"only {caught} filings gathered round the magnet");
        Assert.False(hint.ActiveSelf);

        t.PointerAt(t.ScreenOf(new Vector3(0, 3.3f, 0)), true);
        t.Seconds(4f);
        Assert.Equal(rest.Y, pin.LocalScale.Y, 2);
        // Most of the clump stays where the magnet left it; none leaves the tray.
        Assert.True(Near(caughtAt, 1.2f) >= caught / 2, "the filings scattered when the magnet left");
        // Checks each filing, not only the caught ones, so a single one dragged past the side at
        // 2.6 fails the test.
        for (int i = 0; i < filings.ChildCount; i++)
            Assert.InRange(filings.GetChild(i).Position.X, -2.6f, 2.6f);
    }

    [Fact]
    public void AFrameOfTheMagnetHeldInAGatheredClumpAllocatesNothing()
    {
        var t = Open(MagnetScene.Name);
        var filings = t.Scene.Find(MagnetScene.FilingsName).Transform;
        t.PointerAt(t.ScreenOf(filings.GetChild(10).Position), true);
        // The clump gathers before measuring starts, so the 30 measured frames cover the steady,
        // crowded case.
        t.Seconds(3f);
        Assert.Equal(0, Allocations.Measure(() => t.Frames(30)));
    }
}
