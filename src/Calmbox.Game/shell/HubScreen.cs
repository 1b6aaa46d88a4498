/*
 * Builds the hub scene from code, with one canvas filled from back to front, so later siblings
 * cover earlier ones. The selection controller and the cross-promotion object are made first,
 * because the button builders wire their presses to them. The toy pages then go in with their
 * dots, followed by the strip of newest toys, the top bar and the panels. Two links are closed
 * late: the language opener gets its panel, and the search button its listener, only once those
 * targets exist.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The hub: pages of round toy buttons that snap sideways, a strip of new toys, a top bar (language,
/// suggestion, complaint, sound), the two feedback forms and the language panel.
/// </summary>
[SceneBuilder(Selection_Screen.HubScene)]
public static class HubScreen
{
    /// <summary>
    /// Twelve cells make a page, so a toy's list index is page * 12 + cell.
    /// </summary>
    public const int Columns = 3, Rows = 4, PerPage = Columns * Rows;
    /// <summary>
    /// A cell is the pitch between buttons, not their size: 178 less the 136 icon leaves 42 units
    /// under each icon for its caption.
    /// </summary>
    private const float CellWidth = 250, CellHeight = 178, IconSize = 136;

    private static readonly Color Top = Color.Hex("#CBE8FA"), Bottom = Color.Hex("#FBE3EE");

    public static void Build(Scene scene)
    {
        ShellCamera.Create(scene, Top);
        var canvas = Ui.CreateCanvas(scene).GameObject;
        ToyUi.Backdrop(canvas, Top, Bottom);
        ToyUi.Bokeh(canvas, 11);

        var selection = scene.Create("HubController").AddComponent<Selection_Screen>();
        // Must exist before the pager is built, because the promotion tile looks it up by this
        // name and uses the result without a null check.
        scene.Create("CrossPromo").AddComponent<CrossPromo>();
        var pager = Pager(canvas, selection, scene);
        var dots = Ui.CreateRect(canvas, "PageDots").SetRect(UiAnchor.Bottom, 0, 104, 400, 30).GameObject.AddComponent<PageDots>();
        dots.Pager = pager;
        dots.ActiveColor = ToyUi.Ink.WithAlpha(0.85f);
        dots.InactiveColor = ToyUi.Ink.WithAlpha(0.25f);
        NewButtons(canvas, selection);
        // The bar comes before the panels, so an open panel covers it and takes its presses.
        var languageOpener = TopBar(canvas, selection);
        // The opener reads its target when pressed, not when wired, so filling it in here is early
        // enough.
        languageOpener.target = HubPanels.Language(canvas, scene.Game.Services.Localization.Languages);
        HubPanels.Forms(canvas, selection);
        var finder = SearchPanel.Create(canvas, selection);
        // The path repeats the names given in the top bar; renaming either object there breaks
        // this lookup while the scene is being built.
        canvas.Transform.Find("TopBar/SearchButton").GameObject.GetComponent<Button>().OnClick.AddListener(finder.Open);
    }

    /// <summary>The top bar; returns the language button's opener, whose panel is made later.</summary>
    private static ObjectCall TopBar(GameObject canvas, Selection_Screen selection)
    {
        var bar = Ui.CreateRect(canvas, "TopBar").SetAnchors(UiAnchor.TopLeft, UiAnchor.TopRight);
        bar.Pivot = UiAnchor.Top;
        // The anchors already span the canvas width, so a width delta of 0 means full width and
        // only the height of 124 is set.
        bar.SizeDelta = new Vector2(0, 124);
        var title = ToyUi.Label(bar.GameObject, "Title", "Calmbox", 58, ToyUi.Ink, bold: true);
        title.RectTransform.SetRect(UiAnchor.Left, 34, 0, 320, 90);
        title.Alignment = TextAnchor.MiddleLeft;
        title.ShadowColor = Color.White.WithAlpha(0.8f);

        var opener = bar.GameObject.AddComponent<ObjectCall>();
        var sound = BarButton(bar, "SoundButton", ShellGlyph.Sound, "#FFB25B", 0);
        var sounds = sound.GameObject.AddComponent<SoundsButton>();
        sounds.onPicture = ShellArt.RoundButton(ShellGlyph.Sound, Color.Hex("#FFB25B"));
        sounds.offPicture = ShellArt.RoundButton(ShellGlyph.Muted, Color.Hex("#B8B2C8"));
        sound.OnClick.AddListener(sounds.Toggle);
        BarButton(bar, "ComplaintButton", ShellGlyph.Chat, "#FF8FAB", 1).OnClick.AddListener(selection.ComplaintOpen);
        BarButton(bar, "SuggestionButton", ShellGlyph.Idea, "#5BC0BE", 2).OnClick.AddListener(selection.SuggestionOpen);
        BarButton(bar, "LanguageButton", ShellGlyph.Globe, "#7E8CE0", 3).OnClick.AddListener(opener.Open);
        // Gets no listener here, since the search panel it opens is created after the bar.
        BarButton(bar, "SearchButton", ShellGlyph.Search, "#F27BA6", 4);
        return opener;
    }

    /// <summary>
    /// Slots count from the right edge, 100 units apart for 90-wide buttons: slot 0 sits at -22 and
    /// slot 4 at -422.
    /// </summary>
    private static Button BarButton(RectTransform bar, string name, ShellGlyph glyph, string color, int slot) =>
        ToyUi.PictureButton(bar.GameObject, name, ShellArt.RoundButton(glyph, Color.Hex(color)), UiAnchor.Right, -22 - slot * 100, 0, 90);

    private static void NewButtons(GameObject canvas, Selection_Screen selection)
    {
        var strip = Ui.CreateImage(canvas, "PanelNewButtons", Color.White.WithAlpha(0.55f), 40);
        strip.RectTransform.SetRect(UiAnchor.Top, 0, -132, 756, 158);
        // Only the buttons on the strip take presses; its own background does not.
        strip.RaycastTarget = false;
        var label = ToyUi.Label(strip.GameObject, "NewLabel", "NEW", 34, Contrast.Darkened(Color.Hex("#FF6F91"), Color.White, 5f), bold: true); // the strip lets a little colour through
        label.RectTransform.SetRect(UiAnchor.Left, 18, 0, 110, 60);
        label.Transform.LocalRotation = Rotations.Z(12);
        for (int i = 0; i < HubToys.Newest.Count; i++)
        {
            var toy = HubToys.Of(HubToys.Newest[i]);
            var button = ToyButton(strip.GameObject, "New " + toy.Number, toy, selection, 106, 18);
            // Steps of 150 put the fourth button at 600, still inside the 756-wide strip; a fifth
            // would start at 750 and run over the edge.
            button.RectTransform.SetRect(UiAnchor.Left, 150 + i * 150, 10, 106, 106);
            button.Interactable = false; // the hub unlocks them a moment after it opens
        }
    }

    private static PagedScrollSnap Pager(GameObject canvas, Selection_Screen selection, Scene scene)
    {
        var viewport = Ui.CreateRect(canvas, "ScrollView").SetAnchors(UiAnchor.BottomLeft, UiAnchor.TopRight);
        viewport.OffsetMin = new Vector2(0, 140);
        // The strip ends 290 units below the top (132 + 158), so the pages begin 10 units under
        // it; the 140 at the bottom leaves room for the dots.
        viewport.OffsetMax = new Vector2(0, -300);
        viewport.GameObject.AddComponent<RectMask>();
        // The pager needs a raycast target of its own, so a drag between buttons turns the page too.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        var content = Ui.CreateRect(viewport.GameObject, "Content").Stretch();
        var pager = viewport.GameObject.AddComponent<PagedScrollSnap>();
        pager.Viewport = viewport;
        pager.Content = content;
        // A page turned by a swipe, the wheel or the keys is heard as a soft rush of air.
        var turn = viewport.GameObject.AddComponent<AudioSource>();
        (turn.Clip, turn.Volume) = (Synth.Whoosh(), 0.45f);
        pager.OnPageChanged.AddListener(_ => turn.Play());

        var toys = HubToys.All;
        // With 11 toys this gives 23 / 12 = 1 page and the tile takes the last cell; with 12 it
        // gives 2, and the tile stands alone on the second.
        int pages = (toys.Count + PerPage) / PerPage; // room for the cross-promotion tile
        for (int page = 0; page < pages; page++)
        {
            var sheet = Ui.CreateRect(content.GameObject, "Page " + (page + 1)).Stretch();
            for (int cell = 0; cell < PerPage; cell++)
            {
                int index = page * PerPage + cell;
                // Columns centre on the page and rows run downwards: cell 5 is column 2, row 1, so
                // x = 250 and y = -18 - 178 = -196.
                var (x, y) = (((cell % Columns) - 1) * CellWidth, -18 - (cell / Columns) * CellHeight);
                // The index just past the last toy is the promotion tile; cells after it stay
                // empty.
                if (index < toys.Count)
                    ToyButton(sheet.GameObject, "Toy " + toys[index].Number, toys[index], selection, IconSize, 24)
                        .RectTransform.SetRect(UiAnchor.Top, x, y, IconSize, IconSize);
                else if (index == toys.Count)
                    PromoButton(sheet.GameObject, scene).RectTransform.SetRect(UiAnchor.Top, x, y, IconSize, IconSize);
            }
        }
        return pager;
    }

    /// <summary>
    /// The button is first placed at its parent's centre; the caller moves it with SetRect.
    /// </summary>
    private static Button ToyButton(GameObject parent, string name, HubToy toy, Selection_Screen selection, float size, float fontSize)
    {
        var button = ToyUi.PictureButton(parent, name, ToyIconPainter.Icon(toy), UiAnchor.Center, 0, 0, size);
        int number = toy.Number;
        // Sends the toy's own number, not its list position, so reordering the toys does not
        // change what a button asks for.
        button.OnClick.AddListener(() => selection.SelectLevel(number));
        Caption(button.GameObject, toy.Title, fontSize);
        return button;
    }

    private static Button PromoButton(GameObject parent, Scene scene)
    {
        var button = ToyUi.PictureButton(parent, "MoreApps", ShellArt.RoundButton(ShellGlyph.Star, Color.Hex("#FFC857")), UiAnchor.Center, 0, 0, IconSize);
        var promo = scene.Find("CrossPromo").GetComponent<CrossPromo>();
        // Trimming the slash keeps a host setting that ends in one from giving a double slash
        // before the path.
        string address = BuildSettings.Current.StoreHost.TrimEnd('/') + "/store/search?q=relaxing%20toys&c=apps";
        button.OnClick.AddListener(() => promo.StoreLink(address));
        Caption(button.GameObject, "More calm apps", 24);
        return button;
    }

    private static void Caption(GameObject button, string title, float fontSize)
    {
        var caption = ToyUi.Label(button, "Name", title, fontSize, ToyUi.Ink, bold: true);
        caption.RectTransform.SetAnchors(UiAnchor.Bottom, UiAnchor.Bottom);
        // Offset and height grow with the font: size 24 gives -36 and 33.6. The 240 width stays
        // just inside a 250-wide page cell.
        caption.RectTransform.SetRect(UiAnchor.Bottom, 0, -fontSize * 1.5f, 240, fontSize * 1.4f);
        caption.Wrap = false;
        caption.RaycastTarget = true; // the name opens the toy too: presses on it reach the button
    }
}
