using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"52 shaving": drag the buzzing razor over a lathered, stubbly face to shave clean paths; once clean, a fresh face slides in.</summary>
[SceneBuilder(Name)]
public static class ShavingScene
{
    public const string Name = "52 shaving";
    public const float FaceSize = 4.6f;
    /// <summary>Children of "CompleteCheck" that are not check points.</summary>
    public const int Uncounted = 8;
    /// <summary>How far above the razor's middle its blades are.</summary>
    public const float BladeReach = 0.68f;
    /// <summary>How wide a path the blades shave, in world units.</summary>
    public const float BladeWidth = 0.8f;
    public const string ShavedName = "Shaved skin", DoneSoundName = "Shaved", FoamName = "Foam";
    private static readonly Vector2 Mouth = new(0f, -1.01f);

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, SpriteArt.Gradient(Color.Hex("#E3F6F1"), Color.Hex("#BFE3DA"), 8, 256), Color.Hex("#D5EEE8"));
        var shaving = scene.Create("Shaving").AddComponent<Shaving>();
        var template = Face(scene, "Face template");
        template.SetActive(false);
        shaving.faceTemplate = template;
        shaving.myObj1 = scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        shaving.myObj1.SetActive(true);

        scene.Create(LineTool.LinesName);
        // The area holds the tool's own position, which is the blades' reach below the blades. It spans the whole
        // face, so a row of strokes never leaves it (and restarts the buzz); the paint keeps to the stubble anyway.
        var area = DrawingStage.DrawArea(scene, new Vector2(-2.7f, -2.9f - BladeReach), new Vector2(2.7f, 0.7f - BladeReach));
        var checks = CheckPoints(scene);

        var buzz = ToyStage.Sound(scene, LineTool.SoundName, Synth.RazorBuzz(), 0.5f);
        buzz.Loop = true;
        ToyStage.Sound(scene, DoneSoundName, Synth.Success(), 0.7f);
        var sparkles = RubStage.Sparkles(scene, "TaskParticle", new Vector2(0, -0.9f), 80).GetComponent<ParticleSystem>();
        sparkles.StartSize = new FloatRange(0.2f, 0.55f);
        // Warm and bright, to read against the pale backdrop and the skin.
        sparkles.StartColors = [Color.Hex("#FFD23F"), Color.Hex("#FF8FAB"), Color.Hex("#7FDBFF"), Color.White];
        Razor(scene, shaving.GameObject, checks, area);
        ToyHint.On(FoodStage.Hint(scene, "Drag the razor over the stubble", -4.3f).GameObject);
    }

    /// <summary>A face with its three stubble layers as its first three children.</summary>
    private static GameObject Face(Scene scene, string name)
    {
        var face = scene.Create(name);
        var picture = FoodStage.Picture(face, ShaveArt.Face(), FaceSize, 1);
        for (int i = 0; i < 3; i++)
        {
            var layer = scene.Create("Stubble " + i, face).AddComponent<SpriteRenderer>();
            layer.Sprite = new Sprite(ShaveArt.Stubble(i).Key, picture.Sprite.WorldSize);
            layer.SortingOrder = 2 + i;
        }
        var foam = scene.Create(FoamName, face).AddComponent<SpriteRenderer>();
        foam.Sprite = new Sprite(ShaveArt.Foam().Key, picture.Sprite.WorldSize);
        foam.SortingOrder = 5;
        var smile = scene.Create("Smile", face).AddComponent<SpriteRenderer>();
        smile.Sprite = new Sprite(ShaveArt.Smile().Key, picture.Sprite.WorldSize);
        smile.SortingOrder = 7;
        ToyStage.Blink(face, ShaveArt.Eyelids(), picture.Sprite.WorldSize, 8);
        // Fresh skin laid over the stubble and its lather (and only there), under the smile: the blades wipe the foam off.
        var shaved = ClippedPaint.Over(face, ShavedName, ShaveArt.ShavedArea(), picture.Sprite.WorldSize, 6, ShaveArt.Smile());
        shaved.Colour = ShaveArt.Skin;
        // One steady pass of the blades shaves clean: no freckle of stubble, nor a seam between lanes, is left for a second go.
        (shaved.Flow, shaved.Softness, shaved.Spread) = (1f, 0.25f, 1f);
        return face;
    }

    /// <summary>
    /// Check points wherever the stubble grows, read off the shaved area's own picture (static, so only the razor's
    /// head meets them), and the container's other children. The chin counts too: no row of stubble is left.
    /// </summary>
    private static GameObject CheckPoints(Scene scene)
    {
        var checks = scene.Create("CompleteCheck");
        for (int i = 0; i < Uncounted; i++) scene.Create("Anchor " + i, checks);
        var area = ShaveArt.ShavedArea();
        var size = new Vector2(FaceSize, FaceSize * area.Height / area.Width);
        for (float y = -2.15f; y <= 0.2f; y += 0.3f)
            for (float x = -1.95f; x <= 1.96f; x += 0.3f)
            {
                int px = (int)((x / size.X + 0.5f) * area.Width), py = (int)((0.5f - y / size.Y) * area.Height);
                if (area.GetPixel(px, py).A < 0.5f) continue;
                if (Vector2.Distance(new Vector2(x, y), Mouth) < 0.4f) continue; // round the mouth no stubble grows
                scene.Create("Point", checks).At(x, y).AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
            }
        return checks;
    }

    /// <summary>The razor: the shared drawing tool, whose nib at the blades lays skin-coloured strokes and counts the check points.</summary>
    private static void Razor(Scene scene, GameObject shaving, GameObject checks, GameObject area)
    {
        var razor = new Sprite(ShaveArt.Razor().Key, new Vector2(1.1f, 1.1f * 220f / 120f));
        var tool = DrawingStage.Tool<DragDrop2D>(scene, razor, Vector2.Zero, new Vector2(1.1f, 2f), 1.9f, -2.8f);
        tool.startingPoint.Transform.LocalPosition = new Vector3(0, BladeReach, 0);
        RubStage.Zone<CompleteCheck>(tool.startingPoint, new Vector2(0.9f, 0.3f), checks, shaving);
        // The line only keeps the stroke's points; the shaved skin is laid on the face itself.
        tool.line = DrawingStage.LineTemplate("Shaved", ShaveArt.Skin.WithAlpha(0f), ShaveArt.Skin.WithAlpha(0f), 6);
        tool.lineDrawArea = area;
        DrawingStage.PressAnywhere(tool);
        tool.restPosition = tool.Transform.Position;
        ToyStage.Breathe(tool.Transform.GetChild(0).GameObject, new Vector3(1.05f), 1.1f);
        tool.startWidth = tool.endWidth = BladeWidth;
        var marks = tool.GameObject.AddComponent<LineMarks>();
        marks.paint = ShavedSkin(shaving.GetComponent<Shaving>().myObj1);
        shaving.GetComponent<Shaving>().FaceChanged += face => marks.paint = ShavedSkin(face);
        Cheer(scene, shaving, marks, tool.startingPoint.Transform);
    }

    /// <summary>Clippings and flecks of lather falling from the blades while stubble comes off, and the done face's grin.</summary>
    private static void Cheer(Scene scene, GameObject shaving, LineMarks marks, Transform blades)
    {
        var clippings = FoodStage.Crumbs(scene.Create("Clippings"), [Color.Hex("#3B3431"), Color.White, Color.Hex("#E4ECF2")], 2, 1.2f);
        (clippings.StartSize, clippings.StartLifetime, clippings.Radius, clippings.SortingOrder) = (new FloatRange(0.03f, 0.06f), new FloatRange(0.4f, 0.8f), 0.3f, 8);
        clippings.MaxParticles = 120;
        var cheer = shaving.AddComponent<ShaveCheer>();
        (cheer.shaving, cheer.marks, cheer.clippings, cheer.blades) = (shaving.GetComponent<Shaving>(), marks, clippings, blades);
        cheer.grin = new Sprite(ShaveArt.Grin().Key, Vector2.One);
    }

    private static ClippedPaint ShavedSkin(GameObject face) => face?.Transform.Find(ShavedName)?.GameObject.GetComponent<ClippedPaint>();
}
