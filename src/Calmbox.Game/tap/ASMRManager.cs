using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The can crusher: cans ride the belt past the press, a new one every 1.5 s; each tap slams the ram down
/// and lifts it again, and a tap during the stroke is ignored.
/// </summary>
public sealed class ASMRManager : Component
{
    public const float Down = 0f, Up = 2f;

    public bool Press = true;
    public GameObject Handle;
    public GameObject[] Can;
    public GameObject newCan;
    public int x;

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
        newCan.Transform.TweenPositionX(-5f, 5f).OnComplete(() =>
        {
            var oldest = Scene.Find("New")?.Transform;
            if (oldest != null && oldest.ChildCount > 0) Destroy(oldest.GetChild(0).GameObject);
        });
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || !Press || Handle == null) return;
        Press = false;
        Handle.GetComponent<AudioSource>()?.Play();
        Handle.Transform.TweenPositionY(Down, 0.2f).OnComplete(() =>
        {
            // The press's own touch: a thump and a puff from its "Impact" child, when the scene gives it one.
            var impact = Handle.Transform.Find("Impact")?.GameObject;
            impact?.GetComponent<AudioSource>()?.Play();
            impact?.GetComponent<ParticleSystem>()?.Play();
            Handle.Transform.TweenPositionY(Up, 0.2f).SetDelay(0.2f).OnComplete(() => Press = true);
        });
    }
}
