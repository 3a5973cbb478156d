/*
 * Checks that the XML reader finds values by path and gets through broken markup without an
 * exception.
 */
using CsCheck;

namespace Brevant.Tests;

public sealed class XmlReaderTests
{
    /// <summary>
    /// A path alternates names with an index from 0 among elements of the same name. Entities stay
    /// as written, CDATA joins the text and comments drop out. A missing index or name gives null.
    /// </summary>
    [Theory]
    [InlineData("<?xml version='1.0'?><t><r><k>a</k></r><r><k>b</k></r></t>", "t>0>r>1>k>0>_text", "b")]
    [InlineData("<t>x &amp; <b />y</t>", "t>0>_text", "x &amp; y")]
    [InlineData("<t>a<![CDATA[<b>]]><!-- <c> -->d</t>", "t>0>_text", "a<b>d")]
    [InlineData("<t a=\"1 > <!2\" b='3'></t>", "t>0>@a", "1 > <!2")]
    [InlineData("<t a=1 b=\"3\"></t>", "t>0>@b>ignored", "3")]
    [InlineData("<t on/>", "t>0>@on", true)]
    [InlineData("<t on></t>", "t>0>@on", "")]
    [InlineData("</stray><t>a</t>", "t>0>_name", "t")]
    [InlineData("<t></t>", "t>1>_text", null)]
    [InlineData("<t></t>", "t>x", null)]
    [InlineData("", "missing", null)]
    public void APathFindsWhatWasWritten(string xml, string path, object? expected)
    {
        var found = XMLParser.Parse(xml).GetObject(path);
        Assert.Equal(expected, found);
    }

    [Fact]
    public void NoTextStopsTheReader() =>
        Gen.OneOf("<", ">", "/", " ", "=", "\"", "a", "_text", "<!", "-->", "<?", "?>", "<![CDATA[", "]]>").Array[0, 30]
            .Sample(pieces => Assert.NotNull(XMLParser.Parse(string.Concat(pieces))), iter: 2000, threads: 1);
}
