/*
 * Lays out a whole slime-stretching scene in one pass and leaves the play itself to the components
 * it attaches. A caller such as StickySlimeScene passes a Look to Build, which opens the stage,
 * creates the controller and three track markers, and lets its helpers add the rest. The helpers
 * keep no changing state: they are tied together by object names, many of them constants of the
 * drag components, and by the shared positions HandX, TrackY and BarWorld. The controller and
 * markers must exist before the buttons and hands that receive references to them.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The objects of the slime-stretch scenes, by the names their components look up: two hands (or sticks)
/// on a track at y −1, the slime's halves "MBMix3" and "MBMix1" between them, the gauge "Needle", the
/// power bar "InnerBar", the flying "StarParticle" on "ParticlePath", the torn slime "MBMix5" and the
/// closing buttons parked off screen for <see cref="SMScene10Stretch.BtnCall"/>.
/// </summary>
internal static class StretchToyScene
{
    /// <summary>
    /// Start distance of each hand from the middle, and the height shared by the hands, the
    /// markers, the slime and the start of the star's path.
    /// </summary>
    public const float HandX = 2.15f, TrackY = -1f;
    private static readonly Vector3 BarWorld = new(0f, 3.92f, 0f);

    /// <summary>What differs between the two scenes.</summary>
    public sealed record Look(Color Top, Color Bottom, Color Slime, bool Sticks, bool Stringy, Func<GameObject, DragBounds2> AddStretch, string Hint);

    /// <summary>
    /// Runs once per scene. A caller that wants other wiring must change it after this returns, as
    /// StickySlimeScene does, because AddButtons overwrites button targets.
    /// </summary>
    public static void Build(Scene scene, Look look)
    {
        ToyStage.Open(scene, look.Top, look.Bottom);

        var controller = scene.Create("SMScene10Stretch").AddComponent<SMScene10Stretch>().GameObject;
        var p1 = scene.Create("p1").At(0, TrackY).Transform;
        var p2 = scene.Create("p2").At(-HandX, TrackY).Transform;
        var p3 = scene.Create("p3").At(HandX, TrackY).Transform;

        AddSlime(scene, look);
        var left = AddHand(scene, DragBounds.LeftHand, -HandX, look.Sticks);
        var right = AddHand(scene, DragBounds.RightHand, HandX, look.Sticks);
        Configure(left.AddComponent<DragBounds1>(), p1, p2, p3, false);
        // The look picks the component for the right hand: DragBounds2 or a type usable as one, so
        // the sticky scene can supply DragBounds3. The left hand gets DragBounds1 in both looks.
        Configure(look.AddStretch(right), p1, p2, p3, true);

        AddGauge(scene);
        AddBar(scene);
        AddStar(scene);
        AddBroken(scene, look.Slime);
        AddButtons(scene, controller);
        // The way back to the hub every toy has; the object named "Home" is the slime scenes' own button.
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene, "HubCanvas").GameObject).Name = "HubHome";
        var hint = scene.Create("Hint").At(0, -2.3f).AddComponent<TextLabel>();
        ToyHint.On(hint.GameObject);
        hint.Text = look.Hint;
        hint.Size = 0.3f;
        hint.Bold = true;
        hint.Color = Color.Hex("#3B2F5C");
        hint.OutlineColor = Color.White.WithAlpha(0.85f);
    }

    /// <summary>
    /// Gives both hands the same track and markers; only the grab sound differs. The 0.7 kept back
    /// from the half width covers half of a 1.3-wide hand (0.65) and leaves a 0.05 margin.
    /// </summary>
    private static void Configure(DragBounds drag, Transform p1, Transform p2, Transform p3, bool grabSound)
    {
        // A hand at full stretch stays whole inside the picture (and still goes past the full-power point).
        drag.Reach = ToyStage.HalfView.X - 0.7f;
        drag.BoundonY = true;
        drag.BoundOn = new Vector3(0, TrackY, 0);
        (drag.p1, drag.p2, drag.p3) = (p1, p2, p3);
        // One squelch per grab: both components see every touch.
        drag.isOnDownSoundPlay = grabSound;
        if (grabSound) drag.mouseDownItemSound = Synth.Squish();
    }

    private static GameObject AddHand(Scene scene, string name, float x, bool stick)
    {
        var hand = scene.Create(name).At(x, TrackY);
        var sprite = hand.AddComponent<SpriteRenderer>();
        sprite.Sprite = stick
            ? new Sprite(StretchArt.Stick().Key, new Vector2(0.55f, 1.8f))
            : new Sprite(StretchArt.Hand().Key, new Vector2(1.3f, 1.46f));
        // The thumb is on the left of the picture, so mirroring the right hand points both thumbs
        // outwards.
        sprite.FlipX = x > 0;
        // World pictures stack by sorting order: dial 1, needle 2, slime 3, torn ends 4, splat 5,
        // hands 6, sparkles 8, star 9, buttons 12. The hands must stay above the slime to cover
        // its outer ends.
        sprite.SortingOrder = 6;
        // Larger than either picture, so that even the stick, only 0.55 wide, is easy to grab.
        hand.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1.9f, 0.5f);
        return hand;
    }

    private static void AddSlime(Scene scene, Look look)
    {
        var picture = StretchArt.SlimeHalf(look.Slime, look.Stringy).Key;
        var size = new Vector2(2.3f, 1.45f);
        var leftHalf = scene.Create(DragBounds.LeftLayer).At(0, TrackY);
        var l = leftHalf.AddComponent<SpriteRenderer>();
        l.Sprite = new Sprite(picture, size, new Vector2(0f, 0.5f));
        l.SortingOrder = 3;
        // The negative X scale mirrors the half about its pivot on the cut edge, so it runs left
        // from x 0 for 2.3 × 1.01 = 2.32 units, just past the hand's centre at 2.15.
        leftHalf.Transform.LocalScale = new Vector3(-1.01f, 1f, 1f);
        var rightHalf = scene.Create(DragBounds.RightLayer).At(0, TrackY);
        var r = rightHalf.AddComponent<SpriteRenderer>();
        // The scale is the same as on the left half, so the opposite pivot and the flip are what
        // make this one its mirror image. Change the three together.
        r.Sprite = new Sprite(picture, size, new Vector2(1f, 0.5f));
        r.FlipX = true;
        r.SortingOrder = 3;
        rightHalf.Transform.LocalScale = new Vector3(-1.01f, 1f, 1f);
        TornEnd(leftHalf, look.Slime, false);
        TornEnd(rightHalf, look.Slime, true);
    }

    /// <summary>
    /// The rounded, dripping end a half shows once torn, at its free end (the half's origin). Sized for the
    /// torn half's scale, so it is the same size on screen whatever the stretch was; hidden while whole.
    /// </summary>
    private static void TornEnd(GameObject half, Color slime, bool facesRight)
    {
        var end = half.CreateChild(SMScene10Stretch.TornEndName).AddComponent<SpriteRenderer>();
        var torn = SMScene10Stretch.TornHalfScale;
        // Dividing by the torn scale cancels the parent's: at an X scale of −0.5 the sprite is
        // made 1.1 wide and shows as 0.55. Abs keeps the size positive when the half is mirrored.
        end.Sprite = new Sprite(StretchArt.TornEnd(slime).Key, new Vector2(0.55f / MathF.Abs(torn.X), 0.7f / torn.Y), new Vector2(0.45f, 0.62f));
        end.FlipX = !facesRight;
        end.SortingOrder = 4;
        end.Enabled = false;
    }

    private static void AddGauge(Scene scene)
    {
        var at = new Vector2(-0.75f, 1.55f);
        var dial = scene.Create("Dial").At(at.X, at.Y, 1).AddComponent<SpriteRenderer>();
        // The pivot is the dial's centre in its picture, 20 of 200 across and 200 of 400 down, so
        // dial and needle can share one position.
        dial.Sprite = new Sprite(StretchArt.Dial().Key, new Vector2(1.6f, 3.2f), new Vector2(0.1f, 0.5f));
        dial.SortingOrder = 1;
        var needle = scene.Create(DragBounds2.NeedleName).At(at.X, at.Y);
        var sprite = needle.AddComponent<SpriteRenderer>();
        // The needle's base starts 6 pixels into a 180-pixel picture; pivoting there makes it turn
        // about its base.
        sprite.Sprite = new Sprite(StretchArt.Needle().Key, new Vector2(1.35f, 0.3f), new Vector2(6f / 180f, 0.5f));
        sprite.SortingOrder = 2;
        // The picture points right, so a quarter turn starts it upright, at the green end of the
        // dial.
        needle.Transform.LocalRotation = Rotations.Z(90f);
    }

    private static void AddBar(Scene scene)
    {
        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        // Converts the bar's world height to a canvas offset, taking the top edge as world y 5 and
        // 72 canvas units per world unit: (5 − 3.92) × 72 = 77.76 below the top. The star's path
        // ends at the same height.
        float y = -(5f - BarWorld.Y) * 72f;
        // The frame is 12 larger than the fill both ways, a rim of 6 all round, and each corner
        // radius is half its image's height, which gives round ends.
        ToyUi.Image(canvas, "BarFrame", UiAnchor.Top, new Vector2(0, y), new Vector2(262, 36), Color.Hex("#4A3F6B"), corner: 18f);
        var fill = ToyUi.Image(canvas, DragBounds2.BarName, UiAnchor.Top, new Vector2(0, y), new Vector2(250, 24), Color.Hex("#FFD23F"), corner: 12f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var label = ToyUi.Label(canvas, "PowerLabel", "POWER", UiAnchor.Top, new Vector2(0, y - 34), new Vector2(200, 28), 20f, Color.Hex("#3B2F5C"), bold: true);
        label.OutlineColor = Color.White.WithAlpha(0.8f);
    }

    private static void AddStar(Scene scene)
    {
        var star = scene.Create(DragBounds2.StarName).At(2.1f, BarWorld.Y, -0.5f);
        var sprite = star.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(SpriteArt.Star(Color.Hex("#FFD23F")).Key, new Vector2(0.62f));
        sprite.SortingOrder = 9;
        var sparkles = star.AddComponent<ParticleSystem>();
        // The sparkles wait for a call to play; one run of 2 seconds at 30 a second gives about
        // 60.
        sparkles.PlayOnAwake = false;
        sparkles.Looping = false;
        sparkles.Duration = 2f;
        sparkles.EmissionRate = 30f;
        sparkles.Shape = ParticleShape.Circle;
        sparkles.Radius = 0.2f;
        sparkles.StartSpeed = new FloatRange(0.2f, 0.8f);
        sparkles.StartSize = new FloatRange(0.08f, 0.16f);
        sparkles.StartLifetime = new FloatRange(0.4f, 0.7f);
        sparkles.StartColors = new[] { Color.Hex("#FFF3B0"), Color.Hex("#FFD23F"), Color.White };
        sparkles.EndColor = Color.White.WithAlpha(0f);
        sparkles.SortingOrder = 8;
        star.AddComponent<AudioSource>().Clip = Synth.Chime(Synth.NoteFrequency(88));

        var path = scene.Create(DragBounds2.PathName);
        // From the middle of the slime up to the bar. The last point is the star's own starting
        // place, so move both together.
        var points = new[] { new Vector2(0, TrackY), new Vector2(1.1f, 0.6f), new Vector2(2.0f, 2.4f), new Vector2(2.1f, BarWorld.Y) };
        for (int i = 0; i < points.Length; i++) path.CreateChild($"Point ({i})").At(points[i].X, points[i].Y, -0.5f);
    }

    private static void AddBroken(Scene scene, Color slime)
    {
        var broken = scene.Create(DragBounds2.BrokenName).At(0, TrackY - 0.35f);
        var splat = broken.CreateChild("Splat").AddComponent<SpriteRenderer>();
        splat.Sprite = new Sprite(StretchArt.Splat(slime).Key, new Vector2(1.7f));
        splat.SortingOrder = 5;
        // Only the renderer is off. The object stays active, and the snap sound sits on its
        // parent, apart from the picture.
        splat.Enabled = false;
        broken.AddComponent<AudioSource>().Clip = Synth.Snap();
    }

    /// <summary>Round buttons that slide in when the slime breaks; each sends its message to the controller.</summary>
    private static void AddButtons(Scene scene, GameObject controller)
    {
        var row = scene.Create("Buttons").At(2.5f, -2.4f);
        // The Play glyph, flipped to point backwards. Messages are plain strings, so renaming a
        // controller method gives no compile error here.
        Button(row, "Back", new Vector2(-4f, -12f), ShellArt.RoundButton(ShellGlyph.Play, Color.Hex("#7B8CFF")), "Back", flip: true);
        Button(row, "Home", new Vector2(-3f, -12f), ShellArt.RoundButton(ShellGlyph.Home, Color.Hex("#FF8FAB")), "Home");
        Button(row, "Rate", new Vector2(-2f, -12f), ShellArt.RoundButton(ShellGlyph.Star, Color.Hex("#FFB347")), "Rate");
        // StickySlimeScene finds this button by its name to send it elsewhere.
        Button(row, "Forward", new Vector2(-1f, -12f), ShellArt.RoundButton(ShellGlyph.Play, Color.Hex("#5CC98B")), "NextActivity");
        var rest = scene.Create("RestHolder").At(5f, -1.3f);
        Button(rest, "RestBtn", new Vector2(0f, -13f), StretchArt.AgainButton(Color.Hex("#2EC4A6")), "ResetItems");
        // Covers the UIButtons found in the whole scene, not just this method's own, so a button
        // with another target must be given it afterwards.
        foreach (var button in scene.FindObjectsOfType<UIButton>(true)) button.targetObject = controller;
    }

    private static void Button(GameObject parent, string name, Vector2 parked, Texture picture, string message, bool flip = false)
    {
        // Parked 12 or 13 units down, far below the view. Neighbours in the row are 1 apart, which
        // leaves 0.1 between the 0.9-wide pictures.
        var go = parent.CreateChild(name).At(parked.X, parked.Y);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(picture.Key, new Vector2(0.9f));
        sprite.FlipX = flip;
        sprite.SortingOrder = 12;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.85f, 0.85f, 0.3f);
        var button = go.AddComponent<UIButton>();
        button.targetMessage = message;
        button.highlightColor = Color.Hex("#E8F7FF");
        var click = go.AddComponent<AudioSource>();
        button.soundSource = click;
        button.startSound = Synth.Click();
    }
}
