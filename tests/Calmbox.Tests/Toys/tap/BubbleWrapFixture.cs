using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

/// <summary>One of the pop-the-sheet scenes, opened from the real build, with helpers to point at its pieces.</summary>
internal sealed class BubbleWrapFixture
{
    public BubbleWrapFixture(string scene)
    {
        GameManager.ResetForTests();
        Game = new TestGame(GameBuild.Create());
        Game.Game.Scenes.Load(scene);
        // Park the pointer off the sheet, then let the colliders reach the physics world.
        Game.PointerAt(new Vector2(2, 2), false);
        Game.Frames(3);
    }

    public TestGame Game { get; }
    public Scene Scene => Game.Scene;
    public IReadOnlyList<Transform> Pieces => Scene.Find("BubbleWrapSheet").Transform.Children;
    public BubbleWrapScript Script => Scene.FindObjectOfType<BubbleWrapScript>();
    public BubbleWrapManager Manager => Scene.Find("BubbleWrapManager").GetComponent<BubbleWrapManager>();
    public string Counter => Scene.Find("TextMesh").Transform.GetChild(0).GameObject.GetComponent<TextLabel>().Text;
    public AudioSource Sound(string name) => Scene.Find(name).GetComponent<AudioSource>();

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
