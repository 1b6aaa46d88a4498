/*
 * Starts the knife scene, presses a button or calls a singleton, advances frames or seconds, and
 * then reads back which scene is loaded, which page was asked for, or which objects are left. The
 * singletons are static, so the class joins the "Process statics" collection, whose tests do not
 * run beside each other. ResetStatics comes first where a test needs no leftovers from an earlier
 * game.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

/// <summary>The menu's other buttons, the fader on the way to the hub, the scene controller, and the edge keeper.</summary>
[Collection("Process statics")]
public sealed class MenuAndControllerTests
{
    [Fact]
    public void The_toys_button_fades_out_then_opens_the_hub()
    {
        var g = KnifeGame.Start();
        g.ClickButton("Toys");
        var fader = g.Scene.FindObjectOfType<ScreenFader>();
        Assert.True(fader.GetComponent<Image>().Enabled);
        // Twelve frames are 0.2 s, which falls inside the fade: the animator is already in
        // fade_out while the old scene is still loaded. The further 0.3 s carries it past the
        // load.
        g.Frames(12);
        Assert.Equal("fade_out", fader.GetComponent<Animator>().CurrentState);
        Assert.Equal("GameScene", g.Scene.Name);
        g.Seconds(0.3f);
        Assert.Equal(1, g.Scene.BuildIndex);
    }

    [Fact]
    public void Loading_with_the_loading_screen_always_goes_to_the_hub()
    {
        var g = KnifeGame.Start();
        GeneralFunction.intance.LoadSceneWithLoadingScreen("Anything");
        Assert.Equal("GameScene", GeneralFunction.intance.LoadedSceneName);
        g.Seconds(0.45f);
        Assert.Equal(1, g.Scene.BuildIndex);
    }

    [Fact]
    public void Rate_opens_the_games_store_page()
    {
        var g = KnifeGame.Start();
        var opener = new RecordingOpener();
        g.Game.Services.Opener = opener;
        g.ClickButton("Rate");
        Assert.Equal(BuildSettings.Current.StorePageUrl, opener.Url);
    }

    [Fact]
    public void The_controller_brings_one_game_master_and_announces_the_scene()
    {
        KnifeGame.ResetStatics();
        var entered = new List<string>();
        var g = KnifeGame.Start();
        // Subscribing after Start leaves out anything announced while the first scene came up, so
        // the single entry checked below comes from RestartGame.
        JobWorker.SceneEntered += entered.Add;
        g.Manager.RestartGame();
        g.Frames(2);
        Assert.Equal(new[] { "GameScene" }, entered);
        Assert.Single(g.Scene.AllObjects, o => o.Name == "GameMaster");
        Assert.NotNull(KnifeSoundManager.instance);
        Assert.Same(g.Scene, KnifeSoundManager.instance.Scene);

        g.Scene.FindObjectOfType<KnifeGameController>().OnApplicationPause(false);
        Assert.Contains("On Application Pause", g.Game.Log.Lines);
    }

    [Fact]
    public void A_second_live_counter_or_sound_outlet_removes_itself()
    {
        var g = KnifeGame.Start();
        var counter = KnifeCounter.intance;
        var extra = g.Scene.Create("Extra");
        extra.AddComponent<KnifeCounter>();
        extra.AddComponent<KnifeSoundManager>();
        g.Frames(1);
        // The variable still holds a reference, so this passes because the engine's == reports a
        // destroyed object as null. Assert.Null would look at the reference itself and fail.
        Assert.True(extra == null);
        Assert.Same(counter, KnifeCounter.intance);
    }

    [Fact]
    public void The_edge_keeper_pulls_an_object_back_from_the_right()
    {
        KnifeGame.ResetStatics();
        GameObject loose = null;
        var t = TestGame.With(scene =>
        {
            loose = scene.Create("Loose");
            loose.Transform.Position = new Vector3(3f, 1.5f, 4f);
            loose.AddComponent<Calmbox.Toys.Knife>();
        });
        // During start-up x is cut from 3 to 2.2 and z is set to 0, while y keeps its 1.5. Later
        // an x of 2.4 survives a frame, so the pull is not repeated on each frame.
        Assert.Equal(new Vector3(2.2f, 1.5f, 0f), loose.Transform.Position);
        loose.Transform.Position = new Vector3(2.4f, 0f, 1f);
        t.Frames(1);
        Assert.Equal(new Vector3(2.4f, 0f, 1f), loose.Transform.Position);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public string Url;

        public bool Open(string url)
        {
            Url = url;
            return true;
        }
    }
}
