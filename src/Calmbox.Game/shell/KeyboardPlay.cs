using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Which scenes start the focus ring with the arrow keys (the menus; toys keep the arrows for tilting) and
/// which toys have one main action that Enter or Space performs at the picture's centre.
/// </summary>
public static class KeyboardPlay
{
    private static readonly HashSet<string> Menus = [GameBuild.TitleScene, Selection_Screen.HubScene, "SlimeSelection"];

    // Pump, throw, pop: one press anywhere in the middle does the toy's thing.
    private static readonly HashSet<string> CentreActions =
        ["19 Ballon", "GameScene", "25 Bulb", "26 Switch", "35 Mouse Click", "48 EGGScene", "57 Stars", "HydrolicPress"];

    public static void Configure(Game game) => game.Scenes.SceneLoaded += scene =>
    {
        var focus = scene.GetModule<KeyboardFocus>();
        focus.ArrowsStartFocus = Menus.Contains(scene.Name);
        focus.PressesAtCentre = CentreActions.Contains(scene.Name);
    };
}
