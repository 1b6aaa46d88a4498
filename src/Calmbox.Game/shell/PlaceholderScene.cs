using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A calm stand-in for a scene whose toy is not built yet: a soft gradient in the toy's colour, its
/// hub icon, a card with its name and a "coming soon" line, and a home button.
/// </summary>
public static class PlaceholderScene
{
    private static readonly Color Neutral = Color.Hex("#A8C8E8");
    private static readonly Color Card = Color.Hex("#FFFDF8").WithAlpha(0.92f);
    private static readonly Color Soon = Color.Hex("#6A5C94");

    public static Action<Scene> Build(string sceneName) => scene =>
    {
        var toy = HubToys.OfScene(sceneName);
        var canvas = Backdrop(scene, toy?.Theme ?? Neutral, sceneName.Length);
        if (toy != null) ToyCard(canvas, toy, comingSoon: true);
        else Title(canvas, sceneName, comingSoon: true);
        HomeButton(canvas);
    };

    /// <summary>Camera and a canvas whose background is a soft gradient of the theme colour.</summary>
    public static GameObject Backdrop(Scene scene, Color theme, int seed)
    {
        ShellCamera.Create(scene, theme);
        var canvas = Ui.CreateCanvas(scene).GameObject;
        ToyUi.Backdrop(canvas, ToyPaint.Lighten(theme, 0.75f), ToyPaint.Lighten(theme, 0.25f));
        ToyUi.Bokeh(canvas, seed);
        return canvas;
    }

    /// <summary>The toy's icon, large, with its name under it (and a "coming soon" line while the toy is not built).</summary>
    public static void ToyCard(GameObject parent, HubToy toy, bool comingSoon = false)
    {
        var icon = Ui.CreateImage(parent, "Icon", Color.White);
        icon.TextureKey = ToyIconPainter.Icon(toy).Key;
        icon.RaycastTarget = false;
        icon.RectTransform.SetRect(UiAnchor.Center, 0, 90, 380, 380);
        Title(parent, toy.Title, comingSoon);
    }

    /// <summary>The round home button in the top-left corner, in the kit's one size and place; a press goes to the hub.</summary>
    public static GameObject HomeButton(GameObject canvas)
    {
        var home = HomePicture(canvas);
        home.GameObject.AddComponent<Home>();
        return home.GameObject;
    }

    /// <summary>The home button's picture, placed; the caller gives it what a press does.</summary>
    public static Image HomePicture(GameObject canvas)
    {
        var home = Ui.CreateImage(canvas, "Home", Color.White);
        home.TextureKey = ShellArt.RoundButton(ShellGlyph.Home, Color.Hex("#FF8FAB")).Key;
        ToyUi.PlaceHome(home.RectTransform);
        return home;
    }

    /// <summary>A soft card under the icon with the name and, for a toy still to come, a "coming soon" line.</summary>
    private static void Title(GameObject parent, string text, bool comingSoon)
    {
        float width = Math.Clamp(TextWidth.Of(text, 64, true) + 96, 420, 760);
        var card = Ui.CreateImage(parent, "TitleCard", Card, 40);
        card.RaycastTarget = false;
        card.RectTransform.SetRect(UiAnchor.Center, 0, comingSoon ? -215 : -170, width, comingSoon ? 200 : 120);
        var title = ToyUi.Label(card.GameObject, "Title", text, 64, ToyUi.Ink, bold: true);
        title.RectTransform.SetRect(UiAnchor.Center, 0, comingSoon ? 38 : 0, width - 40, 90);
        if (!comingSoon) return;
        var soon = ToyUi.Localized(card.GameObject, "ComingSoon", "coming_soon", 36, Soon, bold: true);
        soon.RectTransform.SetRect(UiAnchor.Center, 0, -48, width - 40, 50);
    }
}
