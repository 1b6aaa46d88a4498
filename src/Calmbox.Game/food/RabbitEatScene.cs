using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "22RabbitEat": a cream rabbit sits in a meadow and watches the food on the grass with moving eyes.
/// Carry lettuce, a strawberry or the carrot to its mouth: it munches with crumbs, its cheeks puff, and
/// the food comes back to its place; the carrot loses a bite each time and is whole after the fourth.
/// Tapping the rabbit makes it hop while hearts rise.
/// </summary>
[SceneBuilder(Name)]
public static class RabbitEatScene
{
    public const string Name = "22RabbitEat";
    private const float RabbitWidth = 4.4f;
    private static readonly Vector2 RabbitAt = new(0f, 1.5f);

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, RabbitArt.Meadow(), Color.Hex("#BFE6FF"));
        AddRabbit(scene);
        AddMouth(scene);
        AddFood(scene, "Lettuce", Drag1.FoodTag, RabbitArt.Lettuce(), 1.5f, new Vector2(-2.1f, -3.0f), 0f);
        AddFood(scene, "Strawberry", Drag1.FoodTag, RabbitArt.Strawberry(), 1.3f, new Vector2(2.1f, -3.0f), 0f);
        var carrot = AddFood(scene, "Carrot", Drag1.CarrotTag, RabbitArt.Carrot(0), 2.5f, new Vector2(0f, -3.0f), Drag1.CarrotRest.Z);
        var bites = carrot.AddComponent<Carrot>();
        var size = carrot.GetComponent<SpriteRenderer>().Sprite.WorldSize;
        for (int i = 0; i < 5; i++) bites.Sp[i] = new Sprite(RabbitArt.Carrot((i + 1) % 5).Key, size);

        ToyStage.Sound(scene, Drag1.SoundName, Synth.Munch(), 0.9f);
        var mouthAt = new Vector3(0f, 0.75f, 0f);
        var crumbs = FoodStage.Crumbs(scene.Create(Drag1.CrumbsName).At(mouthAt.X, mouthAt.Y - 0.2f), new[] { RabbitArt.Leaf, RabbitArt.CarrotOrange, ToyPaint.Darken(RabbitArt.Leaf, 0.25f) }, 18, 2.4f);
        // Big, bright bits that tumble for a while: a munch should be seen from across the room.
        crumbs.StartSize = new FloatRange(0.14f, 0.27f);
        crumbs.StartLifetime = new FloatRange(0.7f, 1.1f);
        crumbs.SizeOverLife = 0.8f;
        var sparks = FoodStage.Crumbs(scene.Create(Drag1.SparkName).At(mouthAt.X, mouthAt.Y + 0.3f), new[] { Color.Hex("#FFD1DC"), Color.White, Color.Hex("#FFE58A") }, 8, 1.6f);
        sparks.GravityModifier = -0.3f;
        AddHearts(scene);
        FoodStage.Hint(scene, "Drag the food to the rabbit", -4.25f);
    }

    private static void AddRabbit(Scene scene)
    {
        // "Char" stands at the origin, where its hop lands; its pictures sit above it.
        var rabbit = scene.Create(Eating.EaterName);
        var body = RabbitArt.Body();
        float height = RabbitWidth * body.Height / body.Width;
        var face = rabbit.CreateChild("Face").At(RabbitAt.X, RabbitAt.Y); // the first child: the face the eater's pictures go on
        var faceSprite = FoodStage.Picture(face, RabbitArt.Face(false), RabbitWidth, 3);
        FoodStage.Picture(rabbit.CreateChild("Body").At(RabbitAt.X, RabbitAt.Y), body, RabbitWidth, 1);
        var hug = rabbit.AddComponent<BoxCollider2D>();
        hug.Size = new Vector2(RabbitWidth * 0.55f, height * 0.45f);
        hug.Offset = RabbitAt;
        var eating = rabbit.AddComponent<Eating>();
        eating.New[0] = new Sprite(RabbitArt.Face(true).Key, faceSprite.Sprite.WorldSize);
        eating.New[1] = faceSprite.Sprite;
        rabbit.AddComponent<Faces>().Face = new[] { eating.New[1], eating.New[0] }; // the rabbit's face set: smiling, chewing

        // The white eyes are painted at (200, 290) and (312, 290) of the 512 × 640 picture.
        for (int i = 0; i < 2; i++)
        {
            float px = i == 0 ? 200f : 312f;
            var eye = scene.Create("ball" + (i + 1)).At(RabbitAt.X + (px / 512f - 0.5f) * RabbitWidth, RabbitAt.Y + (0.5f - 290f / 640f) * height);
            eye.Transform.SetParent(rabbit.Transform);
            eye.Transform.Rotation = Rotations.Z(-90f);
            var pupil = eye.AddComponent<SpriteRenderer>();
            pupil.Sprite = new Sprite(RabbitArt.Pupil().Key, new Vector2(0.5f, 0.5f));
            pupil.SortingOrder = 4;
            eye.AddComponent<LookAtScript>();
        }
    }

    /// <summary>"ball (9)": the mouth. Its picture's bounds are where food is eaten; it chews when its animator runs.</summary>
    private static void AddMouth(Scene scene)
    {
        var mouth = scene.Create(Drag1.MouthName).At(0f, 0.75f);
        var area = mouth.AddComponent<SpriteRenderer>();
        area.Sprite = new Sprite(RabbitArt.Mouth().Key, new Vector2(1.5f, 1.0f));
        area.Alpha = 0f; // only its bounds matter
        var open = mouth.CreateChild("Chewing");
        var picture = FoodStage.Picture(open, RabbitArt.Mouth(), 0.8f, 5);
        picture.Alpha = 0f;
        var chew = mouth.AddComponent<Animator>();
        chew.AddState("Chew", 1.2f).Samples((a, t) =>
        {
            float gape = MathF.Abs(MathF.Sin(t * MathF.PI * 5f));
            picture.Alpha = t < 1f ? 1f : 0f;
            open.Transform.LocalScale = new Vector3(1f, 0.35f + 0.65f * gape, 1f);
        }).SendsOnEnd("End");
        chew.Enabled = false;
        mouth.AddComponent<StopAnim>(); // the chew's end turns it off, so the next feeding can start it again
    }

    private static GameObject AddFood(Scene scene, string name, string tag, Texture picture, float size, Vector2 at, float angle)
    {
        var food = scene.Create(name).At(at.X, at.Y);
        food.Tag = tag;
        food.Transform.Rotation = Rotations.Z(angle);
        var sprite = FoodStage.Picture(food, picture, size, 6);
        food.AddComponent<BoxCollider2D>().Size = sprite.Sprite.WorldSize * 0.8f;
        food.AddComponent<Drag1>();
        return food;
    }

    /// <summary>"Car": hearts around the rabbit that rise and fade when it hops.</summary>
    private static void AddHearts(Scene scene)
    {
        var cheer = scene.Create(Eating.CheerName);
        for (int i = 0; i < 3; i++)
        {
            var heart = cheer.CreateChild("Heart " + (i + 1)).At(-1.6f + i * 1.6f, 3.2f + (i == 1 ? 0.5f : 0f));
            var sprite = FoodStage.Picture(heart, SpriteArt.Heart(Color.Hex("#FF7E9D")), 0.6f, 8);
            sprite.Alpha = 0f;
            var rise = heart.AddComponent<PresetTween>();
            rise.Kind = PresetTweenKind.Fade;
            rise.ToAlpha = 1f;
            rise.Duration = 0.45f;
            rise.Loops = 2;
            rise.LoopType = LoopType.Yoyo;
            rise.Delay = i * 0.12f;
            rise.AutoPlay = false;
        }
    }
}
