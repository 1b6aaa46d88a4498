using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "Seeds": two open pods lie on the table, peas on the right and red beans on the left. Sweep the mouse
/// over the seeds and they pop out and slide away; when a pod has given more than ten, a full one replaces it.
/// </summary>
[SceneBuilder(Name)]
public static class SeedsScene
{
    public const string Name = "Seeds";
    private const int SeedsPerPod = 12;

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, SeedArt.Table(), Color.Hex("#F3DDB8"));
        ToyStage.Sound(scene, BeanPod.SoundName, Synth.Pop(1.5f), 0.6f);
        var templates = scene.Create(BeanPod.TemplatesName);
        var right = Pod<BeanScript>(templates, "Pea pod", Color.Hex("#7CC24E"), Color.Hex("#8FD85A"), "Player");
        var left = Pod<BeanScript1>(templates, "Bean pod", Color.Hex("#6FAF5A"), Color.Hex("#C8443C"), "Bean");
        scene.Instantiate(right, new Vector3(1.89f, 0.68f, 0f), Quaternion.Identity).SetActive(true);
        scene.Instantiate(left, new Vector3(-1.63f, 0.68f, 0f), Quaternion.Identity).SetActive(true);
        FoodStage.Hint(scene, "Sweep over the seeds", -4.3f);
    }

    /// <summary>An inactive full pod under "BeansContainer": the template a spent pod is replaced by.</summary>
    private static GameObject Pod<T>(GameObject templates, string name, Color shell, Color seed, string tag) where T : BeanPod, new()
    {
        var pod = templates.CreateChild(name);
        FoodStage.Picture(pod, SeedArt.Pod(shell), 1.3f, 1);
        for (int i = 0; i < SeedsPerPod; i++)
        {
            var bean = pod.CreateChild("Seed " + (i + 1)).At(0f, 2.05f - i * 0.375f);
            bean.Tag = tag;
            FoodStage.Picture(bean, SeedArt.Seed(seed), 0.46f, 2);
            bean.AddComponent<BoxCollider>().Size = new Vector3(0.42f, 0.36f, 0.3f);
        }
        pod.AddComponent<T>();
        pod.SetActive(false);
        return pod;
    }
}
