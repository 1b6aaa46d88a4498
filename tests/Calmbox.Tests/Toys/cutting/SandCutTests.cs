/*
 * Checks the sand toy's trickle of grains, first on the untouched sand and then after a cut. Open
 * loads the scene and parks the pointer, unpressed, in a corner, so that nothing but the test
 * itself disturbs the sand. Falling then picks out the grains in sight, on which the asserts rest.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Cutting;

[Collection("Process statics")]
public class SandCutTests
{
    private static TestGame Open()
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(SandCutScene.Name);
        t.PointerAt(new Vector2(2, 2), false);
        t.Frames(2);
        return t;
    }

    /// <summary>
    /// Grains at 0.05 alpha or less count as faded out, so the result can be empty, and it is a
    /// snapshot that has to be taken again after more frames.
    /// </summary>
    private static SpriteRenderer[] Falling(TestGame t) =>
        t.Scene.FindObjectOfType<SandTrickle>().Grains.Where(g => g.Alpha > 0.05f).ToArray();

    [Fact]
    public void LeftAloneGrainsTrickleDownTheSandInItsColourAndFadeOnTheTray()
    {
        var t = Open();
        t.Seconds(1.5f);
        var grains = Falling(t);
        Assert.NotEmpty(grains);
        var starts = grains.ToDictionary(g => g, g => g.Transform.Position.Y);
        // Each takes the colour of the sand it slipped from, lighter or darker than it, never plain white.
        Assert.All(grains, g => Assert.NotEqual(Color.White, g.Color));
        t.Frames(10);
        // Grains that faded during the ten frames are left out, as only a visible one must be
        // lower than its noted start.
        Assert.All(grains.Where(g => g.Alpha > 0.05f), g => Assert.True(g.Transform.Position.Y < starts[g], "a grain falls"));
        t.Seconds(3f);
        Assert.All(t.Scene.FindObjectOfType<SandTrickle>().Grains, g => Assert.True(g.Transform.Position.Y >= -3.05f || g.Alpha == 0f, "no grain shows below the tray's top"));
    }

    [Fact]
    public void TheHintGoesAtTheFirstCutAndGrainsThenTrickleFromThePiecesToo()
    {
        var t = Open();
        var hint = t.Scene.FindObjectOfType<ToyHint>();
        Assert.False(hint.IsDone);
        var cutter = t.Scene.FindObjectOfType<LinecastCutter>();
        // Cuts by a direct call, in world units, so no pointer stroke is involved.
        cutter.LinecastCut(new Vector2(-3.3f, 0.5f), new Vector2(3.3f, -1.2f));
        t.Frames(2);
        Assert.True(hint.IsDone, "the hint goes at the first cut");
        t.Seconds(3f);
        Assert.NotEmpty(Falling(t));
    }
}
