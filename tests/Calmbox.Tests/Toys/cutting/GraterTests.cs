/*
 * Plays the grater toy through the pointer alone: Pick clicks a vegetable in the bucket and Grate
 * rubs its twin on the rail until it is gone. Carrot belongs to Red and Beet to Red1. xUnit
 * creates the class anew for each test, so the constructor gives every test a freshly loaded
 * scene. A vegetable must be picked before its twin is grated, since the pick is what puts the
 * twin on the grater.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;
using Xunit;

namespace Calmbox.Tests.Toys.Cutting;

public sealed class GraterTests
{
    private readonly TestGame _t;

    public GraterTests()
    {
        _t = new TestGame(GameBuild.Create());
        _t.Game.Scenes.Load(GraterToyScene.Name);
        _t.PointerAt(new Vector2(2, 2), false);
        _t.Frames(3);
    }

    /// <summary>
    /// Works while the vegetable is still in the bucket; the picked carrot, for one, can no longer
    /// be found by name.
    /// </summary>
    private void Pick(string vegetable) => _t.Click(_t.ScreenOf(_t.Scene.Find(vegetable).Transform.Position));

    /// <summary>Rubs the vegetable on the rail back and forth until it is used up.</summary>
    private void Grate(string name)
    {
        var veg = _t.Scene.Find(name);
        // Presses on the vegetable itself first, so that the drag takes hold before the rubbing
        // starts.
        _t.PointerAt(_t.ScreenOf(veg.Transform.Position), true);
        _t.Step();
        // The loss of the Drag2 component is the sign that the vegetable is used up. The limit of
        // 400 steps ends the loop if that does not happen, and the caller's checks then fail. The
        // sine moves x between -0.4 and 1.2, one full rub in about 31 steps.
        for (int i = 0; i < 400 && veg.GetComponent<Drag2>() != null; i++)
        {
            _t.PointerAt(_t.ScreenOf(new Vector3(0.4f + 0.8f * MathF.Sin(i * 0.2f), GraterToyScene.RailY, 0)), true);
            _t.Step();
        }
        _t.Release();
    }

    /// <summary>
    /// Reads 8 while the callout is parked off to the side and 0 once it has come in.
    /// </summary>
    private float CalloutX => _t.Scene.Find("Callout").Transform.Position.X;

    [Fact]
    public void PickingAVegetableShowsItsTwinOnTheGraterAndLocksTheBucket()
    {
        Assert.Equal(new Vector3(0, -9.8f, 0), _t.Game.Gravity3D);
        Pick("Carrot");
        Assert.Null(_t.Scene.Find("Carrot"));
        var red = _t.Scene.Find("Red");
        Assert.Equal(1f, red.GetComponent<SpriteRenderer>().Color.A);
        Assert.NotNull(red.GetComponent<Drag2>());
        // A disabled collider is how the bucket is locked, so the beet cannot be clicked while the
        // carrot's twin is on the grater.
        Assert.False(_t.Scene.Find("Beet").GetComponent<Collider2D>().Enabled);
        Assert.Equal(0f, _t.Scene.Find("Red1").GetComponent<SpriteRenderer>().Color.A);
    }

    [Fact]
    public void TheCalloutComesOnceWhenBothAreGratedAndNotBefore()
    {
        Pick("Carrot");
        Grate("Red");
        Assert.Equal(0f, _t.Scene.Find("Red").GetComponent<SpriteRenderer>().Color.A);
        Assert.True(_t.Scene.Find("Beet").GetComponent<Collider2D>().Enabled); // the next can be picked
        _t.Seconds(0.5f);
        Assert.Equal(8f, CalloutX); // the beet is still in the bucket
        Pick("Beet");
        Grate("Red1");
        _t.Seconds(0.5f);
        Assert.Equal(0f, CalloutX, 3);
        Assert.True(_t.Scene.FindObjectOfType<GraterScene>().one);
        // Moves the callout back by hand; a scene that showed it again would bring it in within
        // the next half second, as it did above.
        _t.Scene.Find("Callout").Transform.Position = new Vector3(8, 2.2f, 0);
        _t.Seconds(0.5f);
        Assert.Equal(8f, CalloutX); // shown only once
    }
}
