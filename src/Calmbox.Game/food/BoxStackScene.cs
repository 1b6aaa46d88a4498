using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "30 box": gift boxes wiggle on the wall shelves. Drag one over the table and it hops to the top and
/// drops onto the pile, stacking or toppling; boxes let go elsewhere glide back to their shelf.
/// </summary>
[SceneBuilder(Name)]
public static class BoxStackScene
{
    public const string Name = "30 box";
    private const float BoxSize = 0.95f;
    public static readonly Vector2 TableAt = new(1.7f, -2.35f);
    /// <summary>The room's floor line in the painted room.</summary>
    public const float FloorY = -3.55f;

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, BoxArt.Room(), Color.Hex("#FFF1DC"));
        FoodStage.Picture(scene.Create("Shelf").At(-2f, 0.4f, 1f), BoxArt.Shelf(), 2.3f, 0);

        var area = scene.Create(BoxDrag.TableAreaName).At(TableAt.X, TableAt.Y);
        FoodStage.Picture(area, BoxArt.Table(), 3.3f, 1);
        var table = scene.Create(BoxDrag.TableName).At(TableAt.X, TableAt.Y + 0.78f);
        table.AddComponent<BoxCollider2D>().Size = new Vector2(3.1f, 0.3f);
        // A toppled box lands on the floor, inside the room.
        Wall(scene, "Floor", new Vector2(0f, FloorY - 0.5f), new Vector2(8f, 1f));
        Wall(scene, "Wall Left", new Vector2(-ToyStage.HalfView.X - 0.5f, 0f), new Vector2(1f, 12f));
        Wall(scene, "Wall Right", new Vector2(ToyStage.HalfView.X + 0.5f, 0f), new Vector2(1f, 12f));

        var shelf = scene.Create("Why");
        for (int i = 0; i < 6; i++)
        {
            float x = -2.5f + (i % 2) * 1.0f, y = 1.72f - (i / 2) * 1.49f;
            var box = shelf.CreateChild("Box " + (i + 1)).At(x, y);
            FoodStage.Picture(box, BoxArt.Gift(i), BoxSize, 4);
            var collider = box.AddComponent<BoxCollider2D>();
            collider.Size = new Vector2(BoxSize * 0.85f, BoxSize * 0.75f);
            collider.IsTrigger = true; // a carried box passes through the pile instead of flinging it; solid once landed
            collider.Friction = 0.5f;
            var wiggle = box.AddComponent<PresetTween>();
            wiggle.Kind = PresetTweenKind.Rotate;
            wiggle.To = new Vector3(0f, 0f, 4f);
            wiggle.Duration = 0.6f + 0.1f * i;
            wiggle.Loops = -1;
            wiggle.LoopType = LoopType.Yoyo;
            // A pop when a box is picked up, and a soft thud each time a landed box meets the pile.
            box.AddComponent<AudioSource>();
            var thud = box.AddComponent<PlaySoundOnCollision>();
            (thud.chimeSound, thud.MinBumpSpeed) = (Synth.SoftBump(0.7f), 0.6f);
            ToyStage.PickUpSound(box.AddComponent<BoxDrag>(), Synth.Pop(1.4f));
        }

        var hand = scene.Create(BoxDrag.HintName).At(0.6f, 0.4f);
        var hint = FoodStage.Picture(hand, SpriteArt.Heart(Color.Hex("#FF8FAB")), 0.6f, 8);
        hint.Color = new Color(1f, 1f, 1f, 0f);
        ToyHint.On(FoodStage.Hint(scene, "Stack the boxes on the table", 3.75f).GameObject);

        // The scene's gravity, and the speech bubble that slides in a while after the shelf is emptied.
        scene.Create("Box").AddComponent<Box>();
        // High above the pile's tallest reach, so it never covers the tower.
        var callout = scene.Create("Callout").At(6f, 4.05f, -1f);
        FoodStage.Picture(callout, SpriteArt.RoundedPanel(Color.Hex("#FFFDF7"), 300, 120, 50), 3.4f, 9);
        callout.AddComponent<AudioSource>().Clip = Synth.Success();
        var words = callout.CreateChild("Words").AddComponent<TextLabel>();
        words.Text = TowerEnding.Standing;
        words.Size = 0.42f;
        words.Bold = true;
        words.Color = Color.Hex("#4A3F6B");
        words.SortingOrder = 10;

        // The go ends as soon as the last box has settled, with the bubble and a new go at once.
        var ending = scene.Create("TowerEnding").AddComponent<TowerEnding>();
        ending.TableTop = TableAt.Y + 0.78f;
        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        ending.Again = ToyUi.AgainButton(canvas, UiAnchor.Bottom, new Vector2(0f, 70f)).GameObject;
        ending.Again.SetActive(false);
    }

    private static void Wall(Scene scene, string name, Vector2 at, Vector2 size) =>
        scene.Create(name).At(at.X, at.Y).AddComponent<BoxCollider2D>().Size = size;
}
