using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Where the back key leads: from a toy or the loading screen to the hub, from the hub to the title.</summary>
internal static class BackKeyRoute
{
    /// <summary>Follows the route from the active scene; on the title it runs <paramref name="atTitle"/> instead.</summary>
    public static void Leave(Game game, Action atTitle)
    {
        switch (game.Scenes.ActiveIndex)
        {
            case 0: atTitle(); break;
            case 1 when ToyFinder.CloseIfOpen(game.ActiveScene): break; // back from the search panel to the hub first
            case 1: game.Scenes.Load(0); break;
            case > 1: game.Scenes.Load(1); break;
        }
    }
}
