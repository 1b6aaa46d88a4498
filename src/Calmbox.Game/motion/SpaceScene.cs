/*
 * Builds the space scene once: the drifting camera with its sky, the SpaceManager, three star
 * layers, the ship, the bodies, a shooting star, sound and hint. Order matters where one step uses
 * another's result: the bodies hang under the manager, which is found by name, and the satellites
 * get the ship as their target. From then on the components do the moving: ParallaxMovement wraps
 * the star tiles and SpaceManager puts bodies left behind ahead of the view again, so a few
 * objects serve an endless flight. Starting places come from fixed seeds, while the sizes and
 * pictures of planets and asteroids come from GameRandom.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "SPACEExampleScene": the view drifts upward through space past stars at three depths, turning
/// planets and tumbling asteroids; holding the pointer steers a little ship that satellites watch.
/// </summary>
[SceneBuilder(Name)]
public static class SpaceScene
{
    public const string Name = "SPACEExampleScene";
    /// <summary>
    /// Height of a star tile, and also the spacing of the tiles and the range the stars are
    /// scattered over. The three must stay equal, or gaps or crowded bands would show where tiles
    /// meet.
    /// </summary>
    private const float StarTile = 10.5f;

    private static readonly Color[] PlanetColors = { Color.Hex("#E9806E"), Color.Hex("#7FC8A9"), Color.Hex("#8E9CF0"), Color.Hex("#F2B65B") };

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#0E1030"));
        camera.GameObject.AddComponent<CameraMovement>();
        var sky = camera.GameObject.CreateChild("Sky").At(0, 0, 30).AddComponent<SpriteRenderer>();
        sky.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#0B0D2A"), Color.Hex("#2C1E4F"), 8, 256).Key, new Vector2(7.2f, 10.4f));
        sky.SortingLayer = "Background";

        // Bodies looks this object up by its name, so it has to exist first and keep that name.
        scene.Create("SpaceManager").AddComponent<SpaceManager>();
        // Farther layers follow the camera more. When it rises 10 units, the far stars slip 1 down
        // the view, the middle ones 3 and the near ones 5.5.
        StarLayer(scene, "StarsFar", 0.9f, 0.07f, 0.45f, 22, -6);
        StarLayer(scene, "StarsMid", 0.7f, 0.11f, 0.7f, 14, -5);
        StarLayer(scene, "StarsNear", 0.45f, 0.16f, 1f, 8, -4);

        var ship = Ship(scene);
        Bodies(scene, ship);
        ShootingStar(scene);
        var ambience = scene.Create("Ambience").AddComponent<AudioSource>();
        ambience.Clip = Synth.Hum(4f);
        ambience.Loop = true;
        ambience.Volume = 0.3f;
        ambience.PlayOnAwake = true;
        // MouseMove2D reports ToyHint.Done the first time the ship is steered.
        var hint = ToyUi.Label(ToyUi.Canvas(scene, "HintCanvas", 1), "Hint", "Hold to steer the ship", UiAnchor.Top, new Vector2(0, -100), new Vector2(420, 44), 28, Color.Hex("#E8ECFF"), bold: true);
        ToyHint.On(hint.GameObject);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    private static void StarLayer(Scene scene, string name, float follow, float size, float alpha, int perTile, int order)
    {
        var layer = scene.Create(name).At(0, 0, 15);
        var parallax = layer.AddComponent<ParallaxMovement>();
        parallax.follow = follow;
        parallax.tileSize = StarTile;
        // The seed depends only on the name's length, so the stars lie the same on each build
        // until a layer is renamed to another length.
        var random = new Random(name.Length * 7919);
        // One picture of size 1 is shared by the whole layer, so a star's scale is its width: with
        // size 0.07, from 0.042 up to 0.098.
        var twinkle = new Sprite(SkyArt.Twinkle().Key, new Vector2(1f));
        for (int i = 0; i < 3; i++)
        {
            var tile = layer.CreateChild($"Tile ({i})").At(0, (i - 1) * StarTile);
            for (int s = 0; s < perTile; s++)
            {
                var star = tile.CreateChild("Star").At(random.NextSingle() * 7f - 3.5f, random.NextSingle() * StarTile - StarTile / 2f);
                star.Transform.LocalScale = new Vector3(size * (0.6f + 0.8f * random.NextSingle()));
                var sprite = star.AddComponent<SpriteRenderer>();
                sprite.Sprite = twinkle;
                sprite.Color = Color.Lerp(Color.White, Color.Hex("#BFD4FF"), random.NextSingle()).WithAlpha(alpha);
                sprite.SortingOrder = order;
            }
        }
    }

    private static GameObject Ship(Scene scene)
    {
        var ship = scene.Create("Ship").At(0, -2.5f);
        var sprite = ship.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(SkyArt.Ship().Key, new Vector2(1.1f));
        sprite.SortingOrder = 8;
        // Covers 8% of the remaining way each frame, so after 10 held frames about 43% is left
        // (0.92 to the tenth power).
        ship.AddComponent<MouseMove2D>().moveSpeed = 0.08f;
        ship.AddComponent<BoundsCheck>().margin = 0.9f; // at rest the ship and its exhaust stay whole in view
        ship.AddComponent<FaceTravel>();
        Trail.AddTo(ship.CreateChild("Exhaust").At(0, -0.45f), 0.22f, Color.Hex("#8FF7FF").WithAlpha(0.85f), Color.Hex("#4C8EE0"), 16, 7);
        // The engine purrs while the ship is steered.
        var engine = ship.AddComponent<AudioSource>();
        engine.Clip = Synth.Rumble(1f);
        engine.Loop = true;
        engine.Pitch = 1.5f;
        engine.Volume = 0.35f;
        ship.AddComponent<RandomSoundPlayer>().AudioCo = engine;
        return ship;
    }

    /// <summary>Planets, asteroids and satellites under the space manager, which moves them on ahead when left behind.</summary>
    private static void Bodies(Scene scene, GameObject ship)
    {
        var manager = scene.Find("SpaceManager");
        // Four colours, each in two variants, make eight pictures; ToArray creates them once for
        // the planets to share.
        var planets = PlanetColors.SelectMany(c => new[] { false, true }.Select(r => new Sprite(SkyArt.Planet(c, r).Key, new Vector2(2.2f)))).ToArray();
        var rocks = Enumerable.Range(1, 3).Select(i => new Sprite(SkyArt.Asteroid(i).Key, new Vector2(0.9f))).ToArray();
        var random = new Random(27);
        for (int i = 0; i < 7; i++)
        {
            // The remainder picks the kind: 0, 3 and 6 are planets, 1 and 4 asteroids, 2 and 5
            // satellites.
            bool planet = i % 3 == 0;
            bool satellite = i % 3 == 2;
            // Bodies start in a column 2.6 apart, from y = -3 up to 12.6, so the upper ones wait
            // above the opening view and come in as the camera climbs.
            var body = manager.CreateChild(planet ? "Planet" : satellite ? "Satellite" : "Asteroid")
                .At(random.NextSingle() * 5.4f - 2.7f, -3f + i * 2.6f, planet ? 12 : 4);
            var sprite = body.AddComponent<SpriteRenderer>();
            sprite.SortingOrder = planet ? -3 : 2;
            if (satellite)
            {
                sprite.Sprite = new Sprite(SkyArt.Satellite().Key, new Vector2(1.1f));
                // Satellites stop here. RotateIntoMouse sets the rotation each frame, so a Rotator
                // would have no lasting effect, and without RandomSprite and RandomSize they keep
                // their picture and size when SpaceManager moves them ahead.
                body.AddComponent<RotateIntoMouse>().Target = ship;
                continue;
            }
            var look = body.AddComponent<RandomSprite>();
            look.sprites = planet ? planets : rocks;
            var size = body.AddComponent<RandomSize>();
            (size.min, size.max) = planet ? (0.6f, 1.3f) : (0.6f, 1.4f);
            // Asteroids turn either way at up to 40 degrees per second. The number is drawn only
            // for them, so changing a body's kind also shifts the places of those after it.
            body.AddComponent<Rotator>().rotationSpeed = new Vector3(0, 0, planet ? 8f : 40f - 80f * random.NextSingle());
        }
    }

    private static void ShootingStar(Scene scene)
    {
        // Parked well above the opening view, whose sky is 10.4 high.
        var go = scene.Create("ShootingStar").At(0, 20f, 2f);
        var head = go.AddComponent<SpriteRenderer>();
        head.Sprite = new Sprite(SkyArt.Twinkle().Key, new Vector2(0.45f));
        head.SortingOrder = 6;
        Trail.AddTo(go, 0.12f, Color.White.WithAlpha(0.9f), Color.Hex("#9FC3FF"), 14, 5);
        go.AddComponent<ShootingStar>();
    }
}
