/*
 * Checks the ice cube scene: a mallet swing shatters the cube into shards, the shards clear away,
 * and a restart brings a whole cube back. The swing can be started from the hammer button or by
 * tapping the cube, and both ways must end in one logged blow. Shards appear as children of
 * "Main", so an empty child list means nothing is broken or the pieces have gone.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

[Collection("Process statics")]
public class IceCubesTests
{
    private readonly TapSceneFixture _f = new(IceCubesScene.Name);

    /// <summary>
    /// Found by name on each use, so after a restart it gives the new scene's cube.
    /// </summary>
    private GameObject Cube => _f.Scene.Find("Ice Cube");
    private IReadOnlyList<Transform> Shards => _f.Scene.Find("Main").Transform.Children;

    private void Smash()
    {
        _f.Click(_f.Scene.Find("Hammer Button"));
        // Long enough for the mallet to come down and break the cube.
        _f.Game.Seconds(0.4f);
    }

    [Fact]
    public void TheHammerButtonSwingsTheMalletIntoTheCubeWhichShattersOutwards()
    {
        var centre = new Vector2(Cube.Transform.Position.X, Cube.Transform.Position.Y);
        Assert.Empty(Shards);

        _f.Click(_f.Scene.Find("Hammer Button"));
        Assert.True(_f.Sound("Audio Source (1)").IsPlaying);
        _f.Game.Seconds(0.4f);

        Assert.Equal(1, _f.Log.Count("hambersound"));
        Assert.Equal(1, _f.Log.Count("hamber"));
        Assert.True(Cube.GetComponent<AudioSource>().IsPlaying);
        Assert.False(Cube.GetComponent<SpriteRenderer>().Enabled);
        Assert.InRange(Shards.Count, 8, 16);
        // Start distances are stored per shard, so that each piece is later compared with itself.
        var start = Shards.ToDictionary(s => s, s => Distance(s, centre));

        _f.Game.Seconds(0.3f);
        // Every piece has moved off from where it was drawn, and on average away from the centre.
        Assert.All(Shards, s => Assert.NotEqual(start[s], Distance(s, centre)));
        Assert.True(Shards.Average(s => Distance(s, centre) - start[s]) > 0.3f);

        // Cleared 1.4 s after the blow.
        _f.Game.Seconds(1.2f);
        Assert.Empty(Shards);
    }

    [Fact]
    public void ASecondSwingFindsNoCubeAndTheRestartButtonBringsAWholeOne()
    {
        Smash();
        // Lets the first shards clear, so that any found after the second swing would have to come
        // from that swing.
        _f.Game.Seconds(1.5f);
        Smash();
        // Still one blow after two swings: the second met no cube.
        Assert.Equal(1, _f.Log.Count("hamber"));
        Assert.Empty(Shards);

        _f.Click(_f.Scene.Find("Restart Button"));
        _f.Game.Frames(2);
        Assert.True(Cube.GetComponent<SpriteRenderer>().Enabled);
        Assert.False(Cube.GetComponent<SpriteFracture>().IsFractured);
    }

    [Fact]
    public void TappingTheCubeItselfSwingsTheMalletToo()
    {
        _f.Click(Cube);
        _f.Game.Seconds(0.4f);
        Assert.Equal(1, _f.Log.Count("hamber"));
        Assert.NotEmpty(Shards);
    }

    /// <summary>
    /// Drops Z, so distance is measured in the plane of the picture.
    /// </summary>
    private static float Distance(Transform shard, Vector2 centre) => Vector2.Distance(new Vector2(shard.Position.X, shard.Position.Y), centre);
}
