/*
 * Builds the title's two modal panels and connects their buttons to the Sc00 controller, which has
 * to exist before either method runs because its methods are bound as listeners. Consent hands
 * back both the panel and its card, and TitleScreen stores the card in the controller.
 * ExitQuestion returns only the panel, already scaled to zero.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The title's screen panels: the consent overlay "Cos" and the exit question.</summary>
public static class TitleOverlays
{
    private static readonly Color Green = Color.Hex("#4CC38A"), Pink = Color.Hex("#FF8FAB"), Grey = Color.Hex("#B8B2C8");

    /// <summary>"Cos": a dim overlay that takes every press, holding the consent card "Concent".</summary>
    public static GameObject Consent(GameObject canvas, Sc00 controller, out GameObject card)
    {
        card = ToyUi.Modal(canvas, "Cos", 660, 520);
        // Modal names the panel only, so the card gets its own name here.
        card.Name = "Concent";
        var heart = Ui.CreateImage(card, "Heart", Color.White);
        heart.TextureKey = SpriteArt.Heart(Pink).Key;
        heart.RaycastTarget = false;
        heart.RectTransform.SetRect(UiAnchor.Top, 0, -30, 100, 100);
        var text = ToyUi.Localized(card, "Message", "consent", 36, ToyUi.Ink);
        text.RectTransform.SetRect(UiAnchor.Center, 0, 30, 560, 160);
        ToyUi.PillButton(card, "Accept", "accept", Green, 0, 110, 320).OnClick.AddListener(controller.Accept);
        // A clear button without a caption of its own: the label added below makes it look like a
        // link, while the whole 400 by 60 area takes the press. It reaches from 30 to 90, just
        // under Accept at 110.
        var privacy = Ui.CreateButton(card, "Privacy", Color.Clear, null);
        privacy.RectTransform.SetRect(UiAnchor.Bottom, 0, 30, 400, 60);
        ToyUi.Localized(privacy.GameObject, "Text", "privacy", 28, Color.Hex("#6C63C7")).Bold = true;
        privacy.OnClick.AddListener(controller.Privacy);
        return card.Transform.Parent.GameObject;
    }

    /// <summary>The exit question, hidden by scale until the back key opens it.</summary>
    public static GameObject ExitQuestion(GameObject canvas, Sc00 controller)
    {
        var card = ToyUi.Modal(canvas, "ExitPopUp", 600, 380);
        ToyUi.Localized(card, "Question", "exit", 52, ToyUi.Ink, bold: true).RectTransform.SetRect(UiAnchor.Top, 0, -70, 520, 80);
        // With a width of 220, centres at -140 and 140 leave a gap of 60 between the two buttons.
        ToyUi.PillButton(card, "Yes", "yes", Pink, -140, 60, 220).OnClick.AddListener(controller.Yes);
        ToyUi.PillButton(card, "No", "no", Green, 140, 60, 220).OnClick.AddListener(controller.No);
        ToyUi.PictureButton(card, "Close", ShellArt.RoundButton(ShellGlyph.Close, Grey), UiAnchor.TopRight, -18, -18, 70)
            .OnClick.AddListener(controller.Cross);
        var panel = card.Transform.Parent.GameObject;
        // Scaling the panel instead of the card hides the backdrop too, so it cannot block the
        // title; showing the question means restoring this scale.
        panel.Transform.LocalScale = Vector3.Zero;
        return panel;
    }
}
