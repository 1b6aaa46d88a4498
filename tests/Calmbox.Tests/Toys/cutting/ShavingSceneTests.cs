/*
 * Drives the shaving toy, and in one test the window cleaning toy, by dragging the tool over the
 * picture and watching the check points, the paint laid down and the change to a new face or
 * window. The constructor loads the shaving scene and lets three frames pass before a test starts.
 * Shave then does the strokes, and Armed tells how many check points are still to be cleared. Each
 * test keeps a reference to the first face or scene, since a swap can be seen only by comparing it
 * with what is there later.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;
using Xunit;

namespace Calmbox.Tests.Toys.Cutting;

public sealed class ShavingSceneTests
{
    private readonly TestGame _t;

    public ShavingSceneTests()
    {
        _t = new TestGame(GameBuild.Create());
        _t.Game.Scenes.Load(ShavingScene.Name);
        _t.PointerAt(new Vector2(2, 2), false);
        _t.Frames(3);
    }

    private Transform Checks => _t.Scene.Find("CompleteCheck").Transform;
    /// <summary>
    /// A check point counts as armed while its box collider is enabled; a child without one fails
    /// the pattern and is not counted.
    /// </summary>
    private int Armed => Checks.Children.Count(c => c.GameObject.GetComponent<BoxCollider2D>() is { Enabled: true });

    /// <summary>Presses the razor and sweeps its head row by row over the jaw, from a height up, stopping after the given rows.</summary>
    private void Shave(int rows, float from = -2f)
    {
        var tool = _t.Scene.Find("ToolParent").Transform;
        var head = _t.Scene.Find("Nib").Transform;
        // The pointer holds the tool, but the head does the shaving. Taking this offset off each
        // target puts the head, not the handle, on the wanted spot.
        var reach = head.Position - tool.Position;
        _t.PointerAt(_t.ScreenOf(tool.Position), true);
        _t.Step();
        int row = 0;
        // Rows start at the given height and rise by 0.22 until the count or the height limit ends
        // them. From -2 the limit allows ten rows, the last at -0.02, so asking for twelve also
        // gives ten.
        for (float y = from; y <= 0.1f && row < rows; y += 0.22f, row++)
            for (int k = 0; k <= 40; k++)
            {
                // Even rows run from 1.8 down to -1.8 and odd rows back again, in steps of 0.09,
                // so each row starts at the side where the last one ended and the razor never
                // jumps across the face.
                float x = (row % 2 == 0 ? -1 : 1) * (-1.8f + 3.6f * k / 40f);
                _t.PointerAt(_t.ScreenOf(new Vector3(x, y, 0) - reach), true);
                _t.Step();
            }
        _t.Release();
    }

    [Fact]
    public void ShavingCompletesWhenTheStubbleIsClearedAndNotBefore()
    {
        var face = _t.Scene.FindObjectOfType<Shaving>().myObj1;
        // Children that take no part in the count are subtracted, so this is the number Armed must
        // return to when a fresh face is ready.
        int points = Checks.ChildCount - ShavingScene.Uncounted;
        Assert.True(points >= 36, $"{points} check points");
        Shave(3);
        Assert.InRange(Armed, 1, points - 1);
        Assert.True(_t.Scene.Find("LineParent").Transform.ChildCount > 0); // skin-coloured strokes
        // Longer than the 2.1 seconds within which a cleared face is swapped below, so a
        // completion set off too early would show here.
        _t.Seconds(2.5f);
        Assert.Same(face, _t.Scene.FindObjectOfType<Shaving>().myObj1); // not yet

        Shave(10);
        Assert.Equal(0, Armed);
        _t.Seconds(2.1f);
        var shaving = _t.Scene.FindObjectOfType<Shaving>();
        Assert.NotSame(face, shaving.myObj1);
        Assert.Equal(points, Armed); // re-armed for the fresh face
        Assert.Equal(0, _t.Scene.Find("LineParent").Transform.ChildCount);
        _t.Seconds(0.6f);
        Assert.True(face.IsDestroyed);
    }

    [Fact]
    public void ShavingLaysSkinOnlyOnTheStubbleDropsClippingsAndTheDoneFaceGrinsAsTheNextGrowsIn()
    {
        var shaving = _t.Scene.FindObjectOfType<Shaving>();
        var face = shaving.myObj1;
        var skin = face.Transform.Find(ShavingScene.ShavedName).GameObject.GetComponent<ClippedPaint>();
        var clippings = _t.Scene.Find("Clippings").GetComponent<ParticleSystem>();
        Shave(2);
        Assert.True(skin.PaintedFraction > 0.05f);
        Assert.True(clippings.ParticleCount > 0);
        // The nose and the top of the face lie outside the stubble: no skin was laid there.
        Assert.Equal(0f, skin.AmountAt(150, 170));
        Assert.Equal(0f, skin.AmountAt(150, 60));

        Shave(12);
        _t.Step();
        Assert.True(_t.Scene.Find(ShavingScene.DoneSoundName).GetComponent<AudioSource>().IsPlaying);
        Assert.Equal(ShaveArt.Grin().Key, face.Transform.Find("Smile").GameObject.GetComponent<SpriteRenderer>().Sprite.TextureKey);
        // Stops on the very frame the new face takes over, because the next asserts look at the
        // start of the handover. The limit of 180 frames only keeps a failure from looping for
        // ever.
        for (int i = 0; i < 180 && shaving.myObj1 == face; i++) _t.Step();
        var next = shaving.myObj1;
        Assert.NotSame(face, next);
        Assert.Equal(Vector3.Zero, next.Transform.LocalScale);   // waits while the old face slides off
        Assert.True(face.Transform.Position.X < 3f);   // still in sight at first
        // The new face stays at scale zero for the delay and then grows; the extra 0.05 seconds
        // lets it reach full size.
        _t.Seconds(Shaving.ArrivalDelay + Shaving.ArrivalSeconds + 0.05f);
        Assert.InRange(next.Transform.LocalScale.X, 0.99f, 1.01f);
        Assert.Equal(0f, next.Transform.Find(ShavingScene.ShavedName).GameObject.GetComponent<ClippedPaint>().PaintedFraction);
    }

    [Fact]
    public void OneSteadyPassShavesEveryDotOfStubbleAndItsLatherCleanAndTheDoneFaceLeavesWithoutIt()
    {
        var shaving = _t.Scene.FindObjectOfType<Shaving>();
        var face = shaving.myObj1;
        var skin = face.Transform.Find(ShavingScene.ShavedName).GameObject.GetComponent<ClippedPaint>();
        var foam = face.Transform.Find(ShavingScene.FoamName).GameObject.GetComponent<SpriteRenderer>();
        Assert.True(foam.Enabled);
        Shave(11, -2.1f);   // its lowest row's full width reaches the jaw's bottom edge
        var (area, smile, lather) = (ShaveArt.ShavedArea(), ShaveArt.Smile(), ShaveArt.Foam());
        int stubble = 0;
        for (int y = 0; y < area.Height; y++)
            for (int x = 0; x < area.Width; x++)
            {
                // Index of the pixel's alpha byte, at four bytes a pixel: in a picture 100 wide,
                // (2, 1) gives (100 + 2) * 4 + 3 = 411. The same index reads the stubble, lather
                // and smile pictures, so all must have the size of the shaved area.
                int i = (y * area.Width + x) * 4 + 3;
                bool grows = Enumerable.Range(0, 3).Any(l => ShaveArt.Stubble(l).Rgba[i] > 0) || lather.Rgba[i] > 0;
                if (!grows) continue;
                stubble++;
                // All the skin the pixel can take, bar the smile line drawn above it: not a freckle left.
                float room = area.Rgba[i] / 255f * (1f - smile.Rgba[i] / 255f);
                // With the area at alpha 255 and the smile at 51, the room is 1 * (1 - 0.2) = 0.8,
                // and an amount of 0.79 still passes.
                Assert.True(skin.AmountAt(x, y) >= room - 0.01f, $"({x}, {y}) has {skin.AmountAt(x, y):0.000} of {room:0.000}");
            }
        Assert.True(stubble > 1000, $"{stubble} pixels of stubble and lather");
        _t.Step();
        Assert.False(foam.Enabled);   // shaved off, so it stays off as the face slides away
        _t.Seconds(2.2f);
        Assert.NotSame(face, shaving.myObj1);
        Assert.True(shaving.myObj1.Transform.Find(ShavingScene.FoamName).GameObject.GetComponent<SpriteRenderer>().Enabled);
    }

    [Fact]
    public void AWipedWindowSparklesAndAnotherOneOpens()
    {
        // This test opens a game of its own, since the constructor's one is showing the shaving
        // scene.
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(CleanWindowsScene.Name);
        t.PointerAt(new Vector2(2, 2), false);
        t.Frames(3);
        var first = t.Scene;
        var sponge = t.Scene.Find("ToolParent").Transform;
        t.PointerAt(t.ScreenOf(sponge.Position), true);
        t.Step();
        var sparkles = t.Scene.FindIncludingInactive("SetParticles");
        var grime = t.Scene.Find(CleanWindowsScene.WipedName).GetComponent<ClippedPaint>();
        // Wipes downwards in rows 0.35 apart, each from left to right. The sparkles are looked at
        // only between rows, so the row in which the window comes clean is still finished.
        for (float y = 2.9f; y >= -2.1f && !sparkles.ActiveSelf; y -= 0.35f)
            for (int k = 0; k <= 30; k++)
            {
                float before = grime.PaintedFraction;
                t.PointerAt(t.ScreenOf(new Vector3(-2.1f + 4.2f * k / 30f, y, 0)), true);
                t.Step();
                Assert.True(grime.PaintedFraction >= before); // the wiping only ever clears more
            }
        t.Release();
        var zone = t.Scene.FindObjectOfType<CompleteCheck1>();
        Assert.True(sparkles.ActiveSelf, $"counted {zone.triggeredObjs}, armed {t.Scene.Find("CompleteCheck").Transform.Children.Count(c => c.GameObject.GetComponent<BoxCollider2D>() is { Enabled: true })}, revealed {grime.PaintedFraction:0.00}");
        Assert.True(grime.PaintedFraction > 0.5f, $"{grime.PaintedFraction:0.00} of the grime wiped");
        // The sparkles show on the old window first; the new scene is loaded only during the
        // seconds that follow.
        Assert.Same(first, t.Scene);
        t.Seconds(2.1f);
        Assert.NotSame(first, t.Scene); // a fresh dirty window
        Assert.Equal(0, t.Scene.Find("LineParent").Transform.ChildCount);
    }
}
