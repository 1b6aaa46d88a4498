/*
 * Assembles the search card and wires it to a ToyFinder on that card. Create builds the modal, the
 * input field, the result rows from Row and the hint label, stores each in the finder and returns
 * it. Rows leave here with an empty name, a plain white icon and a grey star, so a result shows
 * only once their content is set through the finder's references.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Builds the hub's find-a-toy panel ("SearchPanel") and its <see cref="ToyFinder"/>.</summary>
public static class SearchPanel
{
    public const int Rows = 7;
    private const float RowHeight = 100, Width = 660;

    private static readonly Color Field = Color.Hex("#564A7A"), Gold = Color.Hex("#FFB300"), Grey = Color.Hex("#C9C3D6");

    /// <summary>The star on a row: gold for a favourite, grey otherwise.</summary>
    public static Texture StarPicture(bool favourite) => ShellArt.RoundButton(ShellGlyph.Star, favourite ? Gold : Grey);

    public static ToyFinder Create(GameObject canvas, Selection_Screen selection)
    {
        // Seven rows of 100 make the card 300 + 700 = 1000 tall. The last row starts at 220 + 6 *
        // 100 = 820 and is 88 tall, so it ends at 908, inside the card.
        var card = ToyUi.Modal(canvas, "SearchPanel", Width + 60, 300 + Rows * RowHeight);
        var finder = card.AddComponent<ToyFinder>();
        // The finder sits on the card but holds the card's parent, so hiding the panel takes the
        // backdrop with it.
        finder.panel = card.Transform.Parent.GameObject;
        finder.selection = selection;
        ToyUi.Localized(card, "Title", "find_toy", 44, ToyUi.Ink, bold: true).RectTransform.SetRect(UiAnchor.Top, 0, -34, 520, 60);
        ToyUi.PictureButton(card, "Close", ShellArt.RoundButton(ShellGlyph.Close, Color.Hex("#B8B2C8")), UiAnchor.TopRight, -18, -18, 70)
            .OnClick.AddListener(finder.Close);

        var box = Ui.CreateImage(card, "NameField", Field, 24);
        box.RectTransform.SetRect(UiAnchor.Top, 0, -110, Width - 40, 86);
        var field = box.GameObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.CharacterLimit = 30;
        var text = ToyUi.Label(box.GameObject, "Text", "", 34, Color.White);
        text.RectTransform.Stretch(24, 10, 24, 10);
        text.Alignment = TextAnchor.MiddleLeft;
        field.TextComponent = text;
        var placeholder = ToyUi.Localized(box.GameObject, "Placeholder", "search_hint", 34, Color.White.WithAlpha(0.78f));
        placeholder.RectTransform.Stretch(24, 10, 24, 10);
        placeholder.Alignment = TextAnchor.MiddleLeft;
        field.Placeholder = placeholder;
        finder.field = field;

        finder.rows = new Button[Rows];
        finder.stars = new Button[Rows];
        // Both arrays share one index: stars[i] is the star on rows[i].
        for (int i = 0; i < Rows; i++) (finder.rows[i], finder.stars[i]) = Row(card, i);
        finder.hint = ToyUi.Label(card, "Hint", "", 32, ToyUi.Ink);
        // The hint spans 230 to 290, within the first row's 220 to 308, so the two share one
        // place.
        finder.hint.RectTransform.SetRect(UiAnchor.Top, 0, -230, Width - 40, 60);
        return finder;
    }

    private static (Button Row, Button Star) Row(GameObject card, int index)
    {
        var back = Ui.CreateImage(card, "Result " + index, Color.Hex("#EEE9FB"), 26);
        back.RectTransform.SetRect(UiAnchor.Top, 0, -220 - index * RowHeight, Width - 40, RowHeight - 12);
        var row = back.GameObject.AddComponent<Button>();
        row.TargetGraphic = back;
        row.PressScale = 0.97f;
        var icon = Ui.CreateImage(back.GameObject, "Icon", Color.White);
        icon.RectTransform.SetRect(UiAnchor.Left, 14, 0, 80, 80);
        icon.PreserveAspect = true;
        // Lets a press on the icon reach the row's own image behind it.
        icon.RaycastTarget = false;
        var name = ToyUi.Label(back.GameObject, "Name", "", 34, ToyUi.DeepInk, bold: true);
        // The name runs from 112 to 522 in a row 620 wide; the star begins at 620 - 12 - 72 = 536.
        name.RectTransform.SetRect(UiAnchor.Left, 112, 0, 410, 70);
        name.Alignment = TextAnchor.MiddleLeft;
        var star = ToyUi.PictureButton(back.GameObject, "Star", StarPicture(false), UiAnchor.Right, -12, 0, 72);
        return (row, star);
    }
}
