using System.Numerics;
using System.Runtime.CompilerServices;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Regression;

/// <summary>
/// A scene the player has left must be free to go: whatever the engine keeps between frames (the draw list's
/// slots, the voices kept for reuse) would otherwise hold it, and with it all its pictures and sounds.
/// </summary>
public class LeftSceneTests
{
    private static readonly AudioClip Blip = new("blip", new float[441]);

    [Theory]
    [InlineData(false)] // more sprites than the next scene: the draw list's slots held them
    [InlineData(true)] // and a sound that ended: the voice kept for reuse held its source
    public void ALeftSceneIsCollectedOnceTheNextIsShown(bool withSound)
    {
        var t = new TestGame();
        var list = new WorldDrawList();
        var left = ShowBusyScene(t, list, withSound);

        t.Game.Scenes.LoadUnlisted("Quiet", s =>
        {
            s.Create("Main Camera").At(0, 0, -10).AddComponent<Camera>();
            s.Create("One").AddComponent<SpriteRenderer>().Sprite = new Sprite(SpriteArt.Circle(Color.White).Key, Vector2.One);
        });
        t.Frames(2);
        list.Build(t.Scene);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(left.TryGetTarget(out _));
    }

    [MethodImpl(MethodImplOptions.NoInlining)] // so no local of the test method keeps the scene
    private static WeakReference<Scene> ShowBusyScene(TestGame t, WorldDrawList list, bool withSound)
    {
        t.Game.Scenes.LoadUnlisted("Busy", s =>
        {
            s.Create("Main Camera").At(0, 0, -10).AddComponent<Camera>();
            for (int i = 0; i < 5; i++)
                s.Create("Sprite" + i).At(i, 0).AddComponent<SpriteRenderer>().Sprite = new Sprite(SpriteArt.Circle(Color.White).Key, Vector2.One);
            if (withSound) s.Create("Speaker").AddComponent<AudioSource>().PlayOneShot(Blip);
        });
        t.Frames(3); // long enough for the blip to end
        list.Build(t.Scene);
        Assert.Equal(5, list.Items.Length);
        Assert.Empty(t.Game.Audio.Voices);
        return new WeakReference<Scene>(t.Scene);
    }
}
