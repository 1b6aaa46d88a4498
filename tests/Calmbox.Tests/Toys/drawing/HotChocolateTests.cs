/*
 * Plays the hot chocolate scene through a simulated pointer and checks the cream can, the stirring
 * spoon and the toppings. Each test grabs or clicks something, moves the held pointer along a path
 * through Hold, lets go, and waits for the scene to settle before the last checks. Positions on
 * the drink are judged against an ellipse: the offset from its centre is divided by the radii, so
 * a length of 1 is the rim.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Drawing;

[Collection("Process statics")]
public class HotChocolateTests
{
    private readonly TestGame _game;

    /// <summary>
    /// xunit builds a new instance of the class for each test, so each one starts from a freshly
    /// opened scene.
    /// </summary>
    public HotChocolateTests()
    {
        _game = TestGame.Open(HotChocolateScene.Name);
    }

    /// <summary>
    /// Moves the pressed pointer to a world point and runs one step, so a loop of calls makes a
    /// drag. The button stays down until Release is called.
    /// </summary>
    private void Hold(Vector3 world)
    {
        _game.PointerAt(_game.ScreenOf(world), true);
        _game.Step();
    }

    [Fact]
    public void CreamStaysOnTheDrinkAndTheCanGoesBackToItsPlaceWhenLetGo()
    {
        var can = _game.Scene.Find(LineTool.ToolName).Transform;
        var cream = _game.Scene.FindObjectOfType<ClippedPaint>();
        var centre = HotChocolateScene.DrinkCentre;
        _game.Press(_game.ScreenOf(can.Position + new Vector3(0.6f, 0.6f, 0)));
        // Piping along the drink and on past its far rim into the air above.
        for (int i = 0; i <= 30; i++) Hold(new Vector3(centre.X - 1.2f + 2.4f * i / 30f, centre.Y, 0));
        for (int i = 0; i <= 20; i++) Hold(new Vector3(centre.X, centre.Y + 1.6f * i / 20f, 0));
        Assert.True(cream.PaintedFraction > 0.05f);
        int column = (int)HotChocolateArt.SurfaceCentre.X;
        // Rows of the picture count downwards, so the centre's Y minus the vertical radius is the
        // rim's top edge, and smaller rows lie above the drink.
        int rimTop = (int)(HotChocolateArt.SurfaceCentre.Y - HotChocolateArt.SurfaceRadii.Y);
        for (int y = 0; y < rimTop; y++) Assert.Equal(0f, cream.AmountAt(column, y));   // nothing above the rim
        _game.Release();
        _game.Seconds(0.5f);
        Assert.InRange(Vector3.Distance(HotChocolateScene.CanRest, can.Position), 0f, 1e-3f);
    }

    [Fact]
    public void StirringRoundKeepsTheSpoonInsideTheRimAndTurnsTheDrink()
    {
        var spoon = _game.Scene.Find(HotChocolateScene.SpoonName);
        var mixer = spoon.GetComponent<MixerDrag>();
        var swirl = _game.Scene.Find(HotChocolateScene.SwirlName).Transform;
        var start = swirl.LocalRotation;
        _game.Press(_game.ScreenOf(spoon.Transform.Position + new Vector3(0.2f, 0.5f, 0)));
        var centre = HotChocolateScene.DrinkCentre;
        // The same offset as the grab point is added to every target, so the circle describes the
        // path asked of the spoon itself and not of the point where it is held.
        var offset = new Vector3(0.2f, 0.5f, 0);
        for (int i = 0; i <= 60; i++)
        {
            // Twenty steps make a full turn of 18 degrees each, so the loop stirs three times
            // round.
            float a = i / 20f * MathF.Tau;
            // Circles wider than the mug: the spoon must stay in.
            Hold(new Vector3(centre.X + 2.5f * MathF.Cos(a), centre.Y + 2f * MathF.Sin(a), 0) + offset);
            var tip = new Vector2(spoon.Transform.Position.X, spoon.Transform.Position.Y);
            // Dividing by reach axis by axis turns the ellipse into a unit circle; the extra 0.001
            // only absorbs rounding.
            Assert.InRange(((tip - centre) / mixer.reach).Length(), 0f, 1.001f);
        }
        Assert.True(mixer.Speed > 30f, $"turning at {mixer.Speed:0} degrees a second");
        Assert.True(_game.Scene.Find(HotChocolateScene.StirSoundName).GetComponent<AudioSource>().IsPlaying);
        _game.Release();
        Assert.False(_game.Scene.Find(HotChocolateScene.StirSoundName).GetComponent<AudioSource>().IsPlaying);
        Assert.NotEqual(start, swirl.LocalRotation);
        _game.Seconds(4f);
        Assert.InRange(MathF.Abs(mixer.Speed), 0f, 5f);   // the drink settles
    }

    [Fact]
    public void ToppingsComeToRestOnTheDrinkAndTheStirCarriesThemRound()
    {
        var centre = HotChocolateScene.DrinkCentre;
        var radii = HotChocolateScene.DrinkRadii;
        _game.Click(_game.ScreenOf(new Vector3(centre.X - 0.8f, centre.Y, 0)));   // a marshmallow
        _game.Click(_game.ScreenOf(_game.Scene.Find("Shaker").Transform.Position));   // a handful of sprinkles
        _game.Seconds(2.5f);
        var floating = _game.Scene.Find(EatScript3.ParentName).Transform.Children.Concat(_game.Scene.Find("Sprinkles").Transform.Children).ToList();
        Assert.True(floating.Count > 10);
        // Gives 0 at the middle of the drink and 1 on its rim, whatever the direction, because
        // each axis is scaled by its own radius.
        float Reach(Transform t) => ((new Vector2(t.Position.X, t.Position.Y) - centre) / radii).Length();
        Assert.All(floating, t => Assert.InRange(Reach(t), 0f, 1f));   // none left in the air

        var marshmallow = _game.Scene.Find(EatScript3.ParentName).Transform.GetChild(0);
        var before = marshmallow.Position;
        var spoon = _game.Scene.Find(HotChocolateScene.SpoonName).Transform;
        _game.Press(_game.ScreenOf(spoon.Position + new Vector3(0.2f, 0.5f, 0)));
        // Forty steps of 0.3 radians add up to 12 radians, a little under two turns, on a path
        // flattened to 0.6 vertically.
        for (int i = 0; i <= 40; i++) Hold(new Vector3(centre.X + MathF.Cos(i * 0.3f), centre.Y + 0.6f * MathF.Sin(i * 0.3f), 0) + new Vector3(0.2f, 0.5f, 0));
        _game.Release();
        Assert.True(Vector3.Distance(before, marshmallow.Position) > 0.2f);
        Assert.InRange(Reach(marshmallow), 0f, 1f);
    }
}
