/*
 * Looks up interface texts by key in the player's chosen language, falling back to the first
 * language and then to the key. The constructor turns the static table into one dictionary per
 * language for this instance and restores the choice from the preferences. Setting CurrentLanguage
 * stores the new name and raises LanguageChanged, while SetText adds to the dictionaries at run
 * time. The position of a name in AllLanguages ties everything together: it selects the
 * dictionary, the table column and the SetLanguage index.
 */
namespace Calmbox.Engine;

/// <summary>
/// A small built-in table of interface texts. Keys: "play", "exit" ("Exit?"), "yes", "no", "accept",
/// "privacy", "consent", "loading", "coming_soon", "language", "suggestion", "complaint", "send", "thanks", "rate_title",
/// "rate", "later", "never", "close", "ad", "ad_banner", "find_toy", "search_hint", "search_empty", "search_none", "reward_in" (a format with {0} for the seconds).
/// The chosen language is kept in the preferences. Hindi is written in Latin letters, which the desktop font covers.
/// </summary>
public sealed class LocalizationStandIn : ILocalization
{
    /// <summary>
    /// The preference holds the display name itself, not an index, so reordering the languages
    /// keeps a player's choice but renaming one loses it.
    /// </summary>
    internal const string LanguageKey = "loc.language";

    /// <summary>
    /// Entry 0 is both the default and the fallback language. A new entry needs a new column in
    /// each row of the table, or the constructor runs past the end of a row and throws.
    /// </summary>
    private static readonly string[] AllLanguages = ["English", "Español", "Français", "Deutsch", "Português", "Hindi"];

    // One row per key, one column per language, in the order of AllLanguages.
    private static readonly string[][] Table =
    [
        ["play", "Play", "Jugar", "Jouer", "Spielen", "Jogar", "Khelen"],
        ["exit", "Exit?", "¿Salir?", "Quitter ?", "Beenden?", "Sair?", "Bahar niklen?"],
        ["yes", "Yes", "Sí", "Oui", "Ja", "Sim", "Haan"],
        ["no", "No", "No", "Non", "Nein", "Não", "Nahin"],
        ["accept", "Accept", "Aceptar", "Accepter", "Akzeptieren", "Aceitar", "Sweekar karen"],
        ["privacy", "Privacy policy", "Política de privacidad", "Politique de confidentialité", "Datenschutzerklärung", "Política de privacidade", "Gopniyata neeti"],
        ["consent", "Calmbox shows ads to stay free. Is that all right?", "Calmbox muestra anuncios para ser gratis. ¿De acuerdo?", "Calmbox affiche des publicités pour rester gratuit. D'accord ?", "Calmbox zeigt Werbung, um kostenlos zu bleiben. Einverstanden?", "O Calmbox mostra anúncios para continuar grátis. Tudo bem?", "Calmbox muft rehne ke liye vigyapan dikhata hai. Theek hai?"],
        ["loading", "Loading...", "Cargando...", "Chargement...", "Wird geladen...", "Carregando...", "Load ho raha hai..."],
        ["coming_soon", "Coming soon", "Próximamente", "Bientôt disponible", "Demnächst", "Em breve", "Jald aa raha hai"],
        ["language", "Language", "Idioma", "Langue", "Sprache", "Idioma", "Bhasha"],
        ["suggestion", "Suggestion", "Sugerencia", "Suggestion", "Vorschlag", "Sugestão", "Sujhav"],
        ["complaint", "Complaint", "Queja", "Réclamation", "Beschwerde", "Reclamação", "Shikayat"],
        ["send", "Send", "Enviar", "Envoyer", "Senden", "Enviar", "Bhejen"],
        ["thanks", "Thank you!", "¡Gracias!", "Merci !", "Danke!", "Obrigado!", "Dhanyavaad!"],
        ["rate_title", "Enjoying Calmbox?", "¿Te gusta Calmbox?", "Vous aimez Calmbox ?", "Gefällt dir Calmbox?", "Gostando do Calmbox?", "Calmbox pasand aaya?"],
        ["rate", "Rate", "Valorar", "Noter", "Bewerten", "Avaliar", "Rating den"],
        ["later", "Later", "Más tarde", "Plus tard", "Später", "Mais tarde", "Baad mein"],
        ["never", "Never", "Nunca", "Jamais", "Nie", "Nunca", "Kabhi nahin"],
        ["close", "Close", "Cerrar", "Fermer", "Schließen", "Fechar", "Band karen"],
        ["ad", "Advertisement", "Anuncio", "Publicité", "Werbung", "Anúncio", "Vigyapan"],
        ["ad_banner", "Ad banner", "Banner de anuncio", "Bannière publicitaire", "Werbebanner", "Banner de anúncio", "Vigyapan banner"],
        ["find_toy", "Find a toy", "Buscar un juguete", "Trouver un jouet", "Spielzeug finden", "Encontrar um brinquedo", "Khilauna dhoondhen"],
        ["search_hint", "Type to search...", "Escribe para buscar...", "Tapez pour chercher...", "Zum Suchen tippen...", "Digite para buscar...", "Dhoondhne ke liye likhen..."],
        ["search_empty", "Type a toy's name", "Escribe el nombre de un juguete", "Tapez le nom d'un jouet", "Tippe den Namen eines Spielzeugs", "Digite o nome de um brinquedo", "Khilaune ka naam likhen"],
        ["search_none", "No toy by that name", "Ningún juguete con ese nombre", "Aucun jouet de ce nom", "Kein Spielzeug mit diesem Namen", "Nenhum brinquedo com esse nome", "Is naam ka koi khilauna nahin"],
        ["reward_in", "Reward in {0}", "Recompensa en {0}", "Récompense dans {0}", "Belohnung in {0}", "Recompensa em {0}", "{0} mein inaam"],
    ];

    private readonly Preferences _prefs;
    /// <summary>
    /// Indexed like AllLanguages. Being built per instance, it lets SetText change texts without
    /// touching the static table.
    /// </summary>
    private readonly Dictionary<string, string>[] _texts;
    private string _current;

    public LocalizationStandIn(Preferences prefs)
    {
        _prefs = prefs;
        _texts = AllLanguages.Select(_ => new Dictionary<string, string>()).ToArray();
        // Column 0 is the key, so language i sits in column i + 1: for "exit", row[4] is
        // "Beenden?" and goes to _texts[3], Deutsch. If a key appeared in two rows, the later row
        // would win.
        foreach (var row in Table)
            for (int i = 0; i < AllLanguages.Length; i++) _texts[i][row[0]] = row[i + 1];
        string stored = prefs.GetString(LanguageKey);
        // A missing or unknown stored name gives the first language. Assigning the field rather
        // than the property means that loading writes no preference and raises no event.
        _current = AllLanguages.Contains(stored) ? stored : AllLanguages[0];
    }

    public IReadOnlyList<string> Languages => AllLanguages;

    public event Action<string> LanguageChanged;

    public string CurrentLanguage
    {
        get => _current;
        set
        {
            // The check runs before any change, so a rejected name leaves the language and the
            // preference as they were. The comparison is exact, including case and accents.
            if (!AllLanguages.Contains(value)) throw new ArgumentException($"Unknown language \"{value}\".", nameof(value));
            if (value == _current) return;
            // The field and the preference are updated before the event, so handlers that call Get
            // already receive texts in the new language.
            _current = value;
            _prefs.SetString(LanguageKey, value);
            LanguageChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Goes through the property, so it stores and notifies in the same way; an index outside the
    /// list throws.
    /// </summary>
    public void SetLanguage(int index) => CurrentLanguage = AllLanguages[index];

    public string Get(string key)
    {
        // The current name is known to be in AllLanguages, since the constructor and the setter
        // admit no other, so IndexOf cannot give -1 here.
        if (_texts[Array.IndexOf(AllLanguages, _current)].TryGetValue(key, out var text)) return text;
        return _texts[0].TryGetValue(key, out var english) ? english : key;
    }

    /// <summary>Adds or replaces one text, for strings the game brings along; a language absent here falls back to English.</summary>
    public void SetText(string language, string key, string text)
    {
        // Changes one language only and raises no LanguageChanged, so text already on screen must
        // be fetched again. A key set only for Deutsch gives the bare key in Français, because the
        // fallback looks in English alone.
        int i = Array.IndexOf(AllLanguages, language);
        if (i < 0) throw new ArgumentException($"Unknown language \"{language}\".", nameof(language));
        _texts[i][key] = text;
    }
}
