using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"SMScene11stick": a stringy purple slime strung between two sticks; after the snap, forward leads to the hub.</summary>
[SceneBuilder(Name)]
public static class StickySlimeScene
{
    public const string Name = "SMScene11stick";

    public static void Build(Scene scene)
    {
        StretchToyScene.Build(scene, new StretchToyScene.Look(
            Top: Color.Hex("#F1EAFF"), Bottom: Color.Hex("#C7B5F2"), Slime: Color.Hex("#A77BF3"), Sticks: true, Stringy: true,
            AddStretch: stick => stick.AddComponent<DragBounds3>(), Hint: "Stretch the sticky slime until it snaps"));
        // Forward would reload this scene: here it goes to the hub, and holding back steps to "Stretching".
        var final = scene.Create("FinalScene1").AddComponent<FinalScene1>();
        var forward = scene.Find("Forward").GetComponent<UIButton>();
        forward.targetObject = final.GameObject;
        forward.targetMessage = nameof(FinalScene1.Replay);
    }
}
