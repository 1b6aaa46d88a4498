using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

/// <summary>A tap toy's scene opened from the real build, with the pointer parked in a corner and helpers to press objects.</summary>
internal sealed class TapSceneFixture
{
    public TapSceneFixture(string scene)
    {
        GameManager.ResetForTests();
        Game = new TestGame(GameBuild.Create());
        Game.Game.Scenes.Load(scene);
        Game.PointerAt(new Vector2(2, 2), false);
        Game.Frames(3);
    }

    public TestGame Game { get; }
    public Scene Scene => Game.Scene;
    public Log Log => Game.Game.Log;
    public string Counter => Scene.Find("TextMesh").Transform.GetChild(0).GameObject.GetComponent<TextLabel>().Text;
    public AudioSource Sound(string name) => Scene.Find(name).GetComponent<AudioSource>();

    /// <summary>Press and release over a world point.</summary>
    public void Click(Vector3 world) => Game.Click(Game.ScreenOf(world));

    public void Click(GameObject target) => Click(target.Transform.Position);
}
