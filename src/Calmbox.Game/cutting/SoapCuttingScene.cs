using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "SoapCutting": a pastel bar of soap on a table. Press Play and drag down to pull the knife through it: the top
/// layer breaks into little cubes that pop up and fall away with soft crunches, layer by layer, until a hidden
/// figure floats out. A present gauge fills and pays coins, and the shop unlocks knife looks for 500 coins.
/// </summary>
[SceneBuilder(Name)]
public static class SoapCuttingScene
{
    public const string Name = "SoapCutting";
    public const string KnifeName = "Knife", SoapName = "Soap", PresentName = "Present";
    public static readonly Vector3 BarSize = new(4f, 1.6f, 2.4f);
    /// <summary>
    /// The blade's cutting width: a little under one column of cubes (the bar is 5 across), so a pull peels one
    /// strip, two where the blade straddles a seam, and a layer takes several steered pulls.
    /// </summary>
    public const float BladeWidth = 0.75f;
    public const int CurlCount = 4;
    private const float HandleTilt = 0.45f; // radians

    /// <summary>
    /// One bar template is made per row: the first colour covers the outside, the second shows on
    /// the cut faces.
    /// </summary>
    private static readonly (Color Soap, Color Inside)[] Bars =
    {
        (Color.Hex("#F9B8D0"), Color.Hex("#FFE6EF")),
        (Color.Hex("#A8E6CF"), Color.Hex("#E6FFF4")),
        (Color.Hex("#C9B6F0"), Color.Hex("#F1EAFF")),
        (Color.Hex("#FFD8A8"), Color.Hex("#FFF3E2")),
        (Color.Hex("#A9D6F5"), Color.Hex("#E8F5FF")),
    };

    /// <summary>
    /// The knife models and the shop pictures are both made from this list in the same order, so
    /// one index means the same knife in both. Index 0 is the knife chosen at the start.
    /// </summary>
    private static readonly (Color Blade, Color Handle)[] Knives =
    {
        (Color.Hex("#E6EAF2"), Color.Hex("#8A5A3C")), (Color.Hex("#FFD66B"), Color.Hex("#5B4B8A")),
        (Color.Hex("#F7B2C8"), Color.Hex("#FFFFFF")), (Color.Hex("#9EE0D2"), Color.Hex("#2F4858")),
        (Color.Hex("#C9B6F0"), Color.Hex("#FF8FAB")), (Color.Hex("#3A3A46"), Color.Hex("#E8505B")),
    };

    public static void Build(Scene scene)
    {
        // From this height and a 38° downward tilt, the centre of the view crosses z = 0 at about
        // 6.4 - 7.6 × tan 38° ≈ 0.46, in the upper half of the bar.
        var cameraObject = scene.Create("Main Camera").At(0, 6.4f, -7.6f);
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.LocalRotation = Rotations.Euler(38f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.BackgroundColor) = (false, 50f, Color.Hex("#FCE9F1"));
        cameraObject.AddComponent<AspectRatio>();
        // Must follow the camera's placement, as it reads the position, direction and rotation
        // once.
        var background = Background(scene, cameraObject.Transform);

        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        var controllerObject = scene.Create("GameController");
        var controller = controllerObject.AddComponent<GameControllerSoap>();
        controller.backgroundManager = background;
        controller.GDPR = scene.Create("GDPR");
        controller.GDPR.AddComponent<GDPR>();

        Table(scene);
        var sounds = scene.Create("SoundsManager").AddComponent<SoundsManager>();
        // Each crunch has its own source, so one can start while another is still sounding.
        sounds.soapSounds = Enumerable.Range(0, 3).Select(i => Source(scene, $"Crunch {i}", Synth.SoapCrunch(i), 0.9f)).ToArray();
        var knife = Knife(scene, sounds);

        var soap = scene.Create(SoapName).AddComponent<SoapManager>();
        soap.gameController = controller;
        soap.itemFoundSound = Source(scene, "ItemFound", Synth.Success(), 0.8f);
        // These are templates and not live bars; SoapManager holds them in the order of Bars.
        soap.soapTemplates = Enumerable.Range(0, Bars.Length).Select(i => BarTemplate(i)).ToArray();
        controller.soapManager = soap;
        controller.levelCompleteSound = Source(scene, "LevelCompleteSound", Synth.Chime(Synth.NoteFrequency(84)), 0.7f);
        controller.confettiBurstParticles = Confetti(scene, "Confetti");
        controller.levelCompleteParticles = Confetti(scene, "LevelCompleteParticles");

        SoapCuttingUi.Build(scene, canvas, controller, knife, Knives.Select(k => SpriteArt.Knife(k.Blade, k.Handle)).ToArray());
    }

    private static AudioSource Source(Scene scene, string name, AudioClip clip, float volume)
    {
        var source = scene.Create(name).AddComponent<AudioSource>();
        (source.Clip, source.Volume) = (clip, volume);
        return source;
    }

    /// <summary>A gradient quad filling the view far behind the table, recoloured at each new level.</summary>
    private static BackgroundManager Background(Scene scene, Transform camera)
    {
        var go = scene.Create("Background");
        // At 40 units a 50° view is about 2 × 40 × tan 25° ≈ 37.3 across, so the 40 × 48 quad
        // covers it with some margin in portrait. A wider angle or a greater distance needs a
        // larger quad.
        go.Transform.LocalPosition = camera.Position + camera.Forward * 40f;
        go.Transform.LocalRotation = camera.Rotation;
        go.Transform.LocalScale = new Vector3(40f, 48f, 1f);
        go.AddComponent<MeshFilter>().Mesh = GradientMaterial.CreateQuad();
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.Lit, renderer.CastShadow) = (false, false);
        var manager = go.AddComponent<BackgroundManager>();
        // The manager picks from these pairs, so the list may grow without other changes in this
        // method.
        manager.gradients = new[]
        {
            new CustomGradient(Color.Hex("#FDE2EC"), Color.Hex("#F6B8CF")),
            new CustomGradient(Color.Hex("#E2F6EE"), Color.Hex("#A8DCC6")),
            new CustomGradient(Color.Hex("#ECE6FB"), Color.Hex("#C3B4EE")),
            new CustomGradient(Color.Hex("#FFF1E0"), Color.Hex("#F6C99A")),
        };
        return manager;
    }

    /// <summary>The table the bar stands on; a cube that falls onto it is swept away.</summary>
    private static void Table(Scene scene)
    {
        // The centre lies at -0.8 - 0.25 = -1.05, which puts the top at -0.8, exactly the bar's
        // underside. The collider below keeps the same top (-1 + 1.25 = 0.25 above the centre) and
        // extends only downwards.
        var table = scene.Create("Table").At(0, -BarSize.Y / 2f - 0.25f, 0);
        table.AddComponent<MeshFilter>().Mesh = SoapBarMesh.RoundedBox(new Vector3(11f, 0.5f, 8f), 0.2f, 2);
        var look = table.AddComponent<MeshRenderer>();
        (look.SubmeshColors, look.Gloss) = (new[] { Color.Hex("#E9C9A8") }, 0.25f);
        // A deep collider, so a fast cube cannot pass through the thin top between two steps.
        var top = table.AddComponent<BoxCollider>();
        (top.Size, top.Center) = (new Vector3(11f, 2.5f, 8f), new Vector3(0, -1f, 0));
        table.AddComponent<Destroyer>();
        // Catches the cubes that miss the table. Its top is at y = -7 and it is 80 wide, so pieces
        // thrown far out are still removed.
        var floor = scene.Create("Floor").At(0, -8f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 2f, 80f);
        floor.AddComponent<Destroyer>();
    }

    private static KnifeControl Knife(Scene scene, SoundsManager sounds)
    {
        var knife = scene.Create(KnifeName).At(0, BarSize.Y / 2f + 0.7f, 1.7f);
        // Triggers: the blade only finds cells to knock, it never shoves them.
        var blade = knife.AddComponent<BoxCollider>();
        (blade.Size, blade.IsTrigger) = (new Vector3(BladeWidth, 0.3f, 0.3f), true);
        var control = knife.AddComponent<KnifeControl>();
        control.soundsManager = sounds;
        (control.maxX, control.maxZ, control.curl) = (1.4f, 2.1f, 520f);
        var lifted = knife.CreateChild("LiftedCollider");
        var liftedBox = lifted.AddComponent<BoxCollider>();
        (liftedBox.Size, liftedBox.IsTrigger) = (new Vector3(BladeWidth, 0.3f, 0.3f), true);
        control.additionnalCollider = lifted;
        var looks = knife.CreateChild("Looks");
        // The knife's looks hover a little, so the table is not still while it waits for a pull.
        var hover = looks.AddComponent<PresetTween>();
        (hover.Kind, hover.To, hover.Duration, hover.Loops, hover.LoopType, hover.Ease) =
            (PresetTweenKind.LocalMove, new Vector3(0f, 0.07f, 0f), 1.3f, -1, LoopType.Yoyo, Ease.InOutSine);
        control.knifeRenderers = Knives.Select((k, i) => KnifeLook(looks, i, k.Blade, k.Handle)).ToArray();
        control.SetKnife(0);
        var flakes = scene.Create("Shavings").AddComponent<ParticleSystem>();
        (flakes.PlayOnAwake, flakes.Looping, flakes.EmissionRate, flakes.MaxParticles) = (false, false, 0f, 160);
        (flakes.StartLifetime, flakes.StartSpeed, flakes.StartSize) = (new FloatRange(0.5f, 0.9f), new FloatRange(1.5f, 4f), new FloatRange(0.08f, 0.16f));
        (flakes.GravityModifier, flakes.ConeAngle, flakes.Direction, flakes.Drag) = (0.5f, 60f, Vector3.UnitY, 1f);
        (flakes.StartRotation, flakes.AngularVelocity, flakes.EndColor) = (new FloatRange(0f, 360f), new FloatRange(-400f, 400f), Color.White.WithAlpha(0f));
        flakes.TextureKey = SlimeArt.Curl(Color.White).Key;
        control.shavings = flakes;
        control.shaving = Shaving(scene, knife);
        return control;
    }

    /// <summary>The blade's scrape loop and a few curls of shaving, reused in turn.</summary>
    private static SoapShaving Shaving(Scene scene, GameObject knife)
    {
        var shaving = knife.AddComponent<SoapShaving>();
        shaving.scrape = Source(scene, "Scrape", Synth.SoapScrape(2f), 0f);
        shaving.scrape.Loop = true;
        var ribbon = SoapCurl.RibbonMesh();
        shaving.curls = new SoapCurl[CurlCount];
        for (int i = 0; i < CurlCount; i++)
        {
            var curl = scene.Create($"Curl ({i})");
            curl.AddComponent<MeshFilter>().Mesh = ribbon;
            var look = curl.AddComponent<MeshRenderer>();
            (look.SubmeshColors, look.Gloss) = (new[] { Color.White, Color.White }, 0.7f);
            shaving.curls[i] = curl.AddComponent<SoapCurl>();
            curl.SetActive(false);
        }
        return shaving;
    }

    /// <summary>A short flat carving blade lying on the bar, its edge toward you, with its handle off to the right.</summary>
    private static GameObject KnifeLook(GameObject parent, int index, Color blade, Color handle)
    {
        var look = parent.CreateChild($"Knife ({index})");
        var steel = look.CreateChild("Blade").At(0.1f, 0, 0);
        steel.AddComponent<MeshFilter>().Mesh = SoapBarMesh.RoundedBox(new Vector3(BladeWidth + 0.35f, 0.08f, 0.5f), 0.03f, 2);
        var steelLook = steel.AddComponent<MeshRenderer>();
        (steelLook.SubmeshColors, steelLook.Gloss) = (new[] { blade }, 0.9f);
        // The handle rises from the blade's right end at a slant, so it shows above the soap the blade is in.
        var grip = look.CreateChild("Handle").At(BladeWidth / 2f + 0.25f + 0.5f * MathF.Cos(HandleTilt), 0.5f * MathF.Sin(HandleTilt), 0);
        grip.Transform.LocalRotation = Rotations.Euler(0f, 0f, HandleTilt * MathUtil.Rad2Deg);
        grip.AddComponent<MeshFilter>().Mesh = SoapBarMesh.RoundedBox(new Vector3(1f, 0.26f, 0.34f), 0.12f, 3);
        var gripLook = grip.AddComponent<MeshRenderer>();
        (gripLook.SubmeshColors, gripLook.Gloss) = (new[] { handle }, 0.5f);
        return look;
    }

    /// <summary>A bar of one level: a glossy pastel rounded box with a little figure hidden in its lowest layer.</summary>
    private static GameObject BarTemplate(int index)
    {
        var (soap, inside) = Bars[index];
        var bar = GameObject.CreateTemplate($"Soap Bar ({index})");
        bar.AddComponent<MeshFilter>().Mesh = SoapBarMesh.RoundedBox(BarSize, 0.32f, 6);
        var look = bar.AddComponent<MeshRenderer>();
        (look.SubmeshColors, look.Gloss, look.Emission) = (new[] { soap }, 0.75f, inside * SoapCutFace.Glow);
        bar.AddComponent<MeshCollider>();
        var cutter = bar.AddComponent<Cutter>();
        (cutter.xSlices, cutter.ySlices, cutter.zSlices, cutter.crossSectionMat) = (5, 4, 3, inside);
        cutter.toReveal = Figure(bar, index);
        return bar;
    }

    /// <summary>A little golden duck, a star-gold ball with a head and a beak.</summary>
    private static GameObject Figure(GameObject bar, int index)
    {
        // The centre sits at -0.8 + 0.3 = -0.5. At half scale the body reaches 0.3 down, so it
        // rests on the bar's base, and the head ends near -0.02, well below the bar's top at 0.8.
        var figure = bar.CreateChild("Figure").At(0, -BarSize.Y / 2f + 0.3f, 0);
        figure.Transform.LocalScale = new Vector3(0.5f);
        Part(figure, "Body", new Vector3(0, 0, 0), new Vector3(0.8f, 0.6f, 0.6f), Color.Hex("#FFD23F"));
        Part(figure, "Head", new Vector3(-0.45f, 0.55f, 0), new Vector3(0.42f), Color.Hex("#FFD23F"));
        Part(figure, "Beak", new Vector3(-0.85f, 0.5f, 0), new Vector3(0.2f, 0.1f, 0.16f), Color.Hex("#FF8A3D"));
        return figure;
    }

    /// <summary>
    /// A sphere of radius 1 is scaled by the radii, so they are the real half sizes in the figure's
    /// space; unequal values give the flattened body and beak.
    /// </summary>
    private static void Part(GameObject parent, string name, Vector3 at, Vector3 radii, Color colour)
    {
        var part = parent.CreateChild(name).At(at.X, at.Y, at.Z);
        part.Transform.LocalScale = radii;
        part.AddComponent<MeshFilter>().Mesh = DemoShapes.UvSphere(1f, 10, 14);
        var look = part.AddComponent<MeshRenderer>();
        (look.SubmeshColors, look.Gloss) = (new[] { colour }, 0.8f);
    }

    /// <summary>
    /// A single burst of 60 pieces with no steady emission, waiting until it is played. Build makes
    /// two, so the controller can start them separately.
    /// </summary>
    private static ParticleSystem Confetti(Scene scene, string name)
    {
        var burst = scene.Create(name).At(0, 1f, 0).AddComponent<ParticleSystem>();
        (burst.PlayOnAwake, burst.Looping, burst.Duration, burst.EmissionRate, burst.BurstCount) = (false, false, 0.3f, 0f, 60);
        (burst.StartSpeed, burst.StartLifetime, burst.StartSize) = (new FloatRange(5f, 11f), new FloatRange(1.2f, 2f), new FloatRange(0.12f, 0.22f));
        (burst.GravityModifier, burst.Drag, burst.ConeAngle, burst.Direction) = (1.2f, 1f, 40f, Vector3.UnitY);
        burst.StartColors = new[] { Color.Hex("#FF8FAB"), Color.Hex("#FFD166"), Color.Hex("#8EE3C2"), Color.Hex("#9CC9F5"), Color.Hex("#C9B6F0") };
        (burst.StartRotation, burst.AngularVelocity) = (new FloatRange(0f, 360f), new FloatRange(-300f, 300f));
        burst.SortingLayer = "Foreground";
        return burst;
    }
}
