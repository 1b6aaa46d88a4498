using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Audio;

[Collection("Process statics")]
public class InstrumentTests
{
    private static TestGame Open(string scene, IAudioBackend backend = null)
    {
        var game = new TestGame(GameBuild.Create());
        game.Game.Audio.Backend = backend;
        game.Game.Scenes.Load(scene);
        game.PointerAt(new Vector2(2, 2), false);
        game.Frames(3);
        return game;
    }

    /// <summary>Energy of one frequency in the clip's first 0.3 s (Goertzel).</summary>
    private static double Energy(AudioClip clip, double hz)
    {
        int n = Math.Min(clip.Samples.Length, clip.SampleRate * 3 / 10);
        double w = 2 * Math.PI * hz / clip.SampleRate, c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        for (int i = 0; i < n; i++)
        {
            double s0 = clip.Samples[i] + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        return s1 * s1 + s2 * s2 - c * s1 * s2;
    }

    /// <summary>The MIDI note (within two semitones of the expected one) the clip sounds loudest at.</summary>
    private static int Pitch(AudioClip clip, int expected) =>
        Enumerable.Range(expected - 2, 5).MaxBy(m => Energy(clip, 440.0 * Math.Pow(2, (m - 69) / 12.0)));

    public static TheoryData<string> Instruments => new() { XylophoneScene.Name, PianoScene.Name };

    [Theory]
    [MemberData(nameof(Instruments))]
    public void EachKeyPlaysItsOwnEqualTemperedPitch(string scene)
    {
        var game = Open(scene);
        var keys = scene == XylophoneScene.Name
            ? XylophoneScene.Notes.Select((midi, i) => (midi, game.Scene.Find($"Bar {i + 1}"))).ToList()
            : Enumerable.Range(PianoScene.LowestNote, 12 * PianoScene.Octaves).Select(m => (m, game.Scene.Find($"Key {m}"))).ToList();

        var clips = new HashSet<AudioClip>();
        foreach (var (midi, key) in keys)
        {
            game.Click(game.ScreenOf(key.Transform.Position + new Vector3(0, -0.4f, 0) * (scene == PianoScene.Name ? 1 : 0)));
            var source = key.GetComponent<AudioSource>();
            Assert.True(source.IsPlaying, $"{key.Name} is silent");
            Assert.Equal(midi, Pitch(source.Clip, midi));
            clips.Add(source.Clip);
        }
        Assert.Equal(keys.Count, clips.Count);
    }

    [Fact]
    public void AStruckBarSquashesAndFlashesThenSettlesAndPutsTheHintAway()
    {
        var game = Open(XylophoneScene.Name);
        var bar = game.Scene.Find("Bar 3");
        var strike = bar.GetComponent<BarStrike>();
        var rest = bar.Transform.LocalScale;
        game.Seconds(0.2f);
        game.Click(game.ScreenOf(bar.Transform.Position));
        Assert.True(bar.Transform.LocalScale.Y < rest.Y * 0.9f, "it squashes");
        Assert.True(strike.Glow.Color.A > 0.5f, "it flashes");
        Assert.True(game.Scene.FindObjectOfType<ToyHint>().IsDone);
        game.Seconds(BarStrike.Seconds);
        Assert.Equal(rest, bar.Transform.LocalScale);
        Assert.True(strike.Glow.Color.A < 0.4f);
    }

    [Fact]
    public void SlidingAcrossThePianoPlaysEachKeyInTurn()
    {
        var game = Open(PianoScene.Name);
        float y = game.Scene.Find("Key 60").Transform.Position.Y - 1f;   // below the black keys
        var from = new Vector3(game.Scene.Find("Key 60").Transform.Position.X, y, 0);
        game.Press(game.ScreenOf(from));
        var struck = new List<string>();
        for (int i = 0; i <= 40; i++)
        {
            game.PointerAt(game.ScreenOf(from + new Vector3(i * 0.07f, 0, 0)), true);
            game.Step();
            foreach (var key in game.Scene.FindObjectsOfType<PianoKeyScript>())
                if (key.IsDown && !struck.Contains(key.Name)) struck.Add(key.Name);
        }
        game.Release();

        Assert.Equal(["Key 60", "Key 62", "Key 64", "Key 65", "Key 67", "Key 69", "Key 71"], struck.Take(7));
        Assert.All(game.Scene.FindObjectsOfType<PianoKeyScript>(), k => Assert.False(k.IsDown));
    }

    [Fact]
    public void APressAnywhereAlongTheWhiteKeysPlaysOne()
    {
        var game = Open(PianoScene.Name);
        var first = game.Scene.Find("Key 60").Transform.Position;
        var last = game.Scene.Find("Key 83").Transform.Position;
        var silent = new List<float>();
        // Every few pixels across the keyboard, below the black keys: the gaps between white keys included.
        for (float x = first.X; x <= last.X; x += 0.02f)
        {
            game.Press(game.ScreenOf(new Vector3(x, first.Y - 1f, 0)));
            if (!game.Scene.FindObjectsOfType<PianoKeyScript>().Any(k => k.IsDown)) silent.Add(x);
            game.Release();
        }
        Assert.Empty(silent);
    }

    [Fact]
    public void APressInTheFrameThePointerEntersAKeyPlaysItOnce()
    {
        var backend = new RecordingBackend();
        var game = Open(PianoScene.Name, backend);
        var key = game.Scene.Find("Key 64");
        // The pointer arrives on the key and goes down on the same frame: it enters with the button held and presses.
        game.PointerAt(game.ScreenOf(key.Transform.Position + new Vector3(0, -1f, 0)), true);
        game.Step();

        Assert.True(key.GetComponent<PianoKeyScript>().IsDown);
        Assert.Equal(1, backend.Count("start piano"));
        Assert.Equal(0, backend.Count("stop piano"));
    }

    [Fact]
    public void StrikingTwoBarsQuicklyMovesTheOneSparkToTheSecond()
    {
        var game = Open(XylophoneScene.Name);
        var sparks = game.Scene.Find(Xylo.ParticlesName);
        game.Click(game.ScreenOf(game.Scene.Find("Bar 2").Transform.Position));
        game.Click(game.ScreenOf(game.Scene.Find("Bar 6").Transform.Position));

        Assert.Equal(game.Scene.Find("Bar 6").Transform.Position, sparks.Transform.Position);
        Assert.True(sparks.GetComponent<ParticleSystem>().ParticleCount > 0);
    }

    [Fact]
    public void TheVolumeSliderChangesWhatTheMixerOutputs()
    {
        var mixer = new AudioMixer();
        var game = Open(VolumeScene.Name, mixer);
        var slider = game.Scene.FindObjectOfType<VolumeMixture>().sLIDE;
        Assert.Equal((0f, 1f), (slider.Min, slider.Max));

        float Loudness(float value)
        {
            slider.Value = value;
            game.Step();
            mixer.Render(new float[4410]);   // the mixer glides to a new volume; measure once it has arrived
            // A whole second, so the rain's drops come into each measure alike.
            var buffer = new float[44100];
            mixer.Render(buffer);
            return MathF.Sqrt(buffer.Select(x => x * x).Average());
        }

        float full = Loudness(1f), half = Loudness(0.5f), none = Loudness(0f);
        Assert.True(full > 0.005f, $"full {full}");
        Assert.InRange(half / full, 0.35f, 0.65f);
        Assert.Equal(0f, none);
        Assert.Equal(0f, game.Scene.Find(VolumeScene.RainName).GetComponent<AudioSource>().Volume);
    }

    [Fact]
    public void TheRainFallsHarderAsTheSliderRisesAndEachTileShowsItsSoundInTheSky()
    {
        var game = Open(VolumeScene.Name);
        var weather = game.Scene.FindObjectOfType<RainWindow>();
        var slider = game.Scene.FindObjectOfType<VolumeMixture>().sLIDE;
        (int Falling, float Speed) Rain(float value)
        {
            slider.Value = value;
            game.Frames(2);
            var before = weather.Drops.Select(d => d.Transform.Position.Y).ToArray();
            game.Step();
            // The most any drop fell in the frame (one that just landed starts again at the top).
            float fell = weather.Drops.Select((d, i) => before[i] - d.Transform.Position.Y).Max();
            return (weather.Drops.Count(RainWindow.Shows), fell);
        }
        var (none, _) = Rain(0f);
        Assert.Equal(1f, weather.Sun.Color.A); // no rain: the sun is out
        var (some, slow) = Rain(0.3f);
        var (pouring, fast) = Rain(1f);
        Assert.Equal(0, none);
        Assert.True(some > 0 && pouring > 2 * some, $"{some} then {pouring} drops");
        Assert.True(fast > slow * 1.5f, $"{slow} then {fast} a frame");
        Assert.True(weather.Cloud.Color.R < 0.7f, "a heavy rain greys the cloud");
        Assert.Equal(0f, weather.Sun.Color.A);
        Assert.True(game.Scene.FindObjectOfType<ToyHint>().IsDone, "moving the slider puts the hint away");

        var leaf = weather.Leaves[0];
        Assert.False(RainWindow.Shows(leaf));
        Press(game, "Whoosh");
        game.Seconds(0.3f);
        Assert.True(RainWindow.Shows(leaf), "a gust blows leaves across");
        Assert.False(RainWindow.Shows(weather.BigDrop));
        Press(game, "Drip");
        game.Step();
        Assert.True(RainWindow.Shows(weather.BigDrop), "a big drop falls");
        Assert.True(game.Scene.Find("Drip").GetComponent<AudioSource>().IsPlaying);
    }

    [Fact]
    public void TheSkyDimsAsTheRainRisesItsDropsSplashAndTheGrassBendsInAGust()
    {
        var game = Open(VolumeScene.Name);
        var weather = game.Scene.FindObjectOfType<RainWindow>();
        var sky = game.Scene.FindObjectOfType<WeatherSky>();
        var slider = game.Scene.FindObjectOfType<VolumeMixture>().sLIDE;
        slider.Value = 0.1f;
        game.Seconds(1f);
        float light = sky.Gloom.Color.A;
        Assert.InRange(weather.FarDrops.Count(RainWindow.Shows), 1, 10);
        slider.Value = 1f;
        bool splashed = false;
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            splashed |= weather.Splashes.Any(RainWindow.Shows);
        }
        Assert.True(splashed, "landing drops splash");
        Assert.True(sky.Gloom.Color.A > light + 0.3f, $"the sky dims from {light:0.00} to {sky.Gloom.Color.A:0.00}");
        Assert.True(weather.FarDrops.Count(RainWindow.Shows) > 40, "far rain pours behind the hill");

        // The clouds drift on, and a gust lays the grass over far more than the breeze does.
        float cloud = sky.FarClouds[0].Transform.Position.X;
        float Bend() => sky.Grass.Max(g => Rotations.Angle(Quaternion.Identity, g.Transform.LocalRotation));
        float breeze = Bend();
        Press(game, "Whoosh");
        game.Seconds(RainWindow.GustSeconds / 2f);
        Assert.True(Bend() > breeze + 10f, $"the grass bends from {breeze:0} to {Bend():0} degrees");
        Assert.NotEqual(cloud, sky.FarClouds[0].Transform.Position.X);

        Assert.DoesNotContain(weather.Bubbles, RainWindow.Shows);
        Press(game, "Pop");
        game.Seconds(0.5f);
        Assert.Contains(weather.Bubbles, b => RainWindow.Shows(b) && b.Transform.Position.Y > RainWindow.Ground + 0.2f);
        game.Seconds(2f);
        Assert.DoesNotContain(weather.Bubbles, RainWindow.Shows); // each has popped
    }

    private static void Press(TestGame game, string tile) => game.Scene.Find(tile).GetComponent<Button>().OnClick.Invoke();

    [Fact]
    public void ChoosingAChimeHangsItUpAndASecondChoiceKeepsTheFirst()
    {
        var game = Open(WindchimeScene.Name);
        var manager = game.Scene.FindObjectOfType<ChimeManager>();
        Assert.All(manager.chimes, c => Assert.False(c.ActiveSelf));

        manager.SelectWindChime(1);
        game.Step();
        var hint = game.Scene.Find(ChimeManager.HintName).GetComponent<SpriteRenderer>();
        Assert.True(manager.chimes[1].ActiveSelf);
        Assert.Equal(Vector3.Zero, manager.pane.Transform.LocalScale);
        Assert.Equal(1f, hint.Alpha);
        game.Seconds(ChimeManager.HintSeconds + 0.1f);
        Assert.Equal(0f, hint.Alpha);

        manager.SelectWindChime(0);
        game.Step();
        Assert.True(manager.chimes[0].ActiveSelf && manager.chimes[1].ActiveSelf);
    }

    [Fact]
    public void TheClapperKnockingATubeRingsIt()
    {
        var game = Open(WindchimeScene.Name);
        var manager = game.Scene.FindObjectOfType<ChimeManager>();
        manager.SelectWindChime(0);
        game.Frames(5);
        var tube = manager.chimes[0].Transform.GetChild(2);
        var at = tube.Position;
        game.Press(game.ScreenOf(at + new Vector3(-1.5f, 0, 0)));
        for (int i = 0; i <= 20; i++)
        {
            game.PointerAt(game.ScreenOf(at + new Vector3(-1.5f + i * 0.15f, 0, 0)), true);
            game.Step();
        }
        game.Release();

        Assert.Contains(manager.chimes[0].GetComponentsInChildren<AudioSource>(), s => s.IsPlaying);
        Assert.NotEqual(0f, tube.GameObject.GetComponent<Rigidbody2D>().AngularVelocity);
        // A struck tube glows and sends a ring out from the knock; both are gone once it has rung.
        var looks = manager.chimes[0].GetComponentsInChildren<ChimeTube>().ToArray();
        Assert.Contains(looks, l => l.Shine > 0.3f && l.Ripple.Alpha > 0.1f);
        game.Seconds(2f);
        Assert.All(looks, l => Assert.True(l.Shine == 0f && l.Ripple.Alpha < 0.01f, $"{l.GameObject.Name} still shows its strike"));
    }

    [Fact]
    public void ATubeRingsToTheStrengthOfAKnockNotAtAFaintOneAndRingsOnWhenKnockedAgainAtOnce()
    {
        var backend = new RecordingBackend();
        var game = Open(WindchimeScene.Name, backend);
        var manager = game.Scene.FindObjectOfType<ChimeManager>();
        manager.SelectWindChime(0);
        game.Frames(5);
        var tube = manager.chimes[0].Transform.GetChild(2).GameObject;
        var knock = tube.GetComponent<PlaySoundOnCollision>();
        var look = tube.GetComponent<ChimeTube>();
        var clapper = game.Scene.Find("Clapper").GetComponent<Collider2D>();
        Collision2D Knock(float speed) => new(clapper, new Vector2(0, 1), Vector2.UnitX, new Vector2(-speed, 0));
        void Hit(float speed)
        {
            knock.OnCollisionEnter2D(Knock(speed));
            look.OnCollisionEnter2D(Knock(speed));
        }
        int Starts() => backend.Count("start chime");
        game.Seconds(5f); // the breeze alone rings nothing
        backend.Calls.Clear();

        Hit(WindchimeScene.SoftestKnock * 0.5f);
        Assert.Equal((0, 0f), (Starts(), look.Shine));
        Hit(2f);
        Assert.Equal(1, Starts());
        Assert.True(look.Shine > 0.5f);
        game.Frames(3);
        Hit(2f); // bounced straight back off its neighbour
        Assert.Equal(1, Starts());
        game.Seconds(WindchimeScene.RestrikeSeconds + 0.05f);
        Hit(2f);
        Assert.Equal(2, Starts());

        // A gentler knock rings more quietly.
        var source = tube.GetComponent<AudioSource>();
        float hard = source.Volume;
        game.Seconds(WindchimeScene.RestrikeSeconds + 0.05f);
        Hit(WindchimeScene.SoftestKnock * 1.5f);
        Assert.Equal(3, Starts());
        Assert.InRange(source.Volume, hard * 0.3f, hard * 0.6f);
    }

    [Fact]
    public void LetGoTheClapperHangsBackBelowTheTubesOnItsCord()
    {
        var game = Open(WindchimeScene.Name);
        var manager = game.Scene.FindObjectOfType<ChimeManager>();
        var cord = game.Scene.FindObjectOfType<ClapperCord>();
        Assert.False(cord.Cord.Enabled, "no cord before a chime hangs");
        manager.SelectWindChime(1);
        var far = new Vector3(2.5f, -3.5f, 0);
        game.Press(game.ScreenOf(far));
        game.Frames(20);
        game.Release();
        game.Step();
        Assert.True(cord.Cord.Enabled);
        var clapper = cord.Transform;
        Assert.True(Vector2.Distance(new Vector2(clapper.Position.X, clapper.Position.Y), cord.Rest) > 2f);
        game.Seconds(4f);
        var at = new Vector2(clapper.Position.X, clapper.Position.Y);
        // Back on its cord's arc below the ring, swung a little way by the breeze.
        float length = Vector2.Distance(cord.Anchor, cord.Rest);
        Assert.True(MathF.Abs(Vector2.Distance(cord.Anchor, at) - length) < 0.3f && MathF.Abs(at.X) < 1.3f, $"the clapper hangs at {at}");
        // The cord runs from the ring to the clapper.
        Assert.Equal(Vector2.Distance(cord.Anchor, at), cord.Cord.Transform.LocalScale.Y, 2);
    }

    [Fact]
    public void EveryTubeOfAChimeHasItsOwnNoteSoTwoKnockingTubesNeverDoubleOne()
    {
        var game = Open(WindchimeScene.Name);
        var manager = game.Scene.FindObjectOfType<ChimeManager>();
        foreach (var chime in manager.chimes)
        {
            var sets = chime.GetComponentsInChildren<RandomSounds>().Select(r => r.Rand).ToArray();
            for (int a = 0; a < sets.Length; a++)
                for (int b = a + 1; b < sets.Length; b++)
                    Assert.Empty(sets[a].Intersect(sets[b]));
        }
        // The notes climb a pentatonic scale, a tone or more apart; a tube's variants stay within a few cents of its note.
        const int root = 72;
        for (int t = 0; t < 7; t++)
        {
            float note = WindchimeScene.TubeFrequency(root, t, 1);
            for (int v = 0; v < 3; v++) Assert.InRange(Cents(WindchimeScene.TubeFrequency(root, t, v), note), -6f, 6f);
            if (t > 0) Assert.InRange(Cents(note, WindchimeScene.TubeFrequency(root, t - 1, 1)), 190f, 310f);
        }
    }

    private static float Cents(float f, float reference) => 1200f * MathF.Log2(f / reference);

    [Fact]
    public void AHardSwipeSwingsTheTubesNoFurtherThanTheirHingesAllowAndTheySettle()
    {
        var game = Open(WindchimeScene.Name);
        var manager = game.Scene.FindObjectOfType<ChimeManager>();
        manager.SelectWindChime(2);
        game.Frames(5);
        var hinges = manager.chimes[2].GetComponentsInChildren<HingeJoint2D>().ToArray();
        var clapper = game.Scene.Find("Clapper").Transform;
        var at = hinges[3].Transform.Position;
        // Across the whole chime in a tenth of a second, far faster than the clapper may follow.
        game.Press(game.ScreenOf(at + new Vector3(-3f, 0, 0)));
        game.Step();
        float furthest = 0f, fastest = 0f;
        for (int i = 1; i <= 120; i++)
        {
            var before = clapper.Position;
            game.PointerAt(game.ScreenOf(at + new Vector3(-3f + MathF.Min(i, 6) * 1f, 0, 0)), true);
            game.Step();
            fastest = MathF.Max(fastest, Vector3.Distance(before, clapper.Position) * 60f);
            foreach (var hinge in hinges) furthest = MathF.Max(furthest, MathF.Abs(hinge.JointAngle));
        }
        // Through the tubes it could not push further, it caught up with the finger.
        Assert.True(Vector3.Distance(clapper.Position, at + new Vector3(3f, 0, 0)) < 0.5f, $"the clapper stuck at {clapper.Position}");
        game.Release();
        Assert.InRange(furthest, 8f, WindchimeScene.SwingLimit + 2f);
        // Measured per frame, which the physics steps do not divide evenly: a little over the top speed at most.
        Assert.True(fastest <= WindchimeScene.ClapperTopSpeed * 1.2f, $"the clapper moved at {fastest}");

        game.Seconds(6f);
        Assert.All(hinges, h => Assert.InRange(h.JointAngle, -3f, 3f));
    }

    [Fact]
    public void LeftAloneAHungChimeSwaysGentlyInTheBreeze()
    {
        var game = Open(WindchimeScene.Name);
        var manager = game.Scene.FindObjectOfType<ChimeManager>();
        manager.SelectWindChime(0);
        var hinges = manager.chimes[0].GetComponentsInChildren<HingeJoint2D>().ToArray();
        float furthest = 0f;
        for (int i = 0; i < 60 * 12; i++)
        {
            game.Step();
            foreach (var hinge in hinges) furthest = MathF.Max(furthest, MathF.Abs(hinge.JointAngle));
        }
        Assert.InRange(furthest, 1.5f, 10f);
    }

    [Fact]
    public void AHungChimeInTheBreezeAllocatesNothingAndPlayingItOnlyItsKnocks()
    {
        var game = Open(WindchimeScene.Name);
        var manager = game.Scene.FindObjectOfType<ChimeManager>();
        manager.SelectWindChime(2);
        game.Seconds(5f); // the hint has come and gone
        var at = manager.chimes[2].Transform.GetChild(4).Position;
        var list = new WorldDrawList();
        var commands = new List<UiDrawCommand>();
        bool playing = false;
        int k = 0;
        void Frames()
        {
            for (int i = 0; i < 120; i++, k++)
            {
                // To and fro across every tube, once a second.
                float x = 3.2f * MathF.Sin(k * MathF.Tau / 60f);
                if (playing) game.PointerAt(game.ScreenOf(at + new Vector3(x, 0.3f * MathF.Cos(k * 0.11f), 0)), true);
                game.Step();
                list.Build(game.Scene);
                UiDrawList.Build(game.Scene, commands);
            }
        }
        Frames();
        Assert.Equal(0, Allocations.Measure(Frames));

        playing = true;
        Frames();
        // Each knock that starts a contact hands its handlers one small record (48 bytes) of it, and that is all.
        long bytes = Allocations.Measure(Frames);
        Assert.True(bytes / 120 < 48, $"{bytes} bytes in 120 frames of play");
    }
}
