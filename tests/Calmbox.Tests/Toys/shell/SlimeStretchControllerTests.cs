/*
 * Checks the stretch scene's controller on a small hand-built scene instead of the shipped one.
 * Stretching builds that scene inside a full headless game and hands back both, and each test then
 * calls the controller directly or by message and reads the named objects after letting game time
 * pass. GameManager1 is shared by the whole process, so its counter has to be reset before a test
 * reads it.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps tests that reset or change
/// the process-wide managers from disturbing each other.
/// </summary>
[Collection("Process statics")]
public class SlimeStretchControllerTests
{
    /// <summary>A stand-in for the stretch toy's bounded drag on a hand, which the break switches off.</summary>
    private sealed class DragBoundsStandIn : Component;

    private static (TestGame t, SMScene10Stretch controller) Stretching()
    {
        GameManager1.ResetForTests();
        SMScene10Stretch controller = null;
        var t = ShellGame.Create();
        t.Game.Scenes.LoadUnlisted("Stretch fixture", s =>
        {
            controller = s.Create("Controller").AddComponent<SMScene10Stretch>();
            // The buttons start below the view at y = -13, the place the tests use to tell a
            // button that has not moved yet, or has been put back, from one that has slid in.
            foreach (var name in new[] { "RestBtn", "Home", "Rate", "Back", "Forward", "MBMix1", "MBMix3" }) s.Create(name).At(0, -13);
            foreach (var name in new[] { "HandL1", "HandR2" })
            {
                var hand = s.Create(name).At(0, -4);
                // The collider starts switched off so that the reset test can see it being
                // switched on.
                hand.AddComponent<BoxCollider>().Enabled = false;
            }
            var canvas = Ui.CreateCanvas(s).GameObject;
            var bar = Ui.CreateImage(canvas, "InnerBar", Color.White);
            bar.Type = ImageType.Filled;
            // A part-filled bar makes the later drop to 0 a real change.
            bar.FillAmount = 0.75f;
        });
        t.Step();
        return (t, controller);
    }

    [Fact]
    public void TheBreakSlidesTheButtonsInOneAfterAnother()
    {
        var (t, controller) = Stretching();
        controller.BtnCall();
        var home = t.Scene.Find("Home").Transform;
        var forward = t.Scene.Find("Forward").Transform;
        // The three waits sample the sequence at 1.7, 3.4 and 4.6 seconds: first only RestBtn has
        // arrived, then Home has left its start while Forward has not, and at last the four small
        // buttons stand at their places.
        t.Seconds(1.7f);
        Assert.Equal(new Vector3(-5, -3, 0), t.Scene.Find("RestBtn").Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -13, 0), home.LocalPosition);
        t.Seconds(1.7f);
        Assert.NotEqual(new Vector3(0, -13, 0), home.LocalPosition);
        Assert.Equal(new Vector3(0, -13, 0), forward.LocalPosition);
        t.Seconds(1.2f);
        Assert.Equal(new Vector3(-3, -0.6f, 0), home.LocalPosition);
        Assert.Equal(new Vector3(-1, -0.6f, 0), forward.LocalPosition);
        Assert.Equal(new Vector3(-4, -0.6f, 0), t.Scene.Find("Back").Transform.LocalPosition);
        Assert.Equal(new Vector3(-2, -0.6f, 0), t.Scene.Find("Rate").Transform.LocalPosition);
    }

    [Fact]
    public void ResetPutsHandsSlimeAndBarBackForAnotherGo()
    {
        var (t, controller) = Stretching();
        // A count other than 0 is needed here, or the check after the reset would pass even if
        // nothing cleared it.
        GameManager1.Instance.countMaxPower = 4;
        var left = t.Scene.Find("HandL1");
        var drag = left.AddComponent<DragBoundsStandIn>();
        drag.Enabled = false;
        controller.ResetItems();
        Assert.Equal(new Vector3(-2.15f, -1, 0), left.Transform.LocalPosition);
        Assert.Equal(new Vector3(2.15f, -1, 0), t.Scene.Find("HandR2").Transform.LocalPosition);
        Assert.True(left.GetComponent<BoxCollider>().Enabled);
        Assert.True(t.Scene.Find("HandR2").GetComponent<BoxCollider>().Enabled);
        Assert.True(drag.Enabled);
        Assert.Equal(0, GameManager1.Instance.countMaxPower);
        // Hands, colliders, drag and count are checked right after the call; slime scale, bar and
        // RestBtn get 0.6 seconds to reach their end values.
        t.Seconds(0.6f);
        // The whole slime from hand to hand (the half-size scale left a short piece floating between them).
        Assert.Equal(SMScene10Stretch.WholeSlimeScale, t.Scene.Find("MBMix1").Transform.LocalScale);
        Assert.Equal(SMScene10Stretch.WholeSlimeScale, t.Scene.Find("MBMix3").Transform.LocalScale);
        Assert.Equal(0f, t.Scene.Find("InnerBar").GetComponent<Image>().FillAmount);
        Assert.Equal(new Vector3(0, -13, 0), t.Scene.Find("RestBtn").Transform.LocalPosition);
    }

    [Theory]
    [InlineData("Home", "SMScene1")]
    [InlineData("Back", "SlimeSelection")]
    [InlineData("NextActivity", "SMScene11stick")]
    [InlineData("R", "LoadingScene")]
    [InlineData("H", "FullScreenScrollSnap")]
    public void NavigationButtons(string operation, string scene)
    {
        var (t, controller) = Stretching();
        // The operation is sent by method name, so renaming one of these controller methods breaks
        // its row without a compile error.
        controller.GameObject.SendMessage(operation);
        t.Step();
        Assert.Equal(scene, t.Active());
    }

    [Fact]
    public void HoldingTheBackKeyGoesToTheTitleAndRateOpensTheStorePage()
    {
        var (t, controller) = Stretching();
        Assert.Equal(0, GameManager1.Instance.countMaxPower);
        controller.Rate();
        controller.RE();
        var opener = (RecordingOpener)t.Game.Services.Opener;
        // RecordingOpener keeps just the addresses that SystemUrlOpener can parse, so a count of 2
        // shows that both calls asked for the store page and that its address is acceptable.
        Assert.Equal(2, opener.Opened.Count(u => u == BuildSettings.Current.StorePageUrl));
        Assert.Contains("/store/apps/details?id=", opener.Opened[0]);
        Assert.Equal(GameBuild.TitleScene, t.AfterKey(Key.Escape));
    }
}
