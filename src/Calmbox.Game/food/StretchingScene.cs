/*
 * Hands StretchToyScene.Build a Look with this toy's own colours, hint and switches, plus an
 * AddStretch callback that puts a DragBounds2 on the hand it is given.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"Stretching": two cartoon hands pull a glossy green slime apart.</summary>
[SceneBuilder(Name)]
public static class StretchingScene
{
    public const string Name = "Stretching";

    public static void Build(Scene scene) => StretchToyScene.Build(scene, new StretchToyScene.Look(
        Top: Color.Hex("#E7F6EE"), Bottom: Color.Hex("#A9DFC4"), Slime: Color.Hex("#5FD38D"), Sticks: false, Stringy: false,
        AddStretch: hand => hand.AddComponent<DragBounds2>(), Hint: "Push a hand in, then pull it all the way out"));
}
