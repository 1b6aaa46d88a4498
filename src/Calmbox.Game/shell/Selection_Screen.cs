using System.Globalization;
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The hub's controller: toy selection with the advertising cadence, the start-up steps of every visit,
/// and the suggestion and complaint forms.
/// </summary>
public sealed class Selection_Screen : Component
{
    public const string HubScene = "FullScreenScrollSnap";
    public const float NewButtonsDelay = 1.2f;
    public const float ConfirmationSeconds = 1.5f;

    public int x;
    public string suggestion = "";
    public string complaint = "";
    public GameObject PannelObj;
    public new string Name = "";
    /// <summary>Element 0 the suggestion form, element 1 the complaint form.</summary>
    public GameObject[] Boxes = [];
    /// <summary>The complaint form's label; its first child is the confirmation notice.</summary>
    public GameObject compbox;
    /// <summary>The suggestion form's label; its first child is the confirmation notice.</summary>
    public GameObject sugbox;

    protected override void Start()
    {
        Game.Gravity2D = new Vector2(0, -7.81f);
        Game.Gravity3D = new Vector3(0, -9.81f, 0);
        if (Prefs.GetInt(LanguageSelector.ChosenKey) == 1 && Scene.Find("LanguagePanel") is { } languages)
            languages.Transform.LocalScale = Vector3.Zero;
        PannelObj = Scene.Find("PanelNewButtons");
        StartSequence(UnlockNewButtons());
        var state = GameManager.Instance;
        if (state.BannerOnce1)
        {
            MorvaneAds.ShowBanner(Game, MorvaneAds.BannerPositionX.BottomSmart);
            state.BannerOnce1 = false;
            Log.Write("Show");
        }
        if (state.BannerOnce) state.BannerOnce = false;
        Game.Services.RatePopup.ShowIfDue();
    }

    /// <summary>
    /// Opens toy <paramref name="Lvl1"/>: directly, or on the advertising turns of the "Adds2" counter
    /// through the loading screen, which then opens the same toy.
    /// </summary>
    public void SelectLevel(int Lvl1)
    {
        Name = Lvl1.ToString(CultureInfo.InvariantCulture);
        Game.Services.RatePopup.CountEvent();
        LoadingScene.SceneNumber = Lvl1;
        new ToyShelf(Prefs, Log).Played(Lvl1);
        int counter = AdvertCadence.Advance(Prefs);
        if (AdvertCadence.IsAdvertTurn(counter))
        {
            Game.Scenes.Load(LoadingScene.SceneName);
            return;
        }
        AdvertCadence.WrapIfFull(Prefs);
        ToyCatalogue.Open(Game, Lvl1);
    }

    /// <summary>
    /// Opens a scene by name with one step of the counter. It does not go through the loading screen,
    /// which would open the previously selected toy instead, and it wraps the counter at 6 like every
    /// other step, so the cadence never runs past its cycle.
    /// </summary>
    public void SelectLevel1(string Lvl1)
    {
        Game.Scenes.Load(Lvl1);
        AdvertCadence.Advance(Prefs);
        AdvertCadence.WrapIfFull(Prefs);
    }

    public void SuggestionOpen() => OpenForm(0, sugbox);
    public void ComplaintOpen() => OpenForm(1, compbox);

    public void SuggestText() => suggestion = FormText(sugbox);

    public void ComplaintsText()
    {
        complaint = FormText(compbox);
        Log.Write(complaint);
    }

    public void Suggest() => StartSequence(Confirm(sugbox));
    public void Complaints() => StartSequence(Confirm(compbox));

    public void Back() => HideForms();

    private IEnumerator<Wait> UnlockNewButtons()
    {
        yield return Wait.Seconds(NewButtonsDelay);
        if (PannelObj == null) yield break;
        foreach (var child in PannelObj.Transform.Children)
            if (child.GameObject.GetComponent<Button>() is { } button) button.Interactable = true;
    }

    private void OpenForm(int index, GameObject label)
    {
        Boxes[index].Transform.LocalScale = Vector3.One;
        if (label == null) return;
        var text = label.GetComponent<Text>();
        text.Value = "";
        text.Color = Color.White;
        Notice(label)?.Transform.LocalScale = Vector3.Zero;
    }

    private IEnumerator<Wait> Confirm(GameObject label)
    {
        if (label != null)
        {
            label.GetComponent<Text>().Color = Color.Clear;
            Notice(label)?.Transform.LocalScale = Vector3.One;
        }
        yield return Wait.Seconds(ConfirmationSeconds);
        HideForms();
    }

    private void HideForms()
    {
        Boxes[0].Transform.LocalScale = Vector3.Zero;
        Boxes[1].Transform.LocalScale = Vector3.Zero;
    }

    private static string FormText(GameObject label) => label?.GetComponent<Text>()?.Value ?? "";

    private static GameObject Notice(GameObject label) =>
        label.Transform.ChildCount > 0 ? label.Transform.GetChild(0).GameObject : null;
}
