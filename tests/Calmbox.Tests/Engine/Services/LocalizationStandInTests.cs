using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Services;

public class LocalizationStandInTests
{
    private readonly Preferences _prefs = Preferences.InMemory();

    [Fact]
    public void TextsFollowTheCurrentLanguageAndFallBackToEnglishThenTheKey()
    {
        var loc = new LocalizationStandIn(_prefs);
        Assert.Equal("Exit?", loc.Get("exit"));

        // Set for English only, so the lookup after the switch has to fall back.
        loc.SetText("English", "hint", "Tap anywhere");
        loc.CurrentLanguage = "Español";
        Assert.Equal("¿Salir?", loc.Get("exit"));
        Assert.Equal("Tap anywhere", loc.Get("hint"));
        Assert.Equal("no-such-text", loc.Get("no-such-text"));
    }

    [Fact]
    public void ChangingTheLanguageIsStoredAndAnnouncedOnce()
    {
        var loc = new LocalizationStandIn(_prefs);
        var heard = new List<string>();
        loc.LanguageChanged += heard.Add;

        loc.SetLanguage(3);
        // Choosing the language that is already current raises no event, so both calls leave a
        // single entry.
        loc.CurrentLanguage = "Deutsch";

        Assert.Equal(["Deutsch"], heard);
        Assert.Equal("Deutsch", new LocalizationStandIn(_prefs).CurrentLanguage);
        Assert.Throws<ArgumentException>(() => loc.CurrentLanguage = "Klingon");
    }
}
