/*
 * Builds the whole grater toy in code: bucket, two vegetables, their twins on the rail, sounds,
 * callout and hint. The object names and tags are the wiring, because GraterCut and GraterScene
 * look objects up by them, so a rename here must be matched there. Picking a vegetable empties its
 * place in the bucket and reveals its twin; once both twins are gone, GraterScene raises Finished
 * and the again button appears.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"24 Grater": pick a carrot or a beet from the bucket and rub it on the grater until it is all shreds.</summary>
[SceneBuilder(Name)]
public static class GraterToyScene
{
    public const string Name = "24 Grater";
    public const float RailY = -1.76f;
    /// <summary>
    /// The share of the vegetable left in each worn picture, in order of wear; the unworn one (1)
    /// is the starting sprite.
    /// </summary>
    private static readonly float[] Stages = { 0.75f, 0.5f, 0.25f, 0f };

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, SpriteArt.Gradient(Color.Hex("#FFF4E3"), Color.Hex("#E9CBA7"), 8, 256), Color.Hex("#F6E3CB"));
        var ending = scene.Create("GraterScene").AddComponent<GraterScene>();

        var plate = scene.Create("Grater").At(0.3f, RailY - 0.35f);
        FoodStage.Picture(plate, GraterArt.Grater(), 4.6f, 1);

        // GraterScene waits for this object to have no children, so anything parented here besides
        // the vegetables would hold back the ending.
        var bucket = scene.Create("bucket").At(-0.9f, 2.0f);
        FoodStage.Picture(bucket, GraterArt.Bucket(), 3.4f, 3);
        Vegetable(scene, bucket, "Carrot", "1", true, new Vector2(-0.65f, 0.95f));
        Vegetable(scene, bucket, "Beet", "2", false, new Vector2(0.7f, 0.85f));

        OnGrater(scene, "Red", true);
        OnGrater(scene, "Red1", false);

        var rub = ToyStage.Sound(scene, Drag2.RubSoundName, Synth.Grate(), 0.7f);
        rub.Loop = true;
        ToyStage.Sound(scene, Drag2.DoneSoundName, Synth.Click(), 0.8f);

        // Waits off to the right at x = 8; GraterScene tweens it to x = 0, and the words move
        // along as its child.
        var callout = scene.Create("Callout").At(8f, 2.2f);
        FoodStage.Picture(callout, GraterArt.Callout(), 3.6f, 20);
        var words = scene.Create("Words", callout).At(0, 0.2f).AddComponent<TextLabel>();
        words.Text = "All grated. Yum!";
        words.Size = 0.42f;
        words.Bold = true;
        words.Color = ToyUi.Ink;
        words.SortingOrder = 21;

        ToyHint.On(FoodStage.Hint(scene, "Pick one and rub it on the grater", -4.2f).GameObject);
        // The ending offers another go, under the callout.
        ending.Finished += () => ToyUi.AgainButton(ToyUi.Canvas(scene, "Ending", 20), UiAnchor.Center, new Vector2(0, -40));
    }

    /// <summary>A vegetable in the bucket to pick, tagged for its grater twin.</summary>
    private static void Vegetable(Scene scene, GameObject bucket, string name, string tag, bool carrot, Vector2 at)
    {
        var veg = scene.Create(name, bucket).At(at.X, at.Y);
        // GraterCut maps tag "1" to "Red" and "2" to "Red1".
        veg.Tag = tag;
        var picture = FoodStage.Picture(veg, GraterArt.Vegetable(carrot, 1f), 2.1f, 2);
        veg.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, carrot ? -1.1f : 0f);
        // The box is smaller than the picture, 80% of its width and 70% of its height.
        veg.AddComponent<BoxCollider2D>().Size = picture.Sprite.WorldSize * new Vector2(0.8f, 0.7f);
        veg.AddComponent<GraterCut>();
    }

    /// <summary>The vegetable on the rail (invisible until picked), its worn stages, its shred pile and its falling shreds.</summary>
    private static void OnGrater(Scene scene, string name, bool carrot)
    {
        var veg = scene.Create(name).At(0.4f, RailY);
        var picture = FoodStage.Picture(veg, GraterArt.Vegetable(carrot, 1f), 2.4f, 6);
        // GraterScene also reads zero alpha as grated away, so before any pick only the filled
        // bucket holds back the ending. GraterCut turns the twin opaque and adds its collider and
        // Drag2.
        picture.Color = Color.White.WithAlpha(0f);
        var stages = veg.AddComponent<Sprites>();
        // Each stage reuses the full picture's world size, so swapping sprites doesn't rescale the
        // vegetable.
        stages.Changes = Stages.Select(left => new Sprite(GraterArt.Vegetable(carrot, left).Key, picture.Sprite.WorldSize)).ToArray();

        var colour = carrot ? GraterArt.Carrot : GraterArt.Beet;
        var pile = scene.Create(name + "2").At(carrot ? -1.3f : 1.8f, -3.2f);
        FoodStage.Picture(pile, GraterArt.Pile(colour), 1.9f, 4);
        // Zero width and height keep the pile unseen at the start.
        pile.Transform.LocalScale = new Vector3(0f, 0f, 1f);

        var shreds = FoodStage.Crumbs(scene.Create(name + "11").At(0.4f, RailY - 0.5f), new[] { colour, ToyPaint.Lighten(colour, 0.25f), ToyPaint.Darken(colour, 0.15f) }, 6, 1.6f);
        shreds.Direction = -Vector3.UnitY;
    }
}
