/*
 * Checks that texts are looked up by key and language, first in a table read from XML and then on
 * screen, where labels and images must follow a change of language.
 */
namespace Brevant.Tests;

public sealed class LocalisationTests
{
    [Fact]
    public void TheFirstRowOfAKeyWinsAndAMissingColumnGivesNoText()
    {
        var table = new StringDataTable();

        table.LoadXML("""
            <table>
              <StrIndex><Index>Yes</Index><en>Yes</en><de>Ja</de></StrIndex>
              <StrIndex><Index>Yes</Index><de>Doch</de></StrIndex>
              <StrIndex><Index>No</Index><en>No</en></StrIndex>
              <StrIndex><de>Ohne Schlüssel</de></StrIndex>
            </table>
            """, LanguageCode.de);

        // The second Yes row does not replace Ja with Doch. No has a row but no de column, so its
        // lookup succeeds and hands back null.
        Assert.True(table.LookupData("Yes", out var yes));
        Assert.True(table.LookupData("No", out var no));
        Assert.Equal(("Ja", null), (yes.m_strData, no.m_strData));
    }

    [Fact]
    public void AChangeOfLanguageReloadsTheTableAndRefreshesWhatIsOnScreen()
    {
        using var host = new HeadlessHost();
        var strings = XMLStringManager.Instance;
        Label known = new("scene text"), unknown = new("scene text");
        var image = new Image(Resources.Sprite("chips/crab"));
        Node.Create("known").With(known, new LocalizingText { StringKey = "hello" });
        Node.Create("unknown").With(unknown, new LocalizingText { StringKey = "other" });
        Node.Create("image").With(image, new LocalizingImage());
        host.Step();
        // This text is there before either language is loaded. English still leaves the label of
        // hello as the scene had it, and only French shows Bonjour. No text is given for the key
        // other, so its label keeps the scene text.
        ServerDataTable.Instance.LoadLangTable([new() { lang_key = "hello", lang_value = "Bonjour" }]);

        strings.LoadData(LanguageCode.en);
        host.Step(2);
        Assert.Equal(("Play", "scene text"), (strings.GetString("Play"), known.Text));
        Assert.NotNull(image.Sprite);

        strings.LoadData(LanguageCode.fr);
        host.Step(2);
        Assert.Equal(("Jouer", "Bonjour", "scene text"), (strings.GetString("Play"), known.Text, unknown.Text));
        Assert.Null(image.Sprite);
    }
}
