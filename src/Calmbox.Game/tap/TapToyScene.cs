using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The pieces the tap toys' scenes share: the 2:3 camera with a painted backdrop, the counter
/// "TextMesh", the pop burst and the home button.
/// </summary>
internal static class TapToyScene
{
    /// <summary>Camera and a backdrop filling the picture.</summary>
    public static Camera Room(Scene scene, Texture backdrop, Color edge)
    {
        return ToyStage.Open(scene, backdrop, edge, 1.005f);
    }

    /// <summary>"TextMesh": a soft pill at the top with the count label as its first child.</summary>
    public static GameObject Counter(Scene scene, Color ink, Color pillColor, Vector2? at = null)
    {
        var place = at ?? new Vector2(0.45f, ToyStage.HalfView.Y - 0.75f);
        var counter = scene.Create(CounterText.ObjectName).At(place.X, place.Y);
        var label = counter.CreateChild("Count").AddComponent<TextLabel>();
        label.Text = "0";
        label.Size = 0.62f;
        label.Bold = true;
        label.Color = ink;
        label.OutlineColor = Color.White.WithAlpha(0.85f);
        label.SortingOrder = 21;
        var pill = counter.CreateChild("Pill").At(0, 0, 0.1f).AddComponent<SpriteRenderer>();
        pill.Sprite = new Sprite(SpriteArt.RoundedPanel(pillColor, 220, 96, 40).Key, new Vector2(2.2f, 0.96f));
        pill.SortingOrder = 20; // above the toys, below the label
        return counter;
    }

    /// <summary>A one-shot burst of bits that fly out, spin and fade; play it where something pops.</summary>
    public static ParticleSystem Burst(Scene scene, string name, Color[] colours, float gravity, int count = 14, float speed = 3.5f, float size = 0.16f)
    {
        var burst = ToyStage.Burst(scene.Create(name).AddComponent<ParticleSystem>(), count, new FloatRange(0.35f, 0.7f),
            new FloatRange(speed * 0.4f, speed), new FloatRange(size * 0.5f, size), colours);
        burst.Duration = 0.2f;
        burst.Shape = ParticleShape.Circle;
        burst.Radius = 0.3f;
        burst.SizeOverLife = 0.3f;
        burst.StartRotation = new FloatRange(0f, 360f);
        burst.AngularVelocity = new FloatRange(-360f, 360f);
        burst.GravityModifier = gravity;
        burst.Drag = 2f;
        return burst;
    }

    public static void Home(Scene scene) => PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
}
