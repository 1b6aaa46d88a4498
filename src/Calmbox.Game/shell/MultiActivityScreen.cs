using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "MultiActivityScene": one scene, two toys. "Activities" holds the thief chase (toy 28) and the snail
/// race (toy 29) as inactive children; its container wakes the one the catalogue chose. The result
/// panels and the siren are shared by both.
/// </summary>
[SceneBuilder(ToyCatalogue.MultiActivityScene)]
public static class MultiActivityScreen
{

    public static void Build(Scene scene)
    {
        var canvas = PlaceholderScene.Backdrop(scene, Color.Hex("#8FC9E8"), 29);
        var activities = Ui.CreateRect(canvas, "Activities").Stretch().GameObject;
        activities.AddComponent<MultiSceneContainer>();
        foreach (int toy in new[] { 28, 29 })
        {
            var variant = Ui.CreateRect(activities, "Variant " + (toy - 27)).Stretch().GameObject;
            PlaceholderScene.ToyCard(variant, HubToys.Of(toy));
            variant.SetActive(false);
        }
        foreach (var name in new[] { "PanelWON", "PanelLOST", "PanelVictory" })
        {
            var panel = Ui.CreateRect(canvas, name).Stretch();
            panel.Transform.LocalScale = Vector3.Zero;
        }
        var hint = ToyUi.Label(canvas, "HintText", "Tap to play!", 40, ToyUi.DeepInk, bold: true);
        hint.RectTransform.SetRect(UiAnchor.Bottom, 0, 200, 600, 60);
        hint.ShadowColor = Color.White.WithAlpha(0.6f);
        hint.GameObject.AddComponent<FadeOut>();
        var siren = scene.Create("police-siren").AddComponent<AudioSource>();
        siren.Clip = Synth.Hum(2f);
        siren.Loop = true;
        siren.Volume = 0.15f;
        PlaceholderScene.HomeButton(canvas);
    }
}
