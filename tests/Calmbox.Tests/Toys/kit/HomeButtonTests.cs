using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Kit;

/// <summary>Every toy's way home is the kit's one button: the same size in the same corner, in a 480 x 720 picture.</summary>
[Collection("Process statics")]
public class HomeButtonTests
{
    public static TheoryData<string> Toys()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameBuild.SceneNames.Skip(3)) data.Add(name); // past the title, the hub and the loading screen
        return data;
    }

    [Theory]
    [MemberData(nameof(Toys))]
    public void TheHomeButtonHasTheKitsSizeAndPlace(string scene)
    {
        GameManager.ResetForTests();
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(scene);
        t.PointerAt(new Vector2(2, 2), false);
        t.Frames(3);

        var homes = t.Scene.AllObjects.Where(o => o.ActiveInHierarchy && IsCornerHome(o)).Select(o => PictureRect(t, o))
            .Where(r => r.Item3 > 0f).ToList(); // a panel's home, shrunk away until its panel opens, is no corner home

        var home = Assert.Single(homes);
        Assert.Equal((ToyUi.HomeMargin, ToyUi.HomeMargin, ToyUi.HomeSize, ToyUi.HomeSize), home);
    }

    // The knife game's home keeps its name "Toys"; the slimes' end-of-stretch "Home" (a world sprite) is no UI button.
    private static bool IsCornerHome(GameObject o) =>
        o.GetComponent<Home>() != null || o.Name == "Toys" || (o.Name == "Home" && o.GetComponent<Button>() != null);

    /// <summary>Left, top, width and height in the picture's pixels, rounded.</summary>
    private static (float, float, float, float) PictureRect(TestGame t, GameObject o)
    {
        if (o.GetComponent<RectTransform>() is { } rect)
        {
            var r = rect.GetScreenRect();
            return (MathF.Round(r.X), MathF.Round(t.Game.Screen.Height - r.YMax), MathF.Round(r.Width), MathF.Round(r.Height));
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        o.GetComponent<SpriteRenderer>().GetWorldCorners(corners);
        var a = t.Scene.MainCamera.WorldToScreenPoint(corners[0]);
        var b = t.Scene.MainCamera.WorldToScreenPoint(corners[2]);
        return (MathF.Round(MathF.Min(a.X, b.X)), MathF.Round(t.Game.Screen.Height - MathF.Max(a.Y, b.Y)),
            MathF.Round(MathF.Abs(b.X - a.X)), MathF.Round(MathF.Abs(b.Y - a.Y)));
    }
}
