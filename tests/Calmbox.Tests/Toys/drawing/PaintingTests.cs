/*
 * Checks the pixel-art picture and the random paper picker. The picture tests click palette
 * entries and cells at their screen centres, with the chosen colour held in the shared
 * ColorManager between clicks. The opening hint scrolls the palette by itself, so tests that
 * choose a colour first wait it out and then scroll back. The picker test builds its own scene,
 * where one material links the picker to several sprites.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Drawing;

[Collection("Process statics")]
public class PaintingTests
{
    private static TestGame Open(string scene)
    {
        // The chosen colour lives outside the scene, so one test's choice would otherwise carry
        // over into the next.
        ColorManager.ResetForTests();
        var game = new TestGame(GameBuild.Create());
        game.Game.Scenes.Load(scene);
        game.PointerAt(new Vector2(2, 2), false);
        game.Frames(3);
        return game;
    }

    private static Vector2 Centre(GameObject go) => go.GetComponent<RectTransform>().GetScreenRect().Center;

    private static void ClickOn(TestGame game, GameObject go) => game.Click(Centre(go));

    private static Image Cell(TestGame game, int row, int column) => game.Scene.Find($"Cell ({row}, {column})").GetComponent<Image>();

    [Fact]
    public void CellsTakeTheChosenColourAndALaterChoiceOnlyAffectsLaterTaps()
    {
        var game = Open(PixelArtScene.Name);
        game.Seconds(3f);   // past the scrolling hint
        ClickOn(game, Cell(game, 0, 0).GameObject);
        Assert.Equal(Color.White, Cell(game, 0, 0).Color);

        var red = game.Scene.Find("Colour 2");
        // The hint leaves the palette at its far end. Scrolling back and running a frame brings
        // the entry to its final place before its centre is read.
        game.Scene.Find("Panel").GetComponent<ScrollRect>().HorizontalNormalizedPosition = 0f;
        game.Step();
        ClickOn(game, red);
        Assert.True(game.Scene.Find(SetColorNow.PaletteSoundName).GetComponent<AudioSource>().IsPlaying);
        ClickOn(game, Cell(game, 3, 4).GameObject);
        ClickOn(game, Cell(game, 5, 6).GameObject);
        ClickOn(game, game.Scene.Find("Colour 3"));
        ClickOn(game, Cell(game, 7, 7).GameObject);

        // An entry's number is its index in the palette. These cells must keep their colour
        // although "Colour 3" was chosen after they were painted.
        Assert.Equal(PixelArtScene.Palette[2], Cell(game, 3, 4).Color);
        Assert.Equal(PixelArtScene.Palette[2], Cell(game, 5, 6).Color);
        Assert.Equal(PixelArtScene.Palette[3], Cell(game, 7, 7).Color);
        var click = game.Scene.Find(SetColorNow.CellSoundName).GetComponent<AudioSource>();
        Assert.True(click.IsPlaying);
        Assert.Same(game.Scene.FindObjectOfType<SetColorNow>().One, click.Clip);
    }

    [Fact]
    public void AReopenedPictureStartsWhiteWithWhiteAsTheColour()
    {
        var game = Open(PixelArtScene.Name);
        game.Scene.Find("Panel").GetComponent<ScrollRect>().HorizontalNormalizedPosition = 0f;
        game.Seconds(3f);
        // Needed again after the wait, because the hint has moved the list in the meantime.
        game.Scene.Find("Panel").GetComponent<ScrollRect>().HorizontalNormalizedPosition = 0f;
        game.Step();
        ClickOn(game, game.Scene.Find("Colour 4"));
        ClickOn(game, Cell(game, 1, 1).GameObject);
        Assert.Equal(PixelArtScene.Palette[4], Cell(game, 1, 1).Color);

        // The manager is deliberately not reset here, so the white colour has to come from
        // reopening the scene.
        game.Game.Scenes.Reload();
        game.Frames(2);

        Assert.Equal(Color.White, ColorManager.Instance.CurrentColor);
        Assert.Equal(Color.White, Cell(game, 1, 1).Color);
    }

    [Fact]
    public void TheHintWaitsHalfASecondThenRunsTheListEndToEndInTwoSeconds()
    {
        // Built without Open, whose three settling frames would already use up part of the hint's
        // timing.
        ColorManager.ResetForTests();
        var game = new TestGame(GameBuild.Create());
        game.Game.Scenes.Load(PixelArtScene.Name);
        var seen = new List<float>();
        game.Step(0.1f);
        var view = game.Scene.Find("Panel").GetComponent<ScrollRect>();
        for (int i = 0; i < 30; i++)
        {
            view.HorizontalNormalizedPosition = -1f;   // marks frames in which the hint wrote nothing
            game.Step(0.1f);
            if (view.HorizontalNormalizedPosition >= 0f) seen.Add(view.HorizontalNormalizedPosition);
        }

        // Twenty writes at 0.1 s each make the two seconds. Each moves the list by 0.1 / 2 = 0.05,
        // from 0.05 at the first write to 1 at the last.
        Assert.Equal(20, seen.Count);
        for (int i = 0; i < 20; i++) Assert.Equal(0.05f * (i + 1), seen[i], 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ThePickerPutsOneOfItsPicturesOnTheSharedMaterial(int pictures)
    {
        // The picker and the three sheets hold this same object, which is how a choice reaches
        // sprites the picker has no reference to.
        var material = new Material("Paper");
        var keys = Enumerable.Range(0, pictures).Select(i => $"paper/{i}").ToArray();
        var seen = new HashSet<string>();
        var game = TestGame.With(s =>
        {
            var picker = s.Create("Picker").AddComponent<TexturesSelection>();
            picker.texture = keys;
            picker.New = material;
            for (int i = 0; i < 3; i++)
            {
                var sheet = s.Create($"Sheet {i}").AddComponent<SpriteRenderer>();
                sheet.Sprite = new Sprite("own", Vector2.One);
                sheet.GameObject.AddComponent<MaterialBinding>().Material = material;
            }
        });
        var pickerNow = game.Scene.FindObjectOfType<TexturesSelection>();
        for (int i = 0; i < 40; i++)
        {
            pickerNow.Click();
            // The sprites are compared after a frame, which gives the bindings their chance to
            // copy the material's texture.
            game.Step();
            Assert.Equal(keys[pickerNow.X], material.MainTexture);
            Assert.All(game.Scene.FindObjectsOfType<SpriteRenderer>(), r => Assert.Equal(material.MainTexture, r.Sprite.TextureKey));
            seen.Add(material.MainTexture);
        }
        // With four pictures and even, independent picks, 40 clicks miss one of them about 4 times
        // in 100,000. With one picture, the picker must accept repeating it.
        Assert.Equal(pictures, seen.Count);
    }
}
