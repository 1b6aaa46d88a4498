using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The rubber squeak of the pump's balloon each time it grows, higher and tighter as it fills.</summary>
public sealed class BalloonSqueak : Component
{
    public BalloonScene Pump;

    // One clip per step of fullness, made up front so a stroke allocates nothing.
    private readonly AudioClip[] _squeaks = new AudioClip[10];
    private AudioSource _source;
    private float _heard;

    protected override void Awake()
    {
        for (int i = 0; i < _squeaks.Length; i++) _squeaks[i] = Synth.BalloonStretch(i / (_squeaks.Length - 1f));
        _source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _source.Volume = 0.7f;
    }

    protected override void Update()
    {
        if (Pump == null) return;
        float scale = Pump.BalloonScale;
        if (scale > _heard + 0.05f)
        {
            int step = Math.Clamp((int)MathF.Round((scale - BalloonScene.FreshScale) / BalloonScene.Step) - 1, 0, _squeaks.Length - 1);
            _source.Clip = _squeaks[step];
            _source.Play();
        }
        _heard = scale;
    }
}
