using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Regression;

public class SequenceEdgeTests
{
    private sealed class Blinker : Component
    {
        public Sequence Blinking;
        public int Blinks;

        public void StartBlinking()
        {
            if (Blinking is { IsRunning: true }) return;
            Blinking = StartSequence(Blink());
        }

        private IEnumerator<Wait> Blink()
        {
            while (true)
            {
                Blinks++;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void ASequenceEndedByDeactivationReportsItselfStoppedAndCanBeStartedAgain()
    {
        Blinker b = null;
        var t = TestGame.With(s => b = s.Create("lamp").AddComponent<Blinker>());
        b.StartBlinking();
        b.GameObject.SetActive(false);
        t.Step();
        Assert.False(b.Blinking.IsRunning);

        b.GameObject.SetActive(true);
        b.StartBlinking();
        int blinks = b.Blinks;
        t.Frames(2);
        Assert.Equal(blinks + 2, b.Blinks);
    }
}
