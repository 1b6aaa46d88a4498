/*
 * Tests the small components that start sounds from particle hits, a held pointer, a timer,
 * physics contacts and the Fire1 button. Each test builds its own scene in a callback that also
 * stores the sources in outer variables, then advances time or presses the pointer and checks what
 * is playing. Clip supplies silent samples, since just the name, identity and length of a clip
 * count here.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Engine.Physics;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Audio;

public class SoundPlayerTests
{
    /// <summary>
    /// The length in samples is truncated to a whole number; longer clips keep a source from simply
    /// running out during a test.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 1f) => new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    [Fact]
    public void ParticleHitsReachTheSoundPlayerWhichPlaysOneOfItsSources()
    {
        AudioSource[] sources = null;
        var t = TestGame.With(s =>
        {
            Build2D.Floor(s);
            var tap = s.Create("Tap").At(0, 1);
            var drops = tap.AddComponent<ParticleSystem>();
            // With automatic play off, the single Emit call below is what releases a drop.
            drops.PlayOnAwake = false;
            drops.Collides2D = true;
            drops.DieOnCollision = true;
            // A zero cone and a downward direction make the drop fall straight onto the floor.
            drops.ConeAngle = 0;
            drops.Direction = -Vector3.UnitY;
            drops.StartSpeed = 5f;
            sources = new AudioSource[2];
            for (int i = 0; i < 2; i++)
            {
                sources[i] = s.Create($"Drip ({i})").AddComponent<AudioSource>();
                sources[i].Clip = Clip("drip");
            }
            tap.AddComponent<ParticleSound>().collisionSounds = sources;
        });
        var drops = t.Scene.Find("Tap").GetComponent<ParticleSystem>();
        drops.Emit(1);
        // At its start speed of 5 the drop covers half a unit in 0.1 s and must not have sounded
        // yet. After 0.4 s in all it has had time for 2 units and must have hit.
        t.Seconds(0.1f);
        Assert.False(sources[0].IsPlaying || sources[1].IsPlaying);
        t.Seconds(0.3f);
        // Either source may be the one chosen, so the test accepts both.
        Assert.True(sources[0].IsPlaying || sources[1].IsPlaying);
    }

    [Fact]
    public void HoldToPlayStartsOnThePressStopsOnTheReleaseAndRestartsTheSameClipWhilePlaying()
    {
        AudioSource motor = null;
        var t = TestGame.With(s =>
        {
            motor = s.Create("Motor").AddComponent<AudioSource>();
            var player = s.Create("Player").AddComponent<RandomSoundPlayer>();
            player.AudioCo = motor;
            // Five-second clips make sure that silence after half a second comes from the release
            // and not from the end of the clip.
            player.myClip = new[] { Clip("a", 5), Clip("b", 5), Clip("c", 5) };
        });
        t.Press(new Vector2(100, 100));
        Assert.True(motor.IsPlaying);
        t.Seconds(0.5f);
        t.Release();
        Assert.False(motor.IsPlaying);

        // Two presses in a row with the sound still going: the second restarts the same clip.
        t.Press(new Vector2(100, 100));
        var picked = motor.Clip;
        // This releases the pointer, which stops the motor. Play then starts it directly, so the
        // next press meets a source that is already sounding.
        t.Input.SetPointer(new Vector2(100, 100), false); t.Step();
        motor.Play();
        t.Press(new Vector2(100, 100));
        // With three clips to choose from, a press during playback must keep the current one and
        // not pick again.
        Assert.Same(picked, motor.Clip);
        Assert.True(motor.PlaybackTime < 0.05f);
    }

    [Fact]
    public void RandomClipsChangeAnIdleSourceEveryHalfSecondAndNeverPlayIt()
    {
        AudioSource tube = null;
        RandomSounds random = null;
        var t = TestGame.With(s =>
        {
            tube = s.Create("Tube").AddComponent<AudioSource>();
            random = tube.GameObject.AddComponent<RandomSounds>();
            random.Rand = Enumerable.Range(0, 6).Select(i => Clip($"tube {i}", 5)).ToArray();
        });
        var seen = new HashSet<AudioClip>();
        for (int i = 0; i < 20; i++)
        {
            t.Seconds(RandomSounds.Interval);
            // Each interval may swap the clip but must leave the source idle; the component only
            // prepares a sound for others to play.
            Assert.False(tube.IsPlaying);
            Assert.NotNull(tube.Clip);
            seen.Add(tube.Clip);
        }
        // Random picks can repeat, so three different clips out of six are enough after 20
        // intervals.
        Assert.True(seen.Count >= 3);

        tube.Play();
        var playing = tube.Clip;
        // Three more intervals pass while the source plays, and its clip must not be swapped under
        // it.
        t.Seconds(RandomSounds.Interval * 3);
        Assert.Same(playing, tube.Clip);
    }

    [Fact]
    public void ACollisionPlaysTheChimeFromTheStartAndFire1PlaysAnywhere()
    {
        AudioSource chime = null, click = null;
        var t = TestGame.With(s =>
        {
            var tube = Build2D.Box(s, "Tube", 0, 0, 2, 0.5f).GameObject;
            chime = tube.AddComponent<AudioSource>();
            tube.AddComponent<PlaySoundOnCollision>().chimeSound = Clip("chime");
            // The ball starts 1.5 above the tube's centre and falls onto it.
            Build2D.Ball(s, "Clapper", 0, 1.5f);
            click = s.Create("Mouse").AddComponent<AudioSource>();
            click.Clip = Clip("click");
            click.GameObject.AddComponent<PlaySoundOnFire1>();
        });
        // The component hands its chimeSound to the source beforehand without playing it.
        Assert.Equal("chime", chime.Clip.Name);
        Assert.False(chime.IsPlaying);
        // The clip lasts one second and starts only on impact, so it is still sounding when this
        // second ends.
        t.Seconds(1f);
        Assert.True(chime.IsPlaying);

        Assert.False(click.IsPlaying);
        t.Press(new Vector2(5, 700));
        Assert.True(click.IsPlaying);
    }
}
