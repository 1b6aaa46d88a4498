/*
 * Builds the slime hub and wires it up. Build makes the camera, the controller object and the
 * slime first, then the canvas with its controls, then the other play areas. The helpers return
 * what they made, and Build stores it in fields of GameController1, SlimeManager and Raycaster,
 * which the button callbacks then act through. The order matters where one step uses another's
 * result: the raycaster has to exist before the mixer gives it a volume slider, and the strip
 * before the slime's name is put on it. The shapes, soap and bubbles areas are switched off as
 * soon as they are built.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "SMScene1", the slime hub: a big glossy slime in a dish that presses in under the finger and wobbles back,
/// a strip of jars changing its look and feel, a menu with an ambient mixer (rain, waves, birds, fire, wind),
/// and buttons swapping the slime for a shapes game, a soap bar, soap bubbles or a bubble-wrap sheet.
/// </summary>
[SceneBuilder(Name)]
public static class SlimeHubScene
{
    public const string Name = "SMScene1";
    public const string SlimeName = "Slime", MenuName = "Menu", StripName = "SlimeStrip", ChromeName = "Chrome";
    public const float BedSeconds = 12f;

    /// <summary>
    /// A row's index is also its jar's cache key, which does not include the colour. The strip has
    /// room for these six jars in one row; a seventh needs a new layout.
    /// </summary>
    private static readonly (string Name, Color Colour, float Bounce, float Stiffness, float Pressure)[] Looks =
    {
        ("Bubblegum", Color.Hex("#FF8FC0"), 60f, 3.5f, 2f),
        ("Mint Cloud", Color.Hex("#8EE3C2"), 40f, 2.5f, 2.4f),
        ("Pearl", Color.Hex("#E4DCF7"), 80f, 5f, 1.6f),
        ("Glitter Gold", Color.Hex("#FFD166"), 70f, 4f, 1.8f),
        ("Ocean Jelly", Color.Hex("#7CC7F2"), 30f, 1.8f, 2.6f),
        ("Peach Fluff", Color.Hex("#FFB38A"), 50f, 6f, 2.2f),
    };

    /// <summary>
    /// The order is shared by three lists: these names, the mixer's bed functions and the picture
    /// kinds of SlimeArt.AmbientRow. Move an entry in one and the others must follow.
    /// </summary>
    private static readonly string[] BedNames = { "Rain", "Waves", "Birds", "Fire", "Wind" };

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#F4ECFB"));
        camera.GameObject.AddComponent<AspectRatio>();
        var backdrop = scene.Create("Backdrop").At(0, 0, 20).AddComponent<SpriteRenderer>();
        backdrop.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#FBF5FF"), Color.Hex("#E3D3F3"), 8, 256).Key, ToyStage.HalfView * 2.1f);
        backdrop.SortingLayer = "Background";

        var controllerObject = scene.Create("GameController");
        var controller = controllerObject.AddComponent<GameController1>();
        var slime = AddSlime(scene);
        // AddSlime returns the Jellyfier on the body, so its parent is taken here: the controller
        // then holds the area with both the dish and the slime.
        controller.slimeObject = slime.GameObject.Transform.Parent.GameObject;
        var raycaster = controllerObject.AddComponent<Raycaster>();
        // Index 0 is the loop source and index 1 the release source. Neither gets a clip here,
        // since the clips belong to the slime looks.
        raycaster.loopReleaseSounds = new[] { Source(scene, "SlimeLoop", 0.8f), Source(scene, "SlimeRelease", 0.8f) };

        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        var manager = controllerObject.AddComponent<SlimeManager>();
        (manager.slime, manager.slimeRenderer, manager.raycaster) = (slime, slime.GetComponent<MeshRenderer>(), raycaster);
        manager.slimes = Slimes();
        controller.slimeManager = manager;

        HomeButton(canvas, controller);

        // The strip, the area buttons and Refill hang under this one object so that they slide
        // away together. Sounds and Focus are children of the canvas and stay in place.
        var chrome = ToyUi.Fill(canvas, ChromeName).GameObject;
        // With these arguments the state called "Windowed" slides the chrome out of sight and
        // "Fullscreen" brings it back.
        controller.GAME = Slide(chrome, "Windowed", "Fullscreen", hiddenY: -260f);
        var strip = AddStrip(chrome, manager);
        controller.slimeScrollView = strip;
        // The slime's name belongs with its strip: both step aside for the other play areas.
        manager.slimeNameText = ToyUi.Label(strip, "SlimeName", "", UiAnchor.Center, new Vector2(0, 478), new Vector2(300, 50), 32, ToyUi.Ink, bold: true);
        AddAreaButtons(chrome, controller);
        TopButton(canvas, "Sounds", "Sounds", -24, controller.ShowMenu);
        TopButton(canvas, "Focus", "Focus", -144, controller.FullscreenButton);

        controller.soundsManager = AddMixer(scene, canvas, controllerObject, controller, raycaster);
        controller.gameParent = ShapesArea(scene);
        controller.soapParent = SoapArea(scene);
        controller.soapBubblesParent = BubblesArea(scene);
        var wrap = scene.Create("WrapArea").At(0, 0.3f);
        BubbleWrapScene.Sheet(scene, wrap);
        wrap.Transform.LocalScale = new Vector3(0.7f); // room for the count above and Refill below the sheet, clear of its bubbles
        controller.wrapBubblesParent = wrap;
        // Its centre at 106 lies within the jar strip, which spans 77 to 163, so the two cannot be
        // shown at once without covering each other. The controller holds both and can switch
        // them.
        var reset = ToyUi.Button(chrome, "ResetWrap", UiAnchor.Bottom, new Vector2(0, 106), new Vector2(150, 46), Color.Hex("#7CC7F2"),
            () => ResetWrap(scene), caption: "Refill", fontSize: 24);
        controller.resetWrapButton = reset.GameObject;
    }

    private static Jellyfier AddSlime(Scene scene)
    {
        var holder = scene.Create("SlimeArea");
        var dish = holder.CreateChild("Dish").At(0, 0.45f, 2f).AddComponent<SpriteRenderer>();
        dish.Sprite = new Sprite(SlimeArt.Dish().Key, new Vector2(6.3f));
        dish.SortingOrder = -5;
        var body = holder.CreateChild(SlimeName).At(0, 0.5f, 0);
        // The mesh is assigned before the collider and the Jellyfier are added, so it is already
        // there when they arrive.
        body.AddComponent<MeshFilter>().Mesh = SlimeMesh.Dome(new Vector2(2.55f, 2.45f), 0.9f, 22, 56);
        var look = body.AddComponent<MeshRenderer>();
        look.Gloss = 0.9f;
        look.CastShadow = false;
        body.AddComponent<MeshCollider>();
        var jelly = body.AddComponent<Jellyfier>();
        // SlimeBreath looks for the Jellyfier on its own object, so it has to sit on the body and
        // not on the area.
        body.AddComponent<SlimeBreath>();
        return jelly;
    }

    private static Slime[] Slimes()
    {
        var slimes = new Slime[Looks.Length];
        for (int i = 0; i < Looks.Length; i++)
        {
            var (name, colour, bounce, stiffness, pressure) = Looks[i];
            // The looks differ in name, colour, bounce, stiffness and pressure; the other press
            // settings are the same for all six. Each look gets its own pair of clips.
            slimes[i] = new Slime
            {
                name = name, icon = SlimeArt.Jar(colour, i), material = colour,
                bounceSpeed = bounce, stiffness = stiffness,
                pressure = pressure, targetElevation = 0.15f, follow = 0f, maxFollow = 0f, aoe = 2f, sum = 0.4f,
                loop = Synth.SlimePress(2f), release = Synth.SlimeRelease(),
            };
        }
        return slimes;
    }

    private static AudioSource Source(Scene scene, string name, float volume)
    {
        var source = scene.Create(name).AddComponent<AudioSource>();
        source.Volume = volume;
        return source;
    }

    /// <summary>An animator whose two states slide the object down out of sight and back, over a quarter second.</summary>
    private static Animator Slide(GameObject target, string hide, string show, float hiddenY)
    {
        var animator = target.AddComponent<Animator>();
        // Idle has no sampler, so it leaves the object where it was placed.
        animator.AddState("Idle", 0f);
        // Both samplers write the whole position with x at 0, so the target must belong at (0, 0).
        // With hiddenY at -260, halfway through the ease is at 0.75, which puts a hiding object at
        // -195 and a returning one at -65.
        animator.AddState(hide, 0.25f).Samples((a, t) => a.GetComponent<RectTransform>().AnchoredPosition = new Vector2(0, hiddenY * Easing.Evaluate(Ease.OutQuad, t)));
        animator.AddState(show, 0.25f).Samples((a, t) => a.GetComponent<RectTransform>().AnchoredPosition = new Vector2(0, hiddenY * (1f - Easing.Evaluate(Ease.OutQuad, t))));
        return animator;
    }

    private static void HomeButton(GameObject canvas, GameController1 controller)
    {
        var home = PlaceholderScene.HomePicture(canvas);
        var button = home.GameObject.AddComponent<Button>();
        button.TargetGraphic = home;
        button.OnClick.AddListener(controller.Home);
    }

    /// <summary>
    /// The x passed in is the button's right edge, and taking off 55, half the width, gives its
    /// centre. Sounds at -24 spans -134 to -24 and Focus at -144 spans -254 to -144, which leaves a
    /// gap of 10.
    /// </summary>
    private static void TopButton(GameObject canvas, string name, string caption, float x, Action onClick) =>
        ToyUi.Button(canvas, name, UiAnchor.TopRight, new Vector2(x - 55, -46), new Vector2(110, 50), Color.Hex("#9A7FE0"), onClick, caption: caption, fontSize: 22);

    /// <summary>The row of slime jars along the bottom, cloned from an inactive template by the manager.</summary>
    private static GameObject AddStrip(GameObject chrome, SlimeManager manager)
    {
        var strip = ToyUi.Image(chrome, StripName, UiAnchor.Bottom, new Vector2(0, 120), new Vector2(456, 86), Color.White.WithAlpha(0.7f), corner: 30f, blocks: true);
        var content = ToyUi.Rect(strip.GameObject, "Content", UiAnchor.Center, Vector2.Zero, new Vector2(440, 66));
        // Six cells of 66 with five gaps of 6 take 426 of the 440 available.
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        (grid.Columns, grid.CellSize, grid.Spacing) = (6, new Vector2(66, 66), new Vector2(6, 6));
        var template = ToyUi.Image(content.GameObject, "SlimeButton", UiAnchor.Center, Vector2.Zero, new Vector2(66, 66), Color.White, blocks: true);
        template.PreserveAspect = true;
        var button = template.GameObject.AddComponent<Button>();
        button.TargetGraphic = template;
        button.PressScale = 0.9f;
        // The button's own image is also the slime picture, so SlimeButton.Configure changes the
        // button itself.
        template.GameObject.AddComponent<SlimeButton>().slimeImage = template;
        // Switched off so that the blank template does not show up as a jar of its own.
        template.GameObject.SetActive(false);
        manager.slimeContentParent = content.Transform;
        manager.slimeButtonTemplate = template.GameObject;
        return strip.GameObject;
    }

    private static void AddAreaButtons(GameObject chrome, GameController1 controller)
    {
        var areas = new (string Caption, Action Open, Color Colour)[]
        {
            ("Slime", controller.BackToSlime, Color.Hex("#FF8FC0")),
            ("Shapes", controller.SetShapesGame, Color.Hex("#8EC5FF")),
            ("Soap", controller.SetSoapCutting, Color.Hex("#7FD6B8")),
            ("Bubbles", controller.SetSoapBubbles, Color.Hex("#B7A6F5")),
            ("Wrap", controller.SetBubblePop, Color.Hex("#FFB38A")),
            ("Next", controller.NextGame, Color.Hex("#C0A0E8")),
        };
        for (int i = 0; i < areas.Length; i++)
        {
            // Centres run from -200 to 200 in steps of 80. At 76 wide the buttons leave gaps of 4,
            // and the row reaches from -238 to 238.
            float x = -200f + i * 80f;
            ToyUi.Button(chrome, areas[i].Caption + "Button", UiAnchor.Bottom, new Vector2(x, 40), new Vector2(76, 52), areas[i].Colour, areas[i].Open,
                caption: areas[i].Caption, fontSize: 17);
        }
    }

    private static AmbientManager AddMixer(Scene scene, GameObject canvas, GameObject controllerObject, GameController1 controller, Raycaster raycaster)
    {
        var card = ToyUi.Modal(canvas, MenuName, 420, 670);
        var panel = card.Transform.Parent.GameObject;
        // The menu is hidden by its scale and stays active. Idle has no sampler, so the scale
        // remains zero until Open plays.
        panel.Transform.LocalScale = Vector3.Zero;
        var menu = panel.AddComponent<Animator>();
        menu.AddState("Idle", 0f);
        // OutBack overshoots, so the panel grows a little past full size before it settles at 1.
        menu.AddState("Open", 0.2f).Samples((a, t) => a.Transform.LocalScale = new Vector3(Easing.Evaluate(Ease.OutBack, t)));
        menu.AddState("Close", 0.2f).Samples((a, t) => a.Transform.LocalScale = new Vector3(1f - Easing.Evaluate(Ease.InQuad, t)));
        controller.MENU = menu;

        ToyUi.Label(card, "Title", "Sounds", UiAnchor.Top, new Vector2(0, -40), new Vector2(300, 50), 34, ToyUi.Ink, bold: true);
        // The position is the centre: 80 down from the card's top plus half of the 460 height.
        // Five rows of 74 with four gaps of 8 need 402; a sixth would need 484 and run over into
        // the slime's row.
        var content = ToyUi.Rect(card, "Rows", UiAnchor.Top, new Vector2(0, -80 - 230), new Vector2(360, 460));
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        (grid.Columns, grid.CellSize, grid.Spacing) = (1, new Vector2(360, 74), new Vector2(8, 8));
        var template = Row(content.GameObject, "SoundRow", SlimeArt.AmbientRow(0));
        template.SetActive(false);

        var slimeRow = Row(card, "SlimeVolume", SlimeArt.AmbientRow(SlimeArt.SlimeRow));
        // This row is a child of the card and not of the grid, so it is placed by hand, between
        // the ambient rows and the two buttons.
        slimeRow.GetComponent<RectTransform>().SetRect(UiAnchor.Bottom, 0, 115, 360, 74);
        var slimeVolume = slimeRow.GetComponent<SoundContainer>();
        slimeVolume.Configure(null, "Slime");
        // Matches the 0.8 volume that Build gives the slime's two sources.
        slimeVolume.volumeSlider.Value = 0.8f;
        raycaster.slimeSoundSlider = slimeVolume.volumeSlider;

        var mixer = controllerObject.AddComponent<AmbientManager>();
        // The beds are passed as functions, so no clip is synthesised while the scene is being
        // built.
        mixer.beds = new Func<AudioClip>[] { () => Synth.RainBed(BedSeconds), () => Synth.WavesBed(BedSeconds), () => Synth.BirdsBed(BedSeconds), () => Synth.FireBed(BedSeconds), () => Synth.WindBed(BedSeconds) };
        mixer.clipsNames = BedNames;
        // Kinds 0 to 4 are used here, with wind drawn by the default case. Kind 5 is
        // SlimeArt.SlimeRow, so a sixth bed would be given the slime's picture unless that
        // constant moves.
        mixer.soundSprites = Enumerable.Range(0, BedNames.Length).Select(SlimeArt.AmbientRow).ToArray();
        mixer.soundsParentContent = content.Transform;
        mixer.soundContainerTemplate = template;

        ToyUi.Button(card, "Quiet", UiAnchor.Bottom, new Vector2(-95, 38), new Vector2(170, 56), Color.Hex("#9CA3C8"), mixer.ClearSounds, caption: "All quiet", fontSize: 24);
        ToyUi.Button(card, "Done", UiAnchor.Bottom, new Vector2(95, 38), new Vector2(170, 56), Color.Hex("#9A7FE0"), controller.ShowGameFromMenu, caption: "Done", fontSize: 24);
        return mixer;
    }

    /// <summary>A mixer row: its picture card, its name and a volume slider over the card's right part.</summary>
    private static GameObject Row(GameObject parent, string name, Texture picture)
    {
        var card = ToyUi.Image(parent, name, UiAnchor.Center, Vector2.Zero, new Vector2(360, 74), Color.White, picture.Key);
        var row = card.GameObject.AddComponent<SoundContainer>();
        row.soundImage = card;
        row.soundNameText = ToyUi.Label(card.GameObject, "Name", "", UiAnchor.Left, new Vector2(126, 0), new Vector2(100, 40), 22, ToyUi.DeepInk, bold: true);
        // On the 360 wide card the name takes 76 to 176 and the track 208 to 348, so a longer name
        // has little room before it meets the slider.
        var track = ToyUi.Image(card.GameObject, "Track", UiAnchor.Right, new Vector2(-82, 0), new Vector2(140, 14), Color.White.WithAlpha(0.8f), corner: 7f, blocks: true);
        var slider = track.GameObject.AddComponent<Slider>();
        var fill = Ui.CreateImage(track.GameObject, "Fill", Color.Hex("#7A5CCF"), 7);
        // The fill and the handle ignore the pointer, so a press on them reaches the track, which
        // carries the Slider.
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        var handle = Ui.CreateImage(track.GameObject, "Handle", Color.White, 14);
        handle.RectTransform.SizeDelta = new Vector2(30, 30);
        handle.RaycastTarget = false;
        (slider.FillRect, slider.HandleRect) = (fill.RectTransform, handle.RectTransform);
        row.volumeSlider = slider;
        return card.GameObject;
    }

    /// <summary>Soft shapes floating in a walled box: drag one and it shoves the others, fling it and it bounces.</summary>
    private static GameObject ShapesArea(Scene scene)
    {
        var area = scene.Create("ShapesArea");
        var half = ToyStage.HalfView;
        var walls = area.CreateChild("Walls").AddComponent<EdgeCollider2D>();
        // An edge collider is an open line, so the fifth point repeats the first to close the box.
        // The floor is raised by 1.9 and the ceiling lowered by 1.3 to keep the shapes clear of
        // the controls.
        walls.Points = new[] { new Vector2(-half.X, -half.Y + 1.9f), new Vector2(half.X, -half.Y + 1.9f), new Vector2(half.X, half.Y - 1.3f), new Vector2(-half.X, half.Y - 1.3f), new Vector2(-half.X, -half.Y + 1.9f) };
        var pictures = new[] { SpriteArt.Star(Color.Hex("#FFD166")), SpriteArt.Heart(Color.Hex("#FF7AA8")), SpriteArt.Ball(Color.Hex("#7CC7F2")), SpriteArt.Circle(Color.Hex("#8EE3C2")), SpriteArt.Star(Color.Hex("#B79CFF")), SpriteArt.Ball(Color.Hex("#FFB38A")) };
        for (int i = 0; i < pictures.Length; i++)
        {
            // Three to a row: shape 4 has column 1 and row 1, which puts it at (0, -0.4).
            var shape = area.CreateChild($"Shape ({i})").At(-1.3f + (i % 3) * 1.3f, 1.4f - (i / 3) * 1.8f);
            shape.AddComponent<SpriteRenderer>().Sprite = new Sprite(pictures[i].Key, new Vector2(1.3f));
            // Without gravity the shapes float, and the drag brings a flung one slowly to rest.
            var body = shape.AddComponent<Rigidbody2D>();
            (body.GravityScale, body.Drag, body.AngularDrag) = (0f, 1.5f, 1.5f);
            // Stars and hearts collide as circles too, a little inside the 0.65 half width of
            // their pictures.
            shape.AddComponent<CircleCollider2D>().Radius = 0.55f;
            shape.AddComponent<Drag>();
        }
        area.SetActive(false);
        return area;
    }

    private static GameObject SoapArea(Scene scene)
    {
        var soap = Color.Hex("#A8E6CF");
        var area = scene.Create("SoapArea");
        var bar = area.CreateChild("Soap Bar").At(0, 0.4f, 1f);
        bar.AddComponent<SpriteRenderer>().Sprite = new Sprite(SlimeArt.SoapBar(soap).Key, new Vector2(5.4f, 3.7f));
        var collider = bar.AddComponent<BoxCollider>();
        // Smaller than the 5.4 by 3.7 picture, so its shadow and outermost rim do not count as
        // soap. With the bar at depth 1, half the thickness puts the front face at 0.9, the depth
        // at which the grooves are laid.
        collider.Size = new Vector3(5f, 3.2f, 0.2f);
        var scraper = area.AddComponent<SoapRaycast>();
        scraper.bar = collider;
        var grooves = area.CreateChild("Grooves");
        // The marks are made up front and hidden, and this length is the size of the supply the
        // scraper gets.
        scraper.grooves = new SpriteRenderer[80];
        for (int i = 0; i < scraper.grooves.Length; i++)
        {
            var mark = grooves.CreateChild($"Groove ({i})").At(0, 0, 0.9f).AddComponent<SpriteRenderer>();
            mark.Sprite = new Sprite(SlimeArt.Groove(soap).Key, new Vector2(0.42f));
            mark.SortingOrder = 2;
            mark.Enabled = false;
            scraper.grooves[i] = mark;
        }
        // With no emission rate and no start on awake, curls appear when the scraper asks for
        // them.
        var curls = area.CreateChild("Curls").AddComponent<ParticleSystem>();
        (curls.PlayOnAwake, curls.Looping, curls.EmissionRate, curls.MaxParticles) = (false, false, 0f, 120);
        curls.TextureKey = SlimeArt.Curl(soap).Key;
        (curls.StartLifetime, curls.StartSpeed, curls.StartSize) = (new FloatRange(1.2f, 1.6f), new FloatRange(0.5f, 1.5f), new FloatRange(0.25f, 0.4f));
        (curls.StartRotation, curls.AngularVelocity, curls.GravityModifier) = (new FloatRange(0f, 360f), new FloatRange(-200f, 200f), 0.6f);
        (curls.StartColor, curls.EndColor, curls.SortingOrder) = (Color.White, Color.White.WithAlpha(0f), 5);
        curls.Shape = ParticleShape.Circle;
        curls.Radius = 0.05f;
        var scrape = area.CreateChild("Scrape").AddComponent<AudioSource>();
        (scrape.Clip, scrape.Loop, scrape.Volume) = (Synth.SoapScrape(2f), true, 0.7f);
        scraper.scrape = scrape;
        scraper.curls = curls;
        area.SetActive(false);
        return area;
    }

    /// <summary>Soap bubbles drifting up and down; a press pops one with a burst, and a fresh set follows the last.</summary>
    private static GameObject BubblesArea(Scene scene)
    {
        var area = scene.Create("BubblesArea");
        // The pop sound and the burst are created in the scene and not under the area, so
        // switching the area off does not switch them off. Their names come from TapToPop.
        var pop = scene.Create(TapToPop.SoundName).AddComponent<AudioSource>();
        (pop.Clip, pop.Volume) = (Synth.Pop(1.3f), 0.8f);
        var burst = TapToyScene.Burst(scene, TapToPop.ParticlesName, new[] { Color.White.WithAlpha(0.9f), Color.Hex("#CFE9FF"), Color.Hex("#F7D6FF") }, 0.3f);
        var bubbles = area.CreateChild("Bubbles");
        var set = GameObject.CreateTemplate("Bubble Set");
        // The fixed seed gives the same layout at each build. Every bubble takes four numbers in
        // order, for x, size, duration and delay, so an extra draw shifts all the bubbles after
        // it.
        var random = new Random(75);
        for (int i = 0; i < 9; i++)
        {
            // The columns stand at -2.1, 0 and 2.1 with up to 0.3 of scatter either way; the rows
            // are at 2.1, 0.2 and -1.7.
            var bubble = set.CreateChild($"Bubble ({i})").At(-2.1f + (i % 3) * 2.1f + (random.NextSingle() - 0.5f) * 0.6f, 2.1f - (i / 3) * 1.9f);
            float size = 0.9f + random.NextSingle() * 0.7f;
            bubble.AddComponent<SpriteRenderer>().Sprite = new Sprite(SpriteArt.Bubble(Color.Hex("#CFE9FF"), false).Key, new Vector2(size));
            // Scales with the bubble and stays just inside the picture's edge, which is at half
            // the size.
            bubble.AddComponent<SphereCollider>().Radius = size * 0.42f;
            bubble.AddComponent<Click>().New = new Sprite(SpriteArt.Bubble(Color.Hex("#CFE9FF"), true).Key, new Vector2(size));
            // Durations from 1.6 to 2.6 seconds and delays of up to one second keep the bubbles
            // from moving in step.
            var drift = bubble.AddComponent<PresetTween>();
            (drift.Kind, drift.To, drift.Relative) = (PresetTweenKind.Move, new Vector3(0, 0.35f, 0), true);
            (drift.Duration, drift.Loops, drift.LoopType, drift.Delay) = (1.6f + random.NextSingle(), -1, LoopType.Yoyo, random.NextSingle());
        }
        // The holder is still empty at this point: the nine bubbles belong to the template, and
        // BubbleRefill is given both.
        var refill = area.AddComponent<BubbleRefill>();
        (refill.template, refill.bubbles) = (set, bubbles.Transform);
        area.SetActive(false);
        return area;
    }

    private static void ResetWrap(Scene scene)
    {
        // The manager is looked up at the press and not during the build. The reset is a sequence,
        // so it has to be started on a component; with no manager found, the press does nothing.
        var manager = scene.FindObjectOfType<BubbleWrapManager>();
        manager?.StartSequence(manager.ResetBubbleWrapSheet());
    }
}
