using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "MultiActivityScene": one scene, two toys. "Activities" holds the thief chase (toy 28) and the snail
/// race (toy 29) as inactive children; its container wakes the one the catalogue chose. The result
/// panels and the hint are shared by both; the siren belongs to the chase, so it wails only there.
/// </summary>
[SceneBuilder(ToyCatalogue.MultiActivityScene)]
public static class MultiActivityScreen
{
    private static readonly Color Ink = Color.Hex("#2E2A4F");

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#D6EFC4"));
        camera.GameObject.AddComponent<AspectRatio>();
        var activities = scene.Create("Activities");
        activities.AddComponent<MultiSceneContainer>();
        var chase = activities.CreateChild("Variant 1");
        ThiefChaseVariant.Build(chase);
        chase.SetActive(false);
        var race = activities.CreateChild("Variant 2");
        SnailRaceVariant.Build(race);
        race.SetActive(false);

        var siren = chase.CreateChild("police-siren").AddComponent<AudioSource>();
        siren.Clip = Synth.Siren(2f);
        siren.Loop = true;
        siren.Volume = 0.12f;
        siren.PlayOnAwake = true;

        var confetti = scene.Create("SetofParticles").At(0, 1f, -1f);
        var buttons = confetti.AddComponent<SetofParticles>();
        for (int i = 0; i < 2; i++)
        {
            var burst = confetti.CreateChild($"Confetti ({i})").At(i == 0 ? -1.5f : 1.5f, 0);
            ConfettiBurst.Add(burst, 0.8f, 70);
            burst.SetActive(false);
        }

        var overlay = Ui.CreateCanvas(scene, "Overlay", 5).GameObject;
        Panel(overlay, "PanelWON", "You caught the thief!", buttons, Synth.Success());
        Panel(overlay, "PanelLOST", "The thief got away!", buttons, Synth.Fail());
        var victory = Panel(overlay, "PanelVictory", "", buttons, Synth.Success());
        race.GetComponent<SnailRaceScene>().uiText = victory;

        var hint = ToyUi.Label(overlay, CatchThief.HintName, "Tap to play!", 44, ToyUi.DeepInk, bold: true);
        hint.RectTransform.SetRect(UiAnchor.Center, 0, 120, 640, 70);
        hint.OutlineColor = Color.White.WithAlpha(0.9f);
        hint.GameObject.AddComponent<FadeOut>();
        ToyHint.On(hint.GameObject);
        PlaceholderScene.HomeButton(overlay);
    }

    /// <summary>A result card hidden by scale, heard as it shows, with its message and the again and hub buttons; returns the message.</summary>
    private static Text Panel(GameObject overlay, string name, string message, SetofParticles buttons, AudioClip sound)
    {
        var card = ToyUi.Modal(overlay, name, 600, 420);
        card.Transform.Parent.LocalScale = Vector3.Zero;
        PanelSound.On(card.Transform.Parent.GameObject, sound);
        var text = ToyUi.Label(card, "Message", message, UiAnchor.Center, new Vector2(0, 80), new Vector2(540, 120), 50f, Ink, bold: true);
        ToyUi.Button(card, "Replay", UiAnchor.Center, new Vector2(-130, -90), new Vector2(220, 96), Color.Hex("#2F7A4F"), buttons.Replay, caption: "Again", fontSize: 40f);
        ToyUi.Button(card, "Hub", UiAnchor.Center, new Vector2(130, -90), new Vector2(220, 96), Color.Hex("#5B4BB7"), buttons.Home, caption: "Home", fontSize: 40f);
        return text;
    }
}
