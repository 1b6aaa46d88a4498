/*
 * Checks that a knob carrying ColorFidget swaps its sprites when it meets the end stop, first in a
 * small hand-built scene and then in the real fidget scene. The first test lets physics bring the
 * knob down and varies only the stop's name; the second drags the knob along its rail with a
 * simulated pointer. Both judge the result by the sprites the knob's children show afterwards.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Drawing;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which matters for tests
/// that touch process-wide state.
/// </summary>
[Collection("Process statics")]
public class ColorFidgetTests
{
    [Theory]
    [InlineData(ColorFidget.StopName, true)]
    [InlineData("Shape 1", false)]
    public void TheKnobLightsUpOnlyAgainstTheEndStop(string stopName, bool lights)
    {
        // Sprites are compared by reference later, so the plain one and the two lit ones must be
        // distinct objects.
        var plain = new Sprite("plain", Vector2.One);
        var lit = new[] { new Sprite("lit outer", Vector2.One), new Sprite("lit inner", Vector2.One) };
        var game = TestGame.With(s =>
        {
            // The stop's top is at y = 1 and the knob's underside starts at 2.5, so the knob has
            // 1.5 units to fall before they touch.
            s.Create("Stop").At(0, 0.5f).AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
            s.Find("Stop").Name = stopName;
            var knob = s.Create("Knob").At(0, 3f);
            knob.AddComponent<BoxCollider>().Size = Vector3.One;
            knob.AddComponent<Rigidbody>();
            var outer = knob.CreateChild("Outer");
            outer.AddComponent<SpriteRenderer>().Sprite = plain;
            outer.CreateChild("Inner").AddComponent<SpriteRenderer>().Sprite = plain;
            var fidget = knob.AddComponent<ColorFidget>();
            (fidget.MainObject, fidget.Fidgets) = (knob, lit);
        });
        game.Seconds(1.5f);   // the knob falls onto the stop and rests there

        var knobNow = game.Scene.Find("Knob").Transform;
        Assert.Equal(lights ? lit[0] : plain, knobNow.GetChild(0).GameObject.GetComponent<SpriteRenderer>().Sprite);
        Assert.Equal(lights ? lit[1] : plain, knobNow.GetChild(0).GetChild(0).GameObject.GetComponent<SpriteRenderer>().Sprite);
    }

    [Fact]
    public void InTheSceneTheKnobPushedToTheEndOfItsRailLightsUp()
    {
        var game = new TestGame(GameBuild.Create());
        game.Game.Scenes.Load(FidgetScene.Name);
        game.PointerAt(new Vector2(2, 2), false);
        game.Frames(3);
        var knob = game.Scene.Find("MainObject").Transform;
        var face = knob.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        var plain = face.Sprite;
        var from = knob.Position;
        game.Press(game.ScreenOf(from));
        for (int i = 1; i <= 30; i++)
        {
            // Thirty steps of 0.1 units carry the held pointer 3 units to the right, so the knob
            // is dragged gradually instead of jumping.
            game.PointerAt(game.ScreenOf(from + new Vector3(3f * i / 30f, 0f, 0f)), true);
            game.Step();
        }
        game.Release();
        game.Seconds(0.3f);
        Assert.NotSame(plain, face.Sprite);
        var fidget = game.Scene.FindObjectOfType<ColorFidget>();
        Assert.Same(fidget.Fidgets[0], face.Sprite);
        Assert.True(fidget.LitSound.IsPlaying);
        Assert.Equal(2.95f, game.Scene.Find(ColorFidget.StopName).Transform.Position.X, 1); // the stop stays put
    }
}
