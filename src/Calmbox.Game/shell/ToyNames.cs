/*
 * Finds what a toy is called in a chosen language by joining two tables: the language gives a
 * column and the toy's number gives a row. Of does both lookups and falls back to the toy's title
 * if either misses, so a caller needs no check of its own for coverage. ToySearch calls it for the
 * hub's toys while a query is being typed, folds the result and tries the title as well, which is
 * why names can keep their accents and capitals here. The tables are only read after they are
 * built, so calls depend on nothing but their arguments.
 */
namespace Calmbox.Toys;

/// <summary>
/// The toys' names in the languages the game speaks, for finding a toy by name. Hindi is written in Latin
/// letters and uses the English names, which is how those players search.
/// </summary>
public static class ToyNames
{
    // Columns in the order of the translated languages.
    private static readonly string[] Languages = ["Español", "Français", "Deutsch", "Português"];

    /// <summary>
    /// Keyed by toy number, with the names matched to Languages by position alone. A new language
    /// therefore needs a name added at the same place in every row; a row left short still compiles
    /// and throws IndexOutOfRangeException only once that language is asked for. Names that don't
    /// change between languages, such as "Squishy" in row 18, are repeated to keep the columns
    /// aligned. Numbers 21 to 23 have no row, so those would show their title in every language. A
    /// number entered twice raises no error: with this initializer form the later row replaces the
    /// earlier one.
    /// </summary>
    private static readonly Dictionary<int, string[]> Translated = new()
    {
        [0] = ["Plástico de burbujas", "Papier bulle", "Luftpolsterfolie", "Plástico bolha"],
        [1] = ["Engranajes", "Engrenages", "Zahnräder", "Engrenagens"],
        [2] = ["Pelota libre", "Balle libre", "Freier Ball", "Bola livre"],
        [3] = ["Limpiar ventanas", "Laver les vitres", "Fenster putzen", "Limpar janelas"],
        [4] = ["Xilófono", "Xylophone", "Xylofon", "Xilofone"],
        [5] = ["Acuario", "Aquarium", "Aquarium", "Aquário"],
        [6] = ["Carillón de viento", "Carillon à vent", "Windspiel", "Sino dos ventos"],
        [7] = ["Bloc de rayas", "Bloc à gratter", "Kritzelblock", "Bloco de rabiscos"],
        [8] = ["Spinner", "Hand spinner", "Fidget-Spinner", "Fidget spinner"],
        [9] = ["Inflar globos", "Gonfler le ballon", "Ballonpumpe", "Encher balão"],
        [10] = ["Burbujas de baño", "Bain moussant", "Badeschaum", "Bolhas de banho"],
        [11] = ["Piedras del río", "Galets de rivière", "Flusssteine", "Pedras do rio"],
        [12] = ["Merienda del conejo", "Goûter du lapin", "Hasensnack", "Lanche do coelho"],
        [13] = ["Hojas de otoño", "Feuilles d'automne", "Herbstblätter", "Folhas de outono"],
        [14] = ["Rallador", "Râpe à légumes", "Gemüsereibe", "Ralador"],
        [15] = ["Bombillas brillantes", "Ampoules scintillantes", "Funkelbirnen", "Lâmpadas brilhantes"],
        [16] = ["Interruptor", "Interrupteur", "Lichtschalter", "Interruptor"],
        [17] = ["Tiro al globo", "Tir au ballon", "Ballonschuss", "Tiro ao balão"],
        [18] = ["Squishy", "Squishy", "Knautschball", "Squishy"],
        [19] = ["Pincha la masa", "Pâte à piquer", "Teig drücken", "Cutucar a massa"],
        [20] = ["Estirar slime", "Slime étirable", "Schleim ziehen", "Esticar slime"],
        [24] = ["Diente de león", "Pissenlit", "Pusteblume", "Dente-de-leão"],
        [25] = ["Cajas de regalo", "Boîtes cadeaux", "Geschenkboxen", "Caixas de presente"],
        [26] = ["Cohete", "Fusée", "Rakete", "Foguete"],
        [27] = ["Deriva espacial", "Dérive spatiale", "Weltraumflug", "Deriva espacial"],
        [28] = ["Atrapa al ladrón", "Attrape le voleur", "Fang den Dieb", "Pegue o ladrão"],
        [29] = ["Carrera de caracoles", "Course d'escargots", "Schneckenrennen", "Corrida de caracóis"],
        [30] = ["Estanque de lotos", "Étang aux lotus", "Lotusteich", "Lago de lótus"],
        [31] = ["Pétalos de margarita", "Pétales de marguerite", "Gänseblümchen", "Pétalas de margarida"],
        [32] = ["Bolígrafo", "Stylo à clic", "Kugelschreiber", "Caneta de clique"],
        [33] = ["Cartas de memoria", "Cartes mémoire", "Memory-Karten", "Cartas da memória"],
        [34] = ["Cortacésped", "Tondeuse", "Rasenmäher", "Cortador de grama"],
        [35] = ["Carrera de clics", "Course aux clics", "Klickrennen", "Corrida de cliques"],
        [36] = ["Tubo de luz", "Tube lumineux", "Leuchtröhre", "Lâmpada tubular"],
        [37] = ["Cortar arena", "Sable à trancher", "Sand schneiden", "Cortar areia"],
        [38] = ["Explota globos", "Éclate les ballons", "Ballons platzen", "Estourar balões"],
        [39] = ["Palomitas", "Pop-corn", "Popcorn", "Pipoca"],
        [40] = ["Cesta de frutas", "Panier de fruits", "Obstkorb", "Cesta de frutas"],
        [41] = ["Mezcla en la cocina", "Mélange en cuisine", "Küchenmix", "Mistura na cozinha"],
        [42] = ["Vainas de semillas", "Cosses de graines", "Samenschoten", "Vagens de sementes"],
        [43] = ["Muro de piedra", "Mur de pierre", "Steinmauer", "Muro de pedra"],
        [44] = ["Ondas en el agua", "Ondes sur l'eau", "Wasserwellen", "Ondas na água"],
        [45] = ["Rompe el hielo", "Glace à briser", "Eis zerschlagen", "Quebrar o gelo"],
        [46] = ["Piano", "Piano", "Klavier", "Piano"],
        [47] = ["Volumen de lluvia", "Volume de la pluie", "Regenlautstärke", "Volume da chuva"],
        [48] = ["Terapia de color", "Thérapie des couleurs", "Farbtherapie", "Terapia das cores"],
        [49] = ["Música de colores", "Musique des couleurs", "Farbmusik", "Música das cores"],
        [50] = ["Huevo sorpresa", "Œuf surprise", "Überraschungsei", "Ovo surpresa"],
        [51] = ["Tostada con mermelada", "Tartine de confiture", "Marmeladentoast", "Torrada com geleia"],
        [52] = ["Bicicleta", "Vélo", "Fahrrad", "Bicicleta"],
        [53] = ["Mordiscos de galleta", "Bouchées de biscuit", "Kekshappen", "Mordidas de biscoito"],
        [54] = ["Imán", "Aimant", "Magnet", "Ímã"],
        [55] = ["Tanque de agua", "Réservoir d'eau", "Wassertank", "Tanque de água"],
        [56] = ["Afeitado", "Rasage", "Rasieren", "Barbear"],
        [57] = ["Rompe ladrillos", "Casse-briques", "Ziegel zerschlagen", "Quebra-tijolos"],
        [58] = ["Calculadora", "Calculatrice", "Taschenrechner", "Calculadora"],
        [59] = ["Pegatinas", "Autocollants", "Aufkleber", "Adesivos"],
        [60] = ["Toca las hormigas", "Fourmis à toucher", "Ameisen tippen", "Toque nas formigas"],
        [61] = ["Bola de nieve", "Boule à neige", "Schneekugel", "Globo de neve"],
        [62] = ["Hielo picado", "Glace pilée", "Crushed Eis", "Gelo triturado"],
        [63] = ["Prensa hidráulica", "Presse hydraulique", "Hydraulikpresse", "Prensa hidráulica"],
        [64] = ["Pixel art", "Pixel art", "Pixelkunst", "Pixel art"],
        [65] = ["Chocolate caliente", "Chocolat chaud", "Heiße Schokolade", "Chocolate quente"],
        [66] = ["Pintura", "Peinture", "Malen", "Pintura"],
        [67] = ["Lanzar cuchillos", "Lancer de couteaux", "Messerwerfen", "Arremesso de facas"],
        [68] = ["Tres en raya", "Morpion", "Tic-Tac-Toe", "Jogo da velha"],
        [69] = ["Cortar jabón", "Savon à couper", "Seife schneiden", "Cortar sabão"],
        [70] = ["Cortar fruta", "Fruits à trancher", "Obst schneiden", "Cortar frutas"],
        [71] = ["Esmalte de uñas", "Vernis à ongles", "Nagellack", "Esmalte de unhas"],
        [72] = ["Pintalabios", "Rouge à lèvres", "Lippenstift", "Batom"],
        [73] = ["Rizos de mantequilla", "Copeaux de beurre", "Butterlocken", "Cachos de manteiga"],
    };

    /// <summary>The toy's name in the language; its own (English) title where there is no translation.</summary>
    public static string Of(HubToy toy, string language)
    {
        // The match is exact, including case and accents, so callers must pass the language
        // spelled as in Languages: "Português" gives 3, while "português" gives -1. A null,
        // English, Hindi or otherwise unlisted language also gives -1, which is an expected result
        // here and not an error.
        int column = Array.IndexOf(Languages, language);
        // The column is tested first, so a -1 skips the dictionary and can't reach the index, and
        // names holds a row only when TryGetValue succeeds. For toy 16, "Deutsch" is column 2 and
        // gives "Lichtschalter"; an unlisted language gives that toy's title. Toy number 22 in
        // "Deutsch" passes the column test but finds no row, so it gets its title too.
        return column >= 0 && Translated.TryGetValue(toy.Number, out var names) ? names[column] : toy.Title;
    }
}
