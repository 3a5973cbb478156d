namespace Brevant.Tests;

public sealed class LocalisationTests
{
    [Fact]
    public void The_first_row_of_a_key_wins_and_a_missing_column_gives_no_text()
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

        Assert.True(table.LookupData("Yes", out var yes));
        Assert.True(table.LookupData("No", out var no));
        Assert.Equal(("Ja", null), (yes.m_strData, no.m_strData));
    }
}
