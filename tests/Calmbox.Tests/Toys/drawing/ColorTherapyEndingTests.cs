using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Drawing;

[Collection("Process statics")]
public class ColorTherapyEndingTests
{
    [Fact]
    public void AFinishedMosaicIsCheeredAndTheNewOneWaitsForThePointerToMoveOn()
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(ColorTherapyScene.Name);
        t.PointerAt(new Vector2(2, 2), false);
        t.Frames(3);
        var first = t.Scene;
        Assert.False(first.FindObjectOfType<MosaicArrival>().Celebrating);
        var tiles = first.Find(ColorScript.SheetName).Transform.Children.Select(c => c.Position).ToList();
        foreach (var at in tiles)
        {
            if (t.Scene != first) break;
            t.PointerAt(t.ScreenOf(at), true);   // held down, as a sweeping finger
            t.Step();
            t.Step();
        }
        Assert.NotSame(first, t.Scene);
        t.Frames(2);
        var arrival = t.Scene.FindObjectOfType<MosaicArrival>();
        Assert.True(arrival.Celebrating);
        Assert.True(t.Scene.Find(BubbleWrapManager.ChimeName).GetComponent<AudioSource>().IsPlaying);
        Assert.Equal(0, GameManager.Instance.CountBubbleWraps);   // the held pointer popped nothing new

        t.Seconds(1f);
        Assert.Equal(0, GameManager.Instance.CountBubbleWraps);
        var sheet = t.Scene.Find(ColorScript.SheetName).Transform;
        t.PointerAt(t.ScreenOf(sheet.GetChild(0).Position), true);   // moved on: popping again
        t.Step();
        t.Step();
        Assert.True(arrival.Armed);
        Assert.Equal(1, GameManager.Instance.CountBubbleWraps);
    }
}
