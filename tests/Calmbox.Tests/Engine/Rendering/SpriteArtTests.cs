/*
 * Checks the sprite recipes through one shared table of named factories. One test calls each
 * factory twice, expecting the same cached texture with enough visible pixels in it, and another
 * expects different arguments to give different textures. The last paints the whole table onto a
 * single sheet and writes it as a PNG. The textures live in the process-wide shared cache, so
 * these tests leave entries behind in it.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Rendering;

public class SpriteArtTests
{
    private static readonly Color Pink = Color.Hex("#FF6FA8");
    private static readonly Color Teal = Color.Hex("#3CC6C0");

    /// <summary>
    /// Factories rather than finished textures, so a test can ask twice and compare the instances.
    /// The name serves only in failure messages and to exempt the gradient.
    /// </summary>
    private static readonly (string Name, Func<Texture> Make)[] Recipes =
    [
        ("bubble", () => SpriteArt.Bubble(Teal, false)),
        ("bubble popped", () => SpriteArt.Bubble(Teal, true)),
        ("ball", () => SpriteArt.Ball(Color.Hex("#FF8A3D"))),
        ("button", () => SpriteArt.Button(Color.Hex("#F2545B"))),
        ("panel", () => SpriteArt.RoundedPanel(Color.Hex("#7C6CF2"), 240, 150, 28)),
        ("star", () => SpriteArt.Star(Color.Hex("#FFD23F"))),
        ("heart", () => SpriteArt.Heart(Pink)),
        ("circle", () => SpriteArt.Circle(Color.White)),
        ("gradient", () => SpriteArt.Gradient(Color.Hex("#8EC5FC"), Color.Hex("#E0C3FC"), 160, 240)),
        ("knife", () => SpriteArt.Knife(Color.Hex("#C9D3DD"), Color.Hex("#8B5A3C"))),
        ("apple", SpriteArt.Apple),
        ("wood wheel", () => SpriteArt.WoodWheel(Color.Hex("#E8B878"), Color.Hex("#8A5A33"))),
        ("gear", () => SpriteArt.Gear(Color.Hex("#9AA7B8"), 10)),
        ("balloon", () => SpriteArt.Balloon(Color.Hex("#4FA3F7"))),
        ("leaf", () => SpriteArt.Leaf(Color.Hex("#5DBB4A"))),
        ("flower", () => SpriteArt.Flower(Pink)),
    ];

    [Fact]
    public void EveryRecipeIsCachedAndPaintsAVisiblePicture()
    {
        foreach (var (name, make) in Recipes)
        {
            var texture = make();
            Assert.Same(texture, make());
            Assert.True(TextureCache.Shared.TryGet(texture.Key, out var cached) && ReferenceEquals(cached, texture), name);

            int visible = 0;
            // Bytes run R, G, B, A, so starting at 3 and stepping by 4 reads alpha alone. A pixel
            // counts once it is more than half opaque.
            for (int i = 3; i < texture.Rgba.Length; i += 4) if (texture.Rgba[i] > 128) visible++;
            Assert.True(visible > texture.Width * texture.Height / 8, $"{name} is mostly empty");
            // The corner pixel stands for the margin. The gradient is exempt from this check.
            if (name != "gradient") Assert.True(texture.GetPixel(0, 0).A == 0f, $"{name} should leave a clear margin");
        }
    }

    [Fact]
    public void DifferentArgumentsGiveDifferentTextures()
    {
        Assert.NotSame(SpriteArt.Ball(Color.Red), SpriteArt.Ball(Color.Blue));
        Assert.NotSame(SpriteArt.Bubble(Color.Red, false), SpriteArt.Bubble(Color.Red, true));
        Assert.NotSame(SpriteArt.Gear(Color.Red, 8), SpriteArt.Gear(Color.Red, 12));
    }

    /// <summary>Every recipe paints onto one grey sheet that encodes as a PNG (written in a folder of its own, then removed).</summary>
    [Fact]
    public void WritesAContactSheet()
    {
        const int cell = 264, columns = 6;
        // Rounds up so a part-filled last row still gets space: 16 recipes in 6 columns give (16 +
        // 5) / 6 = 3 rows.
        int rows = (Recipes.Length + columns - 1) / columns;
        var sheet = new TexturePainter(new Texture("sheet", cell * columns, cell * rows));
        sheet.Clear(Color.Hex("#B8B4BE"));
        for (int i = 0; i < Recipes.Length; i++)
        {
            var art = Recipes[i].Make();
            // Column and row pick the cell, and half the spare space centres the art: a picture
            // 160 wide starts (264 - 160) / 2 = 52 pixels into its cell.
            int ox = i % columns * cell + (cell - art.Width) / 2, oy = i / columns * cell + (cell - art.Height) / 2;
            for (int y = 0; y < art.Height; y++)
            for (int x = 0; x < art.Width; x++)
                sheet.Texture.BlendPixel(ox + x, oy + y, art.GetPixel(x, y));
        }
        using var folder = new TempFolder();
        var path = folder.File("spriteart.png");
        PngWriter.Write(path, sheet.Texture);
        Assert.True(new FileInfo(path).Length > 1000);
    }
}
