/*
 * Plays the grater toy to its end with simulated pointer input and checks that the Again button
 * appears only once both vegetables are grated. The constructor opens the scene, and PickAndGrate
 * then handles one vegetable per call. Sharing the collection keeps xUnit from running this class
 * in parallel with others in it.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Cutting;

[Collection("Process statics")]
public class GraterEndingTests
{
    private readonly TestGame _t;

    public GraterEndingTests()
    {
        _t = TestGame.Open(GraterToyScene.Name);
    }

    private void PickAndGrate(string vegetable, string twin)
    {
        _t.Click(_t.ScreenOf(_t.Scene.Find(vegetable).Transform.Position));
        _t.Step();
        var rail = _t.Scene.Find(twin).Transform.Position;
        _t.Press(_t.ScreenOf(rail));
        // Grating is over when the twin loses its Drag2. The sweep swings 1.2 units either way,
        // once in about 31 frames (2 pi / 0.2); after 400 frames it simply stops and the caller's
        // asserts show the failure.
        for (int i = 0; i < 400 && _t.Scene.Find(twin).GetComponent<Drag2>() != null; i++)
        {
            _t.PointerAt(_t.ScreenOf(rail + new Vector3(MathF.Sin(i * 0.2f) * 1.2f, 0, 0)), true);
            _t.Step();
        }
        _t.Release();
        _t.Step();
    }

    [Fact]
    public void GratingBothVegetablesEndsOnTheCalloutWithAnAgainButtonThatPlaysAgain()
    {
        var hint = _t.Scene.FindObjectOfType<ToyHint>();
        PickAndGrate("Carrot", "Red");
        Assert.True(hint.IsDone);
        Assert.Null(_t.Scene.Find("Again"));
        PickAndGrate("Beet", "Red1");
        _t.Seconds(0.5f);
        Assert.Equal(0f, _t.Scene.Find("Callout").Transform.Position.X, 3);
        var again = _t.Scene.Find("Again");
        Assert.NotNull(again);
        var first = _t.Scene;
        _t.Click(again.GetComponent<RectTransform>().GetScreenRect().Center);
        _t.Frames(2);
        Assert.NotSame(first, _t.Scene);
        Assert.Equal(2, _t.Scene.Find("bucket").Transform.ChildCount);
    }
}
