using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Which scenes start the focus ring with the arrow keys (the menus; toys keep the arrows for tilting) and
/// which toys have one main action that Enter or Space performs at the picture's centre.
/// </summary>
public static class KeyboardPlay
{
    private static readonly HashSet<string> Menus = [GameBuild.TitleScene, Selection_Screen.HubScene, "SlimeSelection"];

    // One press in the middle does the toy's thing: throw the knife, press the big button.
    private static readonly HashSet<string> CentreActions = ["GameScene", "26 Switch"];

    public static void Configure(Game game) => game.Scenes.SceneLoaded += scene =>
    {
        var focus = scene.GetModule<KeyboardFocus>();
        focus.ArrowsStartFocus = Menus.Contains(scene.Name);
        focus.PressesAtCentre = CentreActions.Contains(scene.Name);
    };
}
