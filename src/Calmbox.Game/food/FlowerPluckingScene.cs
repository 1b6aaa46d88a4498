/*
 * Build sets the stage and calls Flower twice: once for a template that it hands to the Leaf
 * component, once for the daisy visible at the start. Both go through the same method, so a change
 * to petals, stem or heart reaches the first flower and the later ones alike. Only the template
 * gets SlideIn, while both get the sway. The code here just assembles objects; plucking and
 * replacement run in the components it attaches.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"31 FlowerPlucking": a daisy with eighteen petals to flick off one by one; then it slides away and a fresh flower slides in.</summary>
[SceneBuilder(Name)]
public static class FlowerPluckingScene
{
    public const string Name = "31 FlowerPlucking";
    public static readonly Vector2 HeartAt = new(0f, 1.2f);
    public const float Reach = 1.15f;

    private static readonly Color[] PetalColors = { Color.Hex("#FFFFFF"), Color.Hex("#FFE3F1"), Color.Hex("#E9E4FF") };

    public static void Build(Scene scene)
    {
        var camera = ToyStage.Open(scene, Color.Hex("#CFEFFF"), Color.Hex("#C8EBC0"));

        var template = GameObject.CreateTemplate("Flower");
        Flower(template, 1);
        template.AddComponent<SlideIn>(); // the next flower slides in as the finished one slides out
        scene.Create("Leaf").AddComponent<Leaf>().Open = template;
        Flower(scene.Create("Flower"), 0);
        // The lookup by name needs the visible flower to exist already, so this loop must stay
        // below its creation.
        foreach (var flower in new[] { template, scene.Find("Flower") })
        {
            var sway = flower.AddComponent<SinMove>(); // the daisy nods in a light breeze
            (sway.rotate, sway.amplitude, sway.period) = (true, 2.5f, 3.8f);
        }

        var woosh = scene.Create("whipwoosh").AddComponent<AudioSource>();
        woosh.Clip = Synth.Whoosh();
        woosh.Volume = 0.8f;
        var hint = scene.Create("Hint").At(0, -4.3f).AddComponent<TextLabel>();
        hint.Text = "Drag a petal a little and let go";
        hint.Size = 0.3f;
        hint.Bold = true;
        hint.Color = Color.Hex("#2F5B3A");
        hint.OutlineColor = Color.White.WithAlpha(0.85f);
        ToyHint.On(hint.GameObject);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    /// <summary>Stem, heart and petals under <paramref name="flower"/>; the petals' group makes the flower their grandparent.</summary>
    private static void Flower(GameObject flower, int look)
    {
        // The stem is 5.4 tall and centred 2.7 below the heart, so its top ends exactly at the
        // heart's centre, hidden behind it.
        var stem = flower.CreateChild("Stem").At(0, HeartAt.Y - 2.7f, 1f).AddComponent<SpriteRenderer>();
        stem.Sprite = new Sprite(FlowerArt.Stem().Key, new Vector2(1.5f, 5.4f));
        stem.SortingOrder = 0;
        var heart = flower.CreateChild("Heart").At(HeartAt.X, HeartAt.Y, -0.1f).AddComponent<SpriteRenderer>();
        heart.Sprite = new Sprite(FlowerArt.Heart().Key, new Vector2(1.25f));
        heart.SortingOrder = 5;

        var petals = flower.CreateChild("Petals").At(HeartAt.X, HeartAt.Y);
        // The remainder wraps the look into the colour list, so look 3 would give the first colour
        // again.
        var picture = new Sprite(FlowerArt.Petal(PetalColors[look % PetalColors.Length]).Key, new Vector2(1.6f, 0.6f));
        for (int i = 0; i < AddForeInFlowerPettle.PetalsPerFlower; i++)
        {
            // With eighteen petals the step is 20 degrees: petal 0 points right and petal 5 points
            // to 100 degrees.
            float degrees = i * 360f / AddForeInFlowerPettle.PetalsPerFlower;
            var outward = new Vector2(MathF.Cos(degrees * MathUtil.Deg2Rad), MathF.Sin(degrees * MathUtil.Deg2Rad));
            var petal = petals.CreateChild($"Petal ({i})").At(outward.X * Reach * 0.62f, outward.Y * Reach * 0.62f);
            petal.Transform.LocalRotation = Rotations.Z(degrees);
            var sprite = petal.AddComponent<SpriteRenderer>();
            sprite.Sprite = picture;
            // Neighbours alternate between orders 2 and 3, above the stem at 0 and below the heart
            // at 5.
            sprite.SortingOrder = 2 + i % 2;
            petal.AddComponent<PolygonCollider2D>().Points = new[]
            {
                new Vector2(-0.55f, -0.12f), new Vector2(0.1f, -0.26f), new Vector2(0.75f, -0.14f),
                new Vector2(0.75f, 0.14f), new Vector2(0.1f, 0.26f), new Vector2(-0.55f, 0.12f),
            };
            var body = petal.AddComponent<Rigidbody2D>();
            // Kinematic bodies ignore gravity, which keeps the petals on the flower; the gravity
            // scale takes effect only once a body turns dynamic.
            body.IsKinematic = true;
            body.GravityScale = 0.35f;
            body.Drag = 1.2f;
            body.AngularDrag = 0.5f;
            var pluck = petal.AddComponent<AddForeInFlowerPettle>();
            pluck.speed = 160f;
            // The added 0.35 tilts the push upwards: a petal at (1, 0) gets about (0.94, 0.33).
            pluck.DirectionOfForce = Vector2.Normalize(outward + new Vector2(0, 0.35f));
        }
    }
}
