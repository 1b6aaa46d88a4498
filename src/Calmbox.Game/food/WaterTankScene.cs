using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"50 water": a glass tank; drop a stone in and it sinks, drop a rubber duck or a leaf and it bobs up; a tap drips and plinks.</summary>
[SceneBuilder(Name)]
public static class WaterTankScene
{
    public const string Name = "50 water";
    public const float Surface = 0.6f, Floor = -4f, HalfWidth = 2.8f;
    /// <summary>How much narrower the water is drawn than the tank's inside, so it sits within the glass's rim.</summary>
    private const float Inset = 0.2f;

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#F3EEE6"));
        camera.GameObject.AddComponent<AspectRatio>();
        var wall = scene.Create("Backdrop").At(0, 0, 25).AddComponent<SpriteRenderer>();
        wall.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#FFF8EE"), Color.Hex("#E6DCCB"), 8, 256).Key, new Vector2(7.2f, 10.4f));
        wall.SortingLayer = "Background";

        float height = Surface - Floor;
        var deep = scene.Create("WaterBack").At(0, Floor + height / 2f, 10).AddComponent<SpriteRenderer>();
        deep.Sprite = new Sprite(WaterBody("back", Color.Hex("#A9E2F7"), Color.Hex("#3E8FC4")), new Vector2(HalfWidth * 2f - Inset, height));
        deep.SortingOrder = -2;
        var front = scene.Create("WaterFront").At(0, Floor + height / 2f, -1).AddComponent<SpriteRenderer>();
        front.Sprite = new Sprite(WaterBody("front", Color.Hex("#CBEFFF"), Color.Hex("#2F7FB8")), new Vector2(HalfWidth * 2f - Inset, height));
        front.Color = Color.White.WithAlpha(0.2f);
        front.SortingOrder = 8;
        // The tank: pale glass behind the water, its rim showing around it.
        var glass = scene.Create("Glass").At(0, Floor + 2.6f, 12).AddComponent<SpriteRenderer>();
        glass.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#DDEFF7"), 300, 360, 30).Key, new Vector2(HalfWidth * 2f + 0.5f, 6.2f));
        glass.SortingOrder = -3;

        var water = scene.Create("Water").At(0, Floor + height / 2f);
        // Presses pass through the water to the toys in it; its trigger still pushes them.
        water.Layer = PhysicsLayers.IgnoreRaycastLayer;
        var volume = water.AddComponent<BoxCollider>();
        volume.Size = new Vector3(HalfWidth * 2f, height, 4f);
        volume.IsTrigger = true;
        water.AddComponent<CollisionCheck>();

        Solid(scene, "TankFloor", new Vector2(0, Floor - 0.5f), new Vector2(8, 1));
        Solid(scene, "TankLeft", new Vector2(-HalfWidth - 0.5f, 0.5f), new Vector2(1, 11));
        Solid(scene, "TankRight", new Vector2(HalfWidth + 0.5f, 0.5f), new Vector2(1, 11));

        Toy(scene, "Duck", "Tag2", new Vector2(-1.6f, 2.2f), new Sprite(WaterArt.Duck().Key, new Vector2(1.2f, 1f)), 0.42f);
        Toy(scene, "Duck (1)", "Tag2", new Vector2(0.4f, 3.2f), new Sprite(WaterArt.Duck().Key, new Vector2(0.9f, 0.75f)), 0.32f);
        Toy(scene, "Leaf", "Tag2", new Vector2(1.4f, 2.6f), new Sprite(SpriteArt.Leaf(Color.Hex("#5DBB63")).Key, new Vector2(0.9f)), 0.3f);
        for (int i = 0; i < 3; i++)
            Toy(scene, $"Stone ({i})", "Tag1", new Vector2(-0.8f + i * 0.9f, 1.8f + i * 0.5f),
                new Sprite(StoneArt.Stone(Color.Hex(i == 1 ? "#B7A58C" : "#9A9AA6"), i + 3).Key, new Vector2(0.86f, 0.6f)), 0.28f);

        AddTap(scene);
        var hint = scene.Create("Hint").At(0.3f, 4.3f).AddComponent<TextLabel>();
        hint.Text = "Drop the toys in the water";
        hint.Size = 0.34f;
        hint.Bold = true;
        hint.Color = Color.Hex("#2B2440");
        ToyHint.On(hint.GameObject);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    private static void Solid(Scene scene, string name, Vector2 at, Vector2 size) =>
        scene.Create(name).At(at.X, at.Y).AddComponent<BoxCollider2D>().Size = size;

    /// <summary>
    /// A toy carried and thrown in 2D, whose 3D sphere and kinematic body let the water zone find it and
    /// push it by its tag.
    /// </summary>
    private static void Toy(Scene scene, string name, string tag, Vector2 at, Sprite picture, float radius)
    {
        var toy = scene.Create(name).At(at.X, at.Y);
        toy.Tag = tag;
        var sprite = toy.AddComponent<SpriteRenderer>();
        sprite.Sprite = picture;
        sprite.SortingOrder = 4;
        toy.AddComponent<CircleCollider2D>().Radius = radius;
        var body = toy.AddComponent<Rigidbody2D>();
        body.GravityScale = 0.35f;
        body.Drag = 2.5f;
        body.AngularDrag = 2f;
        // A floater's water-finding sphere is small and high in it: the zone lifts it until that leaves the
        // water, so it rides with its lower part under the surface. A stone's is the stone.
        var finder = toy.AddComponent<SphereCollider>();
        finder.Radius = tag == "Tag2" ? 0.05f : radius;
        if (tag == "Tag2") finder.Center = new Vector3(0f, radius * 0.35f, 0f);
        toy.AddComponent<Rigidbody>().IsKinematic = true;
        var splash = toy.AddComponent<AudioSource>();
        splash.Clip = tag == "Tag1" ? Synth.Knock() : Synth.Squish();
        splash.Volume = 0.5f;
        // A little pop as a toy is picked up out of (or off) the water.
        var drag = toy.AddComponent<Drag>();
        ToyStage.PickUpSound(drag, Synth.Pop(tag == "Tag1" ? 0.8f : 1.3f));
        drag.ActionDownEvent += () => ToyHint.Done(scene);
        toy.AddComponent<Out1>();
    }

    /// <summary>The water's body: a gradient with a bright line where the surface is and corners rounded like the tank's.</summary>
    private static string WaterBody(string name, Color top, Color bottom) => ToyPaint.Picture($"water/body-{name}", 120, 96, p =>
    {
        var body = Shape.RoundedRect(0, -12, 120, 108, 12);
        p.Fill(body, Paint.Vertical(0, 96, top, bottom));
        p.Fill(Shape.RoundedRect(0, 0, 120, 3, 0), Color.White.WithAlpha(0.8f));
    });

    /// <summary>Flat rings on the surface where the drips fall in.</summary>
    private static RippleEffect SurfaceRings(Scene scene)
    {
        var rings = scene.Create("SurfaceRings").At(0, 0, -0.6f);
        var effect = rings.AddComponent<RippleEffect>();
        effect.RingSprite = ToyPaint.Sprite("water/surface-ring", 128, 128, Vector2.One, p =>
            p.Fill(Shape.Ellipse(new Vector2(64, 64), new Vector2(62, 14)).Subtract(Shape.Ellipse(new Vector2(64, 64), new Vector2(54, 9))), Color.White, 2f));
        (effect.Speed, effect.Lifetime, effect.SortingOrder) = (0.45f, 1.1f, 9);
        effect.StartColor = Color.White.WithAlpha(0.9f);
        return effect;
    }

    private static void AddTap(Scene scene)
    {
        var tap = scene.Create("Tap").At(2.0f, 3.5f, -0.5f).AddComponent<SpriteRenderer>();
        tap.Sprite = new Sprite(WaterArt.Tap().Key, new Vector2(1.9f, 1.27f));
        tap.SortingOrder = 6;
        var drops = scene.Create("Drips").At(2.55f, 2.9f);
        var p = drops.AddComponent<ParticleSystem>();
        p.EmissionRate = 0.9f;
        p.Shape = ParticleShape.Point;
        p.StartSpeed = new FloatRange(0f, 0f);
        p.StartSize = new FloatRange(0.14f, 0.18f);
        p.StartLifetime = new FloatRange(3f, 3f);
        p.GravityModifier = 0.6f;
        p.StartColor = Color.Hex("#7FC8F8");
        p.EndColor = Color.Hex("#7FC8F8");
        p.Collides2D = true;
        p.DieOnCollision = true;
        p.SortingOrder = 5;
        var sound = drops.AddComponent<ParticleSound>();
        var surface = drops.AddComponent<SurfaceDrips>();
        (surface.Surface, surface.Rings) = (Surface, SurfaceRings(scene));
        sound.collisionSounds = Enumerable.Range(0, 3).Select(i =>
        {
            var plink = drops.CreateChild($"Plink ({i})").AddComponent<AudioSource>();
            plink.Clip = Synth.Drip();
            plink.Pitch = 0.9f + 0.15f * i;
            return plink;
        }).ToArray();
    }
}
