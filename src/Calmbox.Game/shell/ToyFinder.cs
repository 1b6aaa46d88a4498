using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The hub's find-a-toy panel: a name field that filters as the player types, rows of toys that open through
/// the hub's own selection (so the advertising cadence counts them like any hub press), and a star on each row.
/// </summary>
public sealed class ToyFinder : Component
{
    public GameObject panel;
    public InputField field;
    public Button[] rows = [];
    public Button[] stars = [];
    public Text hint;
    public Selection_Screen selection;

    private ToyShelf _shelf;
    private List<HubToy> _shown = [];

    public IReadOnlyList<HubToy> Shown => _shown;

    protected override void Start()
    {
        field.OnValueChanged.AddListener(_ => Refresh());
        // Enter in the field opens the first toy found: type, Enter, play.
        field.OnEndEdit.AddListener(_ =>
        {
            if (IsOpen && Input.GetKeyDown(Key.Enter)) Choose(0);
        });
        for (int i = 0; i < rows.Length; i++)
        {
            int row = i;
            rows[i].OnClick.AddListener(() => Choose(row));
            stars[i].OnClick.AddListener(() => Star(row));
        }
        panel.Transform.LocalScale = Vector3.Zero;
    }

    public void Open()
    {
        _shelf = new ToyShelf(Prefs, Log);
        panel.Transform.LocalScale = Vector3.One;
        field.SetTextWithoutNotify("");
        field.ActivateInputField();
        Refresh();
    }

    public void Close()
    {
        field.DeactivateInputField();
        panel.Transform.LocalScale = Vector3.Zero;
    }

    public bool IsOpen => panel.Transform.LocalScale != Vector3.Zero;

    /// <summary>Closes the scene's search panel if it is open; false when there was none to close.</summary>
    public static bool CloseIfOpen(Scene scene)
    {
        var finder = scene?.FindObjectOfType<ToyFinder>();
        if (finder == null || !finder.IsOpen) return false;
        finder.Close();
        return true;
    }

    private void Choose(int row)
    {
        if (row >= _shown.Count) return;
        Close();
        selection.SelectLevel(_shown[row].Number);
    }

    private void Star(int row)
    {
        if (row >= _shown.Count) return;
        _shelf.ToggleFavourite(_shown[row].Number);
        Refresh();
    }

    private void Refresh()
    {
        _shelf ??= new ToyShelf(Prefs, Log);
        string language = Game.Services.Localization.CurrentLanguage;
        _shown = ToySearch.Find(field.Text, language, _shelf);
        for (int i = 0; i < rows.Length; i++)
        {
            bool used = i < _shown.Count;
            rows[i].GameObject.SetActive(used);
            if (!used) continue;
            var toy = _shown[i];
            rows[i].Transform.Find("Icon").GameObject.GetComponent<Image>().TextureKey = ToyIconPainter.Icon(toy).Key;
            rows[i].Transform.Find("Name").GameObject.GetComponent<Text>().Value = ToyNames.Of(toy, language);
            stars[i].GetComponent<Image>().TextureKey = SearchPanel.StarPicture(_shelf.IsFavourite(toy.Number)).Key;
        }
        var texts = Game.Services.Localization;
        hint.Value = _shown.Count > 0 ? "" : texts.Get(field.Text.Trim().Length == 0 ? "search_empty" : "search_none");
    }
}
