using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

/// <summary>One food or drag scene opened from the real build, with helpers to press at world points.</summary>
internal sealed class FoodFixture
{
    public FoodFixture(string scene)
    {
        GameManager.ResetForTests();
        Game = new TestGame(GameBuild.Create());
        Game.Game.Scenes.Load(scene);
        Game.PointerAt(new Vector2(2, 2), false);
        Game.Frames(3); // colliders reach the physics world
    }

    public TestGame Game { get; }
    public Scene Scene => Game.Scene;
    public GameObject Find(string name) => Scene.Find(name);
    public AudioSource Sound(string name) => Find(name).GetComponent<AudioSource>();

    public void Tap(Vector2 world)
    {
        Game.Click(Game.ScreenOf(new Vector3(world, 0f)));
    }

    /// <summary>Presses at one world point, drags to another over some frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        Game.PointerAt(Game.ScreenOf(new Vector3(from, 0f)), true);
        Game.Step();
        for (int i = 1; i <= frames; i++)
        {
            Game.PointerAt(Game.ScreenOf(new Vector3(Vector2.Lerp(from, to, i / (float)frames), 0f)), true);
            Game.Step();
        }
        Game.Release();
    }

    public WorldDrawList DrawList()
    {
        var list = new WorldDrawList();
        list.Build(Scene);
        return list;
    }
}
