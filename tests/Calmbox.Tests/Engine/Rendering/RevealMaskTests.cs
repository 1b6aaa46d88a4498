/*
 * Checks that wiping a dirt layer clears only the band under the stroke, and that a restore undoes
 * it. Dirt builds a 4-unit layer centred on x = 1 from a cached 64-pixel picture, and the tests
 * stroke it in world coordinates, then read the revealed fraction, single pixels and the texture's
 * version.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Rendering;

public class RevealMaskTests
{
    private static RevealMask Layer(TestGame game) => game.Scene.Find("Dirt").GetComponent<RevealMask>();

    private static TestGame Dirt() => TestGame.With(s =>
    {
        // The cache is shared and the key is the same for both tests, so a wipe that wrote to this
        // picture would spoil the other test's layer.
        TextureCache.Shared.GetOrCreate("test/dirt", 64, 64, p => p.Clear(Color.Hex("#7A6A50")));
        var dirt = s.Create("Dirt").At(1f, 0f);
        dirt.AddComponent<SpriteRenderer>().Sprite = new Sprite("test/dirt", new Vector2(4f));
        dirt.AddComponent<RevealMask>();
    });

    [Fact]
    public void AWipeClearsItsBandOnlyAndRestoreBringsItAllBack()
    {
        var game = Dirt();
        var mask = Layer(game);
        int version = mask.Texture.Version;

        mask.Wipe(new Vector3(-0.5f, 0, 0), new Vector3(2.5f, 0, 0), 0.25f);

        // Across the middle row of the 4-unit square from x = -1 to 3: 3 units of a 0.5-unit band, about 9%.
        Assert.InRange(mask.RevealedFraction, 0.06f, 0.12f);
        Assert.True(mask.IsWiped);
        Assert.NotEqual(version, mask.Texture.Version);
        // There are 16 pixels to a unit, so the band reaches 4 pixels from the middle row. Row 32
        // is inside it, while row 5 is 27 pixels away and must stay opaque.
        Assert.Equal(0f, mask.Texture.GetPixel(32, 32).A);
        Assert.Equal(1f, mask.Texture.GetPixel(32, 5).A);
        // The layer's own copy is wiped, never the shared picture it was painted from.
        Assert.True(TextureCache.Shared.TryGet("test/dirt", out var source));
        Assert.Equal(1f, source.GetPixel(32, 32).A);

        mask.Restore();
        Assert.Equal(0f, mask.RevealedFraction);
        Assert.False(mask.IsWiped);
        Assert.Equal(1f, mask.Texture.GetPixel(32, 32).A);
    }

    [Fact]
    public void AWipeOutsideTheLayerChangesNothing()
    {
        var game = Dirt();
        var mask = Layer(game);
        int version = mask.Texture.Version;
        // The layer spans -1 to 3 in X and -2 to 2 in Y, so this stroke misses it even with its
        // radius. The next one crosses the layer but has a radius of zero.
        mask.Wipe(new Vector3(-8, 5, 0), new Vector3(-6, 5, 0), 0.5f);
        mask.Wipe(Vector3.Zero, Vector3.One, 0f);

        Assert.False(mask.IsWiped);
        // An unchanged version shows that a stroke with no effect doesn't mark the texture as
        // modified.
        Assert.Equal(version, mask.Texture.Version);
    }
}
