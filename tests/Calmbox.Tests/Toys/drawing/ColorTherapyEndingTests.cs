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
        var t = TestGame.Open(ColorTherapyScene.Name);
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
        var sheet = t.Scene.Find(ColorScript.SheetName).Transform;
        // A popped tile fades to a ghost (the shared pop count is no witness: other games share it).
        int Popped() => sheet.Children.Count(c => c.GameObject.GetComponent<SpriteRenderer>().Color.A < 0.5f);
        t.Seconds(1f);
        Assert.Equal(0, Popped());   // the pointer left over a tile popped nothing new
        t.PointerAt(t.ScreenOf(sheet.GetChild(0).Position), true);   // moved on: popping again
        t.Seconds(0.5f);
        Assert.True(arrival.Armed);
        Assert.Equal(1, Popped());
    }
}
