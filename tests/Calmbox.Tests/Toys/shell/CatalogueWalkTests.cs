/*
 * Walks through the hub's whole list in a single running game, so whatever one toy leaves behind
 * is carried into the next. Mismatches are collected and reported together at the end, so one bad
 * toy does not hide the others.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

/// <summary>Opens every toy the hub offers by its button, as a player would, and comes back each time.</summary>
[Collection("Process statics")]
public class CatalogueWalkTests
{
    [Fact]
    public void EveryHubButtonOpensItsCatalogueSceneAndHomeReturnsToTheHub()
    {
        var t = ShellGame.At(GameBuild.TitleScene, TitleConsentTests.Consented());
        t.Step();
        t.Click(t.ScreenOf(t.Scene.Find("play").Transform.Position));
        t.Seconds(0.7f);
        Assert.Equal(Selection_Screen.HubScene, t.Active());

        var failures = new List<string>();
        foreach (var toy in HubToys.All)
        {
            string expected = ToyCatalogue.SceneOf(toy.Number);
            string opened = OpenFromHub(t, toy.Number);
            if (opened != expected) failures.Add($"{toy.Number}: opened {opened}, expected {expected}");
            // These two toys are variants told apart by sceneMulti: 28 must set 1 and 29 must set
            // 2.
            if (toy.Number is 28 or 29 && GameManager.Instance.sceneMulti != toy.Number - 27)
                failures.Add($"{toy.Number}: variant {GameManager.Instance.sceneMulti}");
            GoHome(t);
            if (t.Active() == Selection_Screen.HubScene) continue;
            failures.Add($"{toy.Number}: home led to {t.Active()}");
            // Loads the hub directly after a failed return, so that the next toy still starts from
            // the right place.
            t.Game.Scenes.Load(1);
            t.Step();
        }
        Assert.Empty(failures);
    }

    private static string OpenFromHub(TestGame t, int number)
    {
        t.Find<PagedScrollSnap>().GoToPage(PageOf(number), animate: false);
        t.Step();
        var button = t.Scene.Find("Toy " + number).GetComponent<RectTransform>();
        t.Click(button.GetScreenRect().Center);
        t.Step();
        if (t.Active() == LoadingScene.SceneName)
        {
            // The overlay is closed only after the wait, so that it does not cover the toy's home
            // button.
            t.Seconds(4.5f); // the toy opens on time whether or not the ad was closed
            ((AdsStandIn)t.Game.Services.Ads).CloseOverlay();
        }
        return t.Active();
    }

    /// <summary>
    /// Pages are counted by position in the list, not by toy number, because some numbers are
    /// missing from the hub. With twelve to a page, index 25 is on page 2. A number that is not
    /// listed runs past the end and throws.
    /// </summary>
    private static int PageOf(int number)
    {
        int index = 0;
        while (HubToys.All[index].Number != number) index++;
        return index / HubScreen.PerPage;
    }

    /// <summary>The toy's home button when it has one, otherwise the back key.</summary>
    internal static void GoHome(TestGame t)
    {
        var home = t.Find<Home>();
        if (home == null) t.TapKey(Key.Escape);
        else
        {
            var rect = home.GetComponent<RectTransform>();
            // A home button without a RectTransform stands in the world, so its position goes
            // through the camera.
            t.Click(rect != null ? rect.GetScreenRect().Center : t.ScreenOf(home.Transform.Position));
        }
        t.Step();
    }
}
