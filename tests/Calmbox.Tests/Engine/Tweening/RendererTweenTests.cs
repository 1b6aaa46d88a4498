/*
 * Fades a sprite through a running game and checks that only alpha changes, landing exactly on its
 * target.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Tweening;

public class RendererTweenTests
{
    [Fact]
    public void SpriteFadeKeepsTheColourAndEndsExactly()
    {
        SpriteRenderer r = null;
        var t = TestGame.With(s => r = s.Create("s").AddComponent<SpriteRenderer>());
        r.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        bool done = false;
        r.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => done = true);
        t.Seconds(0.25f);
        // Halfway through the linear fade alpha is near 0.5; the range leaves room for a frame
        // either way.
        Assert.InRange(r.Color.A, 0.4f, 0.6f);
        t.Seconds(0.3f);
        Assert.True(done);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), r.Color);
    }
}
