/*
 * Plays the xylophone, piano, volume and wind chime scenes headlessly and checks what they sound
 * like and show. Each test opens a fresh game through Open, moves a simulated pointer or calls a
 * scene's own handlers, and steps frames before reading the result, because the scene reacts only
 * when stepped. Sound is judged from clip samples, from a recording backend's list of calls, or
 * from what a real mixer renders. Movement and fading are judged from transforms, joint angles and
 * colour alpha.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Audio;

[Collection("Process statics")]
public class InstrumentTests
{
    /// <summary>
    /// The backend is set before the scene loads, so it also hears whatever the scene starts while
    /// opening. The pointer rests in a corner for three frames to keep it off the toys.
    /// </summary>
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
        // At 44100 samples a second this is 13230 samples; a shorter clip is used whole.
        int n = Math.Min(clip.Samples.Length, clip.SampleRate * 3 / 10);
        double w = 2 * Math.PI * hz / clip.SampleRate, c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        for (int i = 0; i < n; i++)
        {
            // A resonator tuned to hz: s1 and s2 carry the last two outputs, and the closing
            // formula turns them into a squared magnitude that does not depend on phase. Values
            // compare only within one clip, since they grow with its level and length.
            double s0 = clip.Samples[i] + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        return s1 * s1 + s2 * s2 - c * s1 * s2;
    }

    /// <summary>The MIDI note (within two semitones of the expected one) the clip sounds loudest at.</summary>
    private static int Pitch(AudioClip clip, int expected) =>
        Enumerable.Range(expected - 2, 5).MaxBy(m => Energy(clip, 440.0 * Math.Pow(2, (m - 69) / 12.0)));

    /// <summary>
    /// The names double as the switch inside the test, which finds and presses keys differently for
    /// each instrument.
    /// </summary>
    public static TheoryData<string> Instruments => new() { XylophoneScene.Name, PianoScene.Name };

    /// <summary>
    /// Clicks every key and finds the loudest of five neighbouring semitones in its clip. Note 69
    /// is 440 Hz and each semitone multiplies by the twelfth root of two, so note 60 is about 261.6
    /// Hz. A clip tuned a semitone off makes Pitch return a different number from the key's.
    /// </summary>
    [Theory]
    [MemberData(nameof(Instruments))]
    public void EachKeyPlaysItsOwnEqualTemperedPitch(string scene)
    {
        var game = Open(scene);
        // Bars are named by position starting at 1, while piano keys are named by their MIDI note.
        var keys = scene == XylophoneScene.Name
            ? XylophoneScene.Notes.Select((midi, i) => (midi, game.Scene.Find($"Bar {i + 1}"))).ToList()
            : Enumerable.Range(PianoScene.LowestNote, 12 * PianoScene.Octaves).Select(m => (m, game.Scene.Find($"Key {m}"))).ToList();

        var clips = new HashSet<AudioClip>();
        foreach (var (midi, key) in keys)
        {
            // Piano keys are pressed 0.4 below their centre; for the xylophone the factor 0
            // cancels the offset and the bar's centre is hit. Click also steps the release frame,
            // so the sound must still be playing after the pointer is up.
            game.Click(game.ScreenOf(key.Transform.Position + new Vector3(0, -0.4f, 0) * (scene == PianoScene.Name ? 1 : 0)));
            var source = key.GetComponent<AudioSource>();
            Assert.True(source.IsPlaying, $"{key.Name} is silent");
            Assert.Equal(midi, Pitch(source.Clip, midi));
            clips.Add(source.Clip);
        }
        // The set holds distinct clips, so two keys sharing one would make it smaller than the key
        // list.
        Assert.Equal(keys.Count, clips.Count);
    }

    [Fact]
    public void AStruckBarSquashesAndFlashesThenSettlesAndPutsTheHintAway()
    {
        var game = Open(XylophoneScene.Name);
        var bar = game.Scene.Find("Bar 3");
        var strike = bar.GetComponent<BarStrike>();
        // Taken before the strike, because the strike changes the scale and the end of the test
        // needs the original.
        var rest = bar.Transform.LocalScale;
        game.Seconds(0.2f);
        game.Click(game.ScreenOf(bar.Transform.Position));
        Assert.True(bar.Transform.LocalScale.Y < rest.Y * 0.9f, "it squashes");
        Assert.True(strike.Glow.Color.A > 0.5f, "it flashes");
        Assert.True(game.Scene.FindObjectOfType<ToyHint>().IsDone);
        // The scale is compared exactly afterwards, so the animation has to end on the resting
        // value and not merely near it.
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
        // The finger moves 0.07 units a frame, 2.8 in all, in steps small enough to touch each
        // white key on the way. A key is noted the first time it is seen down, so the list keeps
        // the order of striking.
        for (int i = 0; i <= 40; i++)
        {
            game.PointerAt(game.ScreenOf(from + new Vector3(i * 0.07f, 0, 0)), true);
            game.Step();
            foreach (var key in game.Scene.FindObjectsOfType<PianoKeyScript>())
                if (key.IsDown && !struck.Contains(key.Name)) struck.Add(key.Name);
        }
        game.Release();

        // These are the seven white notes from C to B. The slide may run on to further keys, so
        // only the first seven are compared.
        Assert.Equal(["Key 60", "Key 62", "Key 64", "Key 65", "Key 67", "Key 69", "Key 71"], struck.Take(7));
        // Lifting the finger must leave no key held, including the last one slid onto.
        Assert.All(game.Scene.FindObjectsOfType<PianoKeyScript>(), k => Assert.False(k.IsDown));
    }

    /// <summary>
    /// Walks from the centre of the first white key to the centre of the last, and collects the
    /// positions where no key went down so that a failure lists them all.
    /// </summary>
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
            // Without the release, a key still held from the previous position could hide a silent
            // one.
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
        // A single step has to deliver both the enter and the press, which is the case where a key
        // could be struck twice.
        game.Step();

        Assert.True(key.GetComponent<PianoKeyScript>().IsDown);
        Assert.Equal(1, backend.Count("start piano"));
        // A second strike that restarted the voice would show up as a stop, even if the sound
        // seemed right.
        Assert.Equal(0, backend.Count("stop piano"));
    }

    /// <summary>
    /// There is one particle object, looked up once by name, so its position after the second click
    /// tells which bar it serves.
    /// </summary>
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

        // Sets the slider, steps once so the scene applies it, then returns the root mean square
        // of the mixer's output. The calls run in order and share one mixer, so each starts from
        // the volume the previous one left.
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
        // Half the slider should give about half the level; the wide range leaves room for rain
        // that differs from one second to the next.
        Assert.InRange(half / full, 0.35f, 0.65f);
        Assert.Equal(0f, none);
        Assert.Equal(0f, game.Scene.Find(VolumeScene.RainName).GetComponent<AudioSource>().Volume);
    }

    /// <summary>
    /// Compares no rain, light rain and full rain through the local Rain function, then presses
    /// tiles and looks for their effect in the sky. The hint and tile checks rely on the slider
    /// having been moved already.
    /// </summary>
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
            // Copied into an array before the step; a lazy query would read the positions after it
            // and measure no fall.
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
        // Full rain must show more than twice as many drops: with 10 in light rain, at least 21.
        Assert.True(some > 0 && pouring > 2 * some, $"{some} then {pouring} drops");
        Assert.True(fast > slow * 1.5f, $"{slow} then {fast} a frame");
        Assert.True(weather.Cloud.Color.R < 0.7f, "a heavy rain greys the cloud");
        Assert.Equal(0f, weather.Sun.Color.A);
        Assert.True(game.Scene.FindObjectOfType<ToyHint>().IsDone, "moving the slider puts the hint away");

        var leaf = weather.Leaves[0];
        // Checked before the tile is pressed, so the leaf seen later must come from the gust.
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
        // A splash may be gone again within a few frames, so every frame of the second is checked
        // and one sighting is enough.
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
        // The largest lean of any tuft from upright, in degrees. It is called again after the gust
        // starts, while breeze keeps the earlier reading.
        float Bend() => sky.Grass.Max(g => Rotations.Angle(Quaternion.Identity, g.Transform.LocalRotation));
        float breeze = Bend();
        Press(game, "Whoosh");
        // Half way through the gust, while the grass is still being blown.
        game.Seconds(RainWindow.GustSeconds / 2f);
        Assert.True(Bend() > breeze + 10f, $"the grass bends from {breeze:0} to {Bend():0} degrees");
        Assert.NotEqual(cloud, sky.FarClouds[0].Transform.Position.X);

        Assert.DoesNotContain(weather.Bubbles, RainWindow.Shows);
        Press(game, "Pop");
        game.Seconds(0.5f);
        // Bubbles must be visible and have risen clear of the ground, so ones merely switched on
        // at their start do not pass.
        Assert.Contains(weather.Bubbles, b => RainWindow.Shows(b) && b.Transform.Position.Y > RainWindow.Ground + 0.2f);
        game.Seconds(2f);
        Assert.DoesNotContain(weather.Bubbles, RainWindow.Shows); // each has popped
    }

    /// <summary>
    /// Invokes the tile's click handler directly, without the pointer, so no frame is stepped and
    /// the caller must advance the game to see the effect.
    /// </summary>
    private static void Press(TestGame game, string tile) => game.Scene.Find(tile).GetComponent<Button>().OnClick.Invoke();

    /// <summary>
    /// Chimes start hidden. Choosing one shows it, shrinks the choosing pane to nothing and shows a
    /// hint that fades out after HintSeconds; choosing another adds it beside the first.
    /// </summary>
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

    /// <summary>
    /// Drags from 1.5 units left of the third tube to 1.5 right of it in 0.15 steps, one a frame,
    /// about 9 units a second. Some tube must then be sounding and the crossed one still turning.
    /// </summary>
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
    }

    /// <summary>
    /// Swipes through a whole chime, holds the finger at the far side and records the largest hinge
    /// angle and clapper speed over two seconds, then lets go and waits for the tubes to hang
    /// still.
    /// </summary>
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
            // The finger moves one unit a frame for six frames, 60 units a second, and then stays
            // 3 units to the right while the clapper catches up.
            game.PointerAt(game.ScreenOf(at + new Vector3(-3f + MathF.Min(i, 6) * 1f, 0, 0)), true);
            game.Step();
            // Distance covered in one frame times 60 frames gives units a second.
            fastest = MathF.Max(fastest, Vector3.Distance(before, clapper.Position) * 60f);
            foreach (var hinge in hinges) furthest = MathF.Max(furthest, MathF.Abs(hinge.JointAngle));
        }
        // Through the tubes it could not push further, it caught up with the finger.
        Assert.True(Vector3.Distance(clapper.Position, at + new Vector3(3f, 0, 0)) < 0.5f, $"the clapper stuck at {clapper.Position}");
        game.Release();
        // The lower bound proves that the swipe really swung the tubes; the upper one allows two
        // degrees past the hinge limit.
        Assert.InRange(furthest, 8f, WindchimeScene.SwingLimit + 2f);
        // Measured per frame, which the physics steps do not divide evenly: a little over the top speed at most.
        Assert.True(fastest <= WindchimeScene.ClapperTopSpeed * 1.2f, $"the clapper moved at {fastest}");

        game.Seconds(6f);
        Assert.All(hinges, h => Assert.InRange(h.JointAngle, -3f, 3f));
    }

    /// <summary>
    /// Watches 12 seconds without input. The lower bound shows the breeze does move the tubes, the
    /// upper that it stays gentle.
    /// </summary>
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
}
