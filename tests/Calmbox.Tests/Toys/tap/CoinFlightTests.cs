/*
 * Follows one coin flight from launch to end in a scene holding just a camera and the flight.
 * Handlers on CoinArrived and Finished record counts and times, which are compared once the flight
 * has had ample time to finish.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

public class CoinFlightTests
{
    [Fact]
    public void EveryCoinOfAFlightReachesTheTargetOnceTheSoundPlaysOnceAndTheFlightEnds()
    {
        CoinFlight flight = null;
        var t = TestGame.With(s =>
        {
            s.Create("Main Camera").At(0, 0, -10).AddComponent<Camera>();
            flight = CoinFlight.Create(s);
        });
        // A long coin clip: had a later coin restarted it, it would be nearer its start at the end.
        flight.CoinSound.Clip = new AudioClip("coin", new float[10 * AudioClip.DefaultSampleRate]);
        int arrived = 0, finished = 0;
        // Minus one means not yet, which lets the handler keep the time of the first arrival and
        // ignore later ones.
        float firstArrival = -1f, soundAtEnd = -1f, end = -1f;
        flight.CoinArrived += () => { arrived++; if (firstArrival < 0f) firstArrival = t.Game.Time.Time; };
        flight.Finished += () => { finished++; end = t.Game.Time.Time; soundAtEnd = flight.CoinSound.PlaybackTime; };
        var target = new Vector3(2.5f, 4.5f, 0);

        flight.Play(new Vector3(0, -2, 0), target);
        // Early enough that the full set of coins is in the air and none has landed.
        t.Seconds(0.3f);
        Assert.Equal(0, arrived);
        Assert.Equal(flight.Coins, flight.GetComponent<ParticleSystem>().ParticleCount);
        t.Seconds(3f);

        Assert.Equal(flight.Coins, arrived);
        Assert.Equal(1, finished);
        Assert.True(end > firstArrival);
        // The sound starts with the first arrival, so its playback time must equal the time since
        // then: first coin at 1.0 s and end at 1.6 s gives 0.6.
        Assert.Equal(end - firstArrival, soundAtEnd, 1);
        Assert.False(flight.IsFlying);
        Assert.Equal(0, flight.GetComponent<ParticleSystem>().ParticleCount);
    }
}
