using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The hub's panels: the language choice and the suggestion and complaint forms.</summary>
public static class HubPanels
{
    private static readonly Color Accent = Color.Hex("#7E8CE0"), Field = Color.Hex("#564A7A");

    /// <summary>"LanguagePanel": one button per language; it starts open and the hub hides it once a language was chosen.</summary>
    public static GameObject Language(GameObject canvas, IReadOnlyList<string> languages)
    {
        int rows = (languages.Count + 1) / 2;
        var card = ToyUi.Modal(canvas, "LanguagePanel", 640, 170 + rows * 96);
        ToyUi.Localized(card, "Title", "language", 44, ToyUi.Ink, bold: true).RectTransform.SetRect(UiAnchor.Top, 0, -30, 560, 60);
        for (int i = 0; i < languages.Count; i++)
        {
            var button = Ui.CreateButton(card, "Language " + languages[i], Contrast.Darkened(i % 2 == 0 ? Accent : Color.Hex("#5BC0BE"), Color.White), languages[i], 32, 30);
            button.RectTransform.SetRect(UiAnchor.Top, i % 2 == 0 ? -140 : 140, -120 - i / 2 * 96, 260, 76);
            button.PressScale = 0.94f;
            button.GetComponentInChildren<Text>().Color = Color.White;
            var selector = button.GameObject.AddComponent<LanguageSelector>();
            selector.language = languages[i];
            button.OnClick.AddListener(selector.Choose);
        }
        return card.Transform.Parent.GameObject;
    }

    /// <summary>The two forms, hidden until their top-bar button opens one: element 0 suggestion, 1 complaint.</summary>
    public static void Forms(GameObject canvas, Selection_Screen selection)
    {
        var green = Color.Hex("#5BC0BE");
        var suggestion = Form(canvas, "SuggestionBox", "suggestion", "Your idea for a new toy...", green, out var sugbox, out var sugInput);
        // The label holds the finished text once the edit ends (the field updates it after its change events).
        sugInput.OnEndEdit.AddListener(_ => selection.SuggestText());
        Send(suggestion, green).OnClick.AddListener(selection.Suggest);
        var pink = Color.Hex("#FF8FAB");
        var complaint = Form(canvas, "ComplaintBox", "complaint", "What went wrong?", pink, out var compbox, out var compInput);
        // Logged once, when the player is done typing.
        compInput.OnEndEdit.AddListener(_ => selection.ComplaintsText());
        Send(complaint, pink).OnClick.AddListener(selection.Complaints);
        foreach (var form in new[] { suggestion, complaint })
            Close(form).OnClick.AddListener(selection.Back);
        selection.Boxes = [suggestion.Transform.Parent.GameObject, complaint.Transform.Parent.GameObject];
        selection.sugbox = sugbox;
        selection.compbox = compbox;
        foreach (var box in selection.Boxes) box.Transform.LocalScale = Vector3.Zero;
    }

    private static GameObject Form(GameObject canvas, string name, string titleKey, string hint, Color color,
        out GameObject label, out InputField input)
    {
        var card = ToyUi.Modal(canvas, name, 660, 470);
        ToyUi.Localized(card, "Title", titleKey, 44, ToyUi.Ink, bold: true).RectTransform.SetRect(UiAnchor.Top, 0, -34, 560, 60);
        // Opening a form turns its text white, so the field is a deep one.
        var field = Ui.CreateImage(card, "Input", Field, 24);
        field.RectTransform.SetRect(UiAnchor.Center, 0, 10, 580, 150);
        input = field.GameObject.AddComponent<InputField>();
        input.TargetGraphic = field;
        input.CharacterLimit = 120;
        var text = ToyUi.Label(field.GameObject, name == "SuggestionBox" ? "SuggestionText" : "ComplaintText", "", 30, Color.White);
        text.RectTransform.Stretch(22, 14, 22, 14);
        text.Alignment = TextAnchor.UpperLeft;
        input.TextComponent = text;
        var placeholder = ToyUi.Label(field.GameObject, "Placeholder", hint, 30, Color.White.WithAlpha(0.78f));
        placeholder.RectTransform.Stretch(22, 14, 22, 14);
        placeholder.Alignment = TextAnchor.UpperLeft;
        input.Placeholder = placeholder;
        var thanks = ToyUi.Localized(text.GameObject, "Thanks", "thanks", 40, ToyPaint.Lighten(color, 0.45f), bold: true); // light, over the deep field
        thanks.Transform.LocalScale = Vector3.Zero;
        label = text.GameObject;
        return card;
    }

    private static Button Send(GameObject card, Color color) => ToyUi.PillButton(card, "Send", "send", color, 0, 40, 260);

    private static Button Close(GameObject card) =>
        ToyUi.PictureButton(card, "Close", ShellArt.RoundButton(ShellGlyph.Close, Color.Hex("#B8B2C8")), UiAnchor.TopRight, -18, -18, 70);
}
