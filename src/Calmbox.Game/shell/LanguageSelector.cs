using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The language panel's buttons: switch the localisation's current language, remember that a choice was
/// made, close the panel and give a little sound.
/// </summary>
public sealed class LanguageSelector : Component
{
    public const string ChosenKey = "Language";

    /// <summary>The language this button chooses.</summary>
    public string language = "";

    public void Choose() => SetCurrentLanguage(language);

    public void SetCurrentLanguage(int index)
    {
        var languages = Game.Services.Localization.Languages;
        if (index >= 0 && index < languages.Count) SetCurrentLanguage(languages[index]);
    }

    public void SetCurrentLanguage(string language)
    {
        var localization = Game.Services.Localization;
        if (!localization.Languages.Contains(language)) return;
        localization.CurrentLanguage = language;
        Prefs.SetInt(ChosenKey, 1);
        Scene.Find("LanguagePanel")?.Transform.TweenScale(Vector3.Zero, 0.2f);
        Scene.Find("LanguageSounds")?.GetComponent<AudioSource>()?.Play();
    }
}
