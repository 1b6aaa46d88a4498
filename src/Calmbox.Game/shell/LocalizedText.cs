/*
 * Looks up the key's text on start and again on each language change, then writes it to whichever
 * label components sit on the same object.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Keeps a label in the current language: the localisation's text for <see cref="Key"/>.</summary>
public sealed class LocalizedText : Component
{
    public string Key = "";

    private ILocalization _localization;

    protected override void Start()
    {
        _localization = Game.Services.Localization;
        _localization.LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDestroy()
    {
        // The field is still null if Start never ran; otherwise unsubscribing stops the service
        // calling a destroyed component.
        if (_localization != null) _localization.LanguageChanged -= OnLanguageChanged;
    }

    private void OnLanguageChanged(string _) => Refresh();

    private void Refresh()
    {
        var text = _localization.Get(Key);
        if (GetComponent<TextLabel>() is { } label) label.Text = text;
        if (GetComponent<Text>() is { } ui) ui.Value = text;
    }
}
