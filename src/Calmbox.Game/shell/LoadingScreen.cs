/*
 * Builds the loading screen's objects in code and hands the bar, the percentage label and the
 * background to a LoadingScene component, which does the timing, the filling and the move to the
 * toy. Nothing here advances the bar.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "LoadingScene": a calm gradient with the title picture, a rounded bar that fills in three seconds and
/// a whole-number percentage under it.
/// </summary>
[SceneBuilder(LoadingScene.SceneName)]
public static class LoadingScreen
{
    private static readonly Color Top = Color.Hex("#D9D2F5"), Bottom = Color.Hex("#CBEFE6"), Bar = Color.Hex("#8E7CE8");

    public static void Build(Scene scene)
    {
        ShellCamera.Create(scene, Top);
        var canvas = Ui.CreateCanvas(scene).GameObject;
        canvas.AddComponent<FadeScreen>();
        ToyUi.Backdrop(canvas, Top, Bottom);
        ToyUi.Bokeh(canvas, 23);

        var panel = Ui.CreateRect(canvas, "Panel").Stretch().GameObject;
        var halo = Ui.CreateImage(panel, "LoadingImg", Color.White.WithAlpha(0.45f));
        halo.TextureKey = SpriteArt.Circle(Color.White).Key;
        halo.RaycastTarget = false;
        halo.RectTransform.SetRect(UiAnchor.Center, 0, 150, 440, 440);
        var logo = Ui.CreateImage(halo.GameObject, "Image", Color.White);
        logo.TextureKey = ShellArt.Logo().Key;
        logo.RaycastTarget = false;
        logo.RectTransform.SetRect(UiAnchor.Center, 0, 0, 360, 360);

        ToyUi.Localized(canvas, "Loading", "loading", 44, ToyUi.Ink, bold: true).RectTransform.SetRect(UiAnchor.Center, 0, -160, 600, 60);
        var track = Ui.CreateImage(canvas, "BarTrack", Color.White.WithAlpha(0.7f), 26);
        track.RectTransform.SetRect(UiAnchor.Center, 0, -250, 560, 52);
        var fill = Ui.CreateImage(track.GameObject, "LoadingBar", Bar, 20);
        fill.RectTransform.Stretch(6);
        // The controller animates FillAmount from 0 to 1, so the bar must be a filled image that
        // grows horizontally.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The number is right-aligned and its box ends at -62 + 70 = 8, while the sign's box
        // starts at 40 - 30 = 10, so the sign stays put as the number grows from 0 to 100.
        var percentage = ToyUi.Label(canvas, "Percentage", "0", 40, ToyUi.Ink, bold: true);
        percentage.RectTransform.SetRect(UiAnchor.Center, -62, -330, 140, 56);
        percentage.Alignment = TextAnchor.MiddleRight;
        var sign = ToyUi.Label(canvas, "PercentSign", "%", 40, ToyUi.Ink, bold: true);
        sign.RectTransform.SetRect(UiAnchor.Center, 40, -330, 60, 56);
        sign.Alignment = TextAnchor.MiddleLeft;

        // These references must be set before the controller's Start, which uses LoadingBar at
        // once.
        var loading = scene.Create("LoadingController").AddComponent<LoadingScene>();
        loading.LoadingBar = fill;
        loading.percentageText = percentage;
        loading.background = canvas.Transform.Find("Background").GameObject;
    }
}
