/*
 * Assembles in code the template objects that the knife game clones, wiring sprites, colliders,
 * bodies, effects and sounds onto each. Knives and Apple stand alone, while Wheels makes one set
 * of effects and hands it to both the normal and the boss builder. Those two get a common base
 * from Wheel and then add what differs: knife count, turns, layouts and bursts. Stage numbers and
 * boss positions are the keys into WheelPatterns, so the order of the arrays matters.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Builds the templates the knife game clones: knives, the apple, the normal wheels and the bosses.</summary>
internal static class KnifeTemplates
{
    /// <summary>
    /// The orders stack knife, wheel, apple from back to front, so the wheel covers the part of a
    /// stuck blade that lies inside it. A knife's streak uses one less than this and lies behind
    /// the knife.
    /// </summary>
    public const int KnifeOrder = 2;
    public const int WheelOrder = 3;
    public const int AppleOrder = 4;
    public const float KnifeSpeed = 28f;

    private static readonly Color[] WoodColours = { Color.Hex("#E2B57A"), Color.Hex("#C48A4E"), Color.Hex("#7A4A26") };
    private static readonly Color[] BlueColours = { Color.Hex("#8EC6E8"), Color.Hex("#4F8FC0"), Color.Hex("#2E5E8C") };

    /// <summary>
    /// Sprite is a function, so a boss picture is requested when its wheel is built and not when
    /// the table is initialised. Colours tint the boss's chips and burst, and Knives becomes the
    /// wheel's totalKnife.
    /// </summary>
    private sealed record BossLook(string Name, Func<Sprite> Sprite, Color[] Colours, int Knives);

    /// <summary>
    /// A row's position is also the index passed to BossTurns and BossLayouts, so moving a row
    /// pairs that boss with other turns and layouts, and a new row needs patterns for its index.
    /// </summary>
    private static readonly BossLook[] BossLooks =
    {
        new("Cheddar", WheelArt.Cheese, new[] { Color.Hex("#FFE07A"), Color.Hex("#F7C948"), Color.Hex("#D99A1E") }, 8),
        new("Tomato King", WheelArt.Tomato, new[] { Color.Hex("#E8372B"), Color.Hex("#FF7A63"), Color.Hex("#F7E08A") }, 8),
        new("Sour Lemon", WheelArt.Lemon, new[] { Color.Hex("#F5C90F"), Color.Hex("#FFF2A1"), Color.Hex("#FFFBE8") }, 9),
        new("Sweet Donut", WheelArt.Donut, new[] { Color.Hex("#F06AA0"), Color.Hex("#E9B36B"), Color.Hex("#6FD6FF") }, 9),
        new("Iron Shield", WheelArt.Shield, new[] { Color.Hex("#C7CED6"), Color.Hex("#B2473A"), Color.Hex("#E8C15A") }, 10),
    };

    /// <summary>One knife template per shop look, in shop order.</summary>
    public static List<KKnife> Knives() => KnifeLooks.All.Select(Knife).ToList();

    /// <summary>
    /// The two box colliders are told apart by the order in which they are added, so keep the blade
    /// ahead of the handle.
    /// </summary>
    private static KKnife Knife(KnifeLook look)
    {
        var go = GameObject.CreateTemplate("Knife " + look.Key);
        go.Tag = KKnife.KnifeTag;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = look.Sprite();
        renderer.SortingOrder = KnifeOrder;
        // First collider: the blade below its tip, so a stuck knife's point sinks into the wood.
        var blade = go.AddComponent<BoxCollider2D>();
        // Centred at 0.12 with height 0.36, the blade box runs from -0.06 to 0.30 on the knife's y
        // axis.
        blade.Size = new Vector2(0.14f, 0.36f);
        blade.Offset = new Vector2(0f, 0.12f);
        // Both boxes start disabled, so a fresh clone collides with nothing until they are
        // switched on.
        blade.Enabled = false;
        // Second: guard and handle, what a later knife runs into.
        var handle = go.AddComponent<BoxCollider2D>();
        // This box runs from -0.50 to 0.06, overlapping the blade box by 0.12, so there is no gap
        // between them along the knife.
        handle.Size = new Vector2(0.12f, 0.56f);
        handle.Offset = new Vector2(0f, -0.22f);
        handle.Enabled = false;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        // Without this a contact could spin the knife off its upright line.
        body.FreezeRotation = true;
        // Continuous detection checks the path between two physics steps, so a fast knife does not
        // skip over a narrow collider.
        body.CollisionDetection = CollisionDetectionMode2D.Continuous;
        // A short streak of air behind a thrown knife, from its handle's end; it only runs while the knife flies.
        var streak = go.CreateChild("Streak").At(0f, -0.45f);
        var trail = Trail.AddTo(streak, 0.12f, Color.White.WithAlpha(0.55f), Color.White, 7, KnifeOrder - 1);
        trail.minStep = 0.02f;
        trail.Enabled = false;
        var knife = go.AddComponent<KKnife>();
        knife.speed = KnifeSpeed;
        knife.streak = trail;
        knife.knifeHitsfx = KnifeSounds.KnifeOnKnife;
        knife.ThrowKnifeSfx = KnifeSounds.Throw;
        return knife;
    }

    public static GameObject Apple()
    {
        var go = GameObject.CreateTemplate("Apple");
        // The Toys prefix is needed because plain Apple in an expression here means this method,
        // not the component class.
        go.Tag = Toys.Apple.AppleTag;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(SpriteArt.Apple().Key, new Vector2(0.5f));
        renderer.SortingOrder = AppleOrder;
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.2f;
        // A trigger reports the overlap without pushing back, so an apple does not stop or deflect
        // the knife that hits it.
        trigger.IsTrigger = true;
        go.AddComponent<Rigidbody2D>().GravityScale = 2.5f;
        // The splat is a child object, so it moves with the apple and is cloned along with it.
        var splat = go.CreateChild("Splat").AddComponent<ParticleSystem>();
        KnifeEffects.Juice(splat);
        var apple = go.AddComponent<Apple>();
        apple.splatApple = splat;
        apple.Sprite = renderer;
        apple.appleHitSfx = KnifeSounds.AppleHit;
        return go;
    }

    /// <summary>The effects every wheel shares.</summary>
    private sealed record WheelEffects(ParticleSystem Hit, ParticleSystem Pulse, ParticleSystem WoodBurst, ParticleSystem BlueBurst);

    /// <summary>
    /// Each call creates new effect templates, which is why Wheels calls it once and passes the
    /// result on instead of letting each builder make its own.
    /// </summary>
    private static WheelEffects NewEffects() => new(
        KnifeEffects.Chips("WoodChips", WoodColours), KnifeEffects.Pulse(),
        KnifeEffects.Burst("WoodSplat", WoodColours), KnifeEffects.Burst("BlueWoodSplat", BlueColours));

    /// <summary>The normal wheels for stages 1 to 50, then the bosses, sharing one set of effect templates.</summary>
    public static (Circle[] Normal, Bosses[] Bosses) Wheels()
    {
        var effects = NewEffects();
        return (NormalWheels(effects), BossWheels(effects));
    }

    private static Circle[] NormalWheels(WheelEffects effects)
    {
        var wheels = new Circle[WheelPatterns.NormalCount];
        // Stages count from 1 and the array from 0: stage 1 lands in slot 0 and stage 50 in slot
        // 49. WheelPatterns is asked by stage number here.
        for (int stage = 1; stage <= wheels.Length; stage++)
        {
            var wheel = Wheel("Wheel " + stage, WheelArt.Wood(), effects);
            wheel.totalKnife = WheelPatterns.KnivesFor(stage);
            wheel.RandomRotation = WheelPatterns.TurnsFor(stage);
            wheel.RandomLevels = WheelPatterns.LayoutsFor(stage);
            wheel.WoodSplatParticle = effects.WoodBurst;
            wheel.BlueWoodSplatParticle = effects.BlueBurst;
            wheels[stage - 1] = wheel;
        }
        return wheels;
    }

    private static Bosses[] BossWheels(WheelEffects effects)
    {
        var bosses = new Bosses[BossLooks.Length];
        for (int i = 0; i < bosses.Length; i++)
        {
            var look = BossLooks[i];
            var wheel = Wheel("Boss " + look.Name, look.Sprite(), effects);
            wheel.isBoss = true;
            wheel.totalKnife = look.Knives;
            // Unlike the normal wheels, bosses are looked up by an index that starts at 0.
            wheel.RandomRotation = WheelPatterns.BossTurns(i);
            wheel.RandomLevels = WheelPatterns.BossLayouts(i);
            // Replaces the shared wood chips that Wheel has just assigned, so the chips match this
            // boss's colours; the pulse effect stays shared.
            wheel.hitParticle = KnifeEffects.Chips("BossChips " + look.Name, look.Colours);
            wheel.WoodSplatParticle = KnifeEffects.Burst("BossSplat " + look.Name, look.Colours);
            // Both burst fields point to the same template, so whichever one is played shows the
            // boss's own colours.
            wheel.BlueWoodSplatParticle = wheel.WoodSplatParticle;
            bosses[i] = new Bosses { Bossname = look.Name, BossTemplate = wheel };
        }
        return bosses;
    }

    /// <summary>
    /// Returns an unfinished wheel: the caller must still set totalKnife, RandomRotation,
    /// RandomLevels and both splat particles.
    /// </summary>
    private static Circle Wheel(string name, Sprite sprite, WheelEffects effects)
    {
        var go = GameObject.CreateTemplate(name);
        go.Tag = Circle.WoodTag;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = WheelOrder;
        // The collider takes its radius from the picture's rim, 112 / 256 of a width of about
        // 2.17, or roughly 0.95. Changing the art's size or rim therefore moves the collision edge
        // with it.
        go.AddComponent<CircleCollider2D>().Radius = WheelArt.RimRadius;
        var wheel = go.AddComponent<Circle>();
        wheel.woodSprite = WheelArt.Wood();
        wheel.blueWoodSprite = WheelArt.BlueWood();
        wheel.hitParticle = effects.Hit;
        wheel.splashParticle = effects.Pulse;
        wheel.woodHitSfx = KnifeSounds.WoodHit;
        wheel.LasthitSfx = KnifeSounds.LastHit;
        return wheel;
    }
}
