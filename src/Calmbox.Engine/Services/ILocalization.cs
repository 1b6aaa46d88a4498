namespace Calmbox.Engine;

/// <summary>The localisation service: the current language and the translated interface texts.</summary>
public interface ILocalization
{
    /// <summary>The languages offered, by display name; the first is the fallback.</summary>
    IReadOnlyList<string> Languages { get; }

    /// <summary>One of <see cref="Languages"/>; setting another name throws. Setting a new one raises <see cref="LanguageChanged"/>.</summary>
    string CurrentLanguage { get; set; }

    /// <summary>Sets the language by its index in <see cref="Languages"/>.</summary>
    void SetLanguage(int index);

    event Action<string> LanguageChanged;

    /// <summary>The text for a key in the current language, else in the first language, else the key itself.</summary>
    string Get(string key);
}
