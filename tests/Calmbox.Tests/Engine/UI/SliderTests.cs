/*
 * Checks how a slider turns pointer positions into values, and how the fill and handle follow.
 * Build assembles the track, fill and handle, then lets the test configure the slider before the
 * scene runs. The pointer helpers work in pixels, so tests give positions as a share of the
 * track's width. A pointer move has to be followed by a step to take effect.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.UI;

public class SliderTests
{
    // The track is 400 x 40 reference units at the screen centre: 240 px wide, from x 120 to 360, at y 360.
    private const float Left = 120f, Width = 240f, Y = 360f;

    private static (TestGame, Slider) Build(Action<Slider> configure)
    {
        Slider slider = null;
        var t = TestGame.With(s =>
        {
            var canvas = Ui.CreateCanvas(s);
            var track = Ui.CreateImage(canvas.GameObject, "Track", Color.Gray, 20);
            track.RectTransform.SetRect(0, 0, 400, 40);
            slider = track.GameObject.AddComponent<Slider>();
            var fill = Ui.CreateImage(track.GameObject, "Fill", Color.Green, 20);
            fill.RectTransform.Stretch();
            var handle = Ui.CreateImage(track.GameObject, "Handle", Color.White, 20);
            handle.RectTransform.SizeDelta = new Vector2(40, 40);
            slider.FillRect = fill.RectTransform;
            slider.HandleRect = handle.RectTransform;
            configure(slider);
        });
        return (t, slider);
    }

    [Fact]
    public void DraggingSetsTheValueClampedAndRounded()
    {
        var values = new List<float>();
        var (t, slider) = Build(s =>
        {
            s.Max = 10;
            s.WholeNumbers = true;
        });
        slider.OnValueChanged.AddListener(values.Add);

        // 0.27 of a 0 to 10 range is 2.7, rounded to 3.
        t.Press(new Vector2(Left + Width * 0.27f, Y));
        Assert.Equal(3f, slider.Value);

        // Far beyond the track's end, yet the drag goes on and the value stops at the maximum.
        t.PointerAt(new Vector2(Left + Width * 2f, Y), true);
        t.Step();
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, slider.FillRect.AnchorMax.X);
        Assert.Equal(1f, slider.HandleRect.AnchorMin.X);

        t.PointerAt(new Vector2(0, Y), true);
        t.Step();
        t.Release();
        Assert.Equal(0f, slider.Value);
        // One event per change of value; the release adds none.
        Assert.Equal(new[] { 3f, 10f, 0f }, values);
    }

    [Fact]
    public void GrabbingTheHandleOffCentreDoesNotJump()
    {
        var (t, slider) = Build(s => { s.Max = 10; s.Value = 5; });
        float handleCentre = Left + Width * 0.5f;

        // The handle is 40 units, or 24 px, wide, so 6 px off centre still grabs it. Jumping to
        // the pointer would give 5.25 instead of 5.
        t.Press(new Vector2(handleCentre + 6, Y));
        Assert.Equal(5f, slider.Value, 3);

        // 24 px is a tenth of the track, so the value rises by 1 from where it was, with the 6 px
        // grab offset kept.
        t.PointerAt(new Vector2(handleCentre + 6 + 24, Y), true);
        t.Step();
        Assert.Equal(6f, slider.Value, 3);
    }

    [Fact]
    public void ReversedSliderGrowsFromTheRight()
    {
        var (t, slider) = Build(s => s.Direction = SliderDirection.RightToLeft);

        t.Press(new Vector2(Left + Width * 0.25f, Y));

        // The value is measured from the right end, so a press a quarter in from the left reads
        // 0.75 and the fill covers 0.25 to 1.
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.25f, slider.FillRect.AnchorMin.X, 3);
        Assert.Equal(1f, slider.FillRect.AnchorMax.X);
    }

    [Fact]
    public void NonInteractableSliderIgnoresThePointer()
    {
        var (t, slider) = Build(s => s.Interactable = false);

        t.Press(new Vector2(Left + Width * 0.8f, Y));

        // A slider that took the press would have moved off its starting value of 0.
        Assert.Equal(0f, slider.Value);
    }
}
