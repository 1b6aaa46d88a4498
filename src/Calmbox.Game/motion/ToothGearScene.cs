using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "02 Toothgear": after choosing a gear style, crank the big gear by its knob; six meshed neighbours turn
/// with it, alternately one way and the other, with a ratchet click.
/// </summary>
[SceneBuilder(Name)]
public static class ToothGearScene
{
    public const string Name = "02 Toothgear";
    public const int Teeth = 12;
    public const float Radius = 0.85f;
    /// <summary>Centre to centre of two meshed gears: twice the pitch radius, nine tenths of the outer one.</summary>
    public const float Spacing = 1.8f * Radius;
    private static readonly Vector2 HandleAt = new(0f, -0.2f);

    private static readonly Color[] Styles = { Color.Hex("#FFB347"), Color.Hex("#5BC0EB"), Color.Hex("#9BC53D"), Color.Hex("#C77DFF") };

    public static void Build(Scene scene)
    {
        var camera = ToyStage.Open(scene, Color.Hex("#3A3F63"), Color.Hex("#1F2236"));

        var styles = Styles.Select((c, i) => GearSprite(GearArt.Styled(i, c, Teeth))).ToArray();
        var renderers = new List<SpriteRenderer>();
        var handle = scene.Create(HBXXXDrag.HandleName).At(HandleAt.X, HandleAt.Y);
        renderers.Add(Picture(handle, styles[0], 0f, 2));
        // The drive gear is fixed to a big spoked wheel behind the board, so it reads as the one that drives.
        var wheel = handle.CreateChild("Wheel").At(0f, 0f, 0.2f).AddComponent<SpriteRenderer>();
        wheel.Sprite = new Sprite(GearArt.Flywheel(Color.Hex("#8A93B8")).Key, new Vector2(2.9f));
        wheel.SortingOrder = 0;
        handle.AddComponent<CircleCollider2D>().Radius = Radius;
        handle.AddComponent<DragRotation>();
        handle.AddComponent<GearIdle>();
        Crank(handle);

        // Each neighbour sits one spacing from the gear it meshes with; those turning against the drive
        // are set half a tooth round so the teeth interleave at every angle.
        var layout = new (string Name, string From, float Degrees)[]
        {
            ("gear6", null, 60f), ("gear5", "gear6", 60f), ("gear8", null, 180f), ("gear7", "gear8", 240f), ("gear10", null, 300f), ("gear9", "gear10", 300f),
        };
        foreach (var (name, from, degrees) in layout)
        {
            var origin = from == null ? HandleAt : new Vector2(scene.Find(from).Transform.Position.X, scene.Find(from).Transform.Position.Y);
            var at = origin + new Vector2(MathF.Cos(degrees * MathUtil.Deg2Rad), MathF.Sin(degrees * MathUtil.Deg2Rad)) * Spacing;
            var gear = scene.Create(name).At(at.X, at.Y);
            bool against = name is "gear6" or "gear8" or "gear10";
            renderers.Add(Picture(gear, styles[0], against ? 180f / Teeth : 0f, 1));
        }

        var click = scene.Create(HBXXXDrag.DragSoundName).AddComponent<AudioSource>();
        click.Clip = Synth.Tick();
        var manager = scene.Create("ToothGearManager").AddComponent<ToothGearManager>();
        manager.GameObject.AddComponent<AudioSource>().Clip = Synth.Click();
        manager.Gears = renderers.ToArray();
        manager.GearSprite = styles;
        var canvas = Ui.CreateCanvas(scene).GameObject;
        manager.Pannel = Chooser(canvas, manager);
        PlaceholderScene.HomeButton(canvas);
    }

    // The choice answers with a click as the chooser closes.
    private static void Choose(ToothGearManager manager, int choice)
    {
        manager.GearSelect(choice);
        manager.GetComponent<AudioSource>()?.Play();
    }

    private static Sprite GearSprite(Texture texture) =>
        // The painted gear's centre sits 92 px down a 192 px picture.
        new(texture.Key, new Vector2(Radius * 192f / 84f), new Vector2(0.5f, 1f - 92f / 192f));

    private static SpriteRenderer Picture(GameObject gear, Sprite sprite, float offsetDegrees, int order)
    {
        var teeth = gear.CreateChild("Teeth");
        teeth.Transform.LocalRotation = Rotations.Z(offsetDegrees);
        var renderer = teeth.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The crank arm to the knob "bubble1", which the finger drags round.</summary>
    private static void Crank(GameObject handle)
    {
        var home = DragRotation.PedalHome;
        float length = new Vector2(home.X, home.Y).Length();
        var arm = handle.CreateChild("Arm").At(home.X / 2f, home.Y / 2f, -0.05f);
        arm.Transform.LocalRotation = Rotations.Z(MathF.Atan2(home.Y, home.X) * MathUtil.Rad2Deg);
        var armSprite = arm.AddComponent<SpriteRenderer>();
        armSprite.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#C9CED9"), 256, 48, 22).Key, new Vector2(length + 0.3f, 0.3f));
        armSprite.SortingOrder = 4;
        var knob = handle.CreateChild(DragRotation.PedalName).At(home.X, home.Y, home.Z);
        var knobSprite = knob.AddComponent<SpriteRenderer>();
        knobSprite.Sprite = new Sprite(SpriteArt.Ball(Color.Hex("#FF5C7A")).Key, new Vector2(0.6f));
        knobSprite.SortingOrder = 5;
        knob.AddComponent<CircleCollider2D>().Radius = 0.35f;
        knob.AddComponent<HBXXXDrag>();
    }

    private static GameObject Chooser(GameObject canvas, ToothGearManager manager)
    {
        var card = ToyUi.Modal(canvas, "Pannel", 640, 520);
        var title = ToyUi.Label(card, "Title", "Pick your gears", UiAnchor.Top, new Vector2(0, -70), new Vector2(560, 80), 48f, Color.Hex("#2E2A4F"), bold: true);
        title.Alignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < Styles.Length; i++)
        {
            int choice = i;
            var at = new Vector2(-165 + (i % 2) * 330, 40 - (i / 2) * 190);
            ToyUi.Button(card, $"Style ({i})", UiAnchor.Center, at, new Vector2(170, 170), Color.Hex("#EEF0FA"),
                () => Choose(manager, choice), icon: GearArt.Styled(i, Styles[i], Teeth).Key, corner: 30f);
        }
        return card.Transform.Parent.GameObject;
    }
}
