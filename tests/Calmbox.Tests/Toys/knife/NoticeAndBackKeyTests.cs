using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

/// <summary>The queued notice panel and the back key that leaves the game on a second press within 3 seconds.</summary>
[Collection("Process statics")]
public sealed class NoticeAndBackKeyTests
{
    [Fact]
    public void Three_notices_show_one_after_another()
    {
        var g = KnifeGame.Start();
        var toast = Toast.instance;
        toast.ShowMessage("one", 1f);
        toast.ShowMessage("two", 2f);
        toast.ShowMessage("three", 0.5f);

        // Each stays up for its own seconds, then takes 1 s to hide before the next one.
        var seen = new List<(string Message, float At)>();
        for (int frame = 0; frame < 60 * 9; frame++)
        {
            string showing = toast.ShowingMessage;
            if (showing != null && (seen.Count == 0 || seen[^1].Message != showing)) seen.Add((showing, frame / 60f));
            g.Frames(1);
        }
        Assert.Equal(new[] { "one", "two", "three" }, seen.Select(s => s.Message));
        Assert.InRange(seen[1].At - seen[0].At, 2f, 2.1f);
        Assert.InRange(seen[2].At - seen[1].At, 3f, 3.1f);
        Assert.False(toast.isShowing);
        Assert.All(toast.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_notice_shows_its_panel_sized_to_the_text()
    {
        var g = KnifeGame.Start();
        var toast = Toast.instance;
        toast.ShowMessage("short", 1f);
        g.Frames(2);
        float shortWidth = toast.backgroundTransform.SizeDelta.X;
        Assert.True(toast.backgroundTransform.GameObject.ActiveSelf);
        Assert.True(toast.GetComponent<Animator>().GetBool("show"));
        g.Seconds(2.1f);
        toast.ShowMessage("a much longer notice than that", 1f);
        g.Frames(2);
        Assert.True(toast.backgroundTransform.SizeDelta.X > shortWidth + 100f);
    }

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.0f, false)]
    public void A_second_back_press_quits_only_within_three_seconds(float apart, bool quits)
    {
        var g = KnifeGame.Start();
        // Quarter-second frames keep the clock exact, so 3.0 s apart really is 3.0 s.
        for (int i = 0; i < 16; i++) g.Test.Step(0.25f);
        PressBack(g);
        Assert.Equal("Press again to exit game", Toast.instance.ShowingMessage);
        Assert.False(g.Game.QuitRequested);

        float firstPress = GeneralFunction.intance.EscTime;
        // The second press's own frame is the last quarter second of the gap.
        float left = apart - 0.25f;
        for (; left >= 0.25f - 1e-4f; left -= 0.25f) g.Test.Step(0.25f);
        if (left > 1e-4f) g.Test.Step(left);
        PressBack(g);
        Assert.Equal(quits, g.Game.QuitRequested);
        Assert.Equal(quits ? firstPress : firstPress + apart, GeneralFunction.intance.EscTime, 3);
    }

    private static void PressBack(KnifeGame g)
    {
        g.Test.Input.SetKey(Key.Escape, true);
        g.Test.Step(0.25f);
        g.Test.Input.SetKey(Key.Escape, false);
    }
}
