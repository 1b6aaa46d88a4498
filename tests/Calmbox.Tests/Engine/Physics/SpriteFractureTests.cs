/*
 * Breaks a sprite into pieces and pushes bodies with a blast, checking the results by geometry
 * rather than by fixed piece shapes. The fracture tests share the Scene helper, which supplies a
 * turned and moved picture, and then inspect the pieces Fracture returns. The blast test builds
 * its own weightless bodies, so the only velocity they can show comes from the explosion.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Physics;

public class SpriteFractureTests
{
    /// <summary>A picture whose left half is opaque and right half empty.</summary>
    private static readonly string HalfPicture = TextureCache.Shared.GetOrCreate("test/fracture/half", 64, 32, p =>
        p.Fill(Shape.RoundedRect(0, 0, 32, 32, 0), Color.White, 0.5f)).Key;

    /// <summary>
    /// Builds a 4 by 2 picture at (1, 2), turned by 90 degrees, so that a piece placed without its
    /// source's rotation or position misses its expected place.
    /// </summary>
    private static (TestGame Game, SpriteFracture Fracture) Scene(string texture, int columns, int rows)
    {
        SpriteFracture fracture = null;
        var game = TestGame.With(s =>
        {
            var go = s.Create("Picture").At(1f, 2f);
            go.Transform.LocalRotation = Rotations.Z(90f);
            go.AddComponent<SpriteRenderer>().Sprite = new Sprite(texture, new Vector2(4f, 2f));
            go.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 2f);
            fracture = go.AddComponent<SpriteFracture>();
            fracture.Columns = columns;
            fracture.Rows = rows;
        });
        return (game, fracture);
    }

    [Fact]
    public void PiecesTileThePictureAndSitWhereTheirPartWasDrawn()
    {
        var (game, fracture) = Scene("test/fracture/unknown", 4, 3);
        var source = fracture.GetComponent<SpriteRenderer>();

        var pieces = fracture.Fracture();

        Assert.Equal(12, pieces.Count);
        Assert.False(source.Enabled);
        Assert.False(fracture.GetComponent<BoxCollider2D>().Enabled);
        // Regions are in texture fractions, so pieces that cover the picture without gaps or
        // overlaps add up to an area of 1.
        float area = pieces.Sum(p => Area(p.GetComponent<SpriteRenderer>().Sprite.Region));
        Assert.Equal(1f, area, 4);
        foreach (var piece in pieces)
        {
            var sprite = piece.GetComponent<SpriteRenderer>().Sprite;
            // A region centred on (0.25, 0.5) lies at local (-1, 0); turned by 90 degrees and
            // moved by (1, 2), it belongs at world (1, 1). V grows downwards, hence the flipped Y.
            var uv = (sprite.Region.Min + sprite.Region.Max) / 2f;
            // The part's centre in the picture's own space, turned and moved as the picture was.
            var local = new Vector3((uv.X - 0.5f) * 4f, (0.5f - uv.Y) * 2f, 0f);
            var expected = fracture.Transform.TransformPoint(local);
            Assert.True(Vector3.Distance(expected, piece.Transform.Position) < 1e-4f, $"{piece.Name} at {piece.Transform.Position}, expected {expected}");
            Assert.Equal(fracture.Transform.Rotation, piece.Transform.Rotation);
            Assert.NotNull(piece.GetComponent<Rigidbody2D>());
        }
        // A picture already broken yields no second set of pieces.
        Assert.Empty(fracture.Fracture());
        game.Step();
    }

    [Fact]
    public void PartsWithNothingOfThePictureAreLeftOut()
    {
        var (_, fracture) = Scene(HalfPicture, 4, 2);
        var pieces = fracture.Fracture();
        // Of the 4 by 2 grid's eight parts, only the two left columns hold opaque pixels, which
        // leaves four.
        Assert.Equal(4, pieces.Count);
        // Cuts may stray from the grid, so a piece may reach 0.3 of a column past the middle: 0.5
        // + 0.3 / 4 = 0.575.
        Assert.All(pieces, p => Assert.True(p.GetComponent<SpriteRenderer>().Sprite.Region.Max.X <= 0.5f + 0.3f / 4f + 1e-4f));
    }

    [Fact]
    public void TheBlastPushesNearbyBodiesAwayFromItsCentreAndLeavesFarOnesAlone()
    {
        Rigidbody2D left = null, right = null, far = null;
        ExplosionForce2D blast = null;
        var game = TestGame.With(s =>
        {
            Rigidbody2D Body(string name, float x)
            {
                var go = s.Create(name).At(x, 0f);
                go.AddComponent<CircleCollider2D>().Radius = 0.2f;
                var body = go.AddComponent<Rigidbody2D>();
                body.GravityScale = 0f;
                return body;
            }
            left = Body("left", -1f);
            right = Body("right", 1.5f);
            far = Body("far", 9f);
            blast = s.Create("blast").AddComponent<ExplosionForce2D>();
        });
        blast.Upwards = 0f;

        blast.Explode(Vector2.Zero);
        game.Seconds(0.2f);

        Assert.True(left.Velocity.X < -0.5f);
        Assert.True(right.Velocity.X > 0.5f);
        // The left body is nearer (1 against 1.5 units), so its push may not be much weaker than
        // the right one's.
        Assert.True(MathF.Abs(left.Velocity.X) > MathF.Abs(right.Velocity.X) * 0.8f);
        Assert.Equal(Vector2.Zero, far.Velocity);
    }

    private static float Area((Vector2 Min, Vector2 Max) r) => (r.Max.X - r.Min.X) * (r.Max.Y - r.Min.Y);
}
