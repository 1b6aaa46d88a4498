using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "Poking": a soft dough ball on a floured board. Click the dough and a finger darts in and pokes it,
/// leaving a dent that wobbles and smooths away after about a second; clicking the board around it
/// leaves small poke marks that stay.
/// </summary>
[SceneBuilder(Name)]
public static class PokingScene
{
    public const string Name = "Poking";
    private const float DoughSize = 4.6f, DentSize = 1.0f;

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, DoughArt.Board(), Color.Hex("#E2B98A"));
        var board = scene.Create(EatScript3.BackgroundName).At(0f, 0f, 10f);
        board.AddComponent<BoxCollider>().Size = new Vector3(ToyStage.HalfView * 2f, 0.1f);
        var toppings = board.AddComponent<EatScript3>();
        scene.Create(EatScript3.ParentName);
        var mark = GameObject.CreateTemplate("Poke mark");
        FoodStage.Picture(mark, DoughArt.PokeMark(), 0.7f, 0);
        toppings.PokingObject = mark;
        ToyStage.Sound(scene, EatScript3.SoundName, Synth.Knock(), 0.45f);

        var dough = scene.Create("Dough").At(0f, -0.3f);
        var soft = dough.CreateChild("Soft");
        FoodStage.Picture(soft, DoughArt.Ball(false), DoughSize, 2);
        soft.AddComponent<DoughSquash>().Radius = DoughSize * 0.43f;
        // The dents show the dough's shaded inside: a layer above the dough, seen only through the masks.
        var inside = FoodStage.Picture(soft.CreateChild("Dents"), DoughArt.Ball(true), DoughSize, 3);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        dough.AddComponent<CircleCollider2D>().Radius = DoughSize * 0.42f;
        dough.AddComponent<EatScriptP>().DentReach = DoughSize * 0.42f - DentSize * 0.4f;

        var dent = scene.Create(BiteTaker.MaskName).At(0f, 60f);
        var size = new Vector2(DentSize, DentSize);
        dent.AddComponent<SpriteMask>().Sprite = new Sprite(DoughArt.DentMask().Key, size);
        var rim = dent.AddComponent<SpriteRenderer>();
        rim.Sprite = new Sprite(DoughArt.DentRim().Key, size);
        rim.SortingOrder = 4;
        FoodStage.Crumbs(scene.Create(BiteTaker.CrumbsName).At(0f, 60f), new[] { Color.White, Color.Hex("#FFF6E6"), Color.Hex("#F1E4CF") }, 10, 1.6f).GravityModifier = -0.05f;
        ToyStage.Sound(scene, BiteTaker.SoundName, Synth.Squish(), 0.8f);

        var hand = scene.Create(EatScriptP.HandName).At(EatScriptP.HandRest.X, EatScriptP.HandRest.Y + 3f);
        var finger = hand.AddComponent<SpriteRenderer>();
        // The pivot sits on the painted tip (inside its outline and shadow), so the tip lands on the tapped point.
        finger.Sprite = new Sprite(DoughArt.Finger().Key, new Vector2(1.1f, 2.2f), new Vector2(0.5f, 0.1f));
        finger.FlipY = true; // painted tip up; it points down at the dough
        finger.SortingLayer = "Foreground";
        hand.Transform.TweenPosition(EatScriptP.HandRest, 0.6f); // the finger comes into view, ready
        ToyHint.On(FoodStage.Hint(scene, "Poke the dough", -4.2f).GameObject);
    }
}
