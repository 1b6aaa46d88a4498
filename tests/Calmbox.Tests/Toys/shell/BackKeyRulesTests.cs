/*
 * Checks where the Escape key leads in the shell: from a toy or the loading screen to the hub,
 * then to the title, then to the exit question. Each test starts at the title with consent given
 * and loads the scene it wants to leave.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class BackKeyRulesTests
{
    [Fact]
    public void FromAToyTheBackKeyLeadsToTheHubThenTheTitleThenTheExitQuestion()
    {
        var t = ShellGame.At(GameBuild.TitleScene, TitleConsentTests.Consented());
        t.Game.Scenes.Load("13 Scratchpad");
        t.Step();
        Assert.Equal(Selection_Screen.HubScene, t.AfterKey(Key.Escape));
        Assert.Equal(GameBuild.TitleScene, t.AfterKey(Key.Escape));
        Assert.Equal(GameBuild.TitleScene, t.AfterKey(Key.Escape));
        t.Seconds(0.15f);
        Assert.Equal(System.Numerics.Vector3.One, t.Find<Sc00>().ExitPopUp.Transform.LocalScale);
        Assert.False(t.Game.QuitRequested);
    }

    [Fact]
    public void TheLoadingScreenAlsoGoesBackToTheHub()
    {
        var t = ShellGame.At(GameBuild.TitleScene, TitleConsentTests.Consented());
        // With this number the loading screen is still up after six seconds, so the key has a
        // scene to leave.
        LoadingScene.SceneNumber = 99;
        t.Game.Scenes.Load(LoadingScene.SceneName);
        t.Seconds(6);
        Assert.Equal(LoadingScene.SceneName, t.Active());
        Assert.Equal(Selection_Screen.HubScene, t.AfterKey(Key.Escape));
    }

    [Fact]
    public void HoldingTheKeyDoesNotRunThroughScenes()
    {
        var t = ShellGame.At(GameBuild.TitleScene, TitleConsentTests.Consented());
        t.Game.Scenes.Load("13 Scratchpad");
        t.Step();
        t.Input.SetKey(Key.Escape, true);
        // The key stays down for 30 frames but counts as one press, so the hub is where it ends.
        t.Frames(30);
        Assert.Equal(Selection_Screen.HubScene, t.Active());
    }
}
