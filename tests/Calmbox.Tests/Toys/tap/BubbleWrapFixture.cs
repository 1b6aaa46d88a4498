using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

/// <summary>One of the pop-the-sheet scenes, opened from the real build, with helpers to point at its pieces.</summary>
internal sealed class BubbleWrapFixture
{
    private readonly TapSceneFixture _scene;

    public BubbleWrapFixture(string scene) => _scene = new TapSceneFixture(scene);

    public TestGame Game => _scene.Game;
    public Scene Scene => _scene.Scene;
    public IReadOnlyList<Transform> Pieces => Scene.Find("BubbleWrapSheet").Transform.Children;
    public BubbleWrapScript Script => Scene.FindObjectOfType<BubbleWrapScript>();
    public BubbleWrapManager Manager => Scene.Find("BubbleWrapManager").GetComponent<BubbleWrapManager>();
    public string Counter => _scene.Counter;
    public AudioSource Sound(string name) => _scene.Sound(name);

    public static bool IsPopped(Transform piece) => !piece.GameObject.GetComponent<BoxCollider>().Enabled;

    /// <summary>Rests the pointer (not pressed) over a piece for one frame.</summary>
    public void Hover(Transform piece)
    {
        Game.PointerAt(Game.ScreenOf(piece.Position), false);
        Game.Step();
    }

    /// <summary>Moves over every piece in turn, one frame each.</summary>
    public void PopAll()
    {
        foreach (var piece in Pieces.ToArray()) Hover(piece);
    }
}
