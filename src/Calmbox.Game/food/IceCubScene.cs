/*
 * Build lays out the whole ice toy once: the stage, sounds, a nine-cube tray, the hammer and the
 * chips, with no per-frame logic of its own. Tray makes a template, which Build stores on the
 * knocker component and clones for the first tray. The hammer and chips hang under that same
 * knocker and take their names from its class's constants.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "IceCub": a tray of nine ice cubes. Hold the mouse and sweep over a cube: a hammer whacks it, it turns
/// to crushed ice with chips flying, and it vanishes. After nine, a fresh tray slides up.
/// </summary>
[SceneBuilder(Name)]
public static class IceCubScene
{
    public const string Name = "IceCub";
    private const float Cell = 1.45f;
    private static readonly Vector2 TrayCentre = new(0f, -0.4f);

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, KnockArt.Kitchen(Color.Hex("#B9C9F0")), Color.Hex("#DCE6FA"));
        var knocker = scene.Create("Ice").AddComponent<HBXXXRaycastCheck2>();
        var template = Tray();
        knocker.TemplateObject = template;
        // The first tray is cloned straight at the resting height, so it is in place as the toy
        // opens; only X comes from RisesFrom.
        knocker.myObj1 = scene.Instantiate(template, new Vector3(BeanKnocker.RisesFrom.X, BeanKnocker.RestY, 0f), Quaternion.Identity);
        knocker.New = new Sprite(KnockArt.Crushed().Key, new Vector2(Cell, Cell));
        knocker.Sound = ToyStage.Sound(scene, "Crack", Synth.IceCrack(), 0.8f);
        ToyStage.Sound(scene, HBXXXRaycastCheck2.DoneSoundName, Synth.Chime(Synth.NoteFrequency(88)), 0.5f);

        var hammer = scene.Create(HBXXXRaycastCheck2.HammerName).At(HBXXXRaycastCheck2.HammerAway.X, HBXXXRaycastCheck2.HammerAway.Y);
        hammer.Transform.SetParent(knocker.Transform);
        var head = hammer.CreateChild("Mallet").At(0.2f, 0.55f);
        head.Transform.Rotation = Rotations.Z(-35f);
        FoodStage.Picture(head, KnockArt.Hammer(), 2.2f, 8);
        // The punch turns the hammer object, while the mallet's own -35 degree tilt sits on its
        // child, so the two rotations never overwrite each other. With AutoPlay off, the swing
        // waits to be started.
        var strike = hammer.AddComponent<PresetTween>();
        strike.Kind = PresetTweenKind.PunchRotation;
        strike.To = new Vector3(0f, 0f, 35f);
        strike.Duration = 0.3f;
        strike.Vibrato = 4;
        strike.AutoPlay = false;

        var chips = scene.Create(HBXXXRaycastCheck2.ChipsName).At(0f, 50f);
        chips.Transform.SetParent(knocker.Transform);
        FoodStage.Crumbs(chips, new[] { Color.White, KnockArt.Ice, Color.Hex("#8FD3F7") }, 16, 3.4f);
        ToyHint.On(FoodStage.Hint(scene, "Hold and sweep over the ice", 3.75f).GameObject);
        Mist(scene);
    }

    /// <summary>Cold air drifting up off the tray, so the ice looks cold even while nobody touches it.</summary>
    private static void Mist(Scene scene) =>
        FoodStage.Wisps(scene.Create("Mist").At(TrayCentre.X, TrayCentre.Y + 0.6f), Cell * 1.3f, 3f, 0.6f,
            new FloatRange(2.6f, 4f), new FloatRange(0.12f, 0.3f), new FloatRange(0.8f, 1.5f), 6);

    private static GameObject Tray()
    {
        var tray = GameObject.CreateTemplate("Tray");
        // Offsets the children from the root: once the root stands at (RisesFrom.X, RestY), the
        // tray's picture lands on TrayCentre, (0, -0.4).
        var shift = TrayCentre - new Vector2(BeanKnocker.RisesFrom.X, BeanKnocker.RestY);
        FoodStage.Picture(tray.CreateChild("Base").At(shift.X, shift.Y, 0.5f), KnockArt.Tray(), Cell * 3.3f, 1);
        for (int i = 0; i < 9; i++)
        {
            // Cubes run left to right, top row first, 1.479 apart: i = 0 gives (-1, 1), top left,
            // and i = 5 gives (1, 0), middle right.
            var at = shift + new Vector2((i % 3 - 1) * Cell * 1.02f, (1 - i / 3) * Cell * 1.02f);
            var cube = tray.CreateChild($"Cube {i + 1}").At(at.X, at.Y);
            cube.Tag = BeanKnocker.BeanTag;
            FoodStage.Picture(cube, KnockArt.Cube(), Cell * 0.92f, 3);
            // The box is 1.305 wide against a spacing of 1.479, so neighbouring cubes' colliders
            // stay 0.174 apart.
            cube.AddComponent<BoxCollider>().Size = new Vector3(Cell * 0.9f, Cell * 0.9f, 0.4f);
        }
        return tray;
    }
}
