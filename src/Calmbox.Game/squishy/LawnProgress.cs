using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// How much of the lawn is mown, shown as "Mown N%"; once nearly all of it is, the lawn is done: a chime, the
/// count says so, and an Again button offers a fresh lawn.
/// </summary>
public sealed class LawnProgress : Component
{
    /// <summary>A tuft this short counts as mown; this share of mown tufts finishes the lawn.</summary>
    public const float MownHeight = 0.5f, Done = 0.9f;
    private static readonly string[] Labels = Enumerable.Range(0, 101).Select(n => $"Mown {n}%").ToArray();

    public Text Label;
    public GameObject Canvas;
    public AudioSource Chime;
    private GrassRegrowth _grass;
    private int _shown = -1, _count;
    private bool _finished;

    public float Mown { get; private set; }
    public bool Finished => _finished;

    protected override void Start()
    {
        _grass = GetComponent<GrassRegrowth>();
        _count = GetComponent<ObjectScaleEffectorDeformer>()?.originalObjects.Length ?? 0;
    }

    protected override void Update()
    {
        if (_grass == null || _count == 0 || _finished) return;
        int mown = 0;
        for (int i = 0; i < _count; i++) if (_grass.Height(i) <= MownHeight) mown++;
        Mown = mown / (float)_count;
        int percent = (int)(Mown * 100f);
        if (percent != _shown && Label != null) Label.Value = Labels[percent];
        _shown = percent;
        if (Mown < Done) return;
        _finished = true;
        if (Label != null) Label.Value = "Lawn mown!";
        Chime?.Play();
        if (Canvas != null) ToyUi.AgainButton(Canvas, UiAnchor.Top, new Vector2(0, -120));
    }
}
