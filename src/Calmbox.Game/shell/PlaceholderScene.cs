using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A calm stand-in for a scene whose toy is not built yet: a soft gradient in the toy's colour, its
/// hub icon and name, and a home button.
/// </summary>
public static class PlaceholderScene
{
    private static readonly Color Neutral = Color.Hex("#A8C8E8");

    public static Action<Scene> Build(string sceneName) => scene =>
    {
        var toy = HubToys.OfScene(sceneName);
        var canvas = Backdrop(scene, toy?.Theme ?? Neutral, sceneName.Length);
        if (toy != null) ToyCard(canvas, toy);
        else Title(canvas, sceneName);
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

    /// <summary>The toy's icon, large, with its name under it.</summary>
    public static void ToyCard(GameObject parent, HubToy toy)
    {
        var icon = Ui.CreateImage(parent, "Icon", Color.White);
        icon.TextureKey = ToyIconPainter.Icon(toy).Key;
        icon.RaycastTarget = false;
        icon.RectTransform.SetRect(UiAnchor.Center, 0, 90, 380, 380);
        Title(parent, toy.Title);
    }

    /// <summary>The round home button in the top-left corner.</summary>
    public static GameObject HomeButton(GameObject canvas)
    {
        var home = Ui.CreateImage(canvas, "Home", Color.White);
        home.TextureKey = ShellArt.RoundButton(ShellGlyph.Home, Color.Hex("#FF8FAB")).Key;
        home.RectTransform.SetRect(UiAnchor.TopLeft, 24, -24, 104, 104);
        home.GameObject.AddComponent<Home>();
        return home.GameObject;
    }

    private static void Title(GameObject parent, string text)
    {
        var title = ToyUi.Label(parent, "Title", text, 64, ToyUi.Ink, bold: true);
        title.RectTransform.SetRect(UiAnchor.Center, 0, -170, 720, 90);
        title.ShadowColor = Color.White.WithAlpha(0.7f);
    }
}
