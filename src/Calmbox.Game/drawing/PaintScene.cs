using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "Paint": a colouring page on patterned paper, one picture (a flower, a house or a fish) made of regions. Choose
/// a colour (a ring marks it) and click a region to fill it; the list of pages at the top scrolls by once at the
/// start, and "New paper" changes the paper's pattern; both answer with a click.
/// </summary>
[SceneBuilder(Name)]
public static class PaintScene
{
    public const string Name = "Paint";
    public const string PaperMaterial = "Paper";
    private const float Page = 396f, Thumb = 84f, Gap = 12f;

    public static void Build(Scene scene)
    {
        var canvas = DrawingStage.Create(scene, Color.Hex("#FFF1E0"), Color.Hex("#F7C9B6"));
        scene.Create("Paint").AddComponent<Painting.Paint>();

        var paperMaterial = new Material(PaperMaterial);
        var paper = ToyUi.Image(canvas, "Paper", UiAnchor.Center, new Vector2(0, 30), new Vector2(Page), Color.White, corner: 24);
        paper.GameObject.AddComponent<MaterialBinding>().Material = paperMaterial;
        var picker = paper.GameObject.AddComponent<TexturesSelection>();
        picker.texture = ColouringPage.PaperPatterns();
        picker.New = paperMaterial;

        var pages = new GameObject[ColouringPage.Pages.Length];
        for (int page = 0; page < pages.Length; page++)
        {
            pages[page] = ToyUi.Fill(paper.GameObject, ColouringPage.Pages[page]).GameObject;
            for (int i = 0; i < ColouringPage.RegionCount(page); i++)
            {
                // Every region covers the whole page and takes presses only on its own shape.
                var region = ToyUi.Image(pages[page], $"Region {i}", UiAnchor.Center, Vector2.Zero, new Vector2(Page - 24), Color.White, ColouringPage.Region(page, i).Key, blocks: true);
                region.AlphaHitThreshold = 0.5f;
                var cell = region.GameObject.AddComponent<PixelArtSelect>();
                var button = region.GameObject.AddComponent<Button>();
                button.TargetGraphic = region;
                button.OnClick.AddListener(cell.HitIt);
            }
            pages[page].SetActive(page == 0);
        }

        var list = ToyStrip.Create(canvas, PixelArtSelect.PanelName, UiAnchor.Top, new Vector2(72, -72), new Vector2(290, Thumb + 16),
            pages.Length + 2, Thumb, Gap, Color.White.WithAlpha(0.85f));
        for (int i = 0; i < pages.Length + 2; i++)
        {
            int shown = i % pages.Length;
            var thumb = ToyUi.PictureButton(list.GameObject, $"Page {i}", ColouringPage.Thumbnail(shown), UiAnchor.Left, ToyStrip.ItemX(i, Thumb, Gap), 0, Thumb);
            thumb.OnClick.AddListener(() =>
            {
                for (int p = 0; p < pages.Length; p++) pages[p].SetActive(p == shown);
                Click(scene);
            });
        }

        var palette = scene.Create("Palette").AddComponent<SetColorNow>();
        palette.ButtonColors = PixelArtScene.Palette;
        palette.One = Synth.SoftPop(Synth.NoteFrequency(72));
        ToyStage.Sound(scene, SetColorNow.CellSoundName, palette.One, 0.7f);
        ToyStage.Sound(scene, SetColorNow.PaletteSoundName, Synth.Click(), 0.8f);
        PixelArtScene.AddPalette(canvas, palette, "Colours", new Vector2(0, 60));
        ToyUi.Button(canvas, "New paper", UiAnchor.Bottom, new Vector2(0, 160), new Vector2(200, 56), Color.Hex("#B4463A"), () =>
        {
            picker.Click();
            Click(scene);
        }, caption: "New paper", fontSize: 24);
    }

    private static void Click(Scene scene) => scene.Find(SetColorNow.PaletteSoundName)?.GetComponent<AudioSource>()?.Play();
}
