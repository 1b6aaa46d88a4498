using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The demo's UI: a button that shakes the screen and counts its presses, and two fills that breathe.</summary>
public sealed class DemoControls : Component
{
    public Button ShakeButton;
    public Text Counter;
    public Image Bar;
    public Image Ring;

    private int _presses;

    protected override void Start() => ShakeButton.OnClick.AddListener(OnShake);

    protected override void Update()
    {
        float t = Time.Time;
        Bar.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
        Ring.FillAmount = MathUtil.Repeat(t * 0.25f, 1f);
    }

    private void OnShake()
    {
        _presses++;
        Counter.Value = $"Shakes: {_presses}";
        Game.Services.Vibration.Vibrate(0.35f);
        Log.Write("Demo button pressed");
    }
}
