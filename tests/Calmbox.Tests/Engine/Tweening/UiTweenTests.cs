/*
 * Runs a three-second fill tween on an image by stepping simulated time, sampling it halfway and
 * again just past the end.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Tweening;

public class UiTweenTests
{
    [Fact]
    public void FillTweenReachesFullAndCallsItsCompletionOnce()
    {
        Image bar = null;
        var t = TestGame.With(s =>
        {
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var img = s.Create("Bar", canvas);
            img.AddComponent<RectTransform>();
            bar = img.AddComponent<Image>();
        });
        bar.FillAmount = 0f;
        int completions = 0;
        bar.TweenFill(1f, 3f).OnComplete(() => completions++);
        t.Seconds(1.5f);
        // Linear motion would give 0.5 here; the wide range admits eased curves too.
        Assert.InRange(bar.FillAmount, 0.3f, 0.95f);
        // 1.5 + 1.6 = 3.1 s, just past the tween's end.
        t.Seconds(1.6f);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(1, completions);
    }
}
