/*
 * Tests the two pop-the-sheet scenes, bubble wrap and butter, by resting the pointer on pieces.
 * BubbleWrapFixture opens the scene; its Hover moves the pointer and runs one frame, and a piece
 * counts as popped once its collider is disabled. Two counts are followed: GameManager's count,
 * which returns to zero when a sheet is restored, and the displayed counter, which carries on.
 * Tests that need an untouched sheet first move the pointer away, because a piece restored under
 * it pops again.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

/// <summary>
/// GameManager.Instance is shared by the whole process, so these tests must not run beside others
/// that change it. Classes in one collection run in turn.
/// </summary>
[Collection("Process statics")]
public class BubbleWrapTests
{
    /// <summary>
    /// Constants, because attribute arguments such as those of InlineData must be known at compile
    /// time.
    /// </summary>
    private const string Wrap = "01 Bubble Wrap", Butter = "60 Butter";

    [Theory]
    [InlineData(Wrap, 40)]
    [InlineData(Butter, 24)]
    public void SheetHoldsTaggedPiecesWithCollidersAtUnitScale(string scene, int pieces)
    {
        var f = new BubbleWrapFixture(scene);

        Assert.Equal(pieces, f.Pieces.Count);
        Assert.All(f.Pieces, p =>
        {
            Assert.Equal("Player", p.GameObject.Tag);
            Assert.Equal(Vector3.One, p.LocalScale);
            Assert.Same(f.Manager.Sprite1, p.GameObject.GetComponent<SpriteRenderer>().Sprite);
        });
    }

    /// <summary>The backing's edge frames the sheet: every piece's body lies inside it, clear of the rim, and the backing is on screen.</summary>
    [Theory]
    [InlineData(Wrap, "Film", BubbleWrapArt.InsetX, 2 * BubbleWrapArt.InsetY)]
    [InlineData(Butter, "Board", ButterArt.BoardInsetX, ButterArt.BoardInsetsY)]
    public void TheBackingFramesEveryPieceWithRoomToSpare(string scene, string backing, int insetX, int insetsY)
    {
        const float clearance = 0.1f; // beyond the rim's own width, about 0.1 units
        var f = new BubbleWrapFixture(scene);
        var renderer = f.Scene.Find(backing).GetComponent<SpriteRenderer>();
        // The picture's pixel size turns the pixel insets into shares of the sprite's world size.
        // An inset of 10 on each side of a 200 pixel width leaves 0.9 of it. insetX is for one
        // side and is doubled, while insetsY already holds top and bottom together.
        Assert.True(TextureCache.Shared.TryGet(renderer.Sprite.TextureKey, out var picture));
        var size = renderer.Sprite.WorldSize;
        var centre = new Vector2(renderer.Transform.Position.X, renderer.Transform.Position.Y);
        // The painted edge, taking the larger (bottom) inset on both sides.
        var half = new Vector2(size.X * (1f - 2f * insetX / picture.Width), size.Y * (1f - insetsY / (float)picture.Height)) / 2f;
        Assert.InRange(centre.X + half.X, 0f, ToyStage.HalfView.X);
        Assert.All(f.Pieces, p =>
        {
            var body = p.GameObject.GetComponent<BoxCollider>().Size;
            float turn = p.LocalEulerAngles.Z * MathF.PI / 180f;
            // Half the width and height of the upright box around the turned body. A 2 by 1 body
            // turned by 90 degrees reaches 0.5 sideways and 1 up.
            var reach = new Vector2(
                MathF.Abs(MathF.Cos(turn)) * body.X / 2f + MathF.Abs(MathF.Sin(turn)) * body.Y / 2f,
                MathF.Abs(MathF.Sin(turn)) * body.X / 2f + MathF.Abs(MathF.Cos(turn)) * body.Y / 2f);
            var at = new Vector2(p.Position.X, p.Position.Y) - centre;
            Assert.True(MathF.Abs(at.X) + reach.X + clearance <= half.X && MathF.Abs(at.Y) + reach.Y + clearance <= half.Y,
                $"{p.GameObject.Name} at {at} reaches {reach}, frame half {half}");
        });
    }

    [Fact]
    public void RestingPointerPopsABubbleOnceAndCountsOnce()
    {
        var f = new BubbleWrapFixture(Wrap);
        var bubble = f.Pieces[12];

        f.Hover(bubble);
        Assert.True(f.Sound("bubbleWrapspop").IsPlaying);
        f.Game.Frames(10); // still resting over it: the ray now passes through

        Assert.True(BubbleWrapFixture.IsPopped(bubble));
        Assert.Same(f.Script.Sprite2, bubble.GameObject.GetComponent<SpriteRenderer>().Sprite);
        Assert.Equal(1, GameManager.Instance.CountBubbleWraps);
        Assert.Equal(1, f.Script.x);
        Assert.Equal("1", f.Counter);
        Assert.True(f.Scene.Find("WrapParticles").GetComponent<ParticleSystem>().ParticleCount > 0);
        Assert.Equal(bubble.Position, f.Scene.Find("WrapParticles").Transform.Position);
        Assert.Equal(1, f.Pieces.Count(BubbleWrapFixture.IsPopped));
    }

    [Fact]
    public void EveryPopOfAFastSweepFlingsItsOwnFlakesAndRingOfAir()
    {
        var f = new BubbleWrapFixture(Wrap);
        var shards = f.Scene.Find(BubbleWrapScript.ShardsName).GetComponent<ParticleSystem>();
        var air = f.Scene.Find(BubbleWrapScript.AirRingName).GetComponent<ParticleSystem>();
        // One bubble a frame, faster than the sweep emitter's cycle: each pop still bursts at its own bubble.
        for (int i = 0; i < 4; i++) f.Hover(f.Pieces[i]);
        // The exact count also requires that no flake of the first pop has died by the fourth
        // frame.
        Assert.Equal(4 * BubbleWrapScript.ShardsPerPop, shards.ParticleCount);
        Assert.Equal(4, air.ParticleCount);
        var near = f.Pieces[3].Position;
        // Depth is left out, as only the distance across the sheet shows that the flakes belong to
        // this bubble.
        Assert.Contains(shards.Particles.ToArray(), p => Vector2.Distance(new Vector2(p.Position.X, p.Position.Y), new Vector2(near.X, near.Y)) < 0.6f);
        f.Game.Seconds(1f);
        Assert.Equal(0, shards.ParticleCount);
    }

    [Fact]
    public void WhileIdleAShineRunsAcrossTheWholeBubblesButNotThePoppedOnes()
    {
        var f = new BubbleWrapFixture(Wrap);
        f.Game.PointerAt(new Vector2(2, 2), false);
        f.Hover(f.Pieces[0]);
        // Moved away again so that no second bubble pops during the 300 frames.
        f.Game.PointerAt(new Vector2(2, 2), false);
        float Glint(Transform piece) => piece.GetChild(0).GameObject.GetComponent<SpriteRenderer>().Color.A;
        // A set of indices, so a bubble lit for many frames counts once.
        var lit = new HashSet<int>();
        for (int frame = 0; frame < 300; frame++)
        {
            f.Game.Game.Step(1f / 60f);
            for (int i = 0; i < f.Pieces.Count; i++) if (Glint(f.Pieces[i]) > 0.5f) lit.Add(i);
            // Checked on each frame, so the popped bubble may not glint even for a moment.
            Assert.Equal(0f, Glint(f.Pieces[0]));
        }
        Assert.True(lit.Count > 30, $"the shine caught {lit.Count} of 39 whole bubbles in five seconds");
    }

    [Fact]
    public void PopJoltsTheBubbleAndSettlesBack()
    {
        var f = new BubbleWrapFixture(Wrap);
        var bubble = f.Pieces[3];

        f.Hover(bubble);
        // Early enough to catch the bubble while it is still enlarged. The later check wants
        // exactly one, so the jolt must end on that value and not merely come close.
        f.Game.Frames(3);
        Assert.True(bubble.LocalScale.X > 1.001f);
        f.Game.Seconds(0.3f);
        Assert.Equal(Vector3.One, bubble.LocalScale);
    }

    [Fact]
    public void CompleteSheetChimesAtOnceAndRestoresTwoSecondsLater()
    {
        var f = new BubbleWrapFixture(Wrap);
        f.PopAll();
        // A pointer left on the last bubble would pop it again as soon as the sheet returned, and
        // the check for a whole sheet would fail.
        f.Game.PointerAt(new Vector2(2, 2), false);

        Assert.True(f.Sound("chime").IsPlaying);
        Assert.True(f.Sound("bubbleWrapspop").IsPlaying);
        Assert.All(f.Pieces, p => Assert.True(BubbleWrapFixture.IsPopped(p)));

        // 1.9 s is just short of the two second delay, and the further 0.15 s takes the clock just
        // past it.
        f.Game.Seconds(1.9f);
        Assert.All(f.Pieces, p => Assert.True(BubbleWrapFixture.IsPopped(p)));
        f.Game.Seconds(0.15f);

        Assert.All(f.Pieces, p =>
        {
            Assert.False(BubbleWrapFixture.IsPopped(p));
            Assert.Same(f.Manager.Sprite1, p.GameObject.GetComponent<SpriteRenderer>().Sprite);
            Assert.Equal(Vector3.One, p.LocalScale);
        });
        Assert.Equal(0, GameManager.Instance.CountBubbleWraps);
        // The sheet's count is back at zero while the display keeps its 40.
        Assert.Equal("40", f.Counter);
    }

    [Fact]
    public void CounterKeepsCountingAcrossResetsAndTheRestingPointerPopsAgain()
    {
        var f = new BubbleWrapFixture(Wrap);
        // PopAll ends on this piece, so it completes the sheet and is also the one left under the
        // pointer.
        var last = f.Pieces[^1];
        f.PopAll();
        float popped = f.Game.Game.Time.Time;
        while (BubbleWrapFixture.IsPopped(last)) f.Game.Step();
        // One decimal place leaves room for the restore to fall a frame or so off the two seconds.
        Assert.Equal(2f, f.Game.Game.Time.Time - popped, 1);

        f.Game.Step(); // the pointer still rests on the last bubble
        Assert.True(BubbleWrapFixture.IsPopped(last));
        Assert.Equal(1, GameManager.Instance.CountBubbleWraps);

        f.PopAll(); // the other 39: the second sheet is done at 80 pops
        f.Game.PointerAt(new Vector2(2, 2), false);
        f.Game.Seconds(2.1f);
        // The second sheet brought the total to 40 + 1 + 39 = 80, and these 15 make 95, while the
        // sheet's own count starts again from zero.
        foreach (var piece in f.Pieces.Take(15)) f.Hover(piece);
        Assert.Equal("95", f.Counter);
        Assert.Equal(15, GameManager.Instance.CountBubbleWraps);
    }

    [Theory]
    [InlineData(Wrap, true)]
    [InlineData(Butter, false)]
    public void OnlyTheBubbleWrapJoltsAndRescalesItsPieces(string scene, bool bubbly)
    {
        var f = new BubbleWrapFixture(scene);
        var first = f.Pieces[0];
        f.Hover(first);
        f.Game.Frames(2);
        Assert.Equal(bubbly, first.LocalScale != Vector3.One);

        // Lets the jolt finish first, so that it cannot overwrite the scale set next.
        f.Game.Seconds(0.5f);
        // An odd size marks the piece: after the restore, a scale of one shows that the sheet
        // rescaled it, and 1.3 that it left it alone.
        first.LocalScale = new Vector3(1.3f);
        f.PopAll();
        f.Game.Seconds(2.1f);

        Assert.False(BubbleWrapFixture.IsPopped(first));
        Assert.Equal(bubbly ? Vector3.One : new Vector3(1.3f), first.LocalScale);
    }

    [Fact]
    public void ReenteringAHalfPoppedSheetStartsAfresh()
    {
        var f = new BubbleWrapFixture(Wrap);
        foreach (var piece in f.Pieces.Take(7)) f.Hover(piece);
        Assert.Equal(7, GameManager.Instance.CountBubbleWraps);

        // Done before loading, so the new sheet does not lose a bubble to a resting pointer.
        f.Game.PointerAt(new Vector2(2, 2), false);
        f.Game.Game.Scenes.Load(Wrap);
        f.Game.Frames(2);

        Assert.Equal(0, GameManager.Instance.CountBubbleWraps);
        Assert.DoesNotContain(f.Pieces, BubbleWrapFixture.IsPopped);
        // Entering the scene again clears the displayed total too, unlike the restore of a
        // finished sheet.
        Assert.Equal("0", f.Counter);
    }
}
