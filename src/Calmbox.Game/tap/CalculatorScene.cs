/*
 * Builds the calculator toy in one pass: backdrop, body and screen first, then the display label
 * and the calculator with its click sounds, and last the keys and the home button. The display and
 * calculator must exist before the key loop, because the keys hold references to both. A press
 * travels by method name from a key's UIButton to its CalculatorKey, which clicks through the
 * calculator and writes on the shared display. "C" goes straight to the calculator instead.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"54 Buttons": a big toy calculator with chunky, springy keys that squash and click.</summary>
[SceneBuilder(Name)]
public static class CalculatorScene
{
    public const string Name = "54 Buttons";

    /// <summary>
    /// Read row by row, four to a row, so the order here is the layout. Except for "C" and "=",
    /// each string is also the text typed into the sum.
    /// </summary>
    private static readonly string[] Keys = { "7", "8", "9", "÷", "4", "5", "6", "×", "1", "2", "3", "-", "C", "0", "=", "+" };

    public static void Build(Scene scene)
    {
        // The calculator sets the 2:3 aspect itself.
        ToyStage.Open(scene, Color.Hex("#FFF1F6"), Color.Hex("#FFC9DC"), portrait: false);

        // The body ends under the last row of keys (the way home is the corner button).
        var body = scene.Create("Body").At(0, 0.05f, 5).AddComponent<SpriteRenderer>();
        body.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#7C6CF2"), 320, 424, 48).Key, new Vector2(6.1f, 8.1f));
        body.SortingOrder = 0;
        var screen = scene.Create("Screen").At(0, 2.75f, 4).AddComponent<SpriteRenderer>();
        screen.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#D8F5E3"), 300, 90, 24).Key, new Vector2(5.1f, 1.5f));
        screen.SortingOrder = 1;
        var display = scene.Create("Display").At(2.25f, 2.75f).AddComponent<TextLabel>();
        // CalculatorKey treats "0" as an empty display, so the first key typed replaces it.
        display.Text = "0";
        display.Size = 0.8f;
        display.Bold = true;
        display.Anchor = TextAnchor.MiddleRight;
        display.Color = Color.Hex("#1E3B2A");

        var calculator = scene.Create("Calculator").AddComponent<CalculatorScript>();
        // ToArray runs the lazy query once, creating five sources pitched 0.8, 0.92, 1.04, 1.16
        // and 1.28.
        calculator.CalucaltorSound = Enumerable.Range(0, 5).Select(i =>
        {
            var click = scene.Create($"Click ({i})").AddComponent<AudioSource>();
            click.Clip = Synth.Click();
            click.Pitch = 0.8f + 0.12f * i;
            return click;
        }).ToArray();

        for (int i = 0; i < Keys.Length; i++)
        {
            var label = Keys[i];
            // Column is i % 4 and row is i / 4: "=" at index 14 gets column 2, row 3, so x = 0.65
            // and y = -2.7.
            var at = new Vector2(-1.95f + (i % 4) * 1.3f, 1.2f - (i / 4) * 1.3f);
            var color = label switch { "C" => Color.Hex("#FF6B6B"), "=" => Color.Hex("#2EC4A6"), _ when char.IsDigit(label[0]) => Color.Hex("#FFF6E5"), _ => Color.Hex("#FFC93C") };
            var key = Key(scene, "Key " + label, at, color, label);
            var button = key.GetComponent<UIButton>();
            if (label == "C")
            {
                button.targetObject = calculator.GameObject;
                button.targetMessage = nameof(CalculatorScript.Replay);
                // Skips the CalculatorKey below, so "C" types no letter.
                continue;
            }
            var echo = key.AddComponent<CalculatorKey>();
            (echo.label, echo.calculator, echo.display, echo.answers) = (label == "=" ? "" : label, calculator, display, label == "=");
            button.targetObject = key;
            button.targetMessage = nameof(CalculatorKey.PlaySound);
        }
        // The calculator's way home is the kit's home button, in the corner every toy has it.
        var home = PlaceholderScene.HomePicture(Ui.CreateCanvas(scene).GameObject);
        var homeButton = home.GameObject.AddComponent<Button>();
        homeButton.TargetGraphic = home;
        homeButton.OnClick.AddListener(calculator.Home);
    }

    private static GameObject Key(Scene scene, string name, Vector2 at, Color color, string label)
    {
        var key = scene.Create(name).At(at.X, at.Y);
        var sprite = key.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(SpriteArt.RoundedPanel(color, 160, 160, 40).Key, new Vector2(1.15f));
        sprite.SortingOrder = 2;
        // Slightly smaller than the 1.15 picture; with keys 1.3 apart, neighbouring colliders stay
        // 0.25 clear of each other.
        key.AddComponent<BoxCollider>().Size = new Vector3(1.05f, 1.05f, 0.3f);
        var button = key.AddComponent<UIButton>();
        button.highlightColor = Color.Hex("#F4F0FF");
        var text = key.CreateChild("Label").At(0, 0.04f).AddComponent<TextLabel>();
        text.Text = label;
        text.Size = 0.55f;
        text.Bold = true;
        text.Color = Color.Hex("#2E2A4F");
        return key;
    }
}
