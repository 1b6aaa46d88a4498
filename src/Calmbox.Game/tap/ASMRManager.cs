using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The can crusher: cans ride the belt past the press, a new one every 1.5 s; each tap slams the ram down
/// and lifts it again. A can within reach is drawn in under the ram, flattened at the blow and carried on;
/// a tap during the stroke is kept (one at most) and strikes as soon as the ram is up, so no click goes unanswered.
/// </summary>
public sealed class ASMRManager : Component
{
    public const float Down = 0f, Up = 2f;
    public const float BeltEnd = -5f, BeltSeconds = 5f;
    /// <summary>How far from the ram's centre a can is still drawn in under it.</summary>
    public const float Reach = 1.1f;

    public bool Press = true;
    public GameObject Handle;
    public GameObject[] Can;
    public GameObject newCan;
    public int x;
    /// <summary>The machine's screen: how many cans it has flattened this visit.</summary>
    public TextLabel Counter;
    public int Crushed;

    private bool _queued;
    private Transform _held;
    private float _beltSpeed;

    /// <summary>A tap came while the ram was moving: it strikes again once up.</summary>
    public bool IsQueued => _queued;

    protected override void Start() => StartSequence(MakeCans());

    private IEnumerator<Wait> MakeCans()
    {
        yield return Wait.Seconds(2.5f);
        while (true)
        {
            MakeCan();
            yield return Wait.Seconds(1.5f);
        }
    }

    private void MakeCan()
    {
        if (Can == null || Can.Length == 0) return;
        x = GameRandom.Range(0, Can.Length);
        var template = Can[x];
        var belt = Scene.Find("New")?.Transform;
        newCan = Instantiate(template, template.Transform.Position, template.Transform.Rotation, belt);
        newCan.SetActive(true);
        _beltSpeed = (template.Transform.Position.X - BeltEnd) / BeltSeconds;
        Ride(newCan.Transform, BeltSeconds);
    }

    private void Ride(Transform can, float seconds) => can.TweenPositionX(BeltEnd, seconds).OnComplete(() =>
    {
        var oldest = Scene.Find("New")?.Transform;
        if (oldest != null && oldest.ChildCount > 0) Destroy(oldest.GetChild(0).GameObject);
    });

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Handle == null) return;
        if (Press) Stroke();
        else _queued = true;
    }

    private void Stroke()
    {
        Press = false;
        _queued = false;
        Handle.GetComponent<AudioSource>()?.Play();
        ToyHint.Done(Scene);
        _held = CanUnderRam();
        // Starting a new x tween replaces the belt's, so the can stops and slides to the centre.
        _held?.TweenPositionX(0f, 0.18f);
        Handle.Transform.TweenPositionY(Down, 0.2f).OnComplete(() =>
        {
            // The press's own touch: a thump and a puff from its "Impact" child, when the scene gives it one.
            var impact = Handle.Transform.Find("Impact")?.GameObject;
            impact?.GetComponent<AudioSource>()?.Play();
            impact?.GetComponent<ParticleSystem>()?.Play();
            var can = _held?.GameObject.GetComponent<CrushableCan>();
            if (can != null && !can.IsCrushed)
            {
                can.Crush();
                Crushed++;
                if (Counter != null) Counter.Text = NumberText.Whole(Crushed);
                Handle.Transform.Find("Crunch")?.GameObject.GetComponent<AudioSource>()?.Play();
            }
            Handle.Transform.TweenPositionY(Up, 0.2f).SetDelay(0.2f).OnComplete(Lifted);
        });
    }

    private void Lifted()
    {
        if (_held != null && !_held.GameObject.IsDestroyed && _beltSpeed > 0f)
            Ride(_held, (_held.Position.X - BeltEnd) / _beltSpeed);
        _held = null;
        Press = true;
        if (_queued) Stroke();
    }

    /// <summary>The unflattened can nearest the ram's centre, if one is within reach.</summary>
    private Transform CanUnderRam()
    {
        var belt = Scene.Find("New")?.Transform;
        if (belt == null) return null;
        Transform nearest = null;
        float best = Reach;
        for (int i = 0; i < belt.ChildCount; i++)
        {
            var can = belt.GetChild(i);
            float off = MathF.Abs(can.Position.X - Handle.Transform.Position.X);
            if (off >= best || can.GameObject.GetComponent<CrushableCan>() is { IsCrushed: true }) continue;
            best = off;
            nearest = can;
        }
        return nearest;
    }
}
