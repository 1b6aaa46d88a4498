using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "Corn": a golden corn cob. Hold the mouse and sweep across it: every kernel under the cursor pops off
/// with a pop and flies up, tumbling away. After all 120 the bare cob gives way to a fresh one rising.
/// </summary>
[SceneBuilder(Name)]
public static class CornScene
{
    public const string Name = "Corn";
    private const int Rows = 20, Columns = 6;
    private static readonly Vector2 CobCentre = new(0f, -0.2f);
    /// <summary>Half the width of the painted cob, round which the kernel rows wrap.</summary>
    private const float CobRadius = 0.74f;

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, KnockArt.Kitchen(Color.Hex("#A8D8C8")), Color.Hex("#CDEBE0"));
        var template = Cob();
        var knocker = scene.Create("Corn").AddComponent<HBXXXRaycastCheck1>();
        knocker.TemplateObject = template;
        knocker.myObj1 = scene.Instantiate(template, new Vector3(BeanKnocker.RisesFrom.X, BeanKnocker.RestY, 0f), Quaternion.Identity);
        knocker.Sound = ToyStage.Sound(scene, "Pop", Synth.Pop(1.2f), 0.7f);
        ToyHint.On(FoodStage.Hint(scene, "Hold and sweep over the corn", 3.75f).GameObject);
    }

    /// <summary>The cob template: its root where the batches rest, its 120 kernels offset so the cob stands mid-picture.</summary>
    private static GameObject Cob()
    {
        var cob = GameObject.CreateTemplate("Cob");
        var shift = CobCentre - new Vector2(BeanKnocker.RisesFrom.X, BeanKnocker.RestY);
        var core = cob.CreateChild("Core").At(shift.X, shift.Y - 0.35f);
        FoodStage.Picture(core, KnockArt.Cob(), 2.5f, 1);
        FoodStage.Picture(core.CreateChild("Husk"), KnockArt.Husk(), 2.5f, 4); // over the kernels' foot
        var size = new Vector2(0.38f, 0.3f);
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++)
            {
                // The columns wrap round the cob: seen from the front, those near its sides are closer together,
                // narrower and darker, and all sit on its surface.
                float side = (col - (Columns - 1) / 2f) / ((Columns - 1) / 2f);
                float around = side * 62.5f * MathUtil.Deg2Rad;
                float x = shift.X + MathF.Sin(around) * CobRadius;
                float y = shift.Y + 2.85f - row * 0.31f + (col % 2) * 0.12f;
                var kernel = cob.CreateChild($"Kernel {row * Columns + col + 1}").At(x, y);
                kernel.Tag = BeanKnocker.BeanTag;
                var picture = kernel.AddComponent<SpriteRenderer>();
                float squeeze = 0.45f + 0.55f * MathF.Cos(around);
                picture.Sprite = new Sprite(KnockArt.Kernel((int)MathF.Round(MathF.Abs(side) * 2f)).Key, new Vector2(size.X * squeeze, size.Y));
                picture.SortingOrder = 2;
                kernel.AddComponent<BoxCollider>().Size = new Vector3(size.X * squeeze, size.Y, 0.3f);
            }
        return cob;
    }
}
