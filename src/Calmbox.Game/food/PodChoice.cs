using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The row of pod kinds: choosing one clears the table, lays a fresh pair of that kind's pods with a bounce,
/// gives the seeds that kind's pop, and marks its button. Spent pods refill with the chosen kind, as
/// "BeansContainer" holds its pair first.
/// </summary>
public sealed class PodChoice : Component
{
    public static readonly Vector3 RightAt = new(1.89f, 0.68f, 0f), LeftAt = new(-1.63f, 0.68f, 0f);

    public GameObject[] RightTemplates = Array.Empty<GameObject>(), LeftTemplates = Array.Empty<GameObject>();
    public AudioClip[] Pops = Array.Empty<AudioClip>();
    public Button[] Buttons = Array.Empty<Button>();

    public int Kind { get; private set; } = -1;

    public void Choose(int kind) => Choose(kind, true);

    /// <summary>Lays a pair of the kind's pods; not heard for the first pair, laid as the toy opens.</summary>
    public void Choose(int kind, bool heard)
    {
        if ((uint)kind >= (uint)RightTemplates.Length) return;
        Kind = kind;
        foreach (var pod in Scene.FindObjectsOfType<BeanPod>())
            if (pod.GameObject.ActiveInHierarchy) Destroy(pod.GameObject);
        RightTemplates[kind].Transform.SetSiblingIndex(0);
        LeftTemplates[kind].Transform.SetSiblingIndex(1);
        Lay(RightTemplates[kind], RightAt, 0f);
        Lay(LeftTemplates[kind], LeftAt, 0.08f);
        var pop = Scene.Find(BeanPod.SoundName)?.GetComponent<AudioSource>();
        if (pop != null)
        {
            pop.Clip = Pops[kind];
            if (heard) pop.Play();
        }
        for (int i = 0; i < Buttons.Length; i++)
        {
            bool chosen = i == kind;
            Buttons[i].TargetGraphic.Color = chosen ? Color.White : new Color(0.9f, 0.9f, 0.9f, 1f);
            Buttons[i].Transform.TweenScale(chosen ? 1.15f : 0.9f, 0.25f).SetEase(Ease.OutBack);
        }
    }

    private void Lay(GameObject template, Vector3 at, float delay)
    {
        var pod = Instantiate(template, at + new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        pod.SetActive(true);
        pod.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        pod.Transform.TweenScale(1f, 0.35f).SetDelay(delay).SetEase(Ease.OutBack);
        pod.Transform.TweenPosition(at, 0.35f).SetDelay(delay).SetEase(Ease.OutBack);
    }
}
