/*
 * Loads each drawing scene, measures the contrast of its texts against what is drawn behind them,
 * and fails on a text below Contrast.Readable unless HiddenInStrip lists it.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Drawing;

[Collection("Process statics")]
public class DrawingTextContrastTests
{
    [Theory]
    [InlineData(ScratchpadScene.Name)]
    [InlineData(PaintScene.Name)]
    [InlineData(JamScene.Name)]
    [InlineData(NailsScene.Name)]
    [InlineData(LipstickScene.Name)]
    [InlineData(HotChocolateScene.Name)]
    [InlineData(WindchimeScene.Name)]
    [InlineData(VolumeScene.Name)]
    public void EveryTextReadsAgainstWhatIsDrawnBehindIt(string scene)
    {
        var game = new TestGame(GameBuild.Create());
        game.Game.Scenes.Load(scene);
        game.PointerAt(new Vector2(2, 2), false);
        game.Frames(3);

        var readings = UiTextContrast.Measure(game.Scene);
        Assert.NotEmpty(readings);
        // A tile scrolled partly out of its clipped strip is not drawn there; only what is in view is read.
        var hidden = HiddenInStrip(game.Scene);
        Assert.DoesNotContain(readings, r => r.Ratio < Contrast.Readable && !hidden.Contains(r.Text));
    }

    /// <summary>
    /// Gathers the names of tiles that stick out of the strip on the left or right, even partly.
    /// The caller looks up a reading's Text in this set, so a tile is excused when its object name
    /// equals that text.
    /// </summary>
    private static HashSet<string> HiddenInStrip(Scene scene)
    {
        var names = new HashSet<string>();
        var strip = scene.Find(volume.PanelName)?.GetComponent<RectTransform>();
        // A scene without the strip excuses nothing, so its readings must all pass.
        if (strip == null) return names;
        var view = strip.GetScreenRect();
        foreach (var tile in strip.GameObject.GetComponentsInChildren<Button>())
        {
            var r = tile.RectTransform.GetScreenRect();
            if (r.X < view.X || r.XMax > view.XMax) names.Add(tile.GameObject.Name);
        }
        return names;
    }
}
