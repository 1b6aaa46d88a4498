using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "Seeds": two open pods lie on the table; the row at the top picks their kind (peas, beans or sunflower
/// seeds). Sweep the mouse over the seeds and they pop out and slide away; when a pod has given more than
/// ten, a full one of the same kind replaces it.
/// </summary>
[SceneBuilder(Name)]
public static class SeedsScene
{
    public const string Name = "Seeds";
    private const int SeedsPerPod = 12;

    /// <summary>The pod kinds, as the choice row shows them left to right.</summary>
    private static readonly (string Name, Color Shell, Color Seed, Func<AudioClip> Pop)[] Kinds =
    {
        ("Peas", Color.Hex("#7CC24E"), Color.Hex("#8FD85A"), () => Synth.Pop(1.5f)),
        ("Beans", Color.Hex("#B9C86A"), Color.Hex("#C8443C"), Synth.Knock), // heavier: a wooden knock
        ("Sunflower", Color.Hex("#C9A25A"), Color.Hex("#3A3530"), Synth.Tick), // a dry husk's crack
    };

    public static int KindCount => Kinds.Length;

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, SeedArt.Table(), Color.Hex("#F3DDB8"));
        ToyStage.Sound(scene, BeanPod.SoundName, Kinds[0].Pop(), 0.6f);
        var templates = scene.Create(BeanPod.TemplatesName);
        var choice = scene.Create("PodChoice").AddComponent<PodChoice>();
        choice.RightTemplates = new GameObject[Kinds.Length];
        choice.LeftTemplates = new GameObject[Kinds.Length];
        choice.Pops = new AudioClip[Kinds.Length];
        choice.Buttons = new Button[Kinds.Length];
        var canvas = scene.FindObjectOfType<Canvas>().GameObject;
        for (int k = 0; k < Kinds.Length; k++)
        {
            var (name, shell, seed, pop) = Kinds[k];
            var picture = SeedPicture(k, seed);
            choice.RightTemplates[k] = Pod<BeanScript>(templates, name + " pod", shell, picture, "Player");
            choice.LeftTemplates[k] = Pod<BeanScript1>(templates, name + " pod (1)", shell, picture, "Bean");
            choice.Pops[k] = pop();
            int kind = k;
            var button = ToyUi.PictureButton(canvas, name, SeedArt.Choice(k, shell, seed), UiAnchor.TopRight, -76 - (Kinds.Length - 1 - k) * 124, -76, 104);
            button.OnClick.AddListener(() => choice.Choose(kind));
            choice.Buttons[k] = button;
        }
        choice.Choose(0, false);
        ToyHint.On(FoodStage.Hint(scene, "Sweep over the seeds", -4.3f).GameObject);
    }

    private static Sprite SeedPicture(int kind, Color colour) => kind switch
    {
        0 => new Sprite(SeedArt.Seed(colour).Key, new Vector2(0.46f, 0.46f)),
        1 => new Sprite(SeedArt.Bean(colour).Key, new Vector2(0.56f, 0.45f)),
        _ => new Sprite(SeedArt.SunflowerSeed().Key, new Vector2(0.56f, 0.45f)),
    };

    /// <summary>An inactive full pod under "BeansContainer": the template a spent pod is replaced by.</summary>
    private static GameObject Pod<T>(GameObject templates, string name, Color shell, Sprite seed, string tag) where T : BeanPod, new()
    {
        var pod = templates.CreateChild(name);
        FoodStage.Picture(pod, SeedArt.Pod(shell), 1.3f, 1);
        for (int i = 0; i < SeedsPerPod; i++)
        {
            var bean = pod.CreateChild("Seed " + (i + 1)).At(0f, 2.05f - i * 0.375f);
            bean.Tag = tag;
            var picture = bean.AddComponent<SpriteRenderer>();
            picture.Sprite = seed;
            picture.SortingOrder = 2;
            bean.AddComponent<BoxCollider>().Size = new Vector3(0.42f, 0.36f, 0.3f);
        }
        pod.AddComponent<T>();
        pod.AddComponent<SeedRipple>();
        pod.SetActive(false);
        return pod;
    }
}
