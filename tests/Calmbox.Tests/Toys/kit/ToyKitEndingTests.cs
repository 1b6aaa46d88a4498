/*
 * Tests how the kit opens and closes a toy: the hint that stays until the first success, and the
 * button that plays the toy again. Each test builds a tiny scene in code, lets game time run and
 * reads colour, scale or the number of builds, so no real toy scene is involved.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Kit;

public class ToyKitEndingTests
{
    private static TestGame HintScene(out TextLabel label, out SpriteRenderer pill)
    {
        // C# does not let a lambda use out parameters, so the scene builder fills these locals and
        // they are copied out afterwards.
        TextLabel l = null;
        SpriteRenderer p = null;
        var game = TestGame.With(scene =>
        {
            var hint = scene.Create("Hint");
            l = hint.AddComponent<TextLabel>();
            l.Color = ToyUi.Ink;
            p = hint.CreateChild("Pill").AddComponent<SpriteRenderer>();
            ToyHint.On(hint);
        });
        label = l;
        pill = p;
        return game;
    }

    [Fact]
    public void AHintStaysUntilTheFirstSuccessThenFadesAndGoes()
    {
        var game = HintScene(out var label, out var pill);
        game.Seconds(10f);
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal(ToyUi.Ink.A, label.Color.A);

        ToyHint.Done(game.Scene);
        // Halfway through the fade both label and pill must be partly transparent, which shows
        // that the fade reaches the hint's child as well.
        game.Seconds(ToyHint.FadeSeconds / 2f);
        Assert.InRange(label.Color.A, 0.2f, 0.8f);
        Assert.InRange(pill.Color.A, 0.2f, 0.8f);

        game.Seconds(ToyHint.FadeSeconds);
        Assert.False(label.GameObject.ActiveSelf);
        ToyHint.Done(game.Scene); // later successes find no hint and change nothing
    }

    [Fact]
    public void AgainPopsInAndPlaysTheToyAgain()
    {
        // Counts runs of the scene builder. The first load makes it 1, and a click on the button
        // loads the scene again and makes it 2.
        int builds = 0;
        Button again = null;
        var game = new TestGame(new BuildList().Add("Toy", scene =>
        {
            builds++;
            again = ToyUi.AgainButton(ToyUi.Canvas(scene, "Ending", 5), UiAnchor.Bottom, new System.Numerics.Vector2(0, 140));
        }));
        game.Game.Scenes.Load(0);
        game.Step();
        Assert.True(again.Transform.LocalScale.X < 1f);
        game.Seconds(0.5f);
        Assert.Equal(1f, again.Transform.LocalScale.X, 2);

        again.OnClick.Invoke();
        game.Frames(2);
        Assert.Equal(2, builds);
    }
}
