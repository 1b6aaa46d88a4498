/*
 * Checks which presses on buttons and sliders are answered with the standard click. Button tests
 * share a scene holding one button and a separate chime source, simulate a press and count the
 * click voices in the game's audio. The slider test reads a sound trace instead, because it must
 * cover a whole drag.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.UI;

/// <summary>Every press is heard: a button that makes no sound of its own clicks, one that does is left to it.</summary>
public class PressSoundTests
{
    /// <summary>
    /// The chime has a clip but is connected to nothing, so it stays silent until a test adds its
    /// Play as a listener.
    /// </summary>
    private static (TestGame game, Button button, AudioSource own) Fixture()
    {
        Button button = null;
        AudioSource own = null;
        var game = TestGame.With(s =>
        {
            var canvas = Ui.CreateCanvas(s);
            button = Ui.CreateButton(canvas.GameObject, "Ok", Color.Blue, "OK");
            button.RectTransform.SetRect(0, 0, 200, 80);
            own = s.Create("Chime").AddComponent<AudioSource>();
            own.Clip = Synth.Chime(660f);
        });
        return (game, button, own);
    }

    private static Vector2 Centre(Button b) => b.RectTransform.GetScreenRect().Center;

    /// <summary>
    /// Voices are matched by clip name, so a second sound with the same name would be counted too.
    /// </summary>
    private static int Clicks(TestGame t) => t.Game.Audio.Voices.Count(v => v.Clip.Name == Synth.Click().Name);

    [Theory]
    [InlineData(false, false, 1)] // silent handler: the click answers
    [InlineData(true, false, 0)]  // the handler plays its own sound: no click on top
    [InlineData(false, true, 0)]  // a button meant to be silent
    public void APressIsAnsweredOnceByTheButtonsOwnSoundOrTheClick(bool playsOwn, bool silent, int clicks)
    {
        var (t, button, own) = Fixture();
        if (playsOwn) button.OnClick.AddListener(own.Play);
        button.AnswersPress = !silent;

        t.Click(Centre(button));

        Assert.Equal(clicks, Clicks(t));
        Assert.Equal(playsOwn, own.IsPlaying);
    }

    [Fact]
    public void APressDraggedOffTheButtonClicksNothing()
    {
        var (t, button, _) = Fixture();
        t.Press(Centre(button));
        // The pointer moves off while still held, and the step lets the game see that before the
        // release.
        t.PointerAt(new Vector2(5, 5), true);
        t.Step();
        t.Release();
        Assert.Equal(0, Clicks(t));
    }

    [Fact]
    public void GrabbingASliderClicksOnceAndItsDragDoesNotRepeatIt()
    {
        Slider slider = null;
        var t = TestGame.With(s =>
        {
            var track = Ui.CreateImage(Ui.CreateCanvas(s).GameObject, "Track", Color.Gray, 20);
            track.RectTransform.SetRect(0, 0, 400, 40);
            slider = track.GameObject.AddComponent<Slider>();
        });
        var centre = slider.RectTransform.GetScreenRect().Center;
        // The trace is attached before the press and keeps every start during the gesture, while a
        // count of voices shows only the moment it is read.
        var trace = new StringWriter();
        SoundTrace.Attach(t.Game, trace);

        t.Press(centre);
        // Ten moves of 8 px drag the handle 80 px to the right, and none of them may start another
        // click.
        for (int i = 1; i <= 10; i++)
        {
            t.PointerAt(centre + new Vector2(i * 8, 0), true);
            t.Step();
        }
        t.Release();

        Assert.Single(trace.ToString().Split('\n'), l => l.StartsWith("Sound start") && l.Contains("clip \"click\""));
    }
}
